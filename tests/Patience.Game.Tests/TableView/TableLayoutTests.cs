/*
 * Checks where holders and cards stand in the table's layouts, before and after turns and moves.
 * The theories take layout names from TableCase, which parses them and creates the matching
 * TableWorld. Holders are compared as screen rectangles through ScreenRect and Overlaps, cards by
 * their world positions against the model or their zone view's slots. LayLongPile rebuilds only
 * the model, so a caller must then have the view restore or sort the cards before reading
 * positions. MovableCard also serves the pointer tests.
 */
using System.Numerics;
using Patience.Game.Engine.Handlers;
using Patience.Game.Engine.Model;
using Patience.Game.Tests.Frame;
using Patience.Toolkit.Scene;
using Xunit;

namespace Patience.Game.Tests.TableView;

/// <summary>The eight layouts: holders on screen and apart, long piles readable, rotations keep every card in its place.</summary>
public sealed class TableLayoutTests : GlobalStateTest
{
    [Theory]
    [MemberData(nameof(TableCase.Names), MemberType = typeof(TableCase))]
    public void Every_holder_is_on_screen_apart_from_the_others_and_the_waste_fan_has_room(string name)
    {
        using var t = TableCase.Parse(name).Create();
        t.Deal();
        var screen = t.World.Camera.ScreenSize;
        var rects = t.Node.HideHolders.Concat(t.Node.PlayHolders).Concat(t.Node.ResultHolders)
            .Select(h => (h.Owner.Name, Area: ScreenRect(t, h))).ToList();
        // The waste's fan reaches one unit towards the stock's far side: its lowest card's rectangle counts too.
        var fan = t.View.HideView.WasteTargetsFor(3);
        var card = ScreenRect(t, t.Node.HideHolders[1]);
        // The fan's lowest card gets the waste holder's rectangle, shifted on screen by the
        // distance between the two positions.
        var fanRect = Offset(card, t.Screen(fan[0]) - t.Screen(t.Node.HideHolders[1].Position));
        rects.Add(("Fan", fanRect));
        // Cards keep a margin of felt from the screen's sides: flush with an edge they look cut off.
        var margin = screen.X * 0.012f;
        foreach (var (holder, r) in rects)
            Assert.True(r.XMin >= margin && r.YMin >= 0 && r.XMax <= screen.X - margin && r.YMax <= screen.Y, $"{holder} off screen or on its edge: {r}");
        for (var i = 0; i < rects.Count; i++)
        {
            for (var j = i + 1; j < rects.Count; j++)
            {
                // The fan lies over its own waste holder, so this one pair may overlap. Sorting
                // the names makes the match work whichever of the two comes first.
                var waste = new[] { rects[i].Name, rects[j].Name }.Order().SequenceEqual(["Fan", "Hide1"]);
                if (!waste)
                    Assert.False(Overlaps(rects[i].Area, rects[j].Area), $"{rects[i].Name} overlaps {rects[j].Name}");
            }
        }
        // Stock and foundations sit in side columns in landscape: beside the piles, not above them.
        if (TableCase.Parse(name).Landscape)
            Assert.True(Math.Abs(t.Node.ResultHolders[0].Position.X) > Math.Abs(t.Node.PlayHolders[0].Position.X));
    }

    [Theory]
    [MemberData(nameof(TableCase.Names), MemberType = typeof(TableCase))]
    public void A_nineteen_card_pile_stays_above_the_limit_with_every_rank_showing(string name)
    {
        using var t = TableCase.Parse(name).Create();
        t.Deal();
        // Six face-down cards and the full run of thirteen make the nineteen asserted below.
        LayLongPile(t, faceDown: 6);
        t.View.RestoreGame();
        t.Seconds(0.1);
        var pile = t.Chess.PlayData.GetCardsById(HolderId.G)!;
        Assert.Equal(19, pile.Count);
        var ys = pile.Select(c => t.ViewOf(c).Transform.Position.Y).ToArray();
        Assert.True(ys[^1] >= t.Node.BottomLimit.Position.Y - 1e-3f, "the top card is below the limit");
        // The rank and suit along a card's top edge take 41 of its 228 units: each face-up step must show them.
        var cardHeight = (t.ViewOf(pile[0]).Transform.TransformPoint(new Vector3(0, 114, 0)) - t.ViewOf(pile[0]).Transform.TransformPoint(new Vector3(0, -114, 0))).Y;
        // Cards 0 to 5 are face down and 6 is the King, so step 7 is the first between two face-up
        // cards. A card 2.28 high would need steps of at least 0.41.
        for (var i = 7; i < ys.Length; i++)
            Assert.True(ys[i - 1] - ys[i] >= cardHeight * 41 / 228, $"step {i} is {ys[i - 1] - ys[i]}");
        t.SavePng(name + ".pile19");
    }

