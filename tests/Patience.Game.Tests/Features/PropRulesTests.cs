/*
 * Checks the prop rules by calling the static PropHandler, CommonHandler and GameTaskHandler on
 * global state that a new FeatureRig prepares for each test. A test calls a handler, then reads
 * three results: the stored count through Count, the messages in rig.Sent, and the analytics
 * events from rig.Events. Grants and spends that are refused must leave the counts as they were.
 * Hooks in FeatureHooks stand for owners outside the prop store, such as card backs, decks and the
 * offer shown when a prop runs out.
 */
using Patience.Game.Features;
using Patience.Game.Features.Common;
using Patience.Game.Features.Props;
using Patience.Game.Features.Tasks;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Features;

public sealed class PropRulesTests : GlobalStateTest
{
    /// <summary>
    /// Reads the live manager on each call, so the rig must exist before the first use.
    /// </summary>
    static long Count(PropType type) => PropDataManager.Instance!.GetPropCount(type);

    [Fact]
    public void A_fresh_player_spends_hints_down_to_zero_and_is_then_offered_more_instead()
    {
        using var rig = new FeatureRig();
        var offered = new List<PropType>();
        FeatureHooks.PropNotEnough = offered.Add;
        // These opening counts are the base for the numbers in the other tests, for example 5
        // undos plus a standard grant of 5 giving 10.
        Assert.Equal((3, 5, 2), (Count(PropType.Hint), Count(PropType.Undo), Count(PropType.MagicWand)));

        // No table is open, so a hint is usable and only its count changes.
        for (var i = 0; i < 4; i++)
            PropHandler.UseProp(PropType.Hint, "random_game");

        // Four uses meet three hints: the count runs 3, 2, 1, 0, and the fourth use calls the
        // PropNotEnough hook without sending a message or an event.
        Assert.Equal(0, Count(PropType.Hint));
        Assert.Equal([PropType.Hint], offered);
        // The message text holds True for a spend and False for a grant, then the prop, the source
        // of a grant and the place of a spend. The side that does not apply is empty.
        Assert.Equal(3, rig.Sent.Count(m => m == "PropUpdate True Hint '' 'random_game'"));
        Assert.Equal(3, rig.Sent.Count(m => m == "PropUseSuccess Hint"));
        // The event carries the count left after the spend, so the first use of three hints
        // reports 2.
        Assert.Equal([2, 1, 0], rig.Events("prop_use").Select(e => (int)e["prop_left"]!));
        Assert.All(rig.Events("prop_use"), e => Assert.Equal("hint", (string?)e["prop_name"]));
    }

    [Fact]
    public void A_prop_granted_by_a_buff_acts_without_being_spent()
    {
        using var rig = new FeatureRig();
        PropHandler.UsePropWithoutCost(PropType.Hint, "dc_game");
        Assert.Equal(3, Count(PropType.Hint));
        // The whole list is compared, which also proves that no PropUpdate is sent when the count
        // stays the same.
        Assert.Equal(["PropUseSuccess Hint"], rig.Sent);
        Assert.Equal(3, (int)Assert.Single(rig.Events("prop_use"))["prop_left"]!);
    }

    /// <summary>
    /// The threshold sits at 1.27.0 inclusive. Version 2.0.0 has a lower middle number but must
    /// still pass, so the major part has to be compared first.
    /// </summary>
    [Theory]
    [InlineData("1.26.9", "")]
    [InlineData("1.27.0", "420,50")]
    [InlineData("2.0.0", "420,50")]
    public void The_ad_pacing_text_depends_on_the_first_installed_version(string first, string pacing)
    {
        using var rig = new FeatureRig();
        // Set before the manager is created, so the value is in place whenever the version is
        // read.
        GeneralData.Data.FirstVersion = first;
        EnvDataManager.Create();
        Assert.Equal(pacing, CommonHandler.GetAdInterStrPair());
    }

