using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>The roulette, which never unlocks but whose record is kept up.</summary>
public sealed class NewRouletteData : StoreRecord<NewRouletteData>
{
    /// <summary>The roulette is unlocked.</summary>
    public bool IsUnlock { get; set => Change(ref field, value); }

    /// <summary>Wins counted toward a spin.</summary>
    public int WinChessCount { get; set => Change(ref field, value); }

    /// <summary>Spins available.</summary>
    public int RouletteCount { get; set => Change(ref field, value); }

    /// <summary>Spins made.</summary>
    public int RollCount { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public int GiveUpRollTimes { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public int GiveUpVideoTimes { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public bool NoticedNoShow { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public List<bool> Selected { get; set; } = [];

    /// <summary>Fresh values.</summary>
    public override void Reset()
    {
        IsUnlock = false;
        WinChessCount = 0;
        RouletteCount = 0;
        RollCount = 0;
        GiveUpRollTimes = 0;
        GiveUpVideoTimes = 0;
        NoticedNoShow = false;
        Selected = [false, false, false, false, false, false];
    }
}
