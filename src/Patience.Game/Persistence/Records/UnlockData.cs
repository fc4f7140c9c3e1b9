using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>The dormant unlock flags, kept in the format.</summary>
public sealed class UnlockData : StoreRecord<UnlockData>
{
    /// <summary>Kept.</summary>
    public Dictionary<int, bool> UnlockDict { get; set; } = [];

    /// <summary>An empty map.</summary>
    public override void Reset() => UnlockDict = [];
}
