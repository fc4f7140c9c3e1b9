/*
 * Checks when the HUD's bottom bar is up, down or counting towards hiding itself. Taps go through
 * ChessHandler.DoClickBackground, other triggers through Messager, and simulated seconds through
 * HudTable. Waits are built from the HUD's own constants where a slide or countdown has to end, so
 * a test reads the bar's state once it has settled.
 */
using Patience.Game.Engine.Handlers;
using Patience.Game.Frame.Messaging;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Screens.Game.Hud;

/// <summary>The bottom bar: up with no countdown after opening, slid by taps on the table, hidden by itself after two minutes.</summary>
public sealed class HudBottomBarTests : GlobalStateTest
{
    /// <summary>
    /// The two resting values of BottomY. Down is minus the bar's height, and a finished slide must
    /// land exactly on one of them.
    /// </summary>
    private const float Up = UIBehavioursNode.BottomUpPos;
    private const float Down = -UIBehavioursNode.BottomHeight;

    [Fact]
    public void Opening_shows_the_bar_without_a_countdown_and_taps_slide_it_down_and_up_then_it_hides_by_itself()
    {
        using var hud = new HudTable();
        var h = hud.Hud;
        Assert.Equal((true, false, Up), (h.IsBottomShow, h.IsAutoHideRunning, h.BottomY));
        // Waiting ten seconds past the show time proves that opening starts no countdown.
        hud.Seconds(UIBehavioursNode.BottomShowTime + 10);
        Assert.Equal(Up, h.BottomY);

        ChessHandler.DoClickBackground();
        Assert.True(h.IsBottomMoving);
        // A tap while it slides changes nothing.
        ChessHandler.DoClickBackground();
        // The extra 0.05 s carries the clock past the end of the slide.
        hud.Seconds(UIBehavioursNode.BottomSlideSeconds + 0.05);
        Assert.Equal((false, false, Down), (h.IsBottomShow, h.IsBottomMoving, h.BottomY));
        Assert.Equal(1, h.ArrowAlpha, 2);

        ChessHandler.DoClickBackground();
        hud.Seconds(UIBehavioursNode.BottomSlideSeconds + 0.05);
        Assert.Equal((true, Up), (h.IsBottomShow, h.BottomY));
        Assert.True(h.IsAutoHideRunning);
        Assert.Equal(0, h.ArrowAlpha, 2);

        hud.Seconds(100);
        // The settings button starts the two minutes again.
        hud.Click(h.SettingsButton);
        // 200 s have passed since the bar rose, but 100 since the settings click, so it is still
        // up; 25 more make 125, past the two minutes.
        hud.Seconds(100);
        Assert.Equal(Up, h.BottomY);
        hud.Seconds(25);
        Assert.Equal(Down, h.BottomY);
    }

    [Fact]
    public void A_frozen_bar_stays_up_and_counts_on_from_where_it_stood_once_released()
    {
        using var hud = new HudTable();
        var h = hud.Hud;
        ChessHandler.DoClickBackground();
        hud.Seconds(0.4);
        // Freezing a hidden bar brings it up; the count is held while frozen.
        h.SetBottomFrozen(true, true);
        hud.Seconds(0.4 + 30);
        // Read after the slide and 30 s of freezing, then compared after 300 s more: the count
        // must not move.
        var held = h.CurrentBottomTime;
        hud.Seconds(300);
        Assert.Equal((true, Up), (h.IsBottomShow, h.BottomY));
        Assert.Equal(held, h.CurrentBottomTime);

        h.SetBottomFrozen(false, true);
        // This leaves one second on the held count; the two seconds that follow run past it.
        hud.Seconds(UIBehavioursNode.BottomShowTime - held - 1);
        Assert.Equal(Up, h.BottomY);
        hud.Seconds(2);
        Assert.False(h.IsBottomShow);
    }

    [Fact]
    public void An_undo_guide_or_a_reset_with_no_move_left_brings_a_hidden_bar_up_and_a_game_start_shows_it_at_once()
    {
        using var hud = new HudTable();
        var h = hud.Hud;
        foreach (var bringUp in new Action[]
        {
            () => Messager.Dispatch(MessageCmd.OnDrawCardUndoGuidePlay, 3),
            () => Messager.Dispatch(MessageCmd.OnDrawResetAtGameFail),
            () => Messager.Dispatch(MessageCmd.OnChessGameStart),
        })
        {
            // Each trigger needs a hidden bar. The previous round ended with it up, so one tap
            // lowers it again.
            ChessHandler.DoClickBackground();
            hud.Seconds(0.4);
            Assert.False(h.IsBottomShow);
            bringUp();
            hud.Seconds(0.4);
            Assert.Equal((true, Up), (h.IsBottomShow, h.BottomY));
        }
        // The last trigger was a game start, which leaves the bar up with no countdown.
        Assert.False(h.IsAutoHideRunning);
    }
}
