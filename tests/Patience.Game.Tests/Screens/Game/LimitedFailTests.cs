/*
 * Tests the dialog shown when a game hits its limit of moves or of stock resets, on a started
 * game. Tests open LimitedFailNode with an argument that carries the fail type, the reward and the
 * callbacks, let it settle, then click its buttons. The body widget arrives some time after the
 * node opens, so Current is read only after a wait. Reopening uses the same node object again,
 * which is why one variable serves for both openings.
 */
using Patience.Game.Engine.Model;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.Ads;
using Patience.Game.Screens.Game.RewardedVideo;
using Patience.Game.Tests.Frame;
using Xunit;
using static Patience.Game.Tests.Screens.Game.ScreenRig;

namespace Patience.Game.Tests.Screens.Game;

public sealed class LimitedFailTests : GlobalStateTest
{
    [Theory]
    [MemberData(nameof(Looks), MemberType = typeof(ScreenRig))]
    public void The_two_limits_read_well_and_the_stock_limit_alone_can_be_closed(bool landscape, string language)
    {
        using var game = Start(landscape, language);
        var skipped = 0;
        var node = MainPage.Instance!.OpenNode<LimitedFailNode>(OpenPolicy.Default,
            new LimitedFailNodeArg(false, GameFailType.MoveLimited, GameType.Random, 15, null, null, null))!;
        Settle(game);
        Assert.IsType<LimitedStepFailWidget>(node.Current);
        Assert.Equal("+15", node.Current!.RewardCount.Value);
        Assert.Contains("15", node.Current.Tip.Value);
        // The move limit offers no close button, so the player leaves by starting a new game, as
        // the test does next.
        Assert.False(node.CloseButton.Owner.ActiveSelf);
        Picture(game, node, landscape, language, "LimitedFailNode.moves");
        Click(game, node.NewGameButton);
        game.Host.RunFor(0.5);

        MainPage.Instance!.OpenNode<LimitedFailNode>(OpenPolicy.Default,
            new LimitedFailNodeArg(true, GameFailType.CardResetLimited, GameType.BuffDc, 2, null, null, () => skipped++));
        Settle(game);
        Assert.IsType<LimitedCardResetFailWidget>(node.Current);
        Assert.Equal("+2", node.Current!.RewardCount.Value);
        // A brace left in the text would mean a placeholder of the translation was not filled in.
        Assert.DoesNotContain("{", node.Current.Tip.Value);
        Assert.True(node.CloseButton.Owner.ActiveSelf);
        Picture(game, node, landscape, language);
        DoubleClick(game, node.CloseButton.Rect);
        // Two quick clicks on close must run the skip callback once only.
        Assert.Equal(1, skipped);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_close_before_the_body_arrives_withdraws_it_and_a_watched_video_closes_before_the_revive()
    {
        using var game = Start();
        var arg = new LimitedFailNodeArg(false, GameFailType.MoveLimited, GameType.Random, 15, null, null, null);
        var node = MainPage.Instance!.OpenNode<LimitedFailNode>(OpenPolicy.Default, arg)!;
        // Closes in the same frame as the opening, before the body has arrived. After half a
        // second Current must still be null, or a late body would sit in a closed dialog.
        MainPage.Instance!.CloseNode<LimitedFailNode>(false);
        game.Host.RunFor(0.5);
        Assert.Null(node.Current);

        var revived = new List<bool>();
        // Records whether the dialog is open at the moment the callback runs. The expected single
        // false says it had closed first, and that the double click on the card's close button
        // revived only once.
        MainPage.Instance!.OpenNode<LimitedFailNode>(OpenPolicy.Default, arg with { SureCallback = () => revived.Add(node.IsOpen) });
        Settle(game);
        Assert.NotNull(node.Current);
        Click(game, node.PlayOnButton);
        // The promotion card has to run for about five seconds before closing it counts as a
        // watched video.
        game.Host.RunFor(5.3);
        var card = MainPage.Instance!.GetNode<SelfRewardAdNode>()!;
        DoubleClick(game, card.CloseButton.Rect);
        Assert.Equal([false], revived);
        Assert.Empty(game.Errors);
    }
}
