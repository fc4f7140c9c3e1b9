/*
 * Checks the controller's rules by driving whole games and reading back what changed. Most tests
 * build a TableGame, start a deal, act through the manager or the static ChessHandler, then
 * compare the game record with the calls kept in RecordingFeatures. Others lay out a small Table
 * and create a ChessManager over it directly, with a fake clock. ChessHandler is not passed a
 * game, so the manager has to be created before it is called.
 */
using Microsoft.Extensions.Time.Testing;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Handlers;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Records;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Engine.Control;

public sealed class ControllerRulesTests : GlobalStateTest
{
    [Fact]
    public void An_installs_first_action_asks_for_the_drag_finger_and_its_second_takes_it_away()
    {
        using var g = new TableGame();
        g.StartRandom();
        // The first card of pile G is face down, so the taps count as actions without depending on
        // which card was dealt.
        var faceDown = g.Chess.PlayData.GetCardsById(HolderId.G)![0];
        g.Manager.DoClickCard(faceDown);
        Assert.Equal([false], g.Features.FirstClickChanges);
        g.Manager.DoClickCard(faceDown);
        // The third tap must add no report: the list stays at one false followed by one true.
        g.Manager.DoClickCard(faceDown);
        Assert.Equal([false, true], g.Features.FirstClickChanges);

        // A later game of the same install asks for nothing.
        g.StartRandom();
        g.Manager.DoClickCard(g.Chess.PlayData.GetCardsById(HolderId.G)![0]);
        Assert.Equal([false, true], g.Features.FirstClickChanges);
    }

    [Fact]
    public void A_tap_on_a_foundation_card_below_the_top_is_ignored()
    {
        // The ace lies under the two, so a tap on it names a card that is not the top of its
        // foundation. Both the layout and the move count must stay as they were.
        var t = new Table().Lay(piles: ["2s"], foundations: ["Ah 2h"], stock: "Kd");
        var m = ChessManager.Create(t.Chess, new RecordingFeatures(), new FakeTimeProvider());
        var before = t.Snapshot();

        m.DoClickCard(t.Card("Ah"));

        Assert.Equal(before, t.Snapshot());
        Assert.Equal(0, t.Record.Move);
    }

