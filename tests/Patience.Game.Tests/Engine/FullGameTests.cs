/*
 * Plays whole games in both draw modes by searching seeds for a deal that HintPlayer can win, then
 * replaying that deal on a new table and checking the final state.
 */
using Xunit;

namespace Patience.Game.Tests.Engine;

public sealed class FullGameTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chosen_deal_is_won_by_taking_hints_and_safe_auto_play(bool draw3)
    {
        var deal = FindDealWonByHints(draw3);
        Assert.NotNull(deal);

        var t = new Table(draw3);
        var wins = 0;
        t.Play.Won += () => wins++;
        t.Play.Start(deal);
        Assert.True(HintPlayer.PlayToWin(t));
        Assert.Equal(1, wins);
        Assert.True(t.Chess.IsAllCardInResult());
        Assert.Equal(52, t.Chess.ResultData.GetCardsCount());
        Assert.True(t.Record.Score > 0);
        Assert.True(t.Record.Move > 0);
        Assert.False(t.Chess.UndoData.IsEnable());
        t.AssertWellFormed();
    }

    static string? FindDealWonByHints(bool draw3)
    {
        for (var seed = 0; seed < 3000; seed++)
        {
            var t = new Table(draw3, seed);
            t.Play.Start("");
            // An empty string makes Start shuffle from the seed; the record's deal string is what
            // allows the same game to be replayed.
            var deal = t.Record.CardData!;
            if (HintPlayer.PlayToWin(t))
                return deal;
        }
        return null;
    }
}
