/*
 * Plays the treasure box reveal through simulated clicks in a running game, on its own, over the
 * results and over home, and compares what the screen shows with the stored prop counts. The Open
 * helper banks the reward first and opens the reveal second, so the store runs ahead of the
 * counter on screen until the claim. Whether a test reads its base count before or after Open
 * therefore decides what that count includes. The two journey tests skip the helper: there the
 * results' progress bar fills and opens the reveal itself.
 */
using System.Numerics;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Levels;
using Patience.Game.Features.Props;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Screens.Game.TreasureBox;
using Patience.Game.Services.Analytics.Events;
using Xunit;

namespace Patience.Game.Tests.Frame.GameFlows;

public sealed class TreasureBoxRevealTests : GlobalStateTest
{
    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void The_box_flies_in_opens_and_a_double_click_on_claim_collects_once(bool landscape, string language)
    {
        using var road = new WinRoadHost(landscape, language);
        var closed = 0;
        var node = Open(road, box: 2, count: 3, () => closed++);
        // Open has already banked the three hints, so they are taken off again to get the balance
        // the counter must still show: with 13 in the store it reads 10.
        var before = PropDataManager.Instance!.GetPropCount(PropType.Hint) - 3;
        Assert.Equal(before.ToString(System.Globalization.CultureInfo.InvariantCulture), node.CounterText.Value);
        Assert.False(node.ButtonsLive);

        road.Run(node.BoxFlyingDuration + 2.0);
        Assert.True(node.ButtonsLive);
        Assert.Equal(TreasureBox.State.Open, node.Box!.CurrentState);
        // The reward out of the box is the effect player's, held in the box's centre, its count shown once it has risen.
        var reward = Assert.IsType<Patience.Game.TableView.Effects.Components.TreasureBoxRewardPfx>(node.RewardDisplay);
        Assert.Same(node.Box.GetEffectSlot(TreasureBox.EffectSlot.Center), reward.Owner.Parent);
        Assert.Equal(("x3", true), (reward.PropCount!.Value, reward.PropCount.Enabled && reward.Owner.ActiveInHierarchy));
        road.Picture(nameof(TreasureBoxNode));

        // Held in a local because its path is needed after the claim has closed the node.
        var box = node.Box!;
        // No time is run between the two clicks, so the second arrives before the closing has
        // played out. A claim that did not guard itself would call the callback twice and leave
        // closed at 2.
        road.Click(node.ClaimButton.Rect);
        road.Click(node.ClaimButton.Rect);
        road.Run(2);
        Assert.False(node.IsOpening);
        Assert.Equal(1, closed);
        // After the claim a box can be fetched from the same path again, and applying it gives an
        // Id of -1. The 0 stands for getting no box at all, so that case fails as well.
        Assert.Equal(-1, ResManager.GetTreasureBox(box.Path, node.Owner) is { } again ? again.Apply().Id : 0);
        // The claim itself adds nothing to the store. Starting from 10, Open makes it 13, and it
        // must still be 13 here; a claim that paid again would give 16.
        Assert.Equal(before + 3, PropDataManager.Instance!.GetPropCount(PropType.Hint));
        Assert.Empty(road.Game.Errors);
    }

