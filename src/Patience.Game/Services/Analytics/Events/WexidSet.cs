namespace Patience.Game.Services.Analytics.Events;

/// <summary>"wexid_set": the user id, the analytics UUID and the device id.</summary>
public sealed record WexidSet : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "wexid_set";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"wexid".</summary>
    public string? Wexid { get; init; }

    /// <summary>"uuid".</summary>
    public string? Uuid { get; init; }

    /// <summary>"device_id".</summary>
    public string? DeviceId { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("wexid", Wexid),
        new("uuid", Uuid),
        new("device_id", DeviceId),
    ];
}
