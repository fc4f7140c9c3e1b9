using Patience.Game.Features;
using Patience.Game.Features.Levels;
using Patience.Game.Frame.Flow;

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
        FeatureHooks.ShowQuestionnaire!(ResultsAside.While(DoWorkSuccess));
    }
}