    [Fact]
    public void A_double_click_on_claim_twice_asks_for_one_video_and_pays_double_once()
    {
        using var road = new WinRoadHost();
        var node = Open(road, box: 2, count: 3, null);
        // Read after Open, so the single reward is already inside it. Starting from 10 hints this
        // is 13, and doubling must end at 16; a double paid twice would end at 19.
        var before = PropDataManager.Instance!.GetPropCount(PropType.Hint);
        road.Run(node.BoxFlyingDuration + 2.0);

        road.Click(node.DoubleButton.Rect);
        road.Click(node.DoubleButton.Rect);
        var page = MainPage.Instance!;
        Assert.True(road.RunUntil(() => page.GetNode<Patience.Game.Screens.Game.Ads.SelfRewardAdNode>() is { IsOpen: true }, 3));
        Assert.False(page.FindNode(typeof(Patience.Game.Screens.Game.Dialogs.MessageNode)) is { IsOpen: true });
        // The video runs on for 5.3 seconds before its close button is pressed, and only the
        // closing leads to the second payment and the end of the reveal.
        road.Run(5.3);
        road.Click(page.GetNode<Patience.Game.Screens.Game.Ads.SelfRewardAdNode>()!.CloseButton.Rect);
        Assert.True(road.RunUntil(() => !node.IsOpening, 10));
        Assert.Equal(before + 3, PropDataManager.Instance!.GetPropCount(PropType.Hint));
        Assert.False(page.FindNode(typeof(Patience.Game.Screens.Game.Dialogs.MessageNode)) is { IsOpen: true });
        Assert.Empty(road.Game.Errors);
    }

    [Fact]
    public void Without_a_video_the_double_button_is_hidden_and_claim_is_the_way_on()
    {
        using var road = new WinRoadHost();
        var node = Open(road, box: 0, count: 2, null, hasAd: false);
        road.Run(node.BoxFlyingDuration + 2.0);
        // Hidden by its own active flag, not merely by a hidden parent, which is why ActiveSelf is
        // read.
        Assert.False(node.DoubleButton.Owner.ActiveSelf);
        road.Click(node.ClaimButton.Rect);
        road.Run(2);
        Assert.False(node.IsOpening);
        Assert.Empty(road.Game.Errors);
    }

    [Fact]
    public void A_journey_result_fills_its_bar_reveals_the_box_and_parks_its_small_box_once_per_showing()
    {
        using var road = new WinRoadHost();
        var page = MainPage.Instance!;
        // Set before the results open, since their extra item takes its figures from this static
        // hook. The bar starts at 4 of 5 and ends at 5 of 5, which is what opens the box; the same
        // answer comes back on the second showing, so the box is reached again.
        ExtraBoxProgressItem.Progress = () => new JourneyBoxProgress(5, 4, 5, 1, true, 3, 2, 3, PropType.Hint);
        var arg = new RoyalResultNodeArg(new GameResult { Type = GameType.Journey, TotalExp = 100 },
            false, false, false, false, 0, 1, 10, null, null);

        // The second round reuses the page and the same argument, so anything the first one left
        // behind would show here.
        for (var showing = 0; showing < 2; showing++)
        {
            var results = page.OpenNode<RoyalResultNode>(OpenPolicy.Default, arg)!;
            Assert.True(road.RunUntil(() => page.FindNode(typeof(TreasureBoxNode)) is { IsOpen: true }, 10));
            var item = Assert.IsType<ExtraBoxProgressItem>(results.ExtraItem);
            Assert.Equal(TreasureBox.State.Open, item.TreasureBox!.CurrentState);
            Assert.Equal("5 / 5", item.Number.Value);
            var reveal = page.GetNode<TreasureBoxNode>()!;
            road.Run(reveal.BoxFlyingDuration + 2);
            road.Click(reveal.ClaimButton.Rect);
            road.Run(2);
            page.CloseNode<RoyalResultNode>(false);
            road.Run(1);
            // Closing the results makes the item let go of its small box, which the check after
            // the loop depends on.
            Assert.Null(item.TreasureBox);
        }

        var path = Patience.Game.Persistence.Config.Tables.ConfTreasureBox.Get(1)!.LowPrefabPath;
        // Two fetches from one path, with neither box given back in between, must be different
        // objects. Had a showing parked its box twice, the same box could be handed out to two
        // owners.
        var first = ResManager.GetTreasureBox(path, page.Owner);
        var second = ResManager.GetTreasureBox(path, page.Owner);
        Assert.NotSame(first, second);
        Assert.Empty(road.Game.Errors);
    }

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void Over_the_results_the_reveal_stands_alone_and_the_balance_behind_rises_with_its_counter(bool landscape, string language)
    {
        using var road = new WinRoadHost(landscape, language);
        var page = MainPage.Instance!;
        var results = page.OpenNode<RoyalResultNode>(OpenPolicy.Default, new RoyalResultNodeArg(new GameResult { Type = GameType.Random, TotalExp = 100 },
            false, false, false, false, 0, 1, 10, null, null))!;
        road.Run(1);
        var badge = Patience.Game.Screens.Game.Hud.UIBehavioursNode.Instance!.PropController.ActiveBar!.Hint.CountText;
        // Read before Open, unlike in the tests above, so the three new hints are not in it and
        // nothing has to be subtracted.
        var before = PropDataManager.Instance!.GetPropCount(PropType.Hint);
        var node = Open(road, box: 2, count: 3, null);
        road.Run(node.BoxFlyingDuration + 2.0);
        // The results' title and buttons do not read through the backdrop, and the hint count behind agrees with the counter.
        Assert.False(results.Content!.Owner.ActiveInHierarchy);
        Assert.Equal(before.ToString(System.Globalization.CultureInfo.InvariantCulture), node.CounterText.Value);
        Assert.Equal(node.CounterText.Value, badge.Value);
        road.Picture(nameof(TreasureBoxNode) + ".overResults");

        road.Click(node.ClaimButton.Rect);
        // Stops at the first text that differs from the old one, and that text must already be the
        // full sum. The hint counter thus goes from 10 to 13 in one go; passing through 11 would
        // fail.
        Assert.True(road.RunUntil(() => node.CounterText.Value != before.ToString(System.Globalization.CultureInfo.InvariantCulture), 2));
        Assert.Equal((before + 3).ToString(System.Globalization.CultureInfo.InvariantCulture), node.CounterText.Value);
        Assert.Equal(node.CounterText.Value, badge.Value);
        Assert.True(road.RunUntil(() => !node.IsOpening, 2));
        Assert.True(results.Content.Owner.ActiveInHierarchy);
        Assert.Equal((before + 3).ToString(System.Globalization.CultureInfo.InvariantCulture), badge.Value);
        Assert.Empty(road.Game.Errors);
    }

