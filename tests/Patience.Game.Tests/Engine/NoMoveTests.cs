/*
 * Checks when a game is declared stuck, what clears that state, and when an idle player gets a
 * hint. Stuck lays out a table and ticks once, since suggestions are evaluated in Play.Tick and
 * not at the move itself. Tests therefore pair each action with a tick before reading TipData or
 * Play.Failure.
 */
using Patience.Game.Engine.Model;
using Xunit;

namespace Patience.Game.Tests.Engine;

public sealed class NoMoveTests
{
    const float Frame = 1f / 60;

    /// <summary>
    /// The default layout has no move but turning the stock. The state must be Playing before the
    /// tick for the evaluation to count.
    /// </summary>
    static Table Stuck(string stock = "9c 8c", string waste = "7c", string[]? piles = null, string[]? foundations = null)
    {
        var t = new Table().Lay(piles: piles ?? ["#Jd 4s"], foundations: foundations, stock: stock, waste: waste);
        t.Record.GameState = StateGame.Playing;
        t.Play.Tick(Frame);
        return t;
    }

    [Fact]
    public void A_table_without_suggestions_fails_at_the_first_evaluation()
    {
        var t = Stuck(stock: "", waste: "");
        Assert.True(t.Chess.TipData.GetIsFail());
        Assert.Equal(GameFailType.NoMove, t.Play.Failure);
    }

    [Fact]
    public void Stock_clicks_beyond_the_stock_and_waste_count_fail_and_an_undo_clears_it()
    {
        var t = Stuck();
        // Two stock cards and one waste card allow three clicks; the fourth goes beyond that count
        // and fails.
        for (var click = 1; click <= 3; click++)
        {
            t.Play.ClickStock();
            t.Play.Tick(Frame);
            Assert.Equal(click, t.Chess.TipData.FailCount);
            Assert.False(t.Chess.TipData.GetIsFail());
        }
        t.Chess.TipData.ClickTip(TipReason.Hint);
        t.Play.Tick(Frame);
        // Asking for a hint leads to a tick as well, but does not raise the count, as no stock
        // card was turned.
        Assert.Equal(3, t.Chess.TipData.FailCount);

        t.Play.ClickStock();
        t.Play.Tick(Frame);
        Assert.True(t.Chess.TipData.GetIsFail());

        t.Play.Undo();
        // Undo clears the failure at once, without waiting for a tick.
        Assert.False(t.Chess.TipData.GetIsFail());
        Assert.Equal(0, t.Chess.TipData.FailCount);
    }

    [Fact]
    public void A_legal_move_that_no_rule_lists_clears_the_no_move_state()
    {
        // A King on a pile of two is never suggested to its foundation, so only stock moves are listed.
        var t = Stuck(stock: "2h 3h", waste: "2s", piles: ["#Jd Kc", "#2d 5s", "#3d 5h", "#4d 5d", "#6d Ts", "#7d Th", "#8d Td"], foundations: ["Ac 2c 3c 4c 5c 6c 7c 8c 9c Tc Jc Qc"]);
        for (var click = 0; click < 4; click++)
        {
            t.Play.ClickStock();
            t.Play.Tick(Frame);
        }
        Assert.True(t.Chess.TipData.GetIsFail());

        Assert.True(t.Play.TapCard(t.Card("Kc")));
        // The move itself clears the state in TipData; Play.Failure is checked after the next
        // tick.
        Assert.False(t.Chess.TipData.GetIsFail());
        t.Play.Tick(Frame);
        Assert.Equal(GameFailType.None, t.Play.Failure);
        Assert.NotEmpty(t.Chess.TipData.CheckResults);
    }

    [Theory]
    [InlineData(3, 8f)]
    [InlineData(4, 15f)]
    public void An_idle_player_gets_the_automatic_hint_after_the_interval(int gamesStarted, float interval)
    {
        var t = new Table();
        t.Play.Start(Table.IndexOrderDeal, gamesStarted: gamesStarted);
        var shown = new List<TipReason>();
        t.Chess.TipData.ShowRequested += (_, _, reason) => shown.Add(reason);
        var idle = 0f;
        // The limit of 30 seconds ends the loop if no hint ever comes.
        while (shown.Count == 0 && idle < 30)
        {
            t.Play.Tick(0.1f);
            idle += 0.1f;
        }
        Assert.Equal([TipReason.TimeOut], shown);
        // The margin of two ticks allows for rounding in the summed 0.1 steps.
        Assert.InRange(idle, interval, interval + 0.2f);

        t.Chess.TipData.ClickTip(TipReason.Hint);
        t.Play.Tick(Frame);
        Assert.Equal(TipReason.Hint, shown[^1]);
    }
}
