/*
 * Starts a game whose player has no chances left and checks what the stage button then does: the
 * big dialog offers a video, closing it grants nothing, and a watched video raises Power from 0 to
 * 3. Both tests call OpenTabWithoutChances first and then AskForChances, which presses the button
 * on the tab that the first helper returned. The chances are held by the shared DcDataManager, so
 * the tests read the result there as well as on the screen.
 */
using Patience.Game.Features.Dc;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Ads;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Screens.Home.StageChallenge;
using Patience.Game.Services.Ads;
using Patience.Game.Tests.Frame.Launch;
using Patience.Game.Tests.Screens.Game;
using Xunit;
using static Patience.Game.Tests.Screens.Game.ScreenRig;

namespace Patience.Game.Tests.Frame.Logic;

/// <summary>The stage button with no chance left: the big dialog's video offer of three more.</summary>
public sealed class ChancesOfferTests : GlobalStateTest
{
    [Theory]
    [MemberData(nameof(Looks), MemberType = typeof(ScreenRig))]
    public void With_no_chance_left_the_stage_button_offers_a_video_and_closing_gives_nothing(bool landscape, string language)
    {
        using var game = Start(landscape, language);
        var tab = OpenTabWithoutChances(game);
        var offer = AskForChances(game, tab);
        Assert.Equal(LocaleManager.Translate("875"), offer.TitleText);
        Assert.Equal(LocaleManager.Translate(BigDialogNode.BuffDcPowerTextKey), offer.Current!.Text!.Value);
        Assert.True(offer.CloseButton.Owner.ActiveSelf);
        Picture(game, offer, landscape, language);

        // The second press of the double click lands on a dialog that is already closing, and it
        // must neither fail nor grant anything.
        DoubleClick(game, offer.CloseButton.Rect);
        game.Host.RunFor(0.5);
        Assert.False(offer.IsOpening);
        Assert.Equal(0, DcDataManager.Inst!.Power);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_watched_video_gives_three_chances_that_the_open_tab_shows_and_without_a_video_the_offer_stays_usable()
    {
        using var game = Start();
        var tab = OpenTabWithoutChances(game);
        // With no network the right button brings up a message instead of a video. The offer must
        // stay open behind it with both buttons usable, or the player could not try again.
        AdMgr.IsNetworkReachable = () => false;
        var offer = AskForChances(game, tab);
        Click(game, offer.RightButton);
        game.Host.RunFor(0.5);
        var message = MainPage.Instance!.GetNode<MessageNode>()!;
        Assert.True(message.IsOpen);
        Assert.True(offer.IsOpen);
        Assert.True(offer.RightButton.IsInteractable && offer.LeftButton.IsInteractable);
        Click(game, message.YesButton);
        game.Host.RunFor(0.5);

        AdMgr.IsNetworkReachable = () => true;
        DoubleClick(game, offer.RightButton.Rect);
        // The button locks as soon as the video is asked for, so the second press cannot ask for
        // another.
        Assert.False(offer.RightButton.IsInteractable);
        game.Host.RunFor(5.3);
        var card = MainPage.Instance!.GetNode<SelfRewardAdNode>()!;
        DoubleClick(game, card.CloseButton.Rect);
        game.Host.RunFor(0.5);
        Assert.False(offer.IsOpening);
        Assert.Equal(3, DcDataManager.Inst!.Power);
        Assert.Equal(LocaleManager.TranslateFormat("829", 3), tab.LeftChanceText.Value);

        // With chances again the stage button deals the stage.
        Click(game, tab.StageButton);
        game.Host.RunFor(0.5);
        // Dealing the stage spends one chance: 3 - 1 = 2.
        Assert.Equal(2, DcDataManager.Inst!.Power);
        Assert.False(offer.IsOpening);
        Assert.Empty(game.Errors);
    }

    private static BuffDcNode OpenTabWithoutChances(LaunchHost game)
    {
        LevelStoreData.Data.CurLevel = 8;
        var dc = DcDataManager.Inst!;
        dc.SetIsOpenDc(true);
        // Set before the tab opens, since the guide would otherwise get in the way of the stage
        // button.
        dc.SetHasShowBuffDcCompensateGuide(true);
        dc.Power = 0;
        var tab = MainPage.Instance!.OpenNode<BuffDcNode>(OpenPolicy.Default, BuffDcNodeArg.FromData("homepage_scr"))!;
        game.Host.RunFor(0.6);
        return tab;
    }

    private static BigDialogNode AskForChances(LaunchHost game, BuffDcNode tab)
    {
        Click(game, tab.StageButton);
        Settle(game);
        var offer = MainPage.Instance!.GetNode<BigDialogNode>()!;
        Assert.True(offer.IsOpen);
        return offer;
    }
}
