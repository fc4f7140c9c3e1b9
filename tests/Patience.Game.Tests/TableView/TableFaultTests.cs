/*
 * Drives a live TableWorld into awkward moments, such as a reset in mid-drag, a screen turn during
 * a deal or a saved background with no row, and checks what the player is left with. Each test
 * makes its own world, acts through the host's pointer or window or by direct calls, lets table
 * time run with Seconds, and then asserts. The drag tests copy what they need from a CheckResult
 * before Recycle hands it back. The turn tests depend on a deal task still running when Rotate is
 * called.
 */
using System.Numerics;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.TableView.Desk;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Persistence.Support;
using Xunit;

namespace Patience.Game.Tests.TableView;

/// <summary>The table's mended faults: each one as the player would meet it.</summary>
public sealed class TableFaultTests : GlobalStateTest
{
    [Fact]
    public void A_reset_in_mid_drag_ends_the_drag_without_a_drop()
    {
        using var t = new TableWorld();
        t.Deal();
        var card = TableLayoutTests.MovableCard(t)!;
        var target = t.Chess.CheckNextTarget(card)!;
        // The goal is taken while the result is still held; after Recycle only this copy is used.
        var goal = t.View.GetDefaultHolderPosition(target.ToZone, target.ToHolderId);
        CheckResult.Recycle(target);
        var (zone, holder, moves) = (card.ZoneType, card.HolderId, t.Record.Move);
        var from = t.Screen(t.ViewOf(card).Transform.Position + new Vector3(0, 0.9f, 0));
        var over = t.Screen(goal);
        t.Host.Press(from.X, from.Y);
        t.Host.Step();
        t.Host.Move(over.X, over.Y);
        t.Host.Step();
        Assert.True(t.ViewOf(card).IsDragging);

        // The reset and restore come while the button is still down, so the release below belongs
        // to a drag that no longer exists. Taken for a drop, it would change the card's zone,
        // holder or the move count.
        t.View.ResetView();
        t.View.RestoreGame();
        t.Host.Release(over.X, over.Y);
        t.Seconds(0.5);

        Assert.Equal((zone, holder, moves), (card.ZoneType, card.HolderId, t.Record.Move));
        Assert.False(t.ViewOf(card).IsDragging);
        t.AssertCardsMatchModel();
    }

