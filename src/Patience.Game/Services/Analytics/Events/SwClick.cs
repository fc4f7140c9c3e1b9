namespace Patience.Game.Services.Analytics.Events;

/// <summary>"sw_click": a switch was turned.</summary>
public sealed record SwClick : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "sw_click";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"sw_name".</summary>
    public SwNameEnum SwName { get; init; }

    /// <summary>"state".</summary>
    public StateEnum State { get; init; }

    /// <summary>"source".</summary>
    public SourceEnum Source { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("sw_name", SwName),
        new("state", State),
        new("source", Source),
    ];

    /// <summary>The closed set of "sw_name" values; the constructor takes computed ones.</summary>
    public readonly record struct SwNameEnum(string? Value) : IAnalyticsValue
    {
        public static readonly SwNameEnum SwNameNotificationSw = new("notification_sw");
        public static readonly SwNameEnum SwNameAutoratateSw = new("autoratate_sw");
        public static readonly SwNameEnum SwNameDraw3handSw = new("draw3hand_sw");
        public static readonly SwNameEnum SwNameRighthandSw = new("righthand_sw");
        public static readonly SwNameEnum SwNameRoyalgiftSw = new("royalgift_sw");
        public static readonly SwNameEnum SwNameSoundSw = new("sound_sw");
    }

    /// <summary>The closed set of "state" values; the constructor takes computed ones.</summary>
    public readonly record struct StateEnum(string? Value) : IAnalyticsValue
    {
        public static readonly StateEnum StateOff = new("off");
        public static readonly StateEnum StateOn = new("on");
    }

    /// <summary>The closed set of "source" values; the constructor takes computed ones.</summary>
    public readonly record struct SourceEnum(string? Value) : IAnalyticsValue
    {
        public static readonly SourceEnum SourceRoyalgiftScr = new("royalgift_scr");
        public static readonly SourceEnum SourceOptionsScr = new("options_scr");
    }
}
