using Patience.Game.Persistence.Records;

namespace Patience.Game.Persistence.Hub;

/// <summary>The counts of hints, undos, diamonds and magic wands behind one interface keyed by prop type.</summary>
public sealed class PropDataManager
{
    static readonly Dictionary<PropType, int> RewardCounts = new()
    {
        [PropType.Hint] = 2,
        [PropType.Undo] = 5,
        [PropType.CardBack] = 0,
        [PropType.MagicWand] = 2,
        [PropType.Diamond] = 200,
    };

    /// <summary>The single instance.</summary>
    public static PropDataManager? Instance { get; private set; }

    /// <summary>Makes the instance.</summary>
    public static PropDataManager Create() => Instance = new PropDataManager();

    /// <summary>Forgets the instance.</summary>
    public static void Reset() => Instance = null;

    /// <summary>The held count; 0 for kinds that are not kept.</summary>
    public long GetPropCount(PropType type) => type switch
    {
        PropType.Hint => PropData.Data.HintPropCount,
        PropType.Undo => PropData.Data.UndoPropCount,
        PropType.Diamond => PropData.Data.DiamondPropCount,
        PropType.MagicWand => GeneralData.Data.MagicWandTotalCount,
        _ => 0,
    };

    /// <summary>Whether some of the prop is held.</summary>
    public bool IsCanUse(PropType type) => GetPropCount(type) > 0;

    /// <summary>Spends hints, undos or diamonds, without a lower bound; other kinds are spent elsewhere.</summary>
    public void Use(PropType type, int cost) => Add(type, -cost);

    /// <summary>Grants hints, undos or diamonds; other kinds are ignored here.</summary>
    public void AddProp(PropType type, int count) => Add(type, count);

    /// <summary>The amount one rewarded video grants.</summary>
    public int GetPropRewardCount(PropType type) => RewardCounts.GetValueOrDefault(type);

    static void Add(PropType type, long delta)
    {
        var props = PropData.Data;
        switch (type)
        {
            case PropType.Hint:
                props.HintPropCount += delta;
                break;
            case PropType.Undo:
                props.UndoPropCount += delta;
                break;
            case PropType.Diamond:
                props.DiamondPropCount += delta;
                break;
        }
    }
}
