using System.Numerics;
using Patience.Game.Features.Deck;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Home.Decks;
using Patience.Game.TableView.Effects.Presets;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Patience.Toolkit.Hosting;
using Xunit;
using static Patience.Game.Tests.Screens.Screens;

namespace Patience.Game.Tests.Screens;

/// <summary>
/// When each part of the draw reveals shows, moved on frame by frame on the game's own clock from the press
/// that set it off; every press goes through hit-testing.
/// </summary>
public sealed class DrawRevealTimingTests : GlobalStateTest
{
    // A moment on the game's clock is known to a frame or so either way.
    private const double Slack = 2.5 * HeadlessHost.FrameSeconds;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ten_cards_fly_out_a_tenth_past_their_places_settle_turn_together_and_collect_waits_for_the_total(bool landscape)
    {
        using var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280);
        game.StartUp();
        var shop = PressDraw(game, ten: true);
        var clock = new GameClock(game);
        var reveal = MainPage.Instance!.GetNode<DrawTenCardsNode>()!;
        var items = reveal.Items;
        Assert.Contains(items, i => i.Info.IsDuplicate);
        Assert.Contains(items, i => !i.Info.IsDuplicate);

        // The pack lies where it landed until the cards fly out of it.
        var cardsAt = clock.Until(() => items[0].Flyer.ActiveSelf, "the cards to fly");
        AssertAt(DrawTenCardsNode.CardFlyDelay, cardsAt, "cards fly out");
        Assert.All(items, i => Assert.True(i.Flyer.ActiveSelf));

        // The card farthest from the pack goes a tenth past its place, fully grown, then settles onto it.
        var origin = reveal.PackLanding;
        var far = items.MaxBy(i => Vector3.Distance(i.Flyer.Parent!.Transform.Position, origin))!;
        float Along() => Vector3.Distance(far.Flyer.Transform.Position, origin) / Vector3.Distance(far.Flyer.Parent!.Transform.Position, origin);
        var (peak, peakAt) = (0f, 0.0);
        var clickedEarly = false;
        var settledAt = clock.Until(() =>
        {
            if (Along() > peak)
                (peak, peakAt) = (Along(), clock.Now);
            // A press before "Click to reveal" shows turns nothing.
            if (!clickedEarly && clock.Now >= cardsAt + (DrawTenCardsNode.ContinueDelay / 2))
            {
                clickedEarly = true;
                clock.Click(reveal.Catcher.Rect);
            }
            return far.Flyer.Rect!.AnchoredPosition.Length() < 1e-3f && clock.Now > peakAt;
        }, "the cards to settle");
        Assert.InRange(peak, (CardItem.FlyOvershoot - 0.01f), CardItem.FlyOvershoot + 1e-3f);
        AssertAt(cardsAt + CardItem.CardFlyDuration, peakAt, "the far card's farthest point");
        AssertAt(cardsAt + CardItem.CardFlyDuration + CardItem.CardSettleDuration, settledAt, "the far card settled");
        Assert.Equal(Vector3.One, far.Flyer.Transform.LocalScale);

        // "Click to reveal" came before the flights ended, and a press is taken from then on.
        Assert.True(reveal.IsWaitingForPress);
        Assert.True(reveal.ContinueText.Owner.ActiveInHierarchy);
        Assert.All(items, i => Assert.Equal(DeckPacketHandler.GetDeckBack(i.Info.DeckId), i.Card.Sprite));
        Click(game, reveal.Catcher.Rect);
        var turn = new GameClock(game);
        Assert.False(reveal.IsWaitingForPress);

        // All ten turn together: their faces show on one frame, halfway, and they are square again on another.
        var faceAt = turn.Until(() => items.Any(i => i.Card.Sprite == Face(i)), "a face");
        Assert.False(reveal.ContinueText.Owner.ActiveInHierarchy);
        Assert.All(items, i => Assert.Equal(Face(i), i.Card.Sprite));
        AssertAt(CardItem.CardRotateDuration, faceAt, "the faces");
        var squareAt = turn.Until(() => items.Any(i => MathF.Abs(i.Card.Rect.LocalRotation.Y) < 1e-4f), "a card square on");
        Assert.All(items, i => Assert.True(MathF.Abs(i.Card.Rect.LocalRotation.Y) < 1e-4f));
        AssertAt(2 * CardItem.CardRotateDuration, squareAt, "the turn's end");

