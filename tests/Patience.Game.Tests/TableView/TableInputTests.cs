/*
 * Plays the table with clicks and drags at screen points worked out from card and holder
 * positions, then checks that model, move count and pictures agree. Most tests deal, take a card
 * from TableLayoutTests.MovableCard, drawing from the stock if no card can move yet, act on it and
 * let the flight end before AssertCardsMatchModel. Tests that need certain cards first swap
 * letters in the recorded deal and deal again from the changed string. Cards change in place when
 * they move, so old zones, holders and counts are copied before the action.
 */
using System.Numerics;
using Patience.Game.Engine.Model;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Table;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.TableView;

/// <summary>Pointer taps and drags through hit testing move real cards through the rules.</summary>
public sealed class TableInputTests : GlobalStateTest
{
    [Fact]
    public void A_tap_on_a_card_with_a_target_moves_it_there_on_screen_and_in_the_model()
    {
        using var t = new TableWorld();
        t.Deal();
        var card = TableLayoutTests.MovableCard(t) ?? DrawUntilMovable(t);
        var (zone, holder) = (card.ZoneType, card.HolderId);
        var moves = t.Record.Move;
        t.Tap(card);
        // The count need only grow, not grow by one: the table can play a further card up by
        // itself once a card lands.
        Assert.True(t.Record.Move > moves);
        Assert.NotEqual((zone, holder), (card.ZoneType, card.HolderId));
        t.AssertCardsMatchModel();
    }

    [Fact]
    public void A_tap_on_the_stock_draws_and_on_the_empty_stock_turns_the_waste_over()
    {
        using var t = new TableWorld();
        t.Deal();
        var stock = t.Screen(t.Node.HideHolders[0].Position);
        var before = t.Chess.HideData.Stock.Count;
        t.Host.Click(stock.X, stock.Y);
        t.Seconds(0.5);
        Assert.Equal(before - 1, t.Chess.HideData.Stock.Count);
        Assert.Single(t.Chess.HideData.Waste);
        // No time passes between these clicks, so cards are drawn while earlier ones are still
        // flying to the waste. The position check after the loop shows that they all landed
        // properly.
        while (t.Chess.HideData.Stock.Count > 0)
            t.Host.Click(stock.X, stock.Y);
        t.Seconds(0.5);
        t.AssertCardsMatchModel();
        // The stock is empty now, so the same click turns the waste over. No card was played in
        // between, so the stock must return to its first count.
        t.Host.Click(stock.X, stock.Y);
        t.Seconds(0.5);
        Assert.Empty(t.Chess.HideData.Waste);
        Assert.Equal(before, t.Chess.HideData.Stock.Count);
        t.AssertCardsMatchModel();
    }

    [Fact]
    public void Dragging_a_card_onto_its_target_moves_it_and_a_drop_on_the_felt_sends_it_back()
    {
        using var t = new TableWorld();
        t.Deal();
        var card = TableLayoutTests.MovableCard(t) ?? DrawUntilMovable(t);
        var target = t.Chess.CheckNextTarget(card)!;
        var (toZone, toHolder) = (target.ToZone, target.ToHolderId);
        CheckResult.Recycle(target);
        var (zone, holder) = (card.ZoneType, card.HolderId);

        // The failed drop comes first: it must leave the card where it was, so the target found
        // above still holds for the second drag.
        t.DragTo(card, new Vector3(0, -3.5f, 0));
        Assert.Equal((zone, holder), (card.ZoneType, card.HolderId));
        t.AssertCardsMatchModel();

        // For a pile the goal is the place of its present top card: five cards give index 4, and
        // an empty pile gives 0 instead of -1.
        var goal = toZone == Zone.Play
            ? t.View.PlayView.GetHolderPosition(toHolder, Math.Max(t.Chess.PlayData.GetCardsCount(toHolder) - 1, 0))
            : t.View.GetDefaultHolderPosition(toZone, toHolder);
        // The drop is a little off the goal on purpose, 0.3 to the right and 0.4 below, since a
        // near hit must count too.
        t.DragTo(card, goal + new Vector3(0.3f, -0.4f, 0));
        Assert.Equal((toZone, toHolder), (card.ZoneType, card.HolderId));
        t.AssertCardsMatchModel();
    }

