namespace Patience.Game.Persistence.Records;

/// <summary>One question of a questionnaire.</summary>
public sealed class RemoteQuestion
{
    /// <summary>The question's id.</summary>
    public int Id { get; set; }

    /// <summary>Whether an answer is required.</summary>
    public bool IsForce { get; set; }

    /// <summary>The question's text.</summary>
    public string? Question { get; set; }

    /// <summary>How it is answered.</summary>
    public RemoteQuestType Type { get; set; }

    /// <summary>The choices offered.</summary>
    public List<string> Choices { get; set; } = [];
}
