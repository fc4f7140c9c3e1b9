/*
 * Checks the weekly gem event: which suit it asks for, when it opens, how gems are hidden in a
 * deal and what the collected ones pay. Open() builds the GemDataManager for a player level.
 * GemHandler then places gems on a table with GenerateGem and books them with DoCollectGem, both
 * through that manager's RewardCards and GemCount. Record() has to be called before Open(),
 * because opening the event already sends its start message. Tests that need exact thresholds load
 * their own reward ladder before they open the manager.
 */
using System.Numerics;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Gem;
using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Records;
using Patience.Game.Tests.Engine;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Features;

public sealed class GemRulesTests : GlobalStateTest
{
    /// <summary>
    /// A Monday, and the first day of week index 0, whose suit is clubs. Tests that lay out club
    /// cards start here so that the suit is known.
    /// </summary>
    static readonly DateTimeOffset RotationStart = new(2022, 12, 26, 0, 0, 0, TimeSpan.Zero);

    // Five levels ten gems apart, a repeat every ten gems after the top.
    const string RepeatLadder = "ID,Collects,Rewards,RewardsDesc,MaxLevel,RepeatCount,RepeatReward,RepeatRCount\n1,0|10|20|30|40|50,0|2|3|2|3|6,0|1|1|1|1|50,5,10,6,20\n";
    /// <summary>
    /// Two levels, at one and two gems, with a repeat count of 0, so the ladder ends at the second
    /// gem.
    /// </summary>
    const string ShortLadder = "ID,Collects,Rewards,RewardsDesc,MaxLevel,RepeatCount,RepeatReward,RepeatRCount\n1,0|1|2,0|2|6,0|1|30,2,0,0,0\n";

    /// <summary>
    /// The level is stored before Init, since Init decides from it whether the event starts. The
    /// default of 5 lies above the opening level of 2.
    /// </summary>
    static GemDataManager Open(int level = 5)
    {
        LevelStoreData.Data.CurLevel = level;
        var gems = GemDataManager.Create();
        gems.Init(1);
        return gems;
    }

    /// <summary>
    /// The different messages go into one list as text, so a test can check their order across
    /// kinds. The list is live and keeps growing after it is returned.
    /// </summary>
    static List<string> Record()
    {
        var sent = new List<string>();
        Messager.Add<int>(MessageCmd.StartRewardGemActivity, id => sent.Add($"start {id}"));
        Messager.Add<int>(MessageCmd.EndRewardGemActivity, id => sent.Add($"end {id}"));
        Messager.Add<int, Vector3>(MessageCmd.AddRewardGem, (n, _) => sent.Add($"gem {n}"));
        Messager.Add<bool>(MessageCmd.GemRewardStateChange, due => sent.Add($"due {due}"));
        return sent;
    }

    [Fact]
    public void Weeks_start_on_monday_and_rotate_through_the_suits()
    {
        // Six days and 23.9 hours after the start is 23:54 on Sunday, still week 0. One more hour
        // crosses into Monday.
        using var rig = new FeatureRig(RotationStart.AddDays(6).AddHours(23.9));
        var sent = Record();
        var gems = Open();
        Assert.Equal((0, CardStyle.Club, new DateTime(2023, 1, 2)), (gems.PermanentIndex, gems.CollectCardStyle, gems.GemExpiredTime));
        Assert.Equal(["start 1"], sent);

        gems.AddRewardGem(4);
        rig.Services.Clock.Advance(TimeSpan.FromHours(1));
        Messager.Dispatch(MessageCmd.OnCrossDay, 1);
        // The four gems collected last week are gone: the count starts at 0 with the new event,
        // and the old one is ended before the next starts.
        Assert.Equal((1, CardStyle.Heart, 0), (gems.PermanentIndex, gems.CollectCardStyle, gems.GemCount));
        Assert.Equal(["start 1", "end 1", "start 2"], sent);

        // Four events: the fifth week is the first suit again.
        rig.Services.Clock.Advance(TimeSpan.FromDays(21));
        Messager.Dispatch(MessageCmd.OnCrossDay, 21);
        Assert.Equal((4, CardStyle.Club), (gems.PermanentIndex, gems.CollectCardStyle));
    }

    [Fact]
    public void Below_its_level_the_event_stays_closed_and_a_level_up_opens_it_at_once()
    {
        using var rig = new FeatureRig();
        var sent = Record();
        var gems = Open(level: 1);
        Assert.False(gems.IsOpen());
        Assert.Empty(sent);
        // Writing the level alone does not open the event; UpdateForLevel does. The expected id is
        // read from the manager because this rig uses its default date.
        LevelStoreData.Data.CurLevel = 2;
        gems.UpdateForLevel(2);
        Assert.True(gems.IsOpen());
        Assert.Equal([$"start {gems.RewardMethodEventId}"], sent);
    }

