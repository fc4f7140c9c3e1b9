using Patience.Game.Frame.UI;

namespace Patience.Game.Features.Questionnaire;

/// <summary>What the question screen asks and whom it tells; every callback may be missing.</summary>
public sealed class QuestionnaireArg : UiArg
{
    /// <summary>The questionnaire's id.</summary>
    public int Id { get; init; }

    /// <summary>The questions in order of asking.</summary>
    public IReadOnlyList<QuestionUiArg> QuestionUiArgs { get; init; } = [];

    /// <summary>Runs after each change of a choice.</summary>
    public Action<QuestionUiArg>? OnQuestionStateChange { get; init; }

    /// <summary>Runs when the player leaves a question by next or submit.</summary>
    public Action<QuestionUiArg>? OnQuestionFinished { get; init; }

    /// <summary>Runs on submit.</summary>
    public Action? OnQuestionnaireFinished { get; init; }

    /// <summary>Runs when the player closes the screen.</summary>
    public Action? OnQuestionnaireInterrupted { get; init; }

    /// <summary>Runs when the screen closes, in every case.</summary>
    public Action? CloseCallback { get; init; }
}
