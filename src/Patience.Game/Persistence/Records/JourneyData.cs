using System.Text.Json.Serialization;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>The journey map.</summary>
public sealed class JourneyData : StoreRecord<JourneyData>
{
    [JsonInclude, JsonPropertyName("IsDirty")]
    internal bool StoredIsDirty { get => IsDirty; set => IsDirty = value; }

    /// <summary>The current map level.</summary>
    public int JourneyLevel { get; set => Change(ref field, value); } = 1;

    /// <summary>The saved journey game has been brought up to date.</summary>
    public bool HasUpdated { get; set => Change(ref field, value); }

    /// <summary>The journey guide was shown.</summary>
    public bool HasShowGuide { get; set => Change(ref field, value); } = true;

    /// <summary>The journey game being played.</summary>
    public JourneyRuntimeLevel? RuntimeLevel { get; set; }

    /// <summary>Deal cursors per difficulty layer.</summary>
    public Dictionary<int, int> DynamicProcess { get; set; } = [];

    /// <summary>Kept.</summary>
    public Dictionary<int, int> NewStyleProcess { get; set; } = [];

    /// <summary>Fresh-install values.</summary>
    public override void Reset()
    {
        JourneyLevel = 1;
        HasUpdated = true;
        HasShowGuide = false;
        RuntimeLevel = null;
        DynamicProcess = [];
        NewStyleProcess = [];
        IsDirty = false;
    }
}
