/*
 * Runs the deck screens in a launched game: collection, shop, reveals, purchase, details, tutorial
 * and video offer, checking what they show against the records behind them. Tests set the balance
 * after StartUp, open a node through MainPage or UILogicMgr, then alternate Click with
 * Host.RunFor. The waits are part of the checks, since many assertions hold only at a given
 * moment, such as a label that still shows the old balance while the record has the new one.
 * Helpers at the end save pictures and measure the layout in world coordinates.
 */
using System.Numerics;
using Patience.Game.Features.Deck;
using Patience.Game.Frame.Guide;
using Patience.Game.Frame.Logic;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Guide;
using Patience.Game.Screens.Home.Decks;
using Patience.Game.TableView.Effects;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Patience.Game.Tests.Screens.Game;
using Xunit;
using static Patience.Game.Tests.Screens.Screens;

namespace Patience.Game.Tests.Screens;

/// <summary>
/// Many tests run in both window shapes, 1280 by 720 and 720 by 1280, and some in Arabic too, where
/// the layout is mirrored; a position check has to allow for all of these.
/// </summary>
public sealed class DeckScreensTests : GlobalStateTest
{
    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void Ten_cards_are_drawn_and_revealed_and_a_deck_is_bought_and_put_on_the_table_by_pointer(bool landscape, string language)
    {
        using var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language);
        game.StartUp();
        // Ends the names of this run's pictures, for example "landscape.en", so that the four
        // cases do not write to the same file.
        var shape = $"{(landscape ? "landscape" : "portrait")}.{language}";
        // Has to cover the ten draws at 900 and, from the 2100 left plus any refund, the deck
        // bought further on.
        PropData.Data.DiamondPropCount = 3000;
        var page = MainPage.Instance!;
        var collection = page.OpenNode<DeckCollectionNode>(OpenPolicy.Default, new DeckCollectionNodeArg { source = "banner_card" })!;
        game.Host.RunFor(0.2);
        Assert.Equal("3000", collection.DiamondText);
        Picture(game, "DeckCollectionNode", shape);
        AssertOneDiamond(game);

        Click(game, collection.ShopButton.Rect);
        // The length of a node's entrance plus a small margin, so that the next click meets the
        // buttons in their final places.
        game.Host.RunFor(Node.InDuration + 0.1);
        var shop = page.GetNode<DeckIapNode>()!;
        Assert.True(shop.IsOpen);
        Picture(game, "DeckIapNode", shape);
        AssertOneDiamond(game);

        var draws = new List<DeckPacketLotteryResult>();
        // Added before the press, because the result is announced as soon as the draw is made.
        Patience.Game.Frame.Messaging.Messager.Add<DeckPacketLotteryResult>(Patience.Game.Frame.Messaging.MessageCmd.OnDeckLotterySuccess, draws.Add);
        Click(game, shop.DrawTenButton!.Rect);
        game.Host.RunFor(0.1);
        var reveal = page.GetNode<DrawTenCardsNode>()!;
        var draw = Assert.Single(draws);
        Assert.Equal(10, draw.Results.Count);
        // The refund for duplicates waits for the reveal to end before the shop shows it.
        Assert.Equal(DeckKit.Number(3000 - 900), shop.DiamondText);
        Assert.True(reveal.IsOpen);
        // The shop makes way for the reveal and has to come back after Collect, which is checked
        // below.
        Assert.False(shop.IsOpening);
        // The backs have flown out of the pack and settled in their rows.
        game.Host.RunFor(2.8);
        Assert.True(reveal.IsWaitingForPress);
        Picture(game, "DrawTenCardsNode.backs", shape);
        // A press on anything shown, a card's rarity mark here, turns the cards as a press on the felt does.
        Click(game, reveal.RarityMarks[^1].Rect!);
        game.Host.RunFor(1.0);
        Assert.True(reveal.IsCollectable);
        Picture(game, "DrawTenCardsNode", shape);
        // A ribbon on each new card and a refund under each duplicate.
        var tags = reveal.ShownTags.ToList();
        // Each card carries one tag, a ribbon or a refund, so ten results need ten tags.
        Assert.Equal(draw.Results.Count, tags.Count);
        AssertApart(tags);
        AssertOneDiamond(game);
        // The record already holds the refund here, while the shop's label is checked for it only
        // after Collect.
        Assert.Equal(3000 - 900 + draw.Diamond, PropData.Data.DiamondPropCount);
        Assert.All(draw.Results.Where(r => !r.IsDuplicate), r => Assert.True(DeckPacketDataMgr.Instance!.IsCardCollected(r.DeckId, r.Card)));

        Click(game, reveal.CollectButton.Rect);
        game.Host.RunFor(Node.InDuration + 0.1);
        Assert.False(reveal.IsOpening);
        Assert.True(shop.IsOpen);
        Assert.Equal(DeckKit.Number(PropData.Data.DiamondPropCount), shop.DiamondText);
        // The shop was opened without an index, so it stands on the first tab, or on -1 when there
        // are no tabs.
        Assert.Equal(shop.Tabs.Count > 0 ? 0 : -1, shop.CurrentIndex);

