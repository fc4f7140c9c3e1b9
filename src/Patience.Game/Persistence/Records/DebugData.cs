/*
 * Keeps a device id and stores the record's changed flag along with it.
 */
using System.Text.Json.Serialization;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>Kept.</summary>
public sealed class DebugData : StoreRecord<DebugData>
{
    /// <summary>
    /// JsonInclude is needed because System.Text.Json skips non-public properties by default.
    /// </summary>
    [JsonInclude, JsonPropertyName("IsDirty")]
    internal bool StoredIsDirty { get => IsDirty; set => IsDirty = value; }

    /// <summary>Kept.</summary>
    public string? DeviceId { get; set => Change(ref field, value); }

    /// <summary>An empty device id.</summary>
    public override void Reset() => DeviceId = "";
}