    [Fact]
    public void A_tap_on_a_moving_card_does_nothing_and_a_stuck_card_shakes_side_to_side_back_to_its_place()
    {
        using var t = new TableWorld();
        t.Deal();
        // The first pile top without a legal target; First throws if this deal has none.
        var stuck = Enumerable.Range(0, 7).Select(p => t.Chess.PlayData.GetTheLastCard((HolderId)p)!)
            .First(c => t.Chess.CheckNextTarget(c) is null);
        var at = t.ViewOf(stuck).Transform.Position;
        var tap = t.Screen(at + new Vector3(0, 0.9f, 0));
        t.Host.Click(tap.X, tap.Y);
        var swings = new HashSet<float>();
        // Each pass samples the card before stepping, so six frames of the shake are seen. Height
        // and depth must hold still while x swings to both sides.
        for (var frame = 0; frame < 6; frame++)
        {
            var now = t.ViewOf(stuck).Transform.Position;
            Assert.Equal((at.Y, at.Z), (now.Y, now.Z));
            swings.Add(MathF.Round(now.X - at.X, 3));
            t.Host.Step();
        }
        Assert.True(swings.Any(dx => dx < 0) && swings.Any(dx => dx > 0), $"offsets {string.Join(", ", swings)}");
        t.Seconds(0.4);
        // The comparison is exact, so a shake that left even a small remainder would fail.
        Assert.Equal(at, t.ViewOf(stuck).Transform.Position);

        var mover = TableLayoutTests.MovableCard(t) ?? DrawUntilMovable(t);
        t.Manager.DoClickCard(mover);
        // Read after the first click, so the count already holds that move and a rise could come
        // only from the second tap.
        var moves = t.Record.Move;
        t.Seconds(0.05);
        Assert.False(t.ViewOf(mover).IsReady);
        var p = t.Screen(t.ViewOf(mover).Transform.Position);
        t.Host.Click(p.X, p.Y);
        Assert.Equal(moves, t.Record.Move);
    }

    // Played quickly, the next card is dropped onto a foundation while the card before it is still flying there.
    [Fact]
    public void A_drop_onto_a_card_still_on_its_way_lands_where_that_card_will_be()
    {
        using var t = new TableWorld(1280, 720);
        t.Deal(SpadesOnLastPiles(t));
        t.Chess.QuickPlayData.Active = false; // else the two would go up by itself once the ace lands
        var ace = t.Chess.PlayData.GetTheLastCard(HolderId.G)!;
        var two = t.Chess.PlayData.GetTheLastCard(HolderId.F)!;
        var moves = t.Record.Move;

        // The short settle time keeps the ace in the air, while the model already has it on its
        // foundation. That is why ace.HolderId names the goal of the next drag.
        t.Tap(ace, settle: 0.05);
        Assert.False(t.ViewOf(ace).IsReady);
        t.DragTo(two, t.View.GetDefaultHolderPosition(Zone.Result, ace.HolderId), steps: 3);

        Assert.Equal((Zone.Result, ace.HolderId), (two.ZoneType, two.HolderId));
        // Exactly two moves, the ace and the two, as quick play was switched off above.
        Assert.Equal(moves + 2, t.Record.Move);
        t.AssertCardsMatchModel();
    }

    // The ace of spades on top of the last pile, far from the foundations, and the two beside it.
    private static string SpadesOnLastPiles(TableWorld t)
    {
        t.Play.Start("");
        var deal = t.Record.CardData!.ToCharArray();
        // Swaps the letters of the wanted card and of the pile's present top card, so the deal
        // still holds each card once. If the card is already there, both indexes are equal and
        // nothing changes.
        void Put(CardValue value, HolderId pile)
        {
            var card = t.Chess.CacheCards.Single(c => c.CardStyle == CardStyle.Spade && c.CardValue == value);
            var top = t.Chess.PlayData.GetCardsById(pile)![^1];
            var (i, j) = (Array.IndexOf(deal, CodeOf(top.Index)), Array.IndexOf(deal, CodeOf(card.Index)));
            (deal[i], deal[j]) = (deal[j], deal[i]);
        }
        Put(CardValue.One, HolderId.G);
        // The changed deal is started before the second swap so that the piles Put reads match the
        // string. If the ace had first lain on top of F, stale piles would make the second Put
        // swap the two with the ace and take it off G again.
        t.Play.Start(new string(deal));
        deal = t.Record.CardData!.ToCharArray();
        Put(CardValue.Two, HolderId.F);
        return new string(deal);
    }

    [Fact]
    public void The_stock_picture_follows_the_last_allowed_turn_over_and_its_undo()
    {
        using var t = new TableWorld();
        t.Deal();
        t.Record.NowGameLimitType = PassLimitType.LimitCardReset;
        t.Record.RuntimeLimitValue = 1;
        // OnOpen runs after the limit is set, so the node opens with one turn-over allowed.
        t.Node.OnOpen([]);
        while (t.Chess.HideData.Stock.Count > 0)
            t.Node.OnClickDrawBtn();
        // The stock is empty here, so this call spends the only turn-over. The picture then shows
        // StockNone, until the undo gives the turn-over back.
        t.Node.OnClickDrawBtn();
        t.Seconds(0.5);
        Assert.Equal(PlateKind.StockNone, t.Node.PoolPicture);
        t.Play.Undo();
        Assert.Equal(PlateKind.StockRecycle, t.Node.PoolPicture);
    }

