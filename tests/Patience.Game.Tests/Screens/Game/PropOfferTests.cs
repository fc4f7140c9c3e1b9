/*
 * Tests the offer made when a hint, undo or wand has run out, from opening it to the reward, the
 * refusal and the case without a video. PropNotEnoughUILogic opens the offer for a prop type,
 * while the refusal test opens the node itself to pass its own callback. Accepting leads to the
 * promotion card, and closing that after its running time pays the reward. SetCount and Count hide
 * which record holds which prop.
 */
using Patience.Game.Frame.Logic;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Ads;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Screens.Game.RewardedVideo;
using Patience.Game.Services.Ads;
using Patience.Game.Tests.Frame;
using Xunit;
using static Patience.Game.Tests.Screens.Game.ScreenRig;

namespace Patience.Game.Tests.Screens.Game;

public sealed class PropOfferTests : GlobalStateTest
{
    /// <summary>
    /// The tag is the label on the prop's picture, and inText the number expected in the sentence.
    /// It is null for the wand, whose sentence must not name a number.
    /// </summary>
    [Theory]
    [InlineData(PropType.Hint, 2, "+2", "2")]
    [InlineData(PropType.Undo, 5, "+5", "5")]
    [InlineData(PropType.MagicWand, 2, "+2", null)]
    public void Watching_the_promotion_card_refills_the_prop_by_its_standard_reward(PropType type, int reward, string tag, string? inText)
    {
        using var game = Start();
        // Starting from zero makes the final count equal to the reward alone.
        SetCount(type, 0);
        UILogicMgr.Inst!.DoLogic<PropNotEnoughUILogic>(type);
        Settle(game);
        var offer = MainPage.Instance!.GetNode<PropNotEnoughNode>()!;
        Assert.Equal(tag, offer.Item!.Count.Value);
        if (inText is null)
            Assert.DoesNotContain(reward.ToString(System.Globalization.CultureInfo.InvariantCulture), offer.RewardText);
        else
            Assert.Contains(inText, offer.RewardText);

        DoubleClick(game, offer.AcceptButton.Rect);
        var card = MainPage.Instance!.GetNode<SelfRewardAdNode>()!;
        Assert.True(card.IsOpen);
        game.Host.RunFor(5.2);
        // Double clicks on accept and on close check that the reward is paid once: a second
        // payment would leave 4 hints or 10 undos in place of 2 or 5.
        DoubleClick(game, card.CloseButton.Rect);
        game.Host.RunFor(0.5);

        // No deal is on the table here, so the wand that is used at once finds no card and stays.
        Assert.Equal(reward, Count(type));
        Assert.False(offer.IsOpening);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(Looks), MemberType = typeof(ScreenRig))]
    public void The_offer_reads_well_and_refusing_reports_no_video(bool landscape, string language)
    {
        using var game = Start(landscape, language);
        var answers = new List<bool>();
        // The callback notes only whether a video was watched. One false after a double click
        // means the refusal was reported, and reported once.
        MainPage.Instance!.OpenNode<PropNotEnoughNode>(OpenPolicy.Default, new PropNotEnoughNodeArg { Type = PropType.Hint, ResultCallback = (_, watched) => answers.Add(watched) });
        Settle(game);
        var offer = MainPage.Instance!.GetNode<PropNotEnoughNode>()!;
        Picture(game, offer, landscape, language);
        DoubleClick(game, offer.RejectButton.Rect);
        Assert.Equal([false], answers);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void With_no_video_the_offer_says_so_and_can_be_used_again()
    {
        using var game = Start();
        // Replaces the network check so that no video can be had; accepting then brings up a
        // message in place of the promotion card.
        AdMgr.IsNetworkReachable = () => false;
        UILogicMgr.Inst!.DoLogic<PropNotEnoughUILogic>(PropType.Undo);
        Settle(game);
        var offer = MainPage.Instance!.GetNode<PropNotEnoughNode>()!;
        Click(game, offer.AcceptButton);
        game.Host.RunFor(0.5);
        var message = MainPage.Instance!.GetNode<MessageNode>()!;
        Assert.True(message.IsOpen);
        // There is nothing to choose here, so the message shows its yes button alone.
        Assert.False(message.NoButton.Owner.ActiveSelf);
        Assert.True(offer.IsOpen);
        // The offer stays open behind the message, and its accept button has to be live again so
        // the player can retry.
        Assert.True(offer.AcceptButton.IsInteractable);
        Picture(game, message, true, "en");
        Click(game, message.YesButton);
        game.Host.RunFor(0.5);
        Assert.False(message.IsOpening);
        Assert.Empty(game.Errors);
    }

    private static void SetCount(PropType type, int count)
    {
        switch (type)
        {
            case PropType.Hint:
                PropData.Data.HintPropCount = count;
                break;
            case PropType.Undo:
                PropData.Data.UndoPropCount = count;
                break;
            // The wand's count lives in GeneralData, not PropData. Types other than Hint and Undo
            // land here too, and Count below follows the same split, so a new prop type needs a
            // case in both.
            default:
                GeneralData.Data.MagicWandTotalCount = count;
                break;
        }
    }

    private static long Count(PropType type) => type switch
    {
        PropType.Hint => PropData.Data.HintPropCount,
        PropType.Undo => PropData.Data.UndoPropCount,
        _ => GeneralData.Data.MagicWandTotalCount,
    };
}
