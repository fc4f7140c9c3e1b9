namespace Patience.Game.Services.Analytics.Events;

/// <summary>"push_click": a notification was tapped.</summary>
public sealed record PushClick : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "push_click";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"push_id".</summary>
    public string? PushId { get; init; }

    /// <summary>"txt_key".</summary>
    public string? TxtKey { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("push_id", PushId),
        new("txt_key", TxtKey),
    ];
}
