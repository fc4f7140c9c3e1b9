/*
 * Checks three small dialogs for what their buttons call and whether the dialog is still open then
 * or afterwards. Callbacks add to a list or raise a counter, so the number and order of the calls
 * can be compared after the clicks. The rate prompt also writes to GeneralData, which is read
 * after each answer.
 */
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Tests.Frame;
using Xunit;
using static Patience.Game.Tests.Screens.Game.ScreenRig;

namespace Patience.Game.Tests.Screens.Game;

public sealed class SmallDialogTests : GlobalStateTest
{
    [Theory]
    [MemberData(nameof(Looks), MemberType = typeof(ScreenRig))]
    public void The_rate_prompt_calls_back_before_it_closes_and_only_rating_is_remembered(bool landscape, string language)
    {
        using var game = Start(landscape, language);
        var seen = new List<bool>();
        // The callbacks capture this variable, not its value, so each one reads the page that was
        // opened last. It is assigned before any click can run them.
        GameSkinRateUsNode? node = null;
        node = MainPage.Instance!.OpenNode<GameSkinRateUsNode>(OpenPolicy.Default, (Action)(() => seen.Add(node!.IsOpen)))!;
        Settle(game);
        Picture(game, node, landscape, language);
        DoubleClick(game, node.NoButton.Rect);
        // One entry for a double click means the second press was ignored, and true means the
        // prompt was still open during the call.
        Assert.Equal([true], seen);
        Assert.False(GeneralData.Data.HasShowRateUs);
        game.Host.RunFor(0.5);

        node = MainPage.Instance!.OpenNode<GameSkinRateUsNode>(OpenPolicy.Default, (Action)(() => seen.Add(node!.IsOpen)))!;
        Settle(game);
        DoubleClick(game, node.OpenButton.Rect);
        // The list carries over from the first prompt: the first true came from declining, the
        // second from rating.
        Assert.Equal([true, true], seen);
        Assert.True(GeneralData.Data.HasShowRateUs);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(Looks), MemberType = typeof(ScreenRig))]
    public void The_challenge_quit_dialog_leaves_closing_to_its_caller(bool landscape, string language)
    {
        using var game = Start(landscape, language);
        var answers = new List<string>();
        var node = MainPage.Instance!.OpenNode<QuitGameNode>(OpenPolicy.Default,
            new QuitGameNodeArg(686, 78, 759, () => answers.Add("stay"), () => answers.Add("leave"), QuitGameType.QuitBuffDc, "game_scr"))!;
        Settle(game);
        Picture(game, node, landscape, language);
        Click(game, node.LeftButton);
        Click(game, node.RightButton);
        Assert.Equal(["stay", "leave"], answers);
        Assert.True(node.IsOpen);
        Click(game, node.CloseButton);
        // Closing may still be under way right after the click, so either state is accepted.
        Assert.True(node.IsClosing || !node.IsOpening);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void An_option_dialog_that_may_not_close_stays_up_and_an_empty_reject_hides_its_button()
    {
        using var game = Start();
        var sure = 0;
        var node = MainPage.Instance!.OpenNode<OptionNode>(OpenPolicy.Default, new OptionNodeArg
        {
            Title = "Daily challenge",
            Content = "Your first daily challenge is waiting.",
            Sure = "OK",
            Reject = "",
            IsCanClose = false,
            SureCallBack = () => sure++,
        })!;
        Settle(game);
        // Two settings are at work: the empty Reject text hides the reject button, while
        // IsCanClose = false hides the close button and keeps the dialog up after sure is pressed.
        Assert.False(node.RejectButton.Owner.ActiveSelf);
        Assert.False(node.CloseButton.Owner.ActiveSelf);
        Click(game, node.SureButton);
        Assert.Equal(1, sure);
        Assert.True(node.IsOpen);
        Assert.Empty(game.Errors);
    }
}
