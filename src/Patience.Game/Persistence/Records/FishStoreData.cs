/*
 * Holds the saved state of the souvenir activity: the current id and level, the levels passed, and
 * its times and flags. Scalar setters go through Change, but the two lists are plain properties,
 * so neither editing nor replacing them calls it.
 */
using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>The dormant souvenir activity, kept in the format.</summary>
public sealed class FishStoreData : StoreRecord<FishStoreData>
{
    /// <summary>Kept.</summary>
    public bool HasOpenFishNode { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public int FishId { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public FishLevel CurLevel { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public List<int> PassLevels { get; set; } = [];

    /// <summary>Kept.</summary>
    public List<bool> IsFishPass { get; set; } = [];

    /// <summary>Kept.</summary>
    public bool HasShowGuideToday { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public long OverTime { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public DateTime FirstOpen { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public int FishItemIndex { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public bool HasVerUp160To170 { get; set => Change(ref field, value); }

    /// <summary>Fresh values.</summary>
    public override void Reset()
    {
        HasOpenFishNode = false;
        FishId = 0;
        CurLevel = FishLevel.Easy;
        PassLevels = [];
        // Three entries, as many as FishLevel.Length; a newly constructed record has an empty list
        // until Reset runs.
        IsFishPass = [false, false, false];
        HasShowGuideToday = false;
        // Widened to the long 2147483647, so a reset record holds a large value where a newly
        // constructed one holds 0.
        OverTime = int.MaxValue;
        FirstOpen = new DateTime(1970, 1, 1);
        FishItemIndex = 0;
        HasVerUp160To170 = false;
    }
}