    [Fact]
    public void Undo_without_a_table_and_unknown_kinds_do_nothing()
    {
        using var rig = new FeatureRig();
        // UseProp(Undo) needs an open table, and Diamond is not a kind that UseProp can spend;
        // neither may touch a count, send a message or report an event.
        PropHandler.UseProp(PropType.Undo);
        PropHandler.UseProp(PropType.Diamond);
        PropHandler.UsePropWithoutCost(PropType.Undo);
        Assert.Equal(5, Count(PropType.Undo));
        Assert.Empty(rig.Sent);
        Assert.Empty(rig.Events("prop_use"));
    }

    [Fact]
    public void The_diamond_book_never_goes_below_zero()
    {
        using var rig = new FeatureRig();
        // The balance starts at 0 and goes to 150 and then 50, so a price of 100 is met only by
        // the second call. A negative price is refused too, since subtracting it would add
        // diamonds.
        Assert.False(PropHandler.UsePropWithCost(PropType.Diamond, 100, "deck_0"));
        PropHandler.AddReward(PropType.Diamond, 150, "free_diamond");
        Assert.True(PropHandler.UsePropWithCost(PropType.Diamond, 100, "deck_0"));
        Assert.False(PropHandler.UsePropWithCost(PropType.Diamond, 100, "deck_0"));
        Assert.False(PropHandler.UsePropWithCost(PropType.Diamond, -50, "deck_0"));
        PropHandler.AddReward(PropType.Diamond, -500, "free_diamond");
        PropHandler.AddReward(PropType.Hint, -5, "levelup");

        Assert.Equal(50, Count(PropType.Diamond));
        Assert.Equal(3, Count(PropType.Hint));
        Assert.Equal(
            ["PropUpdate False Diamond 'free_diamond' ''", "PropUpdate True Diamond '' 'deck_0'", "PropUseSuccess Diamond"],
            rig.Sent);
        // Five calls were refused in this test, but only two of them log an error with this
        // prefix.
        Assert.Equal(2, rig.Services.Errors.Count(e => e.StartsWith("[PropHandler] Refused", StringComparison.Ordinal)));
        var use = Assert.Single(rig.Events("prop_use"));
        Assert.Equal(("diamond", 50), ((string?)use["prop_name"], (int)use["prop_left"]!));

        // A change of zero is not reported. The value is sent with its sign as given, and the
        // balance stays 50 because the summary only reports and spends nothing.
        PropHandler.SendDiamondSummary(0, "deck_0");
        PropHandler.SendDiamondSummary(-100, "deck_0");
        var summary = Assert.Single(rig.Events("diamond_summary"));
        Assert.Equal((-100, 50, "deck_0"), ((int)summary["value"]!, (int)summary["balance"]!, (string?)summary["position"]));
    }

    /// <summary>
    /// The last number is the opening count plus the standard grant, for example 3 + 2 = 5 hints.
    /// Events name the magic wand "wand", which differs from its enum name.
    /// </summary>
    [Theory]
    [InlineData(PropType.Hint, 2, "hint", 5)]
    [InlineData(PropType.Undo, 5, "undo", 10)]
    [InlineData(PropType.Diamond, 200, "diamond", 200)]
    [InlineData(PropType.MagicWand, 2, "wand", 4)]
    public void Every_counted_prop_is_granted_announced_and_reported(PropType type, int standard, string name, long after)
    {
        using var rig = new FeatureRig();
        // This overload takes no count and grants the standard amount of the kind.
        PropHandler.AddReward(type, "hint_video");

        Assert.Equal(after, Count(type));
        Assert.Contains($"PropUpdate False {type} 'hint_video' ''", rig.Sent);
        // The extra refresh message belongs to the wand alone, so the expected value flips with
        // the type.
        Assert.Equal(type == PropType.MagicWand, rig.Sent.Contains("OnRefreshMagicWand"));
        var get = Assert.Single(rig.Events("prop_get"));
        Assert.Equal((name, standard, (int)after), ((string?)get["prop_name"], (int)get["prop_num"]!, (int)get["prop_left"]!));
    }

