namespace Patience.Game.Services.Analytics.Events;

/// <summary>"questionnaire_finish": a questionnaire answer.</summary>
public sealed record QuestionnaireFinish : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "questionnaire_finish";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"id".</summary>
    public int Id { get; init; }

    /// <summary>"choice".</summary>
    public string? Choice { get; init; }

    /// <summary>"answer".</summary>
    public string? Answer { get; init; }

    /// <summary>"answer2".</summary>
    public string? Answer2 { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("id", Id),
        new("choice", Choice),
        new("answer", Answer),
        new("answer2", Answer2),
    ];
}
