/*
 * Plays seeded games with RandomAction and checks properties that must hold whatever the moves
 * are. One test checks the table after each action and then undoes everything back to the dealt
 * snapshot. The other saves at a random step, restores into a second table and compares the two
 * before undoing there. Both run in draw-one and draw-three mode, and the seeds make a failing
 * game repeatable.
 */
using Patience.Game.Engine.Collect;
using Patience.Game.Engine.Commands;
using Patience.Game.Engine.Model;
using Xunit;

namespace Patience.Game.Tests.Engine;

/// <summary>Random legal play over generated deals: the table stays whole, undo is exact, a save restores exactly.</summary>
public sealed class RandomPlayTests
{
    const int Deals = 40;
    const int Steps = 220;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Random_play_keeps_every_card_in_one_legal_place_and_undoing_everything_restores_the_deal(bool draw3)
    {
        for (var seed = 0; seed < Deals; seed++)
        {
            var t = new Table(draw3, seed);
            t.Play.Start("");
            var dealt = t.Snapshot();
            // The moves have their own generator, so they do not disturb the one given to the
            // table.
            var rng = new Random(seed * 7919 + 1);
            for (var step = 0; step < Steps && t.Record.GameState == StateGame.Playing; step++)
            {
                RandomAction(t, rng, allowUndo: true);
                t.AssertWellFormed();
            }
            // A won game has an empty undo list and cannot be taken back to the deal, so it is
            // left out.
            if (t.Record.GameState != StateGame.Playing)
                continue;
            while (t.Chess.UndoData.IsEnable())
            {
                Assert.True(t.Play.Undo());
                t.AssertWellFormed();
            }
            Assert.Equal(dealt, t.Snapshot());
        }
    }

    [Fact]
    public void A_save_and_restore_at_any_point_gives_the_same_table_and_the_same_undo()
    {
        // One target counts sevens turned up in the piles, the other hearts that reach a
        // foundation; both are passed in twice below.
        var targets = new[]
        {
            new CollectionCard(CollectionType.CardValue, CollectionMethod.FlipToDeal, CardStyle.None, CardValue.Seven),
            new CollectionCard(CollectionType.CardStyle, CollectionMethod.RecoverToResult, CardStyle.Heart, CardValue.None),
        };
        for (var seed = 0; seed < Deals; seed++)
        {
            var t = new Table(seed % 2 == 1, seed);
            t.Play.Start("", PlayType.Collect, collections: targets.Concat(targets));
            var dealt = t.Snapshot();
            var rng = new Random(seed);
            // Gives a step from 1 to 219, so at least one action comes before the save.
            var saveAt = rng.Next(1, Steps);
            for (var step = 0; step < saveAt && t.Record.GameState == StateGame.Playing; step++)
                RandomAction(t, rng, allowUndo: true);
            if (t.Record.GameState != StateGame.Playing)
                continue;

            // Must come before the copy, because it writes the state of the table into the record.
            t.Chess.StoreGame();
            var copy = RecordCopy.Of(t.Record);
            // The other seed ensures that an equal table can come only from the restored record.
            var again = new Table(t.Settings.IsDraw3CardMode, seed + 1000);
            RecordCopy.Into(copy, again.Record);
            Assert.True(again.Play.Restore());

            Assert.Equal(t.Snapshot(), again.Snapshot());
            Assert.Equal(UndoCodec.Encode(t.Chess.UndoData.Commands), UndoCodec.Encode(again.Chess.UndoData.Commands));
            // Sorting by key hash puts both sides in the same order, so the comparison does not
            // depend on how the collections are enumerated.
            Assert.Equal(t.Chess.GetCollections().OrderBy(p => p.Key.GetHashCode()).Select(p => p.Value), again.Chess.GetCollections().OrderBy(p => p.Key.GetHashCode()).Select(p => p.Value));
            Assert.Equal(t.Chess.MoveRecord.AllTokens(), again.Chess.MoveRecord.AllTokens());
            again.AssertWellFormed();
            while (again.Chess.UndoData.IsEnable())
                Assert.True(again.Play.Undo());
            // The restored undo list must lead all the way back to the first table's deal, not
            // just to the save.
            Assert.Equal(dealt, again.Snapshot());
        }
    }

    /// <summary>One random legal action: a stock click, a tap, a drag to a legal target, or now and then an undo.</summary>
    static void RandomAction(Table t, Random rng, bool allowUndo)
    {
        // With draggable cards at hand, 0 to 7 undoes, 8 to 29 clicks the stock, 30 to 59 taps and
        // 60 to 99 drags. A roll below 8 with nothing to undo becomes a stock click.
        var roll = rng.Next(100);
        if (allowUndo && roll < 8 && t.Chess.UndoData.IsEnable())
        {
            t.Play.Undo();
            return;
        }
        var movable = t.Chess.CacheCards.Where(t.Play.CanDrag).ToList();
        if (roll < 30 || movable.Count == 0)
        {
            if (!t.Play.ClickStock() && movable.Count == 0)
                return;
            if (roll < 30)
                return;
        }
        var card = movable[rng.Next(movable.Count)];
        if (roll < 60)
        {
            t.Play.TapCard(card);
            return;
        }
        var targets = t.Chess.CheckNextTargets(card).Select(r => (r.ToZone, r.ToHolderId)).ToList();
        // A card may be draggable and still have nowhere to go; it is then tapped instead.
        if (targets.Count == 0)
        {
            t.Play.TapCard(card);
            return;
        }
        var (zone, holder) = targets[rng.Next(targets.Count)];
        // A target listed by CheckNextTargets must be accepted by DragTo, so a refusal fails the
        // test.
        Assert.True(t.Play.DragTo(card, zone, holder));
    }
}