    [Fact]
    public void A_quick_drag_keeps_the_card_under_the_pointer_and_drops_it_where_it_is_let_go()
    {
        using var t = new TableWorld();
        t.Deal();
        var card = TableLayoutTests.MovableCard(t)!;
        var target = t.Chess.CheckNextTarget(card)!;
        var (zone, holder) = (target.ToZone, target.ToHolderId);
        var goal = t.View.GetDropPoint(zone, holder);
        CheckResult.Recycle(target);
        // The same offset is added to the press point and to the goal, so a card held 0.9 below
        // the pointer should stand exactly on the goal.
        var hold = new Vector3(0, 0.9f, 0);
        var from = t.Screen(t.ViewOf(card).Transform.Position + hold);
        var over = t.Screen(goal + hold);
        // The first move the window reports is already far past the drag threshold, as with a quick hand.
        t.Host.Press(from.X, from.Y);
        t.Host.Step();
        t.Host.Move(over.X, over.Y);
        t.Host.Step();
        // Read with the button still down, so this is the dragged place and not the landing. Depth
        // is left out of the comparison.
        var at = t.ViewOf(card).Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(goal.X, goal.Y), new Vector2(at.X, at.Y)) < 0.01f, $"the card stands at {at}, the pointer holds it over {goal}");

        t.Host.Release(over.X, over.Y);
        t.Seconds(0.5);
        Assert.Equal((zone, holder), (card.ZoneType, card.HolderId));
        t.AssertCardsMatchModel();
    }

    [Fact]
    public void A_restore_lets_no_landing_move_start_another_in_the_old_layout()
    {
        using var t = new TableWorld();
        t.Deal();
        var card = TableLayoutTests.MovableCard(t)!;
        t.Manager.DoClickCard(card);
        // After 0.05 seconds the move is still in flight, so the restore meets a card in mid-air.
        t.Seconds(0.05);
        t.View.RestoreGame();
        t.Seconds(0.5);
        t.AssertCardsMatchModel();
    }

    [Fact]
    public void A_turn_during_a_deal_leaves_the_deal_s_input_block_in_place()
    {
        using var t = new TableWorld();
        t.Play.Start("");
        t.View.StopGame();
        // Input is switched off by hand before the deal's task starts; a turn that switched it on
        // again when done would fail the first assertion.
        t.Ui.SetInputActive(false);
        t.Node.StartTask(t.View.StartCame());
        t.Host.Rotate();
        t.Seconds(0.2);
        Assert.False(t.World.Input.Enabled);
        t.Ui.SetInputActive(true);
        t.Host.Rotate();
        t.Seconds(0.2);
        Assert.True(t.World.Input.Enabled);
    }

    [Fact]
    public void The_portrait_zone_offset_waits_for_the_deal_and_never_lands_after_a_return_to_landscape()
    {
        using var t = new TableWorld(1280, 720);
        var landscape = t.Node.PlayZone.OffsetMax;
        t.Play.Start("");
        t.View.StopGame();
        t.Node.StartTask(SlowDeal(t));
        t.Host.Rotate();
        // The deal is still running right after the turn, so the portrait offset must not be there
        // yet.
        Assert.NotEqual(new Vector2(0, 180), t.Node.PlayZone.OffsetMax);
        t.Host.Rotate();
        // This runs past the two seconds that SlowDeal adds, giving a portrait offset left waiting
        // the chance to land wrongly in landscape.
        t.Seconds(3);
        Assert.Equal(landscape, t.Node.PlayZone.OffsetMax);
        t.Host.Rotate();
        t.Seconds(0.5);
        Assert.Equal(new Vector2(0, 180), t.Node.PlayZone.OffsetMax);
    }

    // A deal that keeps the table busy for two seconds.
    private static IEnumerator<object?> SlowDeal(TableWorld t)
    {
        var deal = t.View.StartCame();
        while (deal.MoveNext())
            yield return deal.Current;
        // The two seconds count from the end of the deal's own steps, and the wait stops early
        // once IsCardMove turns false.
        var end = t.World.Time.Time + 2;
        while (t.View.IsCardMove && t.World.Time.Time < end)
            yield return null;
    }

    [Fact]
    public void A_saved_background_without_a_row_shows_background_one_and_no_effect_row_shows_no_effect()
    {
        ConfDeskBg.Create(TableRows.FromCsv("ID,Atlas,Image,Type,Pos,Effect,IsHide,AnimBg,SimpleAnimBg,IsVip,UnlockId,IsUnlockGuide",
            "1,Atlas/Desk,felt_green,2,0.5,,false,,,false,0,false"));
        ConfDeskBgEffect.Create(TableRows.FromCsv("ID,Effect,Image,IsHide,IsVip,UnlockId,IsUnlockGuide", "1,,,false,false,0,false"));
        var settings = new Patience.Game.Persistence.Records.SettingsData();
        settings.Reset();
        settings.Token(settings);
        // Neither number has a row in the tables above, which hold only row 1. Both are set before
        // the world is made, because making it already shows the background.
        settings.DeskBgIndex = 42;
        settings.DeskEffectIndex = 9;
        using var t = new TableWorld();
        var view = MainPage.Instance!.GetNode<BackgroundNode>()!.View;
        Assert.True(view.IsShowing);
        Assert.Equal(1, view.Row!.ID);
        Assert.Null(view.DeskEffect);
        Assert.Contains(Errors, e => e.Contains("No background row 42", StringComparison.Ordinal));
        // The tables are static, so the one-row versions are emptied once the checks are done.
        ConfDeskBg.Clear();
        ConfDeskBgEffect.Clear();
    }
}
