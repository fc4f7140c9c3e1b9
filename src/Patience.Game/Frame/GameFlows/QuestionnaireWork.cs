using Patience.Game.Features;
using Patience.Game.Features.Levels;
using Patience.Game.Frame.Flow;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.Result;

namespace Patience.Game.Frame.GameFlows;

/// <summary>The questionnaire invitation, on the first win of a day when one is due.</summary>
public sealed class QuestionnaireWork : Work
{
    /// <inheritdoc />
    public override bool Working =>
        FeatureHooks.IsShowQuestionnaire?.Invoke() == true && FeatureHooks.ShowQuestionnaire is not null
        && LevelDataManager.Instance?.IsFirstWin == true;

    /// <inheritdoc />
    public override void DoWork()
    {
        base.DoWork();
        // The results stay open behind the questions; their panel is the same size as the invitation's, so its
        // title would peek out above it. It steps aside until the questionnaire is over.
        var results = MainPage.Instance?.FindNode(typeof(RoyalResultNode)) is RoyalResultNode { IsOpen: true } open ? open.Content?.Owner : null;
        results?.SetActive(false);
        FeatureHooks.ShowQuestionnaire!(() =>
        {
            results?.SetActive(true);
            DoWorkSuccess();
        });
    }
}
