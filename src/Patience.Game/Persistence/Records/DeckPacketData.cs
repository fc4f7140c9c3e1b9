using System.Text.Json.Serialization;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>The deck collection.</summary>
public sealed class DeckPacketData : StoreRecord<DeckPacketData>
{
    /// <summary>Makes a record marked changed, as stored records always are.</summary>
    public DeckPacketData() => IsDirty = true;

    [JsonInclude, JsonPropertyName("IsDirty")]
    internal bool StoredIsDirty { get => IsDirty; set => IsDirty = value; }

    /// <summary>The deck guide ran and the new-user gift was given.</summary>
    public bool HasGuide { get; set => Change(ref field, value); }

    /// <summary>The deck guide must run.</summary>
    public bool NeedGuide { get; set => Change(ref field, value); }

    /// <summary>The deck in use, -1 none.</summary>
    public int UsingDeckId { get; set => Change(ref field, value); }

    /// <summary>Per deck id, the collected card codes.</summary>
    public Dictionary<int, string> Packets { get; set; } = [];

    /// <summary>Per deck id, the deck's last update time.</summary>
    public Dictionary<int, long> PacketsUpdatedTimeMap { get; set; } = [];

    /// <summary>Fresh-install values.</summary>
    public override void Reset()
    {
        HasGuide = false;
        NeedGuide = false;
        UsingDeckId = -1;
        Packets = [];
        PacketsUpdatedTimeMap = [];
        IsDirty = true;
    }

    internal override void AfterRead()
    {
        foreach (var key in Packets.Where(pair => pair.Value is null).Select(pair => pair.Key).ToList())
            Packets[key] = "";
    }
}
