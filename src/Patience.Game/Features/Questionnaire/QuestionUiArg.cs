namespace Patience.Game.Features.Questionnaire;

/// <summary>One question as the question screen shows it, with the player's answer so far.</summary>
public sealed class QuestionUiArg
{
    /// <summary>The question's id, reported with the answer.</summary>
    public int Id { get; init; }

    /// <summary>An answer is required.</summary>
    public bool IsForce { get; init; }

    /// <summary>A free-text question.</summary>
    public bool IsCustom { get; init; }

    /// <summary>A choice question.</summary>
    public bool IsSelection { get; init; }

    /// <summary>At most one choice.</summary>
    public bool IsSingleSelection { get; init; }

    /// <summary>The question's text, shown as it stands.</summary>
    public string Question { get; init; } = "";

    /// <summary>The choices, shown as they stand.</summary>
    public IReadOnlyList<string> Choice { get; init; } = [];

    /// <summary>The chosen choice indexes, ascending.</summary>
    public List<int> Selection { get; } = [];

    /// <summary>The typed answer.</summary>
    public string Answer { get; set; } = "";
}
