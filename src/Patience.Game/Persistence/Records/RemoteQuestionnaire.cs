namespace Patience.Game.Persistence.Records;

/// <summary>The stored form of a questionnaire.</summary>
public sealed class RemoteQuestionnaire
{
    /// <summary>The questionnaire's id.</summary>
    public int QuestionId { get; set; }

    /// <summary>The first live day on which it is offered.</summary>
    public int MinLiveDay { get; set; }

    /// <summary>The last live day on which it is offered.</summary>
    public int MaxLiveDay { get; set; }

    /// <summary>Whether the player filled it in.</summary>
    public bool IsFilled { get; set; }

    /// <summary>Its questions.</summary>
    public List<RemoteQuestion> QuestItems { get; set; } = [];

    /// <summary>Replaces missing lists with empty ones.</summary>
    public void Repair()
    {
        QuestItems ??= [];
        QuestItems.RemoveAll(q => q is null);
        foreach (var item in QuestItems)
            item.Choices ??= [];
    }
}
