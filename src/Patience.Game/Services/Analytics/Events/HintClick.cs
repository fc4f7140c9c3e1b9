namespace Patience.Game.Services.Analytics.Events;

/// <summary>"hint_click": a hint was asked for.</summary>
public sealed record HintClick : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "hint_click";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"count".</summary>
    public int Count { get; init; }

    /// <summary>"game_id".</summary>
    public string? GameId { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("count", Count),
        new("game_id", GameId),
    ];
}