    /// <summary>
    /// Draws one step at a time, letting each card land for 0.4 seconds, until a pile top or the
    /// waste card has a target. The bound of 30 keeps a deal without moves from looping forever;
    /// such a deal throws instead.
    /// </summary>
    private static CardData DrawUntilMovable(TableWorld t)
    {
        for (var i = 0; i < 30; i++)
        {
            t.Node.OnClickDrawBtn();
            t.Seconds(0.4);
            if (TableLayoutTests.MovableCard(t) is { } card)
                return card;
        }
        throw new InvalidOperationException("no move in this deal");
    }

    [Fact]
    public void The_drag_guide_waits_then_carries_its_finger_from_the_face_up_ace_to_a_foundation_until_hidden()
    {
        using var t = new TableWorld();
        t.Deal(AceOnFirstPile(t));
        var ace = t.Chess.PlayData.GetCardsById(HolderId.A)![^1];
        Assert.Equal(CardValue.One, ace.CardValue);

        Patience.Game.Frame.Messaging.Messager.Dispatch(Patience.Game.Frame.Messaging.MessageCmd.OnShowFirstFingerGuide);
        Assert.False(t.World.Input.Enabled);
        // Waits out the delay and half of the first rest, so the finger is visible but still
        // stands on the ace.
        t.Seconds(CardTableNode.DelayShowFingerGuideTime + CardTableNode.DragGuideRest / 2);
        Assert.True(t.World.Input.Enabled);
        Assert.True(t.Node.DragFinger.ActiveSelf);
        var start = t.Node.DragFinger.Transform.Position;
        Assert.Equal(t.ViewOf(ace).Transform.Position.X, start.X, 3);
        // It carries a faint copy of that ace, at the ace's size, under the finger.
        var ghost = t.Node.DragFinger.GetComponentsBelow<CardViewUI>().Single();
        Assert.Equal(CardFaceNames.Of(ace.Index), ghost.FaceImage.Sprite?.Name);
        Assert.True(Vector3.Distance(ghost.Transform.LossyScale, t.ViewOf(ace).Transform.LossyScale) < 1e-4f, $"{ghost.Transform.LossyScale}");
        Assert.Equal(0, ghost.Owner.SiblingIndex);

        // The last wait ended half-way through the rest. This one covers the other half, the whole
        // carry and a quarter of the next rest, so the finger should be standing on a foundation.
        t.Seconds(CardTableNode.DragGuideTime + (CardTableNode.DragGuideRest * 0.75));
        var foundations = t.Node.ResultHolders.Select(h => h.Position).ToList();
        Assert.Contains(foundations, f => Vector2.Distance(new(f.X, f.Y), new(t.Node.DragFinger.Transform.Position.X, t.Node.DragFinger.Transform.Position.Y)) < 0.01f);

        Patience.Game.Frame.Messaging.Messager.Dispatch(Patience.Game.Frame.Messaging.MessageCmd.OnHideFirstFingerGuide);
        // Noted right after hiding: if the guide's motion went on, the finger would have moved a
        // second later.
        var hidden = t.Node.DragFinger.Transform.Position;
        t.Seconds(1);
        Assert.False(t.Node.DragFinger.ActiveSelf);
        Assert.Equal(hidden, t.Node.DragFinger.Transform.Position);
    }

    // The shuffle of the table's seed with the clubs' ace swapped onto the face-up top of the first pile.
    private static string AceOnFirstPile(TableWorld t)
    {
        t.Play.Start("");
        var deal = t.Record.CardData!.ToCharArray();
        var top = t.Chess.PlayData.GetCardsById(HolderId.A)![^1];
        var topCode = deal[Array.IndexOf(deal, CodeOf(top.Index))];
        // The letter 'a' is CodeOf(0). One swap is enough here, so the piles need no second start
        // before the string is returned.
        var (i, j) = (Array.IndexOf(deal, topCode), Array.IndexOf(deal, 'a'));
        (deal[i], deal[j]) = (deal[j], deal[i]);
        return new string(deal);
    }

    /// <summary>
    /// Gives each card index from 0 to 51 its own letter: 0 is 'a', 25 is 'z', 26 is 'A' and 51 is
    /// 'Z'. Case matters when the deal string is searched.
    /// </summary>
    private static char CodeOf(int index) => index < 26 ? (char)('a' + index) : (char)('A' + index - 26);
}
