namespace Patience.Game.Persistence.Records;

/// <summary>One past gem event, kept in the gem record's history.</summary>
public sealed class GemHistoryData
{
    /// <summary>When the event opened.</summary>
    public DateTime OpenTime { get; set; }

    /// <summary>The event's id.</summary>
    public int EventId { get; set; }

    /// <summary>The highest level reached.</summary>
    public int MaxLevel { get; set; }

    /// <summary>Whether it was a topic event.</summary>
    public bool IsEventTopic { get; set; }
}
