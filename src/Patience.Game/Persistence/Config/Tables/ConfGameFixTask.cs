namespace Patience.Game.Persistence.Config.Tables;

/// <summary>A game task.</summary>
public sealed class ConfGameFixTask : ConfTable<ConfGameFixTask>, IConfRow<ConfGameFixTask>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "gamefixtask";

    ConfGameFixTask(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        Limit = loader.GetInt(nameof(Limit));
        Experience = loader.GetInt(nameof(Experience));
        Description = loader.GetString(nameof(Description));
        Type = loader.GetEnum<GameFixTaskType>(nameof(Type));
    }

    /// <summary>Task id.</summary>
    public int ID { get; }

    /// <summary>The target amount.</summary>
    public int Limit { get; }

    /// <summary>Task experience granted.</summary>
    public int Experience { get; }

    /// <summary>Translation key of the task text.</summary>
    public string Description { get; }

    /// <summary>What the task counts.</summary>
    public GameFixTaskType Type { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfGameFixTask Read(ConfigLoader loader) => new(loader);
}
