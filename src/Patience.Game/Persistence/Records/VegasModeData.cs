using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>Vegas scoring.</summary>
public sealed class VegasModeData : StoreRecord<VegasModeData>
{
    /// <summary>The cumulative Vegas score.</summary>
    public int AddUpScore { get; set => Change(ref field, value); }

    /// <summary>Times the stock was emptied by a draw in the game.</summary>
    public int DrawCount { get; set => Change(ref field, value); }

    /// <summary>Both 0.</summary>
    public override void Reset()
    {
        AddUpScore = 0;
        DrawCount = 0;
    }
}