    /// <summary>
    /// Progress counts from the last threshold, not from zero. Ten gems reach level 1 exactly and
    /// show 0 of 10. With 65 gems, level 5 was passed at 50, and the remaining 15 are one full
    /// repeat and 5 gems towards the next.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 10)]
    [InlineData(9, 0, 9, 10)]
    [InlineData(10, 1, 0, 10)]
    [InlineData(50, 5, 0, 10)]
    [InlineData(65, 5, 5, 10)]
    public void Ladder_levels_and_progress_follow_the_gem_count(int count, int level, int have, int need)
    {
        using var rig = new FeatureRig();
        FeatureRig.LoadTables(("gamerewardinfo", RepeatLadder));
        var gems = Open();
        gems.AddRewardGem(count);
        Assert.Equal((level, (have, need)), (gems.GetRewardCurLevel(), gems.GetRewardProgress()));
        // Five levels and, as the last row, the repeat.
        Assert.Equal(6, gems.GetRewardInfo().Count);
        Assert.True(gems.GetRewardInfo()[^1].IsRepeat);
    }

    [Fact]
    public void Automatic_rewards_pay_each_level_and_every_repeat_once()
    {
        using var rig = new FeatureRig();
        FeatureRig.LoadTables(("gamerewardinfo", RepeatLadder));
        var gems = Open();
        var diamonds = PropData.Data.DiamondPropCount;
        gems.IsOpenRewardGemGame = true;
        var card = new Table().Chess.CacheCards[0];

        for (var i = 0; i < 70; i++)
        {
            // A collected card gives up its gem, so the same card must be given a new one in each
            // round.
            gems.SetRewardGem([card.Index]);
            GemHandler.DoCollectGem(card, Vector3.Zero);
        }

        Assert.Equal(70, gems.GemCount);
        // Both levels stop at 5; the repeats add rewards but no further levels.
        Assert.Equal((5, 5), (gems.RewardMethodRLevel, gems.RewardMethodULevel));
        // Level 5 pays 50 diamonds; the repeats at 60 and 70 pay 20 each.
        Assert.Equal(diamonds + 90, PropData.Data.DiamondPropCount);
        // The three events are level 5 and the two repeats. Lower levels pay other props.
        Assert.Equal(3, rig.Events("prop_get").Count(e => (string?)e["source"] == "event" && (string?)e["prop_name"] == "diamond"));
    }

    [Fact]
    public void A_deal_hides_gems_under_face_down_cards_of_the_suit_and_each_counts_once()
    {
        using var rig = new FeatureRig(RotationStart);
        var sent = Record();
        var gems = Open();
        // Five clubs lie face down here (# marks a card face down), and the draw picks three or
        // four of them. The hidden 4h is of the wrong suit.
        var table = new Table().Lay(piles: ["#2c #5c #9c Kd", "#3c #Jc Qh", "#4h 6s"], stock: "Ad");
        GemHandler.GenerateGem(table.Chess);
        Assert.InRange(gems.RewardCards.Count, 3, 4);
        Assert.All(gems.RewardCards, i => Assert.Equal(CardStyle.Club, table.Chess.CacheCards[i].CardStyle));

        table.Lay(piles: ["#2c Kd", "#3c Qh", "#4h 6s"], stock: "Ad");
        GemHandler.GenerateGem(table.Chess);
        // With just two hidden clubs both are taken, and the gems of the previous deal are
        // replaced.
        Assert.Equal([table.Card("2c").Index, table.Card("3c").Index], gems.RewardCards);

        gems.IsOpenRewardGemGame = true;
        // Drops the start message so that only gems remain to compare. Of the three calls below,
        // the second finds its gem already taken and the third a card without one.
        sent.Clear();
        GemHandler.DoCollectGem(table.Card("2c"), Vector3.One);
        GemHandler.DoCollectGem(table.Card("2c"), Vector3.One);
        GemHandler.DoCollectGem(table.Card("4h"), Vector3.One);
        Assert.Equal(1, gems.GemCount);
        Assert.Equal(["gem 1"], sent);
    }

    [Fact]
    public void The_top_level_without_repeats_ends_the_deal_gems_and_later_deals_get_none()
    {
        using var rig = new FeatureRig(RotationStart);
        FeatureRig.LoadTables(("gamerewardinfo", ShortLadder));
        var gems = Open();
        var table = new Table().Lay(piles: ["#2c #3c #4c #5c Kd"], stock: "Ad");
        GemHandler.GenerateGem(table.Chess);
        gems.IsOpenRewardGemGame = true;
        // Three or four of these cards carry gems, so at least two are found whatever the draw.
        // The second gem reaches the top level and clears the rest, which keeps the count at 2.
        foreach (var code in new[] { "2c", "3c", "4c", "5c" })
            GemHandler.DoCollectGem(table.Card(code), Vector3.Zero);
        Assert.Equal(2, gems.GemCount);
        Assert.Empty(gems.RewardCards);
        Assert.True(gems.IsAllRewardFetched());
        // The pair of −1 says that there is no next threshold.
        Assert.Equal((-1, -1), gems.GetRewardProgress());

        GemHandler.GenerateGem(table.Chess);
        Assert.Empty(gems.RewardCards);
    }
}
