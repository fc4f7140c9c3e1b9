using Patience.Game.Persistence.Records;

namespace Patience.Game.Tests.Playing;

/// <summary>The balances a player sees of the props that boxes, ladders and tasks pay.</summary>
public static class PropBalances
{
    /// <summary>The kinds of prop that are paid out.</summary>
    public static readonly PropType[] Kinds = [PropType.Hint, PropType.Undo, PropType.Diamond, PropType.MagicWand];

    /// <summary>The balance of one kind.</summary>
    public static long Balance(PropType type) => type switch
    {
        PropType.Hint => PropData.Data.HintPropCount,
        PropType.Undo => PropData.Data.UndoPropCount,
        PropType.Diamond => PropData.Data.DiamondPropCount,
        PropType.MagicWand => GeneralData.Data.MagicWandTotalCount,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no balance"),
    };

    /// <summary>Every paid kind's balance now.</summary>
    public static Dictionary<PropType, long> Balances() => Kinds.ToDictionary(t => t, Balance);
}
