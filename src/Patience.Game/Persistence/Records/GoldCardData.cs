using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>The dormant gold card, kept in the format.</summary>
public sealed class GoldCardData : StoreRecord<GoldCardData>
{
    /// <summary>Kept.</summary>
    public DateTime EndTime { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public DateTime LastEndTime { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public bool FirstGoldCartGame { get; set => Change(ref field, value); }

    /// <summary>Fresh values.</summary>
    public override void Reset()
    {
        EndTime = default;
        LastEndTime = default;
        FirstGoldCartGame = true;
    }
}
