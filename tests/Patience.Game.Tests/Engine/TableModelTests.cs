/*
 * Checks the rules of the table model: how a deal is laid, which cards a pile or foundation
 * accepts, where a tap sends a card, when completion and victory are reported, and how piles are
 * sorted. Most tests lay a small position by hand and ask the chess data or one of its zones a
 * single question, without playing a move. Holders are given by letter, A being the first pile or
 * the first foundation, as in the order of the arrays passed to Lay.
 */
using Patience.Game.Engine.Collect;
using Patience.Game.Engine.Model;
using Xunit;

namespace Patience.Game.Tests.Engine;

public sealed class TableModelTests
{
    [Fact]
    public void A_deal_lays_seven_piles_and_a_face_down_stock_drawn_from_position_28()
    {
        var t = new Table();
        t.Play.Start(Table.IndexOrderDeal);

        var piles = Enumerable.Range(0, 7).Select(p => t.Chess.PlayData.GetCardsById((HolderId)p)!).ToArray();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], piles.Select(p => p.Count));
        // The first face-up card must be the last one, so just the top card of each pile is
        // turned.
        Assert.All(piles, p => Assert.Equal(p.Count - 1, p.FindIndex(c => c.IsUnlock)));
        Assert.Equal("Ac", Name(piles[0][0]));
        Assert.Equal(24, t.Chess.HideData.Stock.Count);
        Assert.All(t.Chess.HideData.Stock, c => Assert.False(c.IsUnlock));
        // The piles use 1 + 2 + ... + 7 = 28 cards, indices 0 to 27. The stock is stored in
        // reverse, so its end, where drawing starts, holds card 28.
        Assert.Equal(28, t.Chess.HideData.Stock[^1].Index);
        Assert.Equal(51, t.Chess.HideData.Stock[0].Index);
        Assert.Empty(t.Chess.HideData.Waste);
        t.AssertWellFormed();
    }

    /// <summary>
    /// The reverse of Table.Card; values and suits count from 1, hence the subtraction.
    /// </summary>
    static string Name(CardData c) => "A23456789TJQK"[c.CardValueInt - 1] + "chds"[c.CardStyleInt - 1].ToString();

    [Theory]
    [InlineData("7h", "6d", false)]
    [InlineData("7s", "6d", true)]
    [InlineData("7s", "6c", false)]
    [InlineData("7s", "5d", false)]
    [InlineData("2c", "Ah", true)]
    public void A_pile_takes_one_lower_of_the_other_colour(string top, string card, bool taken)
    {
        var t = new Table().Lay(piles: [top]);
        Assert.Equal(taken, t.Chess.PlayData.IsReadyToJoinZone(HolderId.A, t.Card(card)));
    }

    [Theory]
    [InlineData("", "Kd", true, true)]
    [InlineData("", "Qd", true, false)]
    [InlineData("", "Ac", false, true)]
    [InlineData("", "2c", false, false)]
    [InlineData("Ah 2h", "3h", false, true)]
    [InlineData("Ah 2h", "3d", false, false)]
    public void Empty_piles_take_kings_and_foundations_build_by_suit(string under, string card, bool onPile, bool taken)
    {
        // The text under the card is used only for foundations; the pile rows ask about an empty
        // pile A.
        var t = new Table().Lay(foundations: onPile ? [] : [under]);
        BaseZoneData zone = onPile ? t.Chess.PlayData : t.Chess.ResultData;
        Assert.Equal(taken, zone.IsReadyToJoinZone(HolderId.A, t.Card(card)));
    }

    [Fact]
    public void A_tap_prefers_a_foundation_and_sends_a_buried_card_only_to_a_pile()
    {
        // 7h fits both on 8c in pile C and on the hearts in foundation B, so the answer shows
        // which one is preferred.
        var t = new Table().Lay(piles: ["Kd", "Qs", "8c"], foundations: ["", "Ah 2h 3h 4h 5h 6h"], waste: "7h");
        var fromWaste = t.Chess.CheckNextTarget(t.Card("7h"))!;
        Assert.Equal((Zone.Result, HolderId.B), (fromWaste.ToZone, fromWaste.ToHolderId));

        // With 6c on top of it, 7h can move only as part of a run, which a foundation does not
        // take, so pile C is the one target left.
        t.Lay(piles: ["Kd", "Qs", "8c", "#4d 7h 6c"], foundations: ["", "Ah 2h 3h 4h 5h 6h"]);
        var buried = t.Chess.CheckNextTargets(t.Card("7h"));
        Assert.Equal([(Zone.Play, HolderId.C)], buried.Select(r => (r.ToZone, r.ToHolderId)));
    }

    [Fact]
    public void An_ace_or_king_already_placed_moves_to_the_first_empty_holder()
    {
        // Holders A and B of the foundations are taken, so the ace goes to C; among the piles B is
        // the first empty one, ahead of the king's own place at D.
        var t = new Table().Lay(piles: ["Qs", "", "", "Kd"], foundations: ["Ac", "Ad", "", ""]);
        var ace = t.Chess.CheckNextTarget(t.Card("Ac"))!;
        Assert.Equal((Zone.Result, HolderId.C), (ace.ToZone, ace.ToHolderId));
        var king = t.Chess.CheckNextTarget(t.Card("Kd"))!;
        Assert.Equal((Zone.Play, HolderId.B), (king.ToZone, king.ToHolderId));
    }

    [Theory]
    [InlineData(false, "9c", "", true)]
    [InlineData(true, "", "2c 3c", false)]
    [InlineData(true, "", "3c", true)]
    [InlineData(true, "9c", "", false)]
    public void Automatic_completion_needs_every_pile_card_up_and_in_draw_three_a_spent_stock(bool draw3, string stock, string waste, bool completable)
    {
        // In draw three a stock card or a second waste card blocks completion, while a single
        // waste card does not; in draw one a stock card is no obstacle.
        var t = new Table(draw3).Lay(piles: ["Kd Qs"], stock: stock, waste: waste);
        Assert.Equal(completable, t.Chess.IsAutoFill());
        // The same stock and waste with one pile card face down must be refused in each row.
        t.Lay(piles: ["#Kd Qs"], stock: stock, waste: waste);
        Assert.False(t.Chess.IsAutoFill());
    }

    [Fact]
    public void A_collect_game_is_won_by_its_targets_and_a_normal_one_by_an_empty_table()
    {
        var t = new Table();
        t.Play.Start(Table.IndexOrderDeal, PlayType.Collect, collections: [new CollectionCard(CollectionType.Certain, CollectionMethod.PlayFlip, CardStyle.Club, CardValue.Two)]);
        Assert.False(t.Chess.IsGameWin());
        // Card 1 is the two of clubs, the sole target. The table is still full, so the win comes
        // from the target alone.
        Assert.True(t.Chess.TryCollectTarget(1, CollectionMethod.PlayFlip));
        Assert.True(t.Chess.IsGameWin());

        t.Chess.GamePlayType = PlayType.Normal;
        Assert.False(t.Chess.IsGameWin());
        // Unnamed cards lie nowhere, so one ace on a foundation is enough: a normal win asks for
        // empty piles, stock and waste, not for 52 placed cards.
        t.Lay(foundations: ["Ac"]);
        Assert.True(t.Chess.IsGameWin());
    }

    /// <summary>
    /// Ties do not keep pile order, because sorting swaps distant piles. Counts 1, 2, 2 give
    /// CBADEFG where a stable sort would give BCADEFG, and a lone 6 in G changes places with A
    /// instead of shifting the rest.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 0, 3, 0, 0, 0, 0 }, "ACBDEFG")]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 6 }, "GBCDEFA")]
    [InlineData(new[] { 1, 2, 2, 0, 0, 0, 0 }, "CBADEFG")]
    [InlineData(new[] { 2, 3, 3, 0, 0, 0, 0 }, "CBADEFG")]
    public void Piles_sort_by_face_down_count_with_the_exchange_order_kept(int[] downs, string order)
    {
        var free = new Queue<string>(new[] { "c", "h", "d", "s" }.SelectMany(s => "A23456789TJQK".Select(r => $"{r}{s}")));
        // Append's argument leaves the queue before Join runs the lazy Select, so the face-up card
        // is the earlier one: 3 gives "#2c #3c #4c Ac". The shared queue keeps cards unique across
        // piles.
        var piles = downs.Select(n => string.Join(' ', Enumerable.Range(0, n).Select(_ => "#" + free.Dequeue()).Append(free.Dequeue()))).ToArray();
        var t = new Table().Lay(piles: piles);
        Assert.Equal(order, string.Concat(t.Chess.PlayData.GetSortIdsByLockCountDec()));
    }

    [Fact]
    public void Cards_outside_the_deck_are_nothing()
    {
        var t = new Table();
        Assert.Null(t.Chess.GetCardDataById(52));
        Assert.Null(t.Chess.GetCardDataById(-1));
        // Nothing has been dealt, so the last valid index shows a card in its initial state.
        Assert.Equal("Style Spade, Value King, Unlock False, Zone None, Holder None", t.Chess.GetCardDataById(51)!.ToString());
    }
}