    [Theory]
    [MemberData(nameof(TableCase.Names), MemberType = typeof(TableCase))]
    public void Each_layout_lays_the_stock_on_the_side_of_its_hand(string name)
    {
        var layout = TableCase.Parse(name);
        using var t = layout.Create();
        t.Deal();
        var stock = t.Node.HideHolders[0].Position.X;
        // A stock at x 0 fails for either hand.
        Assert.True(layout.RightHand ? stock > 0 : stock < 0, $"{name}: the stock lies at x {stock}");
    }

    [Fact]
    public void A_pile_whose_only_face_up_card_is_its_top_keeps_the_full_step_and_finite_places()
    {
        using var t = TableCase.Parse("landscape.4_3.right").Create();
        t.Deal();
        // With one face-up card there are no steps between face-up cards, so sharing room among
        // them would divide by zero. The finite check below catches the infinite or NaN places
        // that would follow.
        LayLongPile(t, faceDown: 18, faceUp: 1);
        // Sorting without animation lets the positions be read at once, with no time stepped.
        t.View.PlayView.SortCards(HolderId.G, isAnim: false, isForce: true);
        var pile = t.Chess.PlayData.GetCardsById(HolderId.G)!;
        Assert.All(pile, c => Assert.True(float.IsFinite(t.ViewOf(c).Transform.Position.Y)));
        Assert.False(t.View.PlayView.IsCompressed(HolderId.G));
    }

    [Theory]
    [InlineData("portrait.16_9.right")]
    [InlineData("landscape.4_3.left")]
    public void After_twenty_turns_some_in_mid_move_every_card_is_where_the_model_says_and_the_same_size(string name)
    {
        using var t = TableCase.Parse(name).Create();
        t.Deal();
        var scale = t.ViewOf(t.Chess.CacheCards[0]).Transform.LossyScale;
        // Twenty turns are an even number, so the table ends in its first orientation and the card
        // scale can be compared exactly with the one taken before.
        for (var turn = 0; turn < 20; turn++)
        {
            if (turn % 2 == 0)
                TurnDuringAMove(t);
            else
                t.Host.Rotate();
            t.Seconds(0.5);
            t.AssertCardsMatchModel();
        }
        Assert.Equal(scale, t.ViewOf(t.Chess.CacheCards[0]).Transform.LossyScale);
    }

    [Theory]
    [MemberData(nameof(TableCase.Names), MemberType = typeof(TableCase))]
    public void Aces_flown_home_rest_on_the_slots_their_zone_views_name_before_and_after_a_turn(string name)
    {
        using var t = TableCase.Parse(name).Create();
        t.Deal();
        var aces = t.Chess.CacheCards.Where(c => c.CardValue == CardValue.One).ToList();
        foreach (var ace in aces)
        {
            // Where the ace was dealt is the place its zone view gives it: the royal buff's suits fly there.
            var index = t.Chess.GetZoneData(ace.ZoneType)!.GetCardsById(ace.HolderId)!.IndexOf(ace);
            AssertOnSlot(t, ace, index);
            ChessHandler.DoMove(ChessHandler.CollectCard(ace.CardStyle, CardValue.One), null);
            t.Seconds(0.6);
            Assert.Equal(Zone.Result, ace.ZoneType);
            // The ace is the first card of its foundation, hence slot 0.
            AssertOnSlot(t, ace, 0);
            // An ace dealt under other cards leaves no gap behind it.
            t.AssertCardsMatchModel();
        }
        t.Host.Rotate();
        t.Seconds(0.5);
        // The slots are asked for again after the turn, so an ace left at its old place would
        // fail.
        foreach (var ace in aces)
            AssertOnSlot(t, ace, 0);
    }

    [Fact]
    public void Wand_cards_turned_up_from_under_others_leave_no_gap_in_their_piles()
    {
        using var t = TableCase.Parse("portrait.16_9.right").Create();
        t.Deal();
        var fromPiles = 0;
        for (var use = 0; use < 3; use++)
        {
            // ToHashSet fixes the face-down cards before the wand is used. Left as a lazy query,
            // the filter would run afterwards, drop the cards just turned up and make the count
            // below 0.
            var buried = t.Chess.CacheCards.Where(c => c.ZoneType == Zone.Play && !c.IsUnlock).ToHashSet();
            Assert.True(t.Manager.PlayMagicWand(null) > 0);
            fromPiles += buried.Count(c => c.IsUnlock);
            t.Seconds(5);
            Assert.False(t.View.MagicWandView.IsPlaying);
            t.AssertCardsMatchModel();
        }
        // Guards the test itself: if no face-down pile card was ever turned up, the gap checks
        // above would have proved nothing.
        Assert.True(fromPiles > 0, "some wand card came from under others");
    }

