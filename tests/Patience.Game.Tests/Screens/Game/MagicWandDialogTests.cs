/*
 * Tests the magic wand dialog in its two forms: an offer of a video when no wand is held, and an
 * offer to use one when some are. The count in GeneralData is set before opening, because that is
 * when the body is chosen. One test switches between the forms on the same node and reads the
 * event log; the other follows the video path through to the wand's use on a dealt table.
 */
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.MagicWand;
using Patience.Game.Tests.Frame;
using Xunit;
using static Patience.Game.Tests.Screens.Game.ScreenRig;

namespace Patience.Game.Tests.Screens.Game;

public sealed class MagicWandDialogTests : GlobalStateTest
{
    [Theory]
    [MemberData(nameof(Looks), MemberType = typeof(ScreenRig))]
    public void The_offer_follows_the_wands_held_and_a_reopening_keeps_only_the_new_offers_buttons(bool landscape, string language)
    {
        using var game = Start(landscape, language);
        GeneralData.Data.MagicWandTotalCount = 0;
        var node = MainPage.Instance!.OpenNode<MagicWandFailNode>(OpenPolicy.Default)!;
        Settle(game);
        Assert.IsType<MagicWandFailNotEnough>(node.Current);
        // Without wands the label shows the reward with a plus sign; with wands, further down, it
        // shows the number held, "3".
        Assert.Equal("+2", node.Current!.PropCount.Value);
        Picture(game, node, landscape, language, "MagicWandFailNode.video");
        DoubleClick(game, node.Current.CloseButton.Rect);
        game.Host.RunFor(0.5);

        GeneralData.Data.MagicWandTotalCount = 3;
        // The result is not needed: the dialog opens on the node object already held, with a new
        // body in Current.
        MainPage.Instance!.OpenNode<MagicWandFailNode>(OpenPolicy.Default);
        Settle(game);
        Assert.IsType<MagicWandFailEnough>(node.Current);
        Assert.Equal("3", node.Current!.PropCount.Value);
        Picture(game, node, landscape, language);
        Click(game, node.Current.CloseButton);
        game.Host.RunFor(0.5);
        Assert.False(node.IsOpening);
        var closes = LoggedEvents(game, "btn_click").Where(e => Has(e, "btn_name", "close_btn")).Select(e => (string?)e["info"]).ToList();
        // The two entries show that the double click on the first close was logged once, and that
        // the second click reached the new form's button alone, with no leftover handler from the
        // first.
        Assert.Equal(["nowand_fail", "wand_fail"], closes);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Without_wands_the_offer_plays_the_promotion_card_which_pays_two_and_spends_one_on_the_table()
    {
        using var game = Start();
        var manager = Patience.Game.Engine.Control.ChessManager.Instance!;
        manager.NewGame();
        game.Host.RunFor(3);
        // The wand must have a card to act on in this deal, otherwise it would not be spent and
        // the count at the end would be 2.
        Assert.True(manager.CheckMagicWand());
        GeneralData.Data.MagicWandTotalCount = 0;
        var node = MainPage.Instance!.OpenNode<MagicWandFailNode>(OpenPolicy.Default)!;
        Settle(game);

        Click(game, node.Current!.RightButton);
        game.Host.RunFor(5.3);
        var card = MainPage.Instance!.GetNode<Patience.Game.Screens.Game.Ads.SelfRewardAdNode>()!;
        Assert.True(card.IsOpen);
        Click(game, card.CloseButton.Rect);
        game.Host.RunFor(1);

        // From 0 wands the card pays 2 and the table uses 1 at once, which leaves 1 held and 1 use
        // in the record.
        Assert.Equal((1, 1), (GeneralData.Data.MagicWandTotalCount, manager.Record.MagicWandUseCount));
        Assert.False(node.IsOpening);
        // The pattern matches only a node that exists and is open, so a message box that was never
        // created passes as well.
        Assert.False(MainPage.Instance!.FindNode(typeof(Patience.Game.Screens.Game.Dialogs.MessageNode)) is { IsOpen: true });
        Assert.Empty(game.Errors);
    }
}
