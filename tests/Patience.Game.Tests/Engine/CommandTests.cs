/*
 * Checks that table commands do, record and undo exactly one player action. Most tests lay a small
 * table from text, where # marks a face-down card and the last card of a pile is its top, act
 * through Play, and then read the newest command in UndoData, the move tokens or the piles. Others
 * start from Table.IndexOrderDeal, which puts the cards into the piles by rising index. Snapshot
 * compares whole tables after a restore, a revive or an ignored input.
 */
using Patience.Game.Engine.Collect;
using Patience.Game.Engine.Commands;
using Patience.Game.Engine.Model;
using Patience.Game.Engine.Play;
using Xunit;

namespace Patience.Game.Tests.Engine;

public sealed class CommandTests
{
    [Fact]
    public void Draw_three_with_two_left_turns_both_and_undo_returns_exactly_those()
    {
        var t = new Table(draw3: true).Lay(piles: ["Kd"], stock: "5c 9h", waste: "2s");
        Assert.True(t.Play.ClickStock());
        // The newest command is the last in the list. Its Id is the number of cards really turned,
        // 2, although the token below ends in 3.
        var draw = Assert.IsType<DrawCardCmd>(t.Chess.UndoData.Commands[^1]);
        Assert.Equal(2, draw.Id);
        Assert.EndsWith("BC3", t.Chess.MoveRecord.AllTokens());
        // The stock is drawn from its end: 9h goes over first and lands on 2s, then 5c comes on
        // top.
        Assert.Equal("9h", Name(t.Chess.HideData.Waste[1]));

        t.Play.Undo();
        Assert.Equal(["5c", "9h"], t.Chess.HideData.Stock.Select(Name));
        Assert.Equal(["2s"], t.Chess.HideData.Waste.Select(Name));
        Assert.EndsWith("U00", t.Chess.MoveRecord.AllTokens());
    }

    [Fact]
    public void Draw_three_in_a_one_card_game_type_turns_one()
    {
        var t = new Table(draw3: true);
        // The game type outweighs the draw-three setting: with three cards in the stock, one is
        // turned.
        t.Record.NowGameType = GameType.Foutune;
        t.Lay(stock: "5c 9h 3d");
        t.Play.ClickStock();
        Assert.Single(t.Chess.HideData.Waste);
    }

    [Fact]
    public void A_reset_restores_the_stock_order_and_its_undo_the_waste_order()
    {
        var t = new Table().Lay(piles: ["Kd"], stock: "5c 9h 3d");
        var before = t.Chess.HideData.Stock.Select(Name).ToList();
        for (var i = 0; i < 3; i++)
            t.Play.ClickStock();
        var waste = t.Chess.HideData.Waste.Select(Name).ToList();
        // Three clicks have emptied the stock, so the fourth is the reset. It reverses the waste
        // 3d 9h 5c into the stock 5c 9h 3d, face down.
        Assert.True(t.Play.ClickStock());
        Assert.Equal(before, t.Chess.HideData.Stock.Select(Name));
        Assert.All(t.Chess.HideData.Stock, c => Assert.False(c.IsUnlock));

        t.Play.Undo();
        Assert.Equal(waste, t.Chess.HideData.Waste.Select(Name));
        Assert.Equal("3d 9h 5c".Split(' '), waste);
    }

    [Fact]
    public void A_whole_king_pile_onto_an_empty_pile_is_no_good_round_and_turns_nothing()
    {
        var t = new Table().Lay(piles: ["Qc", "Kd Qs", ""]);
        Assert.True(t.Play.DragTo(t.Card("Kd"), Zone.Play, HolderId.C));
        var move = Assert.IsType<PlayPlayCmd>(t.Chess.UndoData.Commands[^1]);
        // The move leaves pile B empty, so there is no card to turn and Flip is -1.
        Assert.Equal(-1, move.Flip);
        Assert.Equal(0, t.Record.GoodBadRounds);
        Assert.Equal("12", t.Chess.MoveRecord.AllTokens()[..2]);
    }

    [Fact]
    public void A_run_that_uncovers_a_card_turns_it_and_the_undo_turns_it_back_first()
    {
        var t = new Table().Lay(piles: ["#2c #4d 8s 7h 6c", "9h"]);
        var turned = new List<string>();
        // The view is swapped in after the lay, so the list holds only the sounds of the move
        // itself.
        t.Chess.View = new RecordingView(turned);
        Assert.True(t.Play.DragTo(t.Card("8s"), Zone.Play, HolderId.B));
        var move = Assert.IsType<PlayPlayCmd>(t.Chess.UndoData.Commands[^1]);
        // Flip keeps the index of the uncovered card, which tells the undo which card to turn face
        // down again.
        Assert.Equal(t.Card("4d").Index, move.Flip);
        Assert.True(t.Card("4d").IsUnlock);
        Assert.Equal(["flip"], turned);
        Assert.Equal("013", t.Chess.MoveRecord.AllTokens());

        t.Play.Undo();
        Assert.False(t.Card("4d").IsUnlock);
        Assert.Equal("#2c #4d 8s 7h 6c", string.Join(' ', t.Chess.PlayData.GetCardsById(HolderId.A)!.Select(c => (c.IsUnlock ? "" : "#") + Name(c))));
    }

