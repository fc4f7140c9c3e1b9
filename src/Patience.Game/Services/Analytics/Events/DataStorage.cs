namespace Patience.Game.Services.Analytics.Events;

/// <summary>"data_storage": a problem of the save store.</summary>
public sealed record DataStorage : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "data_storage";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"state".</summary>
    public StateEnum State { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("state", State),
    ];

    /// <summary>The closed set of "state" values; the constructor takes computed ones.</summary>
    public readonly record struct StateEnum(string? Value) : IAnalyticsValue
    {
        public static readonly StateEnum StateReadFailed = new("read_failed");
        public static readonly StateEnum StateSerializationFailed = new("serialization_failed");
        public static readonly StateEnum StateClearData = new("clear_data");
    }
}