        // Buy the cheapest deck of the tab: back to the shop on the same tab, without that deck.
        var (deckId, buy) = shop.BuyButtons.First();
        // Read after the draw's refund, so that the difference below is the deck's price alone.
        var before = PropData.Data.DiamondPropCount;
        Click(game, buy.Rect);
        game.Host.RunFor(0.2);
        var confirm = page.GetNode<DeckPurchaseConfirmNode>()!;
        Assert.True(confirm.IsOpen);
        Picture(game, "DeckPurchaseConfirmNode", shape);
        Assert.Equal(DeckKit.Number(DeckPacketHandler.GetDeckCost(deckId)), confirm.CostText);
        Click(game, confirm.ConfirmButton.Rect);
        game.Host.RunFor(0.2);
        var success = page.GetNode<DeckPurchaseSuccessNode>()!;
        Assert.True(success.IsOpen);
        Assert.False(confirm.IsOpening);
        Assert.True(DeckPacketDataMgr.Instance!.IsDeckCollected(deckId));
        Assert.Equal(before - DeckPacketHandler.GetDeckCost(deckId), PropData.Data.DiamondPropCount);
        Assert.Equal(DeckKit.Number(PropData.Data.DiamondPropCount), success.DiamondText);
        Picture(game, "DeckPurchaseSuccessNode", shape);
        Click(game, success.OkButton.Rect);
        game.Host.RunFor(Node.InDuration + 0.1);
        Assert.True(shop.IsOpen);
        Assert.DoesNotContain(deckId, shop.BuyButtons.Keys);

        // Closed by code, to uncover the collection whose tile is clicked next.
        page.CloseNode<DeckIapNode>(false);
        game.Host.RunFor(0.3);
        Click(game, collection.Tiles[deckId].Rect);
        game.Host.RunFor(1.5);
        var details = page.GetNode<DeckDetailsNode>()!;
        Assert.True(details.IsReady);
        Picture(game, "DeckDetailsNode", shape);
        Click(game, details.UseButton.Rect);
        game.Host.RunFor(0.2);
        // Putting the deck to use also closes its details.
        Assert.False(details.IsOpening);
        Assert.True(DeckPacketHandler.IsDeckInUsing(deckId));
        page.OpenNode<EarnDiamondsNode>(OpenPolicy.Default, new EarnDiamondNodeArg { source = "card_scr" });
        game.Host.RunFor(Node.InDuration + 0.1);
        Picture(game, "EarnDiamondsNode", shape);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(true, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void Every_deck_row_of_the_shop_shows_its_own_banner_back_and_faces_and_its_button_buys_that_deck(bool landscape, string language)
    {
        using var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language);
        game.StartUp();
        PropData.Data.DiamondPropCount = 3000;
        var page = MainPage.Instance!;
        var shop = page.OpenNode<DeckIapNode>(OpenPolicy.Default, new DeckIapNodeArg { source = "card_scr" })!;
        game.Host.RunFor(Node.InDuration + 0.1);
        // Kept across all tabs. Add returns false for a sprite met before, so a picture shared by
        // two decks fails even when they are on different tabs.
        var seen = new HashSet<Patience.Toolkit.Drawing.Sprite>();
        for (var tab = 0; tab < shop.Tabs.Count; tab++)
        {
            Click(game, shop.Tabs[tab].Owner.Rect!);
            game.Host.RunFor(0.2);
            Assert.Equal(tab, shop.CurrentIndex);
            // The expected order of the rows: by price, with decks of equal price left in the
            // group's order, as OrderBy is stable. Row i of the list must then show decks[i].
            var decks = DeckPacketHandler.GetDeckPackets(true)[tab].DeckPackets.OrderBy(d => d.Cost).ToList();
            Assert.Equal(decks.Count, shop.DeckList.ItemCount);
            // The decks follow the pack: after it in the line's reading order across, under it upright.
            var (list, pack) = (Box(shop.DeckList.Owner.Rect!), Box(shop.DrawOneButton!.Rect));
            // World Y grows upwards, so in portrait a list below the pack has its top under the
            // pack's bottom. In landscape it stands to the right of the pack, and to the left in
            // Arabic.
            Assert.True(!landscape ? list.Max.Y < pack.Min.Y : language == "ar" ? list.Max.X < pack.Min.X : list.Min.X > pack.Max.X,
                $"the decks {list} do not follow the pack {pack}");
            // The list scrolls to each row in turn: each shows its own deck, wholly inside the list and the screen.
            for (var i = 0; i < decks.Count; i++)
            {
                shop.DeckList.MoveTo(i);
                game.Host.RunFor(0.1);
                // Single also fails when a reused row still carries the id of a deck that has
                // another row.
                var row = shop.DeckRows.Single(r => r.DeckId == decks[i].Id);
                Assert.Equal((DeckPacketHandler.GetDeckIapBg(row.DeckId), DeckPacketHandler.GetDeckBack(row.DeckId), DeckPacketHandler.GetDeckFacePreview(row.DeckId)),
                    (row.Banner.Sprite, row.CardBack.Sprite, row.FacePreview.Sprite));
                Assert.All(new[] { row.Banner.Sprite, row.CardBack.Sprite, row.FacePreview.Sprite }, sprite => Assert.True(sprite is not null && seen.Add(sprite), $"deck {row.DeckId} shares a picture"));
                Assert.Equal(DeckPacketHandler.GetDeck(row.DeckId).Name, row.NameText);
                Assert.Equal($"x{decks[i].Cost}", row.CostText);
                foreach (var part in new[] { row.Banner.Rect, row.CardBack.Rect, row.FacePreview.Rect, row.BuyButton.Rect })
                {
                    var box = Box(part);
                    // One unit of slack on each side lets a part lie flush with the edge of the
                    // list.
                    Assert.True(box.Min.X >= list.Min.X - 1 && box.Max.X <= list.Max.X + 1 && box.Min.Y >= list.Min.Y - 1 && box.Max.Y <= list.Max.Y + 1,
                        $"deck {row.DeckId}'s {part.Owner.Name} {box} leaves its list {list}");
                }
                // The cards stand on the banner.
                Assert.True(Patience.Game.Tests.TableView.HintOnTheTableTests.Overlaps(Box(row.FacePreview.Rect), Box(row.Banner.Rect)));
            }
            // The first tab's picture has no number, the others carry their index: rows, rows1,
            // rows2.
            Picture(game, tab == 0 ? "DeckIapNode.rows" : $"DeckIapNode.rows{tab}", $"{(landscape ? "landscape" : "portrait")}.{language}");
        }

        // The last row's button, pressed, offers that deck.
        var last = shop.DeckRows.Last();
        Click(game, last.BuyButton.Rect);
        game.Host.RunFor(0.2);
        var confirm = page.GetNode<DeckPurchaseConfirmNode>()!;
        Assert.True(confirm.IsOpen);
        Assert.Equal(DeckKit.Number(DeckPacketHandler.GetDeckCost(last.DeckId)), confirm.CostText);
        Assert.Empty(game.Errors);
    }