    [Fact]
    public void Cards_backs_decks_and_experience_go_to_their_owners_and_a_zero_grant_is_still_reported()
    {
        using var rig = new FeatureRig();
        var backs = new List<int>();
        var decks = new List<int>();
        FeatureHooks.CardBackGranted = backs.Add;
        FeatureHooks.DeckGranted = decks.Add;

        // For a card back or a deck the number reaches the hook unchanged, while for experience it
        // is added to the level progress.
        PropHandler.AddReward(PropType.CardBack, 7, "event");
        PropHandler.AddReward(PropType.Deck, 3, "event");
        PropHandler.AddReward(PropType.Exp, 40, "event");
        PropHandler.AddReward(PropType.Diamond, 0, "event");

        Assert.Equal([7], backs);
        Assert.Equal([3], decks);
        Assert.Equal(40, rig.Levels.Exp);
        // Card backs and experience send no PropUpdate. Of the four grants just the diamonds
        // produce a prop_get event, even with a count of 0.
        Assert.Equal(["PropUpdate False Deck 'event' ''", "PropUpdate False Diamond 'event' ''"], rig.Sent);
        var get = Assert.Single(rig.Events("prop_get"));
        Assert.Equal(("diamond", 0), ((string?)get["prop_name"], (int)get["prop_num"]!));
    }

    [Fact]
    public void A_box_draws_only_positions_that_have_both_a_prop_and_a_count()
    {
        using var rig = new FeatureRig();
        // Props and counts pair up by position: 2 with 4 and 6 with 300. The count 999 has no prop
        // beside it and must never be drawn. Box 1 has empty columns and box 9 has no row, so both
        // give an empty result.
        FeatureRig.LoadTables(("treasurebox", "ID,LowPrefabPath,PrefabPath,Props,PropCounts\n0,a,b,2|6,4|300|999\n1,a,b,,\n"));
        // Many draws are needed for both valid pairs to turn up and for a stray third position to
        // show itself.
        var rolls = Enumerable.Range(0, 200).Select(_ => CommonHandler.OpenTreasureBox(0)).ToList();

        // Sorting the distinct pairs makes the check independent of the order in which they were
        // drawn.
        Assert.Equal([(PropType.Hint, 4), (PropType.Diamond, 300)], rolls.Select(r => (r.Reward, r.RewardCount)).Distinct().Order());
        Assert.All(rolls, r => Assert.Equal((0, 2), (r.Id, r.Multi)));
        Assert.True(CommonHandler.OpenTreasureBox(1).IsEmpty);
        Assert.True(CommonHandler.OpenTreasureBox(9).IsEmpty);
        // Opening a box only draws the reward; granting it is left to the caller, so the hints
        // stay at 3.
        Assert.Equal(3, Count(PropType.Hint));
    }

    [Fact]
    public void A_task_box_is_granted_once()
    {
        using var rig = new FeatureRig();
        // Task 0 points to box 0, whose single pair is prop 3 (Undo) with a count of 4, which
        // makes the draw predictable.
        FeatureRig.LoadTables(
            ("treasurebox", "ID,LowPrefabPath,PrefabPath,Props,PropCounts\n0,a,b,3,4\n"),
            ("gamefixtaskreward", "ID,TreasureId,UnlockExprience,IsDaily\n0,0,10,true\n"));

        var first = GameTaskHandler.OpenTreasureFromTask(0);
        // Checked before the repeated and the unknown task, so that it covers the first grant
        // alone.
        Assert.Empty(rig.Services.Errors);
        var again = GameTaskHandler.OpenTreasureFromTask(0);
        var unknown = GameTaskHandler.OpenTreasureFromTask(5);

        Assert.Equal(new TreasureBoxResult(0, 2, PropType.Undo, 4), first);
        Assert.True(again.IsEmpty && unknown.IsEmpty);
        // The undos go from 5 to 9: the count of 4 is granted once, and the 2 in the result is not
        // multiplied in.
        Assert.Equal(9, Count(PropType.Undo));
        Assert.Equal(1, rig.Sent.Count(m => m == "OnTaskBoxStateChange"));
        Assert.Equal("task_reward", (string?)Assert.Single(rig.Events("prop_get"))["source"]);
    }
}
