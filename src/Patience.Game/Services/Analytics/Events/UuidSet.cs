namespace Patience.Game.Services.Analytics.Events;

/// <summary>"uuid_set": the analytics UUID and the device id.</summary>
public sealed record UuidSet : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "uuid_set";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"uuid".</summary>
    public string? Uuid { get; init; }

    /// <summary>"device_id".</summary>
    public string? DeviceId { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("uuid", Uuid),
        new("device_id", DeviceId),
    ];
}
