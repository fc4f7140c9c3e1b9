/*
 * Checks how collection targets are counted down, credited and taken back. Each test that needs
 * targets starts a table through Collecting, then either plays real moves through Play or calls
 * TryCollectTarget and TryCancelCollectTarget on the model directly. Left reads the outstanding
 * total, and IsGameWin holds once nothing is left to collect. The direct calls name cards by
 * index, thirteen to a suit in the order club, heart, diamond, spade, so 12 is the club king and
 * 13 the heart ace.
 */
using Patience.Game.Engine.Collect;
using Patience.Game.Engine.Model;
using Xunit;

namespace Patience.Game.Tests.Engine;

public sealed class CollectTests
{
    static Table Collecting(params CollectionCard[] targets)
    {
        var t = new Table();
        t.Play.Start(Table.IndexOrderDeal, PlayType.Collect, collections: targets);
        return t;
    }

    static int Left(Table t) => t.Chess.GetCollections().Values.Sum();

    [Fact]
    public void A_card_turned_up_in_a_pile_is_collected_and_the_undo_of_that_turn_takes_it_back()
    {
        var t = Collecting(
            new CollectionCard(CollectionType.Certain, CollectionMethod.PlayFlip, CardStyle.Spade, CardValue.Queen),
            new CollectionCard(CollectionType.Certain, CollectionMethod.PlayFlip, CardStyle.Heart, CardValue.King));
        // The 8h leaves for the black 9c and uncovers Qs, which is the PlayFlip that the spade
        // queen target waits for.
        t.Lay(piles: ["#Qs 8h", "9c"]);
        Assert.True(t.Play.DragTo(t.Card("8h"), Zone.Play, HolderId.B));
        Assert.Equal(1, Left(t));
        t.Play.Undo();
        Assert.Equal(2, Left(t));

        // Here Qs comes face up from the waste. No pile card is turned, so neither target counts
        // down.
        t.Lay(piles: ["Kd"], waste: "Qs");
        Assert.True(t.Play.TapCard(t.Card("Qs")));
        Assert.Equal(2, Left(t));
    }

    [Fact]
    public void A_target_counts_down_to_zero_and_collects_no_more()
    {
        var king = new CollectionCard(CollectionType.CardValue, CollectionMethod.HideToPlay, CardStyle.None, CardValue.King);
        var t = Collecting(king, king, king);
        // Three equal targets stay three entries, so each king takes one and the fourth, index 51,
        // finds none left.
        Assert.Equal(3, t.Record.TargetCollections.Count);
        foreach (var index in new[] { 12, 25, 38 })
            Assert.True(t.Chess.TryCollectTarget(index, CollectionMethod.HideToPlay));
        Assert.True(t.Chess.IsGameWin());
        Assert.False(t.Chess.TryCollectTarget(51, CollectionMethod.HideToPlay));
    }

    [Fact]
    public void A_recover_target_is_taken_back_only_by_leaving_the_foundation()
    {
        // A RecoverToResult target refuses PlayFlip both when collecting and when cancelling;
        // PlayToResult works in both directions.
        var t = Collecting(new CollectionCard(CollectionType.CardStyle, CollectionMethod.RecoverToResult, CardStyle.Heart, CardValue.None));
        Assert.False(t.Chess.TryCollectTarget(13, CollectionMethod.PlayFlip));
        Assert.True(t.Chess.TryCollectTarget(13, CollectionMethod.PlayToResult));
        Assert.False(t.Chess.TryCancelCollectTarget(13, CollectionMethod.PlayFlip));
        Assert.True(t.Chess.TryCancelCollectTarget(13, CollectionMethod.PlayToResult));
    }

    [Fact]
    public void A_card_collected_two_ways_counts_twice_and_only_the_later_way_is_taken_back()
    {
        var t = Collecting(
            new CollectionCard(CollectionType.CardValue, CollectionMethod.FlipToDeal, CardStyle.None, CardValue.Seven),
            new CollectionCard(CollectionType.CardValue, CollectionMethod.FlipToDeal, CardStyle.None, CardValue.Seven));
        // Card 6 is the seven of clubs. Each successful call uses up one of the two targets, even
        // for the same card, so two calls bring 2 down to 0.
        Assert.True(t.Chess.TryCollectTarget(6, CollectionMethod.PlayFlip));
        Assert.True(t.Chess.TryCollectTarget(6, CollectionMethod.PlayToResult));
        Assert.Equal(0, Left(t));
        Assert.True(t.Chess.TryCancelCollectTarget(6, CollectionMethod.PlayToResult));
        Assert.False(t.Chess.TryCancelCollectTarget(6, CollectionMethod.PlayFlip));
        Assert.Equal(1, Left(t));
    }

    [Fact]
    public void A_level_collect_string_gives_one_target_per_letter_keeping_what_its_kind_asks_for()
    {
        // With keepSuit false the suit becomes None, so all three letters give the same king
        // target, and the repeated m is kept.
        var values = CollectionCard.FromLetters("mZm", CollectionType.CardValue, CollectionMethod.HideToPlay, keepValue: true, keepSuit: false);
        Assert.Equal(3, values.Count);
        Assert.All(values, v => Assert.Equal((CardStyle.None, CardValue.King), (v.Style, v.Value)));
        var certain = CollectionCard.FromLetters("n", CollectionType.Certain, CollectionMethod.PlayFlip, true, true).Single();
        Assert.Equal((CardStyle.Heart, CardValue.One), (certain.Style, certain.Value));
        Assert.Empty(CollectionCard.FromLetters(null, CollectionType.Certain, CollectionMethod.PlayFlip, true, true));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 4)]
    public void The_foundation_effect_shows_two_or_four(bool draw3, int count) =>
        Assert.Equal(count, new Table(draw3).Chess.GetCardCollectRewardCount());
}