    [Fact]
    public void An_undo_list_saved_and_rebuilt_still_undoes_a_turned_card()
    {
        var t = new Table();
        t.Play.Start(Table.IndexOrderDeal);
        BaseCardCmd? last = null;
        // Plays until the newest command has turned a card, that is, until its Flip is 0 or more;
        // a null last keeps the loop going too. Each round taps the first movable card and falls
        // back to the stock, 200 rounds at most.
        for (var i = 0; i < 200 && last is not { Flip: >= 0 }; i++)
        {
            var movable = t.Chess.CacheCards.Where(c => c.ZoneType == Zone.Play && c.IsUnlock && t.Chess.HasNextTarget(c)).ToList();
            if (movable.Count == 0 || !t.Play.TapCard(movable[0]))
                t.Play.ClickStock();
            last = t.Chess.UndoData.Commands.LastOrDefault();
        }
        var turned = t.Chess.CacheCards[last!.Flip];
        t.Chess.StoreGame();

        var again = new Table();
        RecordCopy.Into(RecordCopy.Of(t.Record), again.Record);
        Assert.True(again.Play.Restore());
        // The card is looked up by index in the rebuilt table, whose undo must end in the same
        // snapshot as the undo on the table that was played.
        Assert.True(again.Chess.CacheCards[turned.Index].IsUnlock);
        again.Play.Undo();
        Assert.False(again.Chess.CacheCards[turned.Index].IsUnlock);
        t.Play.Undo();
        Assert.Equal(t.Snapshot(), again.Snapshot());
    }

    [Fact]
    public void A_tap_or_drag_on_a_foundation_card_below_the_top_is_ignored()
    {
        var t = new Table().Lay(piles: ["", "3s"], foundations: ["Ah 2h"]);
        var before = t.Snapshot();
        Assert.False(t.Play.TapCard(t.Card("Ah")));
        Assert.False(t.Play.DragTo(t.Card("Ah"), Zone.Result, HolderId.B));
        Assert.Equal(before, t.Snapshot());
        // The top card may leave the foundation, here for the black 3s.
        Assert.True(t.Play.TapCard(t.Card("2h")));
    }

    [Fact]
    public void A_revive_rebuilds_the_stopped_table_with_an_empty_undo_list()
    {
        var t = new Table();
        t.Play.Start(Table.IndexOrderDeal);
        t.Play.ClickStock();
        t.Play.ClickStock();
        var before = t.Snapshot();
        // The table is stored while it still stands; after the stop, the revive must give back the
        // snapshot taken before it.
        t.Chess.ForceStoreGame();
        t.Chess.UndoData.Clear(true);
        t.Chess.StopGame();
        Assert.True(t.Chess.ReviveGame());
        Assert.Equal(before, t.Snapshot());
        Assert.False(t.Chess.UndoData.IsEnable());
    }

    [Fact]
    public void Undoing_a_foundation_move_of_a_collected_card_takes_the_collection_back()
    {
        var t = new Table();
        t.Play.Start(Table.IndexOrderDeal, PlayType.Collect, collections: [new CollectionCard(CollectionType.CardStyle, CollectionMethod.RecoverToResult, CardStyle.Club, CardValue.None)]);
        var ace = t.Card("Ac");
        Assert.True(t.Play.TapCard(ace));
        Assert.True(t.Chess.IsGameWin());
        t.Lay(piles: ["9h"], waste: "Ac");
        t.Play.TapCard(ace);
        t.Play.Undo();
        Assert.False(t.Chess.IsGameWin());
    }

    [Fact]
    public void The_royal_buff_puts_aces_up_from_a_fresh_deal_and_records_where_from()
    {
        var t = new Table();
        t.Play.Start(Table.IndexOrderDeal);
        var club = t.Play.CollectCard(CardStyle.Club, CardValue.One);
        Assert.Equal(new CardMoveRecord(0, Zone.Play, HolderId.A, 0, Zone.Result, HolderId.A, 0), club);
        // In index order piles A to F take 1 to 6 cards, 21 in all, so G starts at index 21 and
        // the diamond ace, index 26, lies at position 5, under the top card. It is taken out all
        // the same and goes to foundation B, because A holds the club.
        var diamond = t.Play.CollectCard(CardStyle.Diamond, CardValue.One);
        Assert.Equal((Zone.Play, HolderId.G, 5, HolderId.B), (diamond.FromZone, diamond.FromHolder, diamond.FromIndex, diamond.ToHolder));
        Assert.False(t.Play.CollectCard(CardStyle.Diamond, CardValue.One).IsMove);
        t.AssertWellFormed();
    }

    /// <summary>
    /// Values and suits count from 1, hence the minus ones: 12 and 4 give Qs. ToString makes this a
    /// string join; two chars would be added as numbers.
    /// </summary>
    static string Name(CardData c) => "A23456789TJQK"[c.CardValueInt - 1] + "chds"[c.CardStyleInt - 1].ToString();

    /// <summary>A model view that also notes the flip sounds.</summary>
    sealed class RecordingView(List<string> sounds) : ITableView
    {
        readonly ModelTableView _inner = new();

        /// <summary>
        /// This is the one call passed on to the ModelTableView, which handles the arrival; the
        /// others do nothing but note flips.
        /// </summary>
        public void MoveCard(CardData card, CardArrival arrival) => _inner.MoveCard(card, arrival);
        public void RefreshCard(CardData card, bool animate) { }
        public void RelayWaste(bool isSort, bool isAnim, bool isForceAnim, CardArrival arrival) { }
        public void RelayPile(HolderId pile) { }
        public void ShakeCard(CardData card) { }
        public void PlaySound(TableSound sound)
        {
            if (sound == TableSound.CardFlip)
                sounds.Add("flip");
        }
        public void SetAutoFillButton(bool isShow) { }
        public void ShowExtraScore(CardData card, int points) { }
        public void PlayCollectAnimation(CardData card, bool isImmediately) { }
    }
}