    [Fact]
    public void Combos_climb_the_jingles_then_loop_the_top_six_and_restart_after_a_long_gap()
    {
        var clock = new FakeTimeProvider();
        var m = ChessManager.Create(new Table().Chess, new RecordingFeatures(), clock);
        var played = new List<int>();
        // The first twelve combos give indexes 0 to 11, then the index wraps within 6 to 11. Combo
        // 13 therefore gives 6 and combo 14 gives 7.
        for (var i = 0; i < 14; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(0.3));
            m.PlayCombo();
            played.Add(m.ComboIndex);
        }
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 6, 7], played);
        Assert.Equal(14, m.Combo);

        // A call only 0.2 seconds after the last one is not counted, so both values stay put,
        // while the 0.3 second steps above did count.
        clock.Advance(TimeSpan.FromSeconds(0.2));
        m.PlayCombo();
        Assert.Equal((14, 7), (m.Combo, m.ComboIndex));

        // After 8.5 seconds the chain is broken, and this call becomes combo 1 with index 0.
        clock.Advance(TimeSpan.FromSeconds(8.5));
        m.PlayCombo();
        Assert.Equal((1, 0), (m.Combo, m.ComboIndex));
    }

    [Theory]
    [InlineData(GameType.Random, false)]
    [InlineData(GameType.BuffDc, true)]
    public void A_stock_reset_at_its_limit_is_refused_and_only_a_stage_asks_for_more(GameType type, bool dialog)
    {
        using var g = new TableGame();
        g.Start(WinnableDeals.Draw1[0], type);
        g.Record.NowGameLimitType = PassLimitType.LimitCardReset;
        // One reset is allowed. The click on the empty stock spends it (1 to 0), the undo gives it
        // back (0 to 1), and the next click spends it again, so the last click below finds none
        // left.
        g.Record.RuntimeLimitValue = 1;
        DrawUntilStockEmpty();
        ChessHandler.DoClickStock();
        Assert.Equal(0, g.Record.RuntimeLimitValue);
        Assert.True(ChessHandler.IsDrawResetLimit());
        ChessHandler.DoClickUndo();
        Assert.Equal(1, g.Record.RuntimeLimitValue);
        ChessHandler.DoClickStock();
        DrawUntilStockEmpty();

        // A reset would empty the waste, so an unchanged count shows that the click was refused.
        // The fail state is set for both game types, but only BuffDc also reaches OpenLimitFail.
        var waste = g.Chess.HideData.Waste.Count;
        ChessHandler.DoClickStock();
        Assert.Equal(waste, g.Chess.HideData.Waste.Count);
        Assert.Equal(GameFailType.CardResetLimited, g.Manager.FailState);
        Assert.Equal(dialog ? [GameFailType.CardResetLimited] : [], g.Features.LimitFails);

        // Stops as soon as the stock is empty, because one more click would be a reset and would
        // use up the limit under test.
        void DrawUntilStockEmpty()
        {
            while (g.Chess.HideData.Stock.Count > 0)
                ChessHandler.DoClickStock();
        }
    }

    [Fact]
    public void A_time_limit_that_runs_out_shows_nothing_and_play_goes_on()
    {
        using var g = new TableGame();
        g.Start(WinnableDeals.Draw1[0]);
        g.Record.NowGameLimitType = PassLimitType.LimitTime;
        g.Record.RuntimeLimitValue = 2;
        ChessHandler.DoClickStock();
        // Four seconds of frames overrun the limit of 2. The time left must then read exactly 0,
        // not a negative number.
        g.Seconds(4);
        Assert.Equal(GameFailType.Timeout, g.Manager.FailState);
        Assert.Empty(g.Features.LimitFails);
        Assert.Equal(0f, ChessHandler.GetLeftTimeValue());
        var moves = g.Record.Move;
        ChessHandler.DoClickStock();
        Assert.Equal(moves + 1, g.Record.Move);
    }

    [Fact]
    public void A_hint_asked_for_with_no_move_left_opens_the_no_move_dialog_and_is_still_counted()
    {
        var t = new Table().Lay(piles: ["#Jd 4s"]);
        var features = new RecordingFeatures();
        var m = ChessManager.Create(t.Chess, features, new FakeTimeProvider());
        // One update is enough for the controller to notice that no move is left. The hint is then
        // asked for in that failed state and must still raise the counter.
        m.Update(TableGame.Frame);
        Assert.Equal(GameFailType.NoMove, m.FailState);
        ChessHandler.DoClickTip();
        Assert.Equal((1, 1), (t.Record.ClickTipCount, features.NoMoveFails));
    }

    /// <summary>
    /// With a card played in draw one, leaving counts as one loss. Without a card played, or in
    /// draw three, both streak counters stay at 0.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0, 1)]
    [InlineData(false, false, 0, 0)]
    [InlineData(true, true, 0, 0)]
    public void Abandoning_moves_the_ladder_only_after_a_card_was_played_and_never_in_draw_three(bool draw3, bool played, int wins, int losses)
    {
        using var g = new TableGame(draw3);
        g.StartRandom();
        if (played)
            Assert.True(ControllerPlayer.PlayOneHint(g));
        g.Manager.ManualExitGame();
        Assert.Equal((wins, losses), (GeneralData.Data.DynamicWinningStreakCount, GeneralData.Data.DynamicFailStreakCount));
        Assert.Equal(StateGame.End, g.Record.GameState);
    }
}

public sealed class ControllerDealTests : GlobalStateTest
{
    [Fact]
    public void An_orientation_change_while_the_deal_is_shown_makes_the_game_playable_at_once()
    {
        using var g = new TableGame();
        // With HoldDeal set the stage does not report the end of the deal, so the game is still in
        // Prepare after three seconds. Only the message sent below can then explain the change to
        // Playing.
        g.Chess.View = new StageView { HoldDeal = true };
        g.Manager.NewGame();
        g.Seconds(3);
        Assert.Equal(StateGame.Prepare, g.Record.GameState);

        Messager.Dispatch(MessageCmd.BeforeOrientChanged, true);
        g.Frames(1);
        Assert.Equal(StateGame.Playing, g.Record.GameState);
    }
}