    [Fact]
    public void Over_home_the_diamond_balance_waits_for_the_reveals_counter()
    {
        // Started without a random game so that the home page, whose diamond balance is compared,
        // is the screen underneath.
        using var road = new WinRoadHost(randomGame: false);
        var home = MainPage.Instance!.GetNode<Patience.Game.Screens.Home.Navigation.HomePageNode>()!;
        var before = PropDataManager.Instance!.GetPropCount(PropType.Diamond).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var node = Open(road, box: 2, count: 50, null, type: PropType.Diamond);
        road.Run(node.BoxFlyingDuration + 2.0);
        Assert.Equal((before, before), (node.CounterText.Value, home.DiamondText));
        road.Click(node.ClaimButton.Rect);
        // At the first change only the agreement of the two texts is checked, not their value, so
        // the counter may climb in steps. The final balance is compared with the store once the
        // reveal has closed.
        Assert.True(road.RunUntil(() => node.CounterText.Value != before, 2));
        Assert.Equal(node.CounterText.Value, home.DiamondText);
        Assert.True(road.RunUntil(() => !node.IsOpening, 2));
        Assert.Equal(PropDataManager.Instance.GetPropCount(PropType.Diamond).ToString(System.Globalization.CultureInfo.InvariantCulture), home.DiamondText);
        Assert.Empty(road.Game.Errors);
    }

