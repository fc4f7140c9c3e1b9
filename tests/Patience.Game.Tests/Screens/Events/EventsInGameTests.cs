/*
 * Checks the gem event and the card-collecting task against a real random game. The rig starts the
 * game from a deep link, and the first test then raises the level, deals again and plays card
 * operations through the table's own operations object. Listeners turn those operations into gem
 * and task counts, which the test reads back from the shared managers. The second test leaves the
 * level alone and expects no gems.
 */
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Gem;
using Patience.Game.Features.Tasks;
using Patience.Game.Persistence.Records;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Screens.Events;

/// <summary>The event rules in the running game: the real controller, table and listeners.</summary>
public sealed class EventsInGameTests : GlobalStateTest
{
    /// <summary>
    /// Starts the rig straight in a game, so that ChessManager has a table by the time the tests
    /// use it.
    /// </summary>
    const string RandomGame = "patience://play/random-game";

    [Fact]
    public void A_new_deal_hides_gems_of_the_week_suit_each_counts_once_despite_undo_and_feeds_the_task()
    {
        using var rig = new EventScreenRig(url: RandomGame);
        rig.Run(3);
        // The level is raised only after the first deal. That game therefore has no gems, and both
        // widgets attached below must start out empty until NewGame deals with the event open.
        LevelStoreData.Data.CurLevel = 5;
        GemDataManager.Instance!.UpdateForLevel(5);
        GameTaskDataManager.Instance!.UpdateForLevel(true);
        // A bar of the test's own, apart from the one on the table, so that it can be destroyed
        // later while a gem is on its way to it.
        var host = new Patience.Toolkit.Scene.SceneObject("GemBar", rect: true);
        host.SetParent(rig.Page.Owner, keepWorld: false);
        var bar = Patience.Game.Screens.Game.Hud.Gem.GemWidget.Attach(host, host);
        bar.Apply();
        var button = Patience.Game.Screens.Game.Hud.Gem.GemIconControllerWidget.Attach(host);
        button.Apply();
        Assert.False(button.Button.Owner.ActiveSelf);
        Assert.Null(bar.RewardWidget);
        var manager = ChessManager.Instance!;
        manager.NewGame();
        rig.Run(3);
        Assert.True(bar.RewardWidget!.Owner.ActiveSelf);
        // The table's bar carries its own progress widget in its gem slot.
        var hudGems = rig.Page.GetNode<Patience.Game.Screens.Game.Hud.UIBehavioursNode>()!.GemSlot.GetComponent<Patience.Game.Screens.Game.Hud.Gem.GemWidget>()!;
        Assert.True(hudGems.RewardWidget!.Owner.ActiveInHierarchy);
        rig.Picture("UIBehavioursNode.gems");
        // The event's start while gems apply to the game brings the bar's button.
        GemDataManager.Instance!.UpdateForLevel(5);
        Assert.True(button.Button.Owner.ActiveSelf);

        var gems = GemDataManager.Instance;
        Assert.True(gems.IsRewardActivity());
        // Counts the cards a gem may hide under: still face down in the play zone and of the
        // week's suit.
        var qualifying = manager.Chess.CacheCards.Count(c => c.ZoneType == Zone.Play && !c.IsUnlock && c.CardStyle == gems.CollectCardStyle);
        Assert.True(qualifying > 0);
        // With three candidates or fewer, each one hides a gem. With more, at least three do, at
        // least one stays without, and seven is the ceiling: five candidates allow 3 to 4 gems,
        // ten allow 3 to 7.
        if (qualifying <= 3)
            Assert.Equal(qualifying, gems.RewardCards.Count);
        else
            Assert.InRange(gems.RewardCards.Count, 3, Math.Min(qualifying - 1, 7));
        // RewardCards holds indexes into CacheCards, not cards.
        var card = manager.Chess.CacheCards[gems.RewardCards[0]];
        Assert.Equal((gems.CollectCardStyle, false, Zone.Play), (card.CardStyle, card.IsUnlock, card.ZoneType));

        // The card turns up, is turned down again by an undo, and turns up once more.
        var ops = manager.Play.Operations;
        // The flag is set by hand before each operation, because OperateCard is told of a turn
        // here and the card must already show its new side.
        card.IsUnlock = true;
        ops.OperateCard(Zone.Play, Zone.Play, card, CardOperateType.Manual, true);
        card.IsUnlock = false;
        ops.OperateCard(Zone.Play, Zone.Play, card, CardOperateType.Undo, false);
        card.IsUnlock = true;
        ops.OperateCard(Zone.Play, Zone.Play, card, CardOperateType.Manual, true);
        rig.Run(1);

        // Two face-up operations ran, yet gem, caption and task all stand at one.
        Assert.Equal(1, gems.GemCount);
        Assert.Equal("1/3", bar.RewardWidget.Owner.GetComponentsBelow<Patience.Toolkit.Text.Text>().First(t => t.Value.Contains('/', StringComparison.Ordinal)).Value);
        Assert.Equal(1, GameTaskDataManager.Instance.CollectCard);
        Assert.DoesNotContain(card.Index, gems.RewardCards);

        // A gem still in flight when its bar closes counts, and lands on nothing without a fault.
        var last = manager.Chess.CacheCards[gems.RewardCards[0]];
        last.IsUnlock = true;
        ops.OperateCard(Zone.Play, Zone.Play, last, CardOperateType.Manual, true);
        host.Destroy();
        rig.Run(3);
        Assert.Equal(2, gems.GemCount);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void Below_the_event_level_a_deal_hides_no_gems()
    {
        using var rig = new EventScreenRig(url: RandomGame);
        rig.Run(3);
        Assert.False(GemDataManager.Instance!.IsOpen());
        Assert.False(GemDataManager.Instance.IsRewardActivity());
        Assert.Empty(GemDataManager.Instance.RewardCards);
        Assert.Empty(rig.Game.Errors);
    }
}
