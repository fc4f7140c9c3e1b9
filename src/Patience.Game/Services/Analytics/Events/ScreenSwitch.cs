namespace Patience.Game.Services.Analytics.Events;

/// <summary>"screen_switch": the orientation changed.</summary>
public sealed record ScreenSwitch : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "screen_switch";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"type".</summary>
    public TypeEnum Type { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("type", Type),
    ];

    /// <summary>The closed set of "type" values; the constructor takes computed ones.</summary>
    public readonly record struct TypeEnum(string? Value) : IAnalyticsValue
    {
        public static readonly TypeEnum Type1 = new("1");
        public static readonly TypeEnum Type0 = new("0");
    }
}