    // The level strip opens the overview at any time of the entrance; the results' panel steps aside under it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_level_overview_over_the_entrance_holds_the_journey_bar_until_the_results_show_again(bool duringFill)
    {
        using var road = new WinRoadHost();
        var page = MainPage.Instance!;
        ExtraBoxProgressItem.Progress = () => new JourneyBoxProgress(5, 4, 5, 1, true, 3, 2, 3, PropType.Hint);
        var results = page.OpenNode<RoyalResultNode>(OpenPolicy.Default, new RoyalResultNodeArg(
            new GameResult { Type = GameType.Journey, TotalExp = 100 }, false, false, false, false, 0, 1, 10, null, null))!;
        var item = Assert.IsType<ExtraBoxProgressItem>(results.ExtraItem);
        // Two moments to interrupt: with the bar already moving, past 4.2 on its way from 4 to 5,
        // or halfway through the results' appearance.
        if (duringFill)
            Assert.True(road.RunUntil(() => item.Slider.Value > 4.2f, 5));
        else
            road.Run(RoyalResultNode.AppearSeconds / 2);
        road.Click(results.ExpButton.Rect);
        var level = page.GetNode<Patience.Game.Screens.Game.Level.LevelNode>()!;
        Assert.True(level.IsOpen);
        Assert.False(results.Content!.Owner.ActiveInHierarchy);

        // Well past the whole entrance: behind the overview the bar waits, no box opens, the buttons stay dead.
        road.Run(5);
        Assert.Empty(road.Game.Errors);
        // In the mid-fill case the slider may stand above 4.2 while the label still says 4, so
        // both are checked: the bar must not be full and the label must not have moved on.
        Assert.True(item.Slider.Value < 5, "the bar filled out of sight");
        Assert.Equal("4 / 5", item.Number.Value);
        Assert.False(results.ButtonsLive);
        Assert.Null(page.FindNode(typeof(TreasureBoxNode)));

        // Back in sight, the bar fills before the player's eyes and the box it reaches opens, once.
        road.Click(level.OkButton.Rect);
        // Kept short, so that the bar can still be caught below 5 after the results return. A bar
        // that jumped to full on return would fail.
        road.Run(0.1);
        Assert.True(results.Content.Owner.ActiveInHierarchy);
        Assert.True(item.Slider.Value < 5);
        Assert.True(road.RunUntil(() => page.FindNode(typeof(TreasureBoxNode)) is { IsOpen: true }, 5));
        Assert.Equal(("5 / 5", TreasureBox.State.Open), (item.Number.Value, item.TreasureBox!.CurrentState));
        var reveal = page.GetNode<TreasureBoxNode>()!;
        road.Run(reveal.BoxFlyingDuration + 2);
        road.Click(reveal.ClaimButton.Rect);
        Assert.True(road.RunUntil(() => results.ButtonsLive && !reveal.IsOpening, 5));
        // Time for a second reveal to open by mistake after the first was claimed; the node must
        // still be closed afterwards.
        road.Run(2);
        Assert.False(reveal.IsOpening);
        Assert.Empty(road.Game.Errors);
        // Both cases would save under the same name, so only one of them takes the picture.
        if (!duringFill)
            road.Picture(nameof(RoyalResultNode) + ".Journey");
    }

    /// <summary>
    /// Opens the reveal directly, without a results bar leading to it. The callback may be null,
    /// and hasAd decides whether the double button is offered.
    /// </summary>
    private static TreasureBoxNode Open(WinRoadHost road, int box, int count, Action? callback, bool hasAd = true, PropType type = PropType.Hint)
    {
        // Must come before the node opens: the reveal only presents a reward that is already in
        // the store, and the tests' sums rely on that order.
        PropHandler.AddReward(type, count, "journey_reward");
        var arg = new TreasureBoxNodeArg(new TreasureBoxArg(box, count, 2, count, type), "journey_reward", "journey_reward",
            new ScrShow.InfoEnum("journey"), new BtnClick.InfoEnum("journey"), ScrShow.SourceEnum.SourceResultScr,
            Vector3.Zero, new Vector3(0.41f, 0.41f, 0.41f), hasAd, callback);
        return MainPage.Instance!.OpenNode<TreasureBoxNode>(OpenPolicy.Default, arg)!;
    }
}