    /// <summary>
    /// Asks the card's present zone view for the slot and measures in all three axes, so a wrong
    /// depth fails as well as a wrong place.
    /// </summary>
    private static void AssertOnSlot(TableWorld t, CardData card, int index)
    {
        var slot = t.View.GetZoneView(card.ZoneType)!.GetHolderSlotsPos(card.HolderId, index);
        var at = t.ViewOf(card).Transform.Position;
        Assert.True(Vector3.Distance(slot, at) < 1e-3f, $"{card.CardStyle} ace in {card.ZoneType} {card.HolderId} at {at}, its zone's slot {slot}");
    }

    // A stock tap and a card tap are started just before the turn settles, so it lands while they fly.
    private static void TurnDuringAMove(TableWorld t)
    {
        var fit = t.Host.Window.Fit;
        var density = t.Host.Services.Screen.PixelDensity;
        // Height and width change places to make the turn, each divided by the pixel density
        // first: a window 1440 high at density 2 becomes 720 wide.
        t.Host.Resize((int)Math.Round(fit.WindowHeight / density), (int)Math.Round(fit.WindowWidth / density));
        t.Seconds(0.2);
        t.Node.OnClickDrawBtn();
        // Looked up after the draw, which may have put a new card on the waste. If none can move,
        // the drawn card alone is in flight.
        if (MovableCard(t) is { } card)
            t.Manager.DoClickCard(card);
        t.Seconds(0.1);
    }

    /// <summary>A face-up card with a legal target, from the waste and pile tops.</summary>
    internal static CardData? MovableCard(TableWorld t)
    {
        // Pile tops come before the waste card, so a waste card is returned only when no pile top
        // can move. Empty piles give null and are passed over.
        var tops = Enumerable.Range(0, 7).Select(p => t.Chess.PlayData.GetTheLastCard((HolderId)p))
            .Append(t.Chess.HideData.GetTheLastCard(HolderId.B));
        foreach (var card in tops)
        {
            if (card is null || !card.IsUnlock)
                continue;
            var target = t.Chess.CheckNextTarget(card);
            if (target is null)
                continue;
            // Only the fact that a target exists matters here, so the result is handed back and a
            // caller that needs the target asks again.
            CheckResult.Recycle(target);
            return card;
        }
        return null;
    }

    private static void LayLongPile(TableWorld t, int faceDown, int faceUp = 13) => LayLongPile(t.Chess, HolderId.G, faceDown, faceUp);

    /// <summary>Lays <paramref name="pile"/> with face-down cards under a run from the King down in alternating colours; the rest go to the stock.</summary>
    internal static void LayLongPile(ChessData chess, HolderId pile, int faceDown, int faceUp = 13)
    {
        // Zones are emptied and all cards turned face down first, so nothing of the old deal stays
        // in the new one.
        chess.ClearZones();
        foreach (var c in chess.CacheCards)
            c.IsUnlock = false;
        // Covers come from clubs and hearts, the run from spades and diamonds, so no card is
        // picked twice. Without the two aces 24 cards are left, and Take would quietly give fewer
        // if more were asked for.
        var spare = chess.CacheCards.Where(c => c.CardStyle is CardStyle.Club or CardStyle.Heart && c.CardValueInt > 1).Take(faceDown).ToList();
        var run = new List<CardData>();
        for (var v = 13; v > 13 - faceUp; v--)
        {
            // Odd ranks are spades and even ones diamonds: a faceUp of 3 gives the King of spades,
            // Queen of diamonds and Jack of spades.
            var style = v % 2 == 0 ? CardStyle.Diamond : CardStyle.Spade;
            run.Add(chess.CacheCards[CardUtil.GetCardId(style, (CardValue)v)]);
        }
        // The face-down cards must be added before the run, as the last card added is the pile's
        // top.
        foreach (var c in spare)
            chess.AddCard(c, Zone.Play, pile);
        foreach (var c in run)
        {
            c.IsUnlock = true;
            chess.AddCard(c, Zone.Play, pile);
        }
        foreach (var c in chess.CacheCards.Except(spare).Except(run))
            chess.AddCard(c, Zone.Hide, HolderId.A);
    }

    private static Area ScreenRect(TableWorld t, Rect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite ones. Taking the minimum and maximum keeps the rectangle
        // upright even where screen y runs against world y.
        var a = t.Screen(corners[0]);
        var b = t.Screen(corners[2]);
        return Area.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static Area Offset(Area r, Vector2 by) => r with { X = r.X + by.X, Y = r.Y + by.Y };

    /// <summary>
    /// Rectangles may share up to half a unit before they count as overlapping: if one ends at 100,
    /// another starting at 99.6 is apart and one starting at 99.4 is not.
    /// </summary>
    private static bool Overlaps(Area a, Area b) =>
        a.XMin < b.XMax - 0.5f && b.XMin < a.XMax - 0.5f && a.YMin < b.YMax - 0.5f && b.YMin < a.YMax - 0.5f;
}
