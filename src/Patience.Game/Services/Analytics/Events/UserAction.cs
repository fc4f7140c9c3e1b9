namespace Patience.Game.Services.Analytics.Events;

/// <summary>"user_action": a game's clicks and drags.</summary>
public sealed record UserAction : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "user_action";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"info1".</summary>
    public string? Info1 { get; init; }

    /// <summary>"info2".</summary>
    public string? Info2 { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("info1", Info1),
        new("info2", Info2),
    ];
}
