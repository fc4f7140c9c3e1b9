namespace Patience.Game.Persistence.Config.Tables;

/// <summary>One player level.</summary>
public sealed class ConfLevelUp : ConfTable<ConfLevelUp>, IConfRow<ConfLevelUp>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "levelup";

    ConfLevelUp(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        Exp = loader.GetInt(nameof(Exp));
        RewardTypes = loader.GetIntArray(nameof(RewardTypes));
        RewardDesc = loader.GetIntArray(nameof(RewardDesc));
        FuncTypes = loader.GetInt(nameof(FuncTypes));
        FuncDesc = loader.GetInt(nameof(FuncDesc));
    }

    /// <summary>Player level.</summary>
    public int ID { get; }

    /// <summary>Experience to the next level.</summary>
    public int Exp { get; }

    /// <summary>Prop type of each reward.</summary>
    public IReadOnlyList<int> RewardTypes { get; }

    /// <summary>Amount of each reward.</summary>
    public IReadOnlyList<int> RewardDesc { get; }

    /// <summary>Feature this level unlocks, 0 for none.</summary>
    public int FuncTypes { get; }

    /// <summary>Text id of that feature's description.</summary>
    public int FuncDesc { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfLevelUp Read(ConfigLoader loader) => new(loader);
}
