using Patience.Game.Features;
using Patience.Game.Features.Levels;

namespace Patience.Game.Frame.Work;

/// <summary>The questionnaire invitation, on the first win of a day when one is due.</summary>
public sealed class QuestionnaireWork : Flow.Work
{
    /// <inheritdoc />
    public override bool Working =>
        FeatureHooks.IsShowQuestionnaire?.Invoke() == true && FeatureHooks.ShowQuestionnaire is not null
        && LevelDataManager.Instance?.IsFirstWin == true;

    /// <inheritdoc />
    public override void DoWork()
    {
        base.DoWork();
        FeatureHooks.ShowQuestionnaire!(DoWorkSuccess);
    }
}
