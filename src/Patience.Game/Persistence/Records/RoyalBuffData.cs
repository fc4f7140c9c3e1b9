using System.Text.Json.Serialization;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>The daily royal buff.</summary>
public sealed class RoyalBuffData : StoreRecord<RoyalBuffData>
{
    [JsonInclude, JsonPropertyName("IsDirty")]
    internal bool StoredIsDirty { get => IsDirty; set => IsDirty = value; }

    /// <summary>The day the progress belongs to.</summary>
    public DateTime DayTime { get; set => Change(ref field, value); }

    /// <summary>Progress of the day.</summary>
    public int BuffProgress { get; set => Change(ref field, value); }

    /// <summary>The buff is switched on.</summary>
    public bool IsOn { get; set => Change(ref field, value); } = true;

    /// <summary>Progress 0 from now, switched on.</summary>
    public override void Reset()
    {
        DayTime = StoreEnvironment.Now;
        BuffProgress = 0;
        IsOn = true;
    }
}
