using System.Text.Json.Serialization;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>Counts of hints, undos and diamonds.</summary>
public sealed class PropData : StoreRecord<PropData>
{
    [JsonInclude, JsonPropertyName("IsDirty")]
    internal bool StoredIsDirty { get => IsDirty; set => IsDirty = value; }

    /// <summary>Undos held.</summary>
    public long UndoPropCount { get; set => Change(ref field, value); }

    /// <summary>Hints held.</summary>
    public long HintPropCount { get; set => Change(ref field, value); }

    /// <summary>The diamond balance.</summary>
    public long DiamondPropCount { get; set => Change(ref field, value); }

    /// <summary>Five undos, three hints, no diamonds.</summary>
    public override void Reset()
    {
        UndoPropCount = 5;
        HintPropCount = 3;
        DiamondPropCount = 0;
    }
}
