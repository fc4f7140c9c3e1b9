namespace Patience.Game.Persistence.Config.Tables;

/// <summary>One journey difficulty layer.</summary>
public sealed class ConfDynamicJourneyTable : ConfTable<ConfDynamicJourneyTable>, IConfRow<ConfDynamicJourneyTable>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "dynamicjourneytable";

    ConfDynamicJourneyTable(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        Start = loader.GetInt(nameof(Start));
        End = loader.GetInt(nameof(End));
    }

    /// <summary>Journey layer.</summary>
    public int ID { get; }

    /// <summary>First journey deal id.</summary>
    public int Start { get; }

    /// <summary>One past the last journey deal id.</summary>
    public int End { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfDynamicJourneyTable Read(ConfigLoader loader) => new(loader);
}
