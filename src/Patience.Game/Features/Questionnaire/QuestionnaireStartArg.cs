using Patience.Game.Frame.UI;

namespace Patience.Game.Features.Questionnaire;

/// <summary>The invitation to a questionnaire: the days played, its texts and what accepting or declining does.</summary>
public sealed class QuestionnaireStartArg : UiArg
{
    /// <summary>Days the player has played.</summary>
    public int LiveDay { get; init; }

    /// <summary>Translation key of the notice, with one placeholder for the days.</summary>
    public string Notice { get; init; } = "";

    /// <summary>Translation key of the invitation text.</summary>
    public string Obtest { get; init; } = "";

    /// <summary>Runs when the player accepts.</summary>
    public Action? OnSure { get; init; }

    /// <summary>Runs when the player declines.</summary>
    public Action? OnReject { get; init; }

    /// <summary>The questionnaire's id.</summary>
    public int Id { get; init; }
}