        // A new card's ribbon shrinks from half again its size onto the card, and its light comes on.
        var fresh = items.First(i => !i.Info.IsDuplicate);
        Assert.Equal(CardItem.NewScale, fresh.Badge.Transform.LocalScale.X, 3);
        var ribbonAt = turn.Until(() => fresh.Badge.Transform.LocalScale.X == 1 && fresh.ShowsBadge, "the ribbon");
        AssertAt((2 * CardItem.CardRotateDuration) + CardItem.NewDuration, ribbonAt, "the ribbon");
        Assert.All(items.Where(i => !i.Info.IsDuplicate), i => Assert.True(i.ShowsLevelLight && i.ShowsBadge));
        Assert.All(items.Where(i => i.Info.IsDuplicate), i => Assert.False(i.ShowsLevelLight || i.ShowsBadge || i.ShowsDiamonds));

        // A duplicate's diamonds start half a second after the turn began.
        var twin = items.First(i => i.Info.IsDuplicate);
        var diamondsAt = turn.Until(() => twin.PlaysDiamonds, "the diamonds");
        AssertAt((2 * CardItem.CardRotateDuration) + CardItem.NewDuration + CardItem.DiamondDelay, diamondsAt, "the diamonds");
        Assert.All(items.Where(i => i.Info.IsDuplicate), i => Assert.True(i.PlaysDiamonds));

