using System.Text.Json.Serialization;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>The player level.</summary>
public sealed class LevelStoreData : StoreRecord<LevelStoreData>
{
    /// <summary>Player level.</summary>
    public int CurLevel { get; set => Change(ref field, value); }

    /// <summary>Experience within the level.</summary>
    public int CurExp { get; set => Change(ref field, value); }

    /// <summary>Experience ever earned.</summary>
    public long TotalExp { get; set => Change(ref field, value); }

    /// <summary>First level whose reward is still due.</summary>
    public int RewardStartLevel { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public bool LevelUpTest { get; set => Change(ref field, value); }

    /// <summary>Repair marker.</summary>
    public int DataVersionCode { get; set => Change(ref field, value); }

    /// <summary>Day number of the last first win of the day.</summary>
    public long FirstWinDay { get; set => Change(ref field, value); }

    /// <summary>Not stored.</summary>
    [JsonIgnore] public bool HasShowFirstWinToday { get; set; }

    /// <summary>Not stored.</summary>
    [JsonIgnore] public bool IsFirstWinToday { get; set; }

    /// <summary>Fresh-install values.</summary>
    public override void Reset()
    {
        CurLevel = 1;
        CurExp = 0;
        TotalExp = 0;
        RewardStartLevel = 1;
        LevelUpTest = false;
        DataVersionCode = 1;
        FirstWinDay = 0;
        HasShowFirstWinToday = false;
        IsFirstWinToday = true;
    }
}
