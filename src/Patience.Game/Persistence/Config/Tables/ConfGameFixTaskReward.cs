namespace Patience.Game.Persistence.Config.Tables;

/// <summary>A task reward box.</summary>
public sealed class ConfGameFixTaskReward : ConfTable<ConfGameFixTaskReward>, IConfRow<ConfGameFixTaskReward>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "gamefixtaskreward";

    ConfGameFixTaskReward(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        TreasureId = loader.GetInt(nameof(TreasureId));
        UnlockExprience = loader.GetInt(nameof(UnlockExprience));
        IsDaily = loader.GetBool(nameof(IsDaily));
    }

    /// <summary>Box index from 0.</summary>
    public int ID { get; }

    /// <summary>The reward box opened.</summary>
    public int TreasureId { get; }

    /// <summary>Task experience that unlocks it.</summary>
    public int UnlockExprience { get; }

    /// <summary>A daily box, else weekly.</summary>
    public bool IsDaily { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfGameFixTaskReward Read(ConfigLoader loader) => new(loader);
}