        // Collect is pressed a moment too soon: nothing. The total, "Your cards" and collect show 0.833 s after the press.
        turn.RunTo(DrawTenCardsNode.SummaryAndCollectDelay - Slack);
        Assert.Equal(0, reveal.CollectAlpha);
        Assert.Equal(0, reveal.YourCardsText.Alpha);
        Assert.Equal(0, reveal.SummaryText.Alpha);
        turn.Click(reveal.CollectButton.Rect);
        Assert.True(reveal.IsOpen);
        var collectAt = turn.Until(() => reveal.IsCollectable, "collect");
        AssertAt(DrawTenCardsNode.SummaryAndCollectDelay, collectAt, "collect");
        turn.RunTo(collectAt + DrawTenCardsNode.TextFadeInDuration + Slack);
        Assert.Equal(1, reveal.CollectAlpha);
        Assert.Equal(1, reveal.YourCardsText.Alpha);
        Assert.Equal(1, reveal.SummaryText.Alpha);
        Assert.Equal(1, twin.Diamonds.GetComponent<Patience.Toolkit.Scene.FadeGroup>()!.Alpha);
        AssertCollectHandsBack(game, reveal, shop);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_one_card_rises_out_of_the_landed_pack_past_its_place_and_its_collect_answers_when_the_turn_ends()
    {
        using var game = new LaunchHost();
        game.StartUp();
        var shop = PressDraw(game, ten: false);
        var clock = new GameClock(game);
        var reveal = MainPage.Instance!.GetNode<DrawOneCardNode>()!;
        var card = Assert.Single(reveal.Items);
        Assert.False(card.Info.IsDuplicate);

        // The card waits for the pack to land, then grows from half its size as it rises.
        var flight = PfxPresets.Get("Pfx/InfoAsset/DeckFlyInfoAsset")!.Duration;
        var riseAt = clock.Until(() => card.Flyer.ActiveSelf, "the card");
        AssertAt(flight, riseAt, "the rise");
        Assert.InRange(card.Flyer.Transform.LocalScale.X, DrawOneCardNode.CardBackScale, DrawOneCardNode.CardBackScale + 0.05f);
        Assert.True(card.Flyer.Rect!.AnchoredPosition.Y < 0);
        var grownAt = clock.Until(() => card.Flyer.Transform.LocalScale.X == 1, "the card grown");
        AssertAt(riseAt + DrawOneCardNode.CardBackScaleDuration, grownAt, "the card grown");

        // It rises past its place and settles back; "Click to reveal" shows when it has, and not a press sooner.
        var highest = float.MinValue;
        var clickedEarly = false;
        var continueAt = clock.Until(() =>
        {
            highest = MathF.Max(highest, card.Flyer.Rect.AnchoredPosition.Y);
            if (!clickedEarly)
            {
                clickedEarly = true;
                clock.Click(reveal.Catcher.Rect);
            }
            return reveal.ContinueText.Owner.ActiveInHierarchy;
        }, "Click to reveal");
        AssertAt(riseAt + DrawOneCardNode.CardBackFlyDuration, continueAt, "Click to reveal");
        Assert.True(highest > DrawOneCardNode.CardBackFlyOffset / 4, $"the card rose to {highest} over its place");
        Assert.Equal(0, card.Flyer.Rect.AnchoredPosition.Y);
        Assert.True(reveal.IsWaitingForPress);
        Assert.Equal(1, reveal.ContinueText.Alpha);

        Click(game, reveal.Catcher.Rect);
        var turn = new GameClock(game);
        AssertAt(DrawOneCardNode.CardRotateDuration, turn.Until(() => card.Card.Sprite == Face(card), "the face"), "the face");
        // "Your cards", the deck's name and collect show from three quarters through the turn; collect answers at its end.
        var textsAt = turn.Until(() => reveal.YourCardsText.Alpha > 0, "Your cards");
        AssertAt(DrawOneCardNode.TextFadeInAt, textsAt, "Your cards");
        Assert.True(reveal.CollectAlpha > 0);
        turn.Click(reveal.CollectButton.Rect);
        Assert.True(reveal.IsOpen);
        // The ribbon waits at half again its size, clear, until the turn is over.
        var collectAt = turn.Until(() =>
        {
            if (card.Badge.ActiveInHierarchy && !reveal.IsCollectable)
                Assert.True(card.Badge.Transform.LocalScale.X == CardItem.NewScale && !card.ShowsBadge);
            return reveal.IsCollectable;
        }, "collect");
        AssertAt(2 * DrawOneCardNode.CardRotateDuration, collectAt, "collect");
        Assert.Equal(1, reveal.YourCardsText.Alpha);
        var ribbonAt = turn.Until(() => card.Badge.Transform.LocalScale.X == 1 && card.ShowsBadge, "the ribbon");
        AssertAt(collectAt + CardItem.NewDuration, ribbonAt, "the ribbon");
        Assert.True(card.ShowsLevelLight);
        Assert.False(reveal.SummaryText.Owner.ActiveInHierarchy);

        AssertCollectHandsBack(game, reveal, shop);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_one_card_duplicate_pops_its_diamonds_after_the_turn_and_collect_waits_for_them()
    {
        using var game = new LaunchHost();
        game.StartUp();
        PropData.Data.DiamondPropCount = 100_000;
        // Draws until one lands on a card already held, as a player drawing on would.
        DeckPacketLotteryResult? draw = null;
        for (var i = 0; i < 200 && draw is not { Results: [{ IsDuplicate: true }] }; i++)
            Assert.Equal(DeckLotteryResult.Success, DeckPacketHandler.Lottery(out draw, 1));
        Assert.True(draw!.Diamond > 0);
        var page = MainPage.Instance!;
        var reveal = page.OpenNode<DrawOneCardNode>(OpenPolicy.Default, new DrawCardArg(Vector3.Zero, draw, null, 1))!;
        var clock = new GameClock(game);
        clock.Until(() => reveal.IsWaitingForPress, "the press");
        Click(game, reveal.Catcher.Rect);
        var turn = new GameClock(game);

        var total = reveal.SummaryText;
        var (largest, largestAt) = (0f, 0.0);
        var collectAt = turn.Until(() =>
        {
            if (total.Transform.LocalScale.X > largest)
                (largest, largestAt) = (total.Transform.LocalScale.X, turn.Now);
            if (turn.Now < 2 * DrawOneCardNode.CardRotateDuration)
                Assert.Equal(0, total.Alpha);
            return reveal.IsCollectable;
        }, "collect");
        // The total pops in after the turn, growing past its size and settling; collect answers when it has.
        var pop = DeckKit.DiamondClip().Length;
        AssertAt((2 * DrawOneCardNode.CardRotateDuration) + pop, collectAt, "collect");
        Assert.True(largest > 1.05f, $"the total grew only to {largest}");
        Assert.True(largestAt < collectAt);
        Assert.Equal(1, total.Transform.LocalScale.X, 3);
        Assert.Equal(1, total.Alpha);
        Assert.False(reveal.Items[0].ShowsBadge || reveal.Items[0].ShowsLevelLight);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_reveal_closed_during_the_turn_hands_back_and_its_next_opening_shows_nothing_before_its_moment()
    {
        using var game = new LaunchHost();
        game.StartUp();
        var shop = PressDraw(game, ten: false);
        var page = MainPage.Instance!;
        var reveal = page.GetNode<DrawOneCardNode>()!;
        var draw = reveal.Result!;
        new GameClock(game).Until(() => reveal.IsWaitingForPress, "the press");
        Click(game, reveal.Catcher.Rect);
        game.Host.RunFor(DrawOneCardNode.CardRotateDuration);
        var handedBack = 0;
        page.CloseNode<DrawOneCardNode>(false);
        game.Host.RunFor(HeadlessHost.FrameSeconds);
        Assert.True(shop.IsOpen);

        page.OpenNode<DrawOneCardNode>(OpenPolicy.Default, new DrawCardArg(Vector3.Zero, draw, () => handedBack++, 1));
        var clock = new GameClock(game);
        clock.Until(() =>
        {
            Assert.Equal(0, reveal.YourCardsText.Alpha);
            Assert.Equal(0, reveal.CollectAlpha);
            return reveal.IsWaitingForPress;
        }, "the press");
        Assert.False(reveal.Items[0].ShowsBadge || reveal.Items[0].ShowsLevelLight);
        page.CloseNode<DrawOneCardNode>(false);
        game.Host.RunFor(Node.InDuration);
        Assert.Equal(1, handedBack);
        Assert.False(reveal.ShowsPack);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_turn_of_the_window_while_the_cards_fly_lands_them_on_their_slots_in_the_new_rows()
    {
        using var game = new LaunchHost();
        game.StartUp();
        PressDraw(game, ten: true);
        var reveal = MainPage.Instance!.GetNode<DrawTenCardsNode>()!;
        new GameClock(game).Until(() => reveal.Items[0].Flyer.ActiveSelf, "the cards to fly");

        game.Host.Rotate();
        Assert.All(reveal.Items, i => Assert.True(i.Flyer.Rect!.AnchoredPosition.Length() < 1e-3f && i.Flyer.Transform.LocalScale == Vector3.One));
        var rows = reveal.Items.GroupBy(i => MathF.Round(i.Flyer.Transform.Position.Y, 2)).Select(g => g.Count()).ToList();
        Assert.Equal([DrawTenCardsNode.ConstraintCountV, DrawTenCardsNode.ConstraintCountV, 2], rows);
        Assert.Empty(game.Errors);
    }

    // The deck shop, with diamonds enough, and a press on its draw of one or of ten; the reveal is open after it.
    private static DeckIapNode PressDraw(LaunchHost game, bool ten)
    {
        PropData.Data.DiamondPropCount = 3000;
        var shop = MainPage.Instance!.OpenNode<DeckIapNode>(OpenPolicy.Default, new DeckIapNodeArg { source = "card_scr" })!;
        game.Host.RunFor(Node.InDuration + 0.1);
        Click(game, (ten ? shop.DrawTenButton : shop.DrawOneButton)!.Rect);
        return shop;
    }

    private static void AssertCollectHandsBack(LaunchHost game, DrawRevealNode reveal, DeckIapNode shop)
    {
        Click(game, reveal.CollectButton.Rect);
        game.Host.RunFor(Node.InDuration + 0.1);
        Assert.False(reveal.IsOpening);
        Assert.True(shop.IsOpen);
    }

    private static Patience.Toolkit.Drawing.Sprite? Face(CardItem item) => DeckPacketHandler.GetDeckFace(item.Info.DeckId, item.Info.Card);

    private static void AssertAt(double expected, double actual, string what) =>
        Assert.True(Math.Abs(expected - actual) <= Slack, $"{what} at {actual:0.000} s, not {expected:0.000} s");

    /// <summary>The game's clock from the frame that made it, stepped a frame at a time.</summary>
    private sealed class GameClock(LaunchHost game)
    {
        private const double Limit = 5;

        /// <summary>Seconds since the clock was made.</summary>
        public double Now { get; private set; }

        /// <summary>Steps frames until <paramref name="done"/> holds and returns the time it first held.</summary>
        public double Until(Func<bool> done, string what)
        {
            while (!done())
            {
                Assert.True(Now < Limit, $"no {what} in {Limit} s");
                Step();
            }
            return Now;
        }

        /// <summary>Clicks the middle of a rectangle through hit-testing, which takes a frame.</summary>
        public void Click(Patience.Toolkit.Scene.Rect rect)
        {
            Screens.Click(game, rect);
            Now += HeadlessHost.FrameSeconds;
        }

        /// <summary>Steps frames until the clock reads <paramref name="seconds"/>.</summary>
        public void RunTo(double seconds)
        {
            while (Now + (HeadlessHost.FrameSeconds / 2) < seconds)
                Step();
        }

        private void Step()
        {
            game.Host.Step();
            Now += HeadlessHost.FrameSeconds;
        }
    }
}
