/*
 * Walks from a win to the results by clicking the continue button and then the level-up screen's
 * right button, and checks that the questionnaire appears with the results panel hidden behind it.
 * Declining must bring the panel back with live buttons. The rows cover landscape English and
 * portrait Arabic.
 */
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.Level;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Screens.Game.Win;
using Patience.Game.Screens.Home.Events;
using Xunit;

namespace Patience.Game.Tests.Frame.GameFlows;

public sealed class WinQuestionnaireTests : GlobalStateTest
{
    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "ar")]
    public void The_days_first_win_offers_the_questionnaire_over_the_results_alone(bool landscape, string language)
    {
        using var road = new WinRoadHost(landscape, language);
        var page = MainPage.Instance!;
        road.Win();
        road.Click(page.GetNode<WinContinueNode>()!.Button.Rect);
        Assert.True(road.RunUntil(() => page.FindNode(typeof(LevelUpNode)) is { IsOpen: true }, 40));
        // Lets the opening animation finish, with a little to spare, before the button is clicked.
        road.Run(Node.InDuration + 0.1);
        road.Click(page.GetNode<LevelUpNode>()!.RightButton.Rect);
        Assert.True(road.RunUntil(() => page.FindNode(typeof(QuestionnaireStartNode)) is QuestionnaireStartNode { IsOpen: true }, 40),
            string.Join(" | ", road.Opened.Concat(road.Game.Errors)));
        road.Run(Node.InDuration + 0.2);
        road.Picture(nameof(QuestionnaireStartNode) + ".win");
        // Alone: the results' panel, title and all, waits out of sight until the questionnaire is over.
        var results = page.GetNode<RoyalResultNode>()!;
        Assert.False(results.Content!.Owner.ActiveInHierarchy);
        var invitation = page.GetNode<QuestionnaireStartNode>()!;
        road.Click(invitation.DeclineButton.Rect);
        // The panel's return is checked only after the closing animation has had its full time.
        road.Run(Node.OutDuration + 0.1);
        Assert.False(invitation.IsOpening);
        Assert.True(results.Content.Owner.ActiveInHierarchy);
        Assert.True(results.ButtonsLive);
        Assert.Empty(road.Game.Errors);
    }
}
