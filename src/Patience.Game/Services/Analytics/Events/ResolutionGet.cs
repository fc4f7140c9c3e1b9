namespace Patience.Game.Services.Analytics.Events;

/// <summary>"resolution_get": the screen resolution, once per install.</summary>
public sealed record ResolutionGet : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "resolution_get";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"resolution".</summary>
    public string? Resolution { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("resolution", Resolution),
    ];
}