    // A rectangle's lower and upper corners in the world, whichever way it is turned (a banner turns round in Arabic).
    private static (Vector2 Min, Vector2 Max) Box(Patience.Toolkit.Scene.Rect rect)
    {
        // The two corners can come in either order when the rectangle is turned: (5, 0) and (1, 3)
        // become (1, 0) and (5, 3).
        var (a, b) = Patience.Game.Tests.TableView.HintOnTheTableTests.WorldRect(rect);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "ar")]
    public void The_deck_tutorial_gives_1000_diamonds_once_and_ends_on_the_starter_deck(bool landscape, string language)
    {
        using var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language);
        game.StartUp();
        var shape = $"{(landscape ? "landscape" : "portrait")}.{language}";
        PropData.Data.DiamondPropCount = 50;
        // Raises the flag that starts the tutorial, so it has to come before the collection opens.
        DeckPacketHandler.UpdateForLevel(true);
        Assert.True(DeckPacketDataMgr.Instance!.NeedGuide);
        var page = MainPage.Instance!;
        var collection = page.OpenNode<DeckCollectionNode>(OpenPolicy.Default, new DeckCollectionNodeArg { source = "levelup_scr" })!;
        game.Host.RunFor(0.8);
        // The 1000 diamonds are in the record at once, while the label holds the old 50 until the
        // guide's Continue is pressed.
        Assert.Equal(1050, PropData.Data.DiamondPropCount);
        Assert.Equal("50", collection.DiamondText);
        var guide = page.GetNode<DeckGuideNode>()!;
        Assert.True(guide.IsOpen);
        Picture(game, "DeckGuideNode", shape);

        // The guide's Continue counts up the diamonds it has just told of.
        Click(game, guide.ContinueButton.Rect);
        game.Host.RunFor(1.6);
        Assert.Equal("1050", collection.DiamondText);
        // A finger points at the starter deck; touching its tile opens the details, and closing them ends the tutorial.
        Assert.True(page.FindNode(typeof(FingerGuideNode)) is { IsOpen: true });
        // Tiles are keyed by deck id, so this is deck 1, not the second tile.
        Click(game, collection.Tiles[1].Rect);
        game.Host.RunFor(0.5);
        Assert.Null(page.FindNode(typeof(FingerGuideNode)));
        Assert.True(page.GetNode<DeckDetailsNode>()!.IsOpen);
        page.CloseNode<DeckDetailsNode>(false);
        // As long as the first count-up took, so that a second payment or count would show in the
        // label by now.
        game.Host.RunFor(1.6);
        Assert.Equal("1050", collection.DiamondText);
        Assert.False(GuideManager.IsGuideRunning());
        page.CloseNode<DeckCollectionNode>(false);
        game.Host.RunFor(0.2);

        // A later visit from another source must not pay again: the balance stays at 1050.
        page.OpenNode<DeckCollectionNode>(OpenPolicy.Default, new DeckCollectionNodeArg { source = "card_scr" });
        game.Host.RunFor(0.5);
        Assert.Equal(1050, PropData.Data.DiamondPropCount);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_owned_only_switch_narrows_the_list_and_the_next_visit_shows_every_deck_again()
    {
        using var game = new LaunchHost();
        game.StartUp();
        var page = MainPage.Instance!;
        var collection = page.OpenNode<DeckCollectionNode>(OpenPolicy.Default, new DeckCollectionNodeArg { source = "card_scr" })!;
        game.Host.RunFor(0.5);
        // Sorted, because the checks are about which decks have tiles and not about the
        // dictionary's order.
        var every = collection.Tiles.Keys.Order().ToArray();
        var owned = DeckPacketHandler.GetOwnedDecks().SelectMany(g => g.DeckPackets).Select(d => d.Id).Order().ToArray();
        // The player must own some decks but not all of them, or the switch would have nothing to
        // hide and the test would prove nothing.
        Assert.InRange(owned.Length, 1, every.Length - 1);

        Click(game, collection.OwnedOnlySwitch.Rect);
        game.Host.RunFor(0.2);
        Assert.True(collection.OwnedOnlySwitch.isOn);
        Assert.Equal(owned, collection.Tiles.Keys.Order());
        page.CloseNode<DeckCollectionNode>(false);
        game.Host.RunFor(0.3);

        page.OpenNode<DeckCollectionNode>(OpenPolicy.Default, new DeckCollectionNodeArg { source = "card_scr" });
        game.Host.RunFor(0.5);
        // Read through the first reference: the page opens the same node again, and the switch has
        // to be off although it was left on.
        Assert.False(collection.OwnedOnlySwitch.isOn);
        Assert.Equal(every, collection.Tiles.Keys.Order());
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void One_card_is_revealed_and_too_few_diamonds_cost_nothing_and_lead_to_the_video_offer(bool landscape, string language)
    {
        using var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language);
        game.StartUp();
        var shape = $"{(landscape ? "landscape" : "portrait")}.{language}";
        // Pays for one draw at 100 and leaves 50, too little for a second.
        PropData.Data.DiamondPropCount = 150;
        var page = MainPage.Instance!;
        page.OpenNode<DeckIapNode>(OpenPolicy.Default, new DeckIapNodeArg { source = "card_scr" });
        game.Host.RunFor(Node.InDuration + 0.1);
        var shop = page.GetNode<DeckIapNode>()!;

        Click(game, shop.DrawOneButton!.Rect);
        game.Host.RunFor(1.5);
        var reveal = page.GetNode<DrawOneCardNode>()!;
        // The card lies face down until the catcher is pressed, but the price has already been
        // taken.
        Assert.True(reveal.IsWaitingForPress);
        Assert.Equal(50, PropData.Data.DiamondPropCount);
        Click(game, reveal.Catcher.Rect);
        game.Host.RunFor(0.8);
        Assert.True(reveal.IsCollectable);
        Picture(game, "DrawOneCardNode", shape);
        Click(game, reveal.CollectButton.Rect);
        game.Host.RunFor(Node.InDuration + 0.1);
        Assert.True(shop.IsOpen);

        // 50 diamonds do not pay a draw: nothing is taken and the video offer opens over the shop.
        Click(game, shop.DrawOneButton!.Rect);
        game.Host.RunFor(Node.InDuration + 0.1);
        Assert.Equal(50, PropData.Data.DiamondPropCount);
        var offer = page.GetNode<EarnDiamondsNode>()!;
        Assert.True(offer.IsOpen);
        Assert.True(shop.IsOpen);
        Assert.Equal("50", offer.DiamondText);

        // The offer's video is the game's own promotion card: closed after its countdown, it pays 200 and the
        // balance counts up.
        Click(game, offer.OfferButton.Rect);
        game.Host.RunFor(0.2);
        var card = page.GetNode<Patience.Game.Screens.Game.Ads.SelfRewardAdNode>()!;
        Assert.True(card.IsOpen);
        // The countdown has run out and the balance is still 50: the reward comes with closing the
        // card, not with the end of the countdown.
        game.Host.RunFor(Patience.Game.Services.Ads.SelfRewardAdImpl.CountDownTime + 0.5);
        Assert.Equal(50, PropData.Data.DiamondPropCount);
        Click(game, card.CloseButton.Rect);
        game.Host.RunFor(0.3);
        Assert.Equal(250, PropData.Data.DiamondPropCount);
        // The shown balance waits for the flying diamonds to land.
        Assert.Equal("50", offer.DiamondText);
        game.Host.RunFor(1.0);
        Assert.Equal("250", offer.DiamondText);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void After_a_video_that_cannot_play_the_balance_follows_changes_again()
    {
        using var game = new LaunchHost();
        game.StartUp();
        // With the network reported as unreachable the video cannot play, so the press on the
        // offer pays nothing and the 10 diamonds stay.
        Patience.Game.Services.Ads.AdMgr.IsNetworkReachable = () => false;
        PropData.Data.DiamondPropCount = 10;
        var page = MainPage.Instance!;
        var offer = page.OpenNode<EarnDiamondsNode>(OpenPolicy.Default, new EarnDiamondNodeArg { source = "card_scr" })!;
        game.Host.RunFor(Node.InDuration + 0.1);
        Click(game, offer.OfferButton.Rect);
        game.Host.RunFor(0.5);
        Assert.Equal(10, PropData.Data.DiamondPropCount);

        // The offer holds its label back while a video's reward is on the way. This reward comes
        // from elsewhere, and the label must show 10 + 40 without another frame, which it can only
        // do if the failed video released it.
        Patience.Game.Features.Props.PropHandler.AddReward(PropType.Diamond, 40, "event");
        Assert.Equal("50", offer.DiamondText);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_draw_without_cards_closes_its_reveal_and_still_hands_back()
    {
        using var game = new LaunchHost();
        game.StartUp();
        // Counts the calls of the hand-back, so that both a missing call and a second one fail the
        // test.
        var handedBack = 0;
        var page = MainPage.Instance!;
        page.OpenNode<DrawTenCardsNode>(OpenPolicy.Default, new DrawCardArg(Vector3.Zero, new DeckPacketLotteryResult(), () => handedBack++, 1));
        game.Host.RunFor(0.2);
        Assert.False(page.GetNode<DrawTenCardsNode>()!.IsOpening);
        Assert.Equal(1, handedBack);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Takes one deck through three confirmations: one diamond short, exactly the price, and
    /// already owned. Only the second may charge.
    /// </summary>
    [Fact]
    public void A_purchase_that_can_no_longer_be_paid_keeps_the_question_and_leaving_it_returns_to_the_shop_tab()
    {
        using var game = new LaunchHost();
        game.StartUp();
        const int deckId = 5;
        var cost = DeckPacketHandler.GetDeckCost(deckId);
        PropData.Data.DiamondPropCount = cost;
        var page = MainPage.Instance!;
        // Started through the purchase logic, as it also knows the way back: the second argument
        // is the shop tab to return to, checked after the refusal.
        UILogicMgr.Inst!.DoLogic<DeckPurchaseUILogic>(new DeckPurchaseUILogic.DeckPurchaseArg(deckId, 1));
        game.Host.RunFor(0.2);
        var confirm = page.GetNode<DeckPurchaseConfirmNode>()!;
        Assert.True(confirm.IsOpen);

        // The balance drops below the price while the question shows: confirming charges nothing and stays.
        PropData.Data.DiamondPropCount = cost - 1;
        Click(game, confirm.ConfirmButton.Rect);
        game.Host.RunFor(0.2);
        Assert.True(confirm.IsOpen);
        // Passes both when the success screen was never made, where the value is null, and when it
        // exists but is closed.
        Assert.NotEqual(true, page.GetNode<DeckPurchaseSuccessNode>()?.IsOpening);
        Assert.Equal(cost - 1, PropData.Data.DiamondPropCount);
        Assert.False(DeckPacketDataMgr.Instance!.IsDeckCollected(deckId));

        Click(game, confirm.RejectButton.Rect);
        game.Host.RunFor(Node.InDuration + 0.1);
        Assert.False(confirm.IsOpening);
        var shop = page.GetNode<DeckIapNode>()!;
        Assert.True(shop.IsOpen);
        Assert.Equal(1, shop.CurrentIndex);

        // With exactly the price the purchase goes through and leaves nothing; the deck is then owned.
        PropData.Data.DiamondPropCount = cost;
        // The shop opened by the refusal is closed first, so that the second purchase starts from
        // the same place as the first.
        page.CloseNode<DeckIapNode>(false);
        UILogicMgr.Inst.DoLogic<DeckPurchaseUILogic>(new DeckPurchaseUILogic.DeckPurchaseArg(deckId, 1));
        game.Host.RunFor(0.2);
        Click(game, confirm.ConfirmButton.Rect);
        game.Host.RunFor(0.2);
        // The price itself is enough, while one diamond less was refused above, so the limit is
        // inclusive.
        Assert.Equal(0, PropData.Data.DiamondPropCount);
        Assert.True(DeckPacketDataMgr.Instance.IsDeckCollected(deckId));
        Assert.True(page.GetNode<DeckPurchaseSuccessNode>()!.IsOpen);

        // Asked again for a deck already owned, confirming fails as well and charges nothing.
        page.CloseNode<DeckPurchaseSuccessNode>(false);
        page.CloseNode<DeckIapNode>(false);
        PropData.Data.DiamondPropCount = cost;
        // The balance could pay again, so only the ownership of the deck can stop this purchase.
        UILogicMgr.Inst.DoLogic<DeckPurchaseUILogic>(new DeckPurchaseUILogic.DeckPurchaseArg(deckId, 0));
        game.Host.RunFor(0.2);
        Click(game, confirm.ConfirmButton.Rect);
        game.Host.RunFor(0.2);
        Assert.True(confirm.IsOpen);
        Assert.Equal(cost, PropData.Data.DiamondPropCount);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_tile_opens_its_details_through_the_mediator_and_closing_them_clears_the_new_marks()
    {
        using var game = new LaunchHost();
        game.StartUp();
        const int deckId = 3;
        // Adding the deck this way marks its cards as new, which the lights below depend on.
        DeckPacketHandler.AddDeckPacket(deckId);
        Assert.True(DeckPacketHandler.HasNewCard(deckId));
        var page = MainPage.Instance!;
        var collection = page.OpenNode<DeckCollectionNode>(OpenPolicy.Default, new DeckCollectionNodeArg { source = "card_scr" })!;
        game.Host.RunFor(0.2);

        Click(game, collection.Tiles[deckId].Rect);
        // Kept short to catch the details just after they open; they are ready only after the
        // longer wait below.
        game.Host.RunFor(0.05);
        var details = page.GetNode<DeckDetailsNode>()!;
        Assert.True(details.IsOpen);
        Assert.Equal(deckId, details.DeckId);
        // The logic behind the tile passes on where the details grow from: the tile's own position
        // and a fixed starting scale.
        Assert.Equal(new Vector3(DeckDetailsUILogic.FromScale), details.Arg!.FromScale);
        Assert.Equal(collection.Tiles[deckId].Rect.Position.X, details.Arg.FromPos.X, 1);
        game.Host.RunFor(1.5);
        Assert.True(details.IsReady);
        // Every card of a deck just bought is new: each shines in the light of the deck's rarity.
        var lights = details.Lights.ToArray();
        Assert.All(lights, light => Assert.True(light is { } on && PfxMgr.Inst!.IsShowing(on.Id)));
        Click(game, details.QuitButton.Rect);
        game.Host.RunFor(0.2);
        Assert.False(details.IsOpening);
        Assert.False(DeckPacketHandler.HasNewCard(deckId));
        // Closing has to stop the effects themselves, not just hide the screen they belong to.
        Assert.All(lights, light => Assert.False(PfxMgr.Inst!.IsShowing(light!.Value.Id)));

        // Looked at once, the cards are no longer new: a second look has no lights.
        Click(game, collection.Tiles[deckId].Rect);
        game.Host.RunFor(1.5);
        Assert.True(details.IsReady);
        Assert.All(details.Lights, light => Assert.Null(light));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_open_collection_settles_and_lays_out_no_more_while_nothing_changes(bool landscape)
    {
        using var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280);
        game.StartUp();
        // The screens built ahead after set-up lay themselves out as they are made; they are left to finish first.
        game.StepUntilScreensPrepared();
        DeckPacketHandler.AddDeckPacket(3);
        MainPage.Instance!.OpenNode<DeckCollectionNode>(OpenPolicy.Default, new DeckCollectionNodeArg { source = "card_scr" });
        game.Host.RunFor(1);

        // The counter must stand still over half a second without input. A part that asks for a
        // new layout on each frame would raise it.
        var passes = game.Host.World.LayoutPasses;
        game.Host.RunFor(0.5);
        Assert.Equal(passes, game.Host.World.LayoutPasses);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Six_groups_of_five_decks_scroll_by_wheel_and_drag_and_the_arrow_jumps_between_the_ends(bool landscape)
    {
        using var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280);
        game.StartUp();
        // Handed over through the callback below, in place of the player's own decks, so that the
        // length of the list is known.
        var groups = SixGroupsOfFive();
        var page = MainPage.Instance!;
        var collection = page.OpenNode<DeckCollectionNode>(OpenPolicy.Default,
            new DeckCollectionNodeArg { source = "card_scr", GetDeckGroupListCallback = () => groups })!;
        game.Host.RunFor(0.3);
        var list = collection.List;
        Assert.Equal(6, list.ItemCount);
        Assert.Equal(0, list.FirstShownIndex);
        Assert.True(collection.IsTop);
        // A row out of view has no shown item, so null here means that the last group is still
        // below the window.
        Assert.Null(list.GetShownItem(5));
        // Only the rows in view hold tiles, all taken from the one pool.
        var made = collection.Owner.GetComponentsBelow<DeckCollectionItem>(includeInactive: true).Count;
        Assert.InRange(made, 5, 25);

        var middle = ScreenPoint(game, list.ScrollView.Viewport);
        game.Host.Wheel(middle.X, middle.Y, -3);
        game.Host.RunFor(0.2);
        Assert.True(list.FirstShownIndex > 0 || !collection.IsTop, "the wheel moved the list");
        Assert.False(collection.IsTop);

        // Drags that start on the tiles scroll the list; their press is not a click on a tile.
        var (low, high) = (ScreenPoint(game, list.ScrollView.Viewport, 0.3f), ScreenPoint(game, list.ScrollView.Viewport, 0.7f));
        for (var i = 0; i < 8 && list.GetShownItem(5) is null; i++)
        {
            game.Host.Drag([.. Enumerable.Range(0, 9).Select(k => Vector2.Lerp(low, high, k / 8f)).Select(p => (p.X, p.Y))]);
            game.Host.RunFor(0.6);
        }
        // A drag that was also taken as a click would have opened the details of a tile.
        Assert.NotEqual(true, page.GetNode<DeckDetailsNode>()?.IsOpening);
        var last = list.GetShownItem(5)!.Row<ThemeCollectionItem>()!;
        Assert.Equal(groups[5], last.Group);
        Assert.Equal(5, last.Tiles.Count);
        // Having scrolled to the end, the pool is still within its bound: rows that leave the view
        // give their tiles to those that enter.
        Assert.InRange(collection.Owner.GetComponentsBelow<DeckCollectionItem>(includeInactive: true).Count, made, 25);
        Picture(game, "DeckCollectionNode.scrolled", landscape ? "landscape.en" : "portrait.en");

        // The last deck of the last group is reached by pointer, through hit-testing.
        var deck = groups[5].DeckPackets[4];
        // Clicks the card back inside the fifth tile, so the press has to find its way to the tile
        // that holds it.
        Click(game, last.Tiles[4].CardBack.Rect);
        game.Host.RunFor(0.1);
        var details = page.GetNode<DeckDetailsNode>()!;
        Assert.True(details.IsOpen);
        Assert.Equal(deck.Id, details.DeckId);
        page.CloseNode<DeckDetailsNode>(false);
        game.Host.RunFor(0.3);

        // Away from the top the arrow brings the first group back; at the top it goes to the last.
        Click(game, collection.NavigationButton.Rect);
        game.Host.RunFor(0.1);
        Assert.Equal(0, list.FirstShownIndex);
        Assert.True(collection.IsTop);
        Click(game, collection.NavigationButton.Rect);
        game.Host.RunFor(0.1);
        Assert.NotNull(list.GetShownItem(5));
        Assert.False(collection.IsTop);
        // The log has to hold the two presses in order: "up" for the jump to the first group, then
        // "down" for the one to the last.
        Assert.Equal(["up", "down"], ScreenRig.LoggedEvents(game, "btn_click").Where(e => ScreenRig.Has(e, "btn_name", "slide_btn")).Select(e => (string?)e["info"]));

        // A turn of the window keeps the top row in view (at the top unless the end of the list is near), with
        // rows as wide as the new side allows.
        var top = list.FirstShownIndex;
        game.Host.Rotate();
        game.Host.RunFor(1);
        Assert.NotNull(list.GetShownItem(top));
        Assert.Equal(5, list.GetShownItem(top)!.Row<ThemeCollectionItem>()!.Tiles.Count);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_shops_tabs_switch_by_pointer_and_come_back_from_their_pool_at_the_next_visit()
    {
        using var game = new LaunchHost();
        game.StartUp();
        var page = MainPage.Instance!;
        var shop = page.OpenNode<DeckIapNode>(OpenPolicy.Default, new DeckIapNodeArg { source = "card_scr" })!;
        game.Host.RunFor(Node.InDuration + 0.1);
        // A copy, as the shop gives its tabs back to the pool and fills the list again at the next
        // visit.
        var tabs = shop.Tabs.ToList();
        Assert.Equal(DeckPacketHandler.GetDeckPackets(true).Count, tabs.Count);
        // The three values also require exactly three groups in the shop.
        Assert.Equal([true, false, false], tabs.Select(t => t.IsOn));

        Click(game, tabs[2].Button.Rect);
        game.Host.RunFor(0.1);
        Assert.Equal(2, shop.CurrentIndex);
        Assert.Equal([false, false, true], tabs.Select(t => t.IsOn));

        page.CloseNode<DeckIapNode>(false);
        game.Host.RunFor(0.3);
        page.OpenNode<DeckIapNode>(OpenPolicy.Default, new DeckIapNodeArg { source = "card_scr", Index = 1 });
        game.Host.RunFor(Node.InDuration + 0.1);
        // The same tab objects, in group order, and no others made.
        Assert.Equal(tabs, shop.Tabs);
        // Counts inactive tabs as well, so a spare one left in the pool would be noticed.
        Assert.Equal(tabs.Count, shop.Owner.GetComponentsBelow<DeckIapTopItem>(includeInactive: true).Count);
        // The index asked for wins over tab 2, on which the shop was left.
        Assert.Equal([false, true, false], shop.Tabs.Select(t => t.IsOn));
        Assert.Empty(game.Errors);
    }

    // Six groups of five started decks, drawn from the real decks in turn, so the list is longer than any window.
    private static List<UIDeckPacketGroup> SixGroupsOfFive()
    {
        // Taken from the tables and records, so the game must have been started.
        var decks = DeckPacketHandler.GetDeckPackets(false).SelectMany(g => g.DeckPackets).ToList();
        var groups = new List<UIDeckPacketGroup>();
        for (var g = 0; g < 6; g++)
        {
            var group = new UIDeckPacketGroup { Id = 100 + g, Name = $"Group {g + 1}", Total = 5 };
            // The index runs from 0 to 29 and wraps round: with 12 decks the last one would be 29
            // % 12 = 5, so a deck may stand in more than one group. The with expression changes a
            // copy and leaves the source deck as it was; Current runs from 1 to 5, so no deck is
            // empty.
            for (var d = 0; d < 5; d++)
                group.DeckPackets.Add(decks[((g * 5) + d) % decks.Count] with { Current = 1 + d });
            groups.Add(group);
        }
        return groups;
    }

    /// <summary>
    /// Only saves the picture and compares it with nothing, so a name and shape used twice would
    /// mean one file for two pictures.
    /// </summary>
    private static void Picture(LaunchHost game, string name, string shape) =>
        game.Host.SavePng(Path.Combine(ScreensFolder(), $"{name}.{shape}.png"));


    // No "new" ribbon or refund tag touches another, however the rows fall: a little felt shows between any two.
    private const float TagClearance = 0.05f;

    /// <summary>
    /// Takes each tag's world rectangle and compares every pair once. It reads corners 0 and 2 as
    /// the lower and the upper one, so the tags must not be turned round.
    /// </summary>
    private static void AssertApart(List<Patience.Toolkit.Scene.SceneObject> tags)
    {
        // One buffer serves all tags, so the values are copied into areas before the next tag
        // overwrites them.
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        var areas = new List<(float X0, float Y0, float X1, float Y1)>();
        foreach (var tag in tags)
        {
            tag.Rect!.GetWorldCorners(corners);
            areas.Add((corners[0].X, corners[0].Y, corners[2].X, corners[2].Y));
        }
        for (var i = 0; i < areas.Count; i++)
        {
            for (var j = i + 1; j < areas.Count; j++)
            {
                var (a, b) = (areas[i], areas[j]);
                var m = TagClearance;
                // Two areas touch only if they come within the margin on both axes. With a ending
                // at X = 1, a b that starts at 1.04 counts as touching and one at 1.06 does not,
                // provided their heights meet.
                var overlap = a.X0 < b.X1 + m && b.X0 < a.X1 + m && a.Y0 < b.Y1 + m && b.Y0 < a.Y1 + m;
                Assert.False(overlap, $"{tags[i].Name} {a} touches {tags[j].Name} {b}");
            }
        }
    }

    // The pictures of the currency: the kit's diamond glyph, or a sprite of a diamond (the prop's, the effects').
    private static readonly string[] DiamondSprites = ["PropDiamond", "PropDiamondSmall", "diamond"];

    // Every diamond in sight is the one currency sprite; the rarity marks' gems are no currency and keep their glyph.
    private static void AssertOneDiamond(LaunchHost game)
    {
        var shown = game.Host.World.Roots.Where(r => r.ActiveInHierarchy).ToList();
        var glyphs = shown.SelectMany(r => r.GetComponentsBelow<Patience.Game.Theme.Icon>())
            .Where(i => i.IsActiveAndEnabled && i.Kind == Patience.Game.Theme.IconKind.Diamond && i.Owner.Parent?.Parent?.Name != "Rarity");
        // Compares the names of the parents and not the glyphs, so that a failure tells where the
        // wrong diamond sits.
        Assert.Empty(glyphs.Select(g => g.Owner.Parent?.Name));
        var diamonds = shown.SelectMany(r => r.GetComponentsBelow<Patience.Toolkit.Drawing.Image>())
            .Where(i => i.IsActiveAndEnabled && i.Sprite is { } sprite && DiamondSprites.Contains(sprite.Name)).ToList();
        // Without a diamond in sight the next check would pass on nothing, so this may be called
        // only while a balance or a price is shown.
        Assert.NotEmpty(diamonds);
        // Compares by reference: another sprite with the same name, even one that looks the same,
        // fails.
        Assert.All(diamonds, d => Assert.Same(Patience.Game.Theme.Currency.Sprite, d.Sprite));
    }
}
