/*
 * Checks which card the magic wand picks and what using it does to the game. The selection tests
 * lay out a table and read MagicWandData through Found, which runs DoCheck before it looks at
 * Result. The later tests go through Play.UseMagicWand, which returns the number of cards played,
 * and look at the undo list, the move record and the table.
 */
using Patience.Game.Engine.Model;
using Xunit;

namespace Patience.Game.Tests.Engine;

public sealed class MagicWandTests
{
    static string Found(Table t)
    {
        if (!t.Chess.MagicWandData.DoCheck())
            return "none";
        var r = t.Chess.MagicWandData.Result;
        return $"{Name(r.Target!)} {r.FromZone}{r.FromHolderId}>{r.ToZone}{r.ToHolderId}";
    }

    static string Name(CardData c) => "A23456789TJQK"[c.CardValueInt - 1] + "chds"[c.CardStyleInt - 1].ToString();

    [Fact]
    public void A_buried_card_that_a_pile_card_could_follow_wins_at_once()
    {
        // 5d could go onto 6s with nothing to follow it; 7s onto 8h lets the 6h follow.
        var t = new Table().Lay(piles: ["#5d 9c", "#7s 4h", "Ts", "8h", "6s", "6h", ""]);
        Assert.Equal("7s PlayB>PlayD", Found(t));
        t.Lay(piles: ["#5d 9c", "#7s 4h", "Ts", "8h", "6s", "Qc", ""]);
        // With Qc in place of 6h nothing can follow the 7s, so the first buried card with a place
        // to go is taken.
        Assert.Equal("5d PlayA>PlayE", Found(t));
    }

    [Fact]
    public void A_lower_card_may_still_go_to_a_foundation_and_a_stock_follower_raises_it()
    {
        var t = new Table().Lay(piles: ["#9d Qc", "#2h Kc", "Ts", "Qd"], foundations: ["Ah"], stock: "3h");
        // The 9d comes first and could go onto Ts, but nothing follows it; the 2h lets the stock's
        // 3h go up, so it wins.
        Assert.Equal("2h PlayB>ResultA", Found(t));
    }

    [Fact]
    public void A_buried_ace_always_goes_to_a_foundation()
    {
        var t = new Table().Lay(piles: ["#Ac 9d", "2h"]);
        Assert.Equal("Ac PlayA>ResultA", Found(t));
    }

    [Fact]
    public void Without_buried_pile_cards_the_first_movable_stock_card_wins_over_the_waste()
    {
        var t = new Table().Lay(piles: ["Ks"], foundations: ["Ac"], stock: "5h 2c 9s", waste: "Qd");
        // The 5h has no place and is passed over. The waste's Qd could go onto Ks, but the stock
        // is searched first.
        Assert.Equal("2c HideA>ResultA", Found(t));
        t.Lay(piles: ["Ks"], stock: "5h", waste: "Qd 4c");
        // The Qd is found although 4c lies on top of it in the waste.
        Assert.Equal("Qd HideB>PlayA", Found(t));
        t.Lay(piles: ["Ks"], stock: "5h", waste: "4c");
        Assert.Equal("none", Found(t));
        Assert.Null(t.Chess.MagicWandData.Result.Target);
    }

    [Fact]
    public void A_wand_use_plays_two_cards_face_up_clears_the_undo_list_and_records_them()
    {
        var t = new Table(seed: 3);
        t.Play.Start("");
        t.Play.ClickStock();
        Assert.True(t.Chess.UndoData.IsEnable());

        Assert.Equal(2, t.Play.UseMagicWand());
        // LastResult holds the first of the two cards and Result the second.
        var first = t.Chess.MagicWandData.LastResult.Target!;
        var second = t.Chess.MagicWandData.Result.Target!;
        Assert.True(first.IsUnlock && second.IsUnlock);
        Assert.False(t.Chess.UndoData.IsEnable());
        // Each wand card adds an M and its index in two digits, so indexes 5 and 17 would give
        // M05M17.
        Assert.EndsWith($"M{first.Index:00}M{second.Index:00}", t.Chess.MoveRecord.AllTokens());
        t.AssertWellFormed();
    }

    [Fact]
    public void A_wand_buff_plays_up_to_its_count()
    {
        var t = new Table(seed: 3);
        t.Play.Start("");
        Assert.Equal(3, t.Play.UseMagicWand(buffTimes: 3));
        t.AssertWellFormed();
        t.Lay(piles: ["#7s 4h", "8h"]);
        // Once 7s has gone onto 8h no card is face down, so the wand stops after one of its three.
        Assert.Equal(1, t.Play.UseMagicWand(buffTimes: 3));
    }

    [Fact]
    public void The_wand_finds_nothing_while_the_table_completes_itself()
    {
        var t = new Table().Lay(piles: ["Ks"], stock: "5h 2c");
        // No pile holds a face-down card, which is enough here even with two cards in the stock.
        Assert.True(t.Chess.IsAutoFill());
        Assert.False(t.Play.CheckMagicWand());
        Assert.Equal(0, t.Play.UseMagicWand());
    }
}
