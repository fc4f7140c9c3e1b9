namespace Patience.Game.Persistence.Config.Tables;

/// <summary>One layer of the difficulty ladder.</summary>
public sealed class ConfDynamic : ConfTable<ConfDynamic>, IConfRow<ConfDynamic>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "dynamic";

    ConfDynamic(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        BeginIndex = loader.GetInt(nameof(BeginIndex));
        EndIndex = loader.GetInt(nameof(EndIndex));
        NewbieCount = loader.GetInt(nameof(NewbieCount));
        WinCount = loader.GetInt(nameof(WinCount));
        FailCount = loader.GetInt(nameof(FailCount));
    }

    /// <summary>Layer row id.</summary>
    public int ID { get; }

    /// <summary>First deal id, inclusive.</summary>
    public int BeginIndex { get; }

    /// <summary>End of the deal ids, exclusive.</summary>
    public int EndIndex { get; }

    /// <summary>Not read; kept in its place.</summary>
    public int NewbieCount { get; }

    /// <summary>Wins in a row that move a player up.</summary>
    public int WinCount { get; }

    /// <summary>Losses in a row that move a player down.</summary>
    public int FailCount { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfDynamic Read(ConfigLoader loader) => new(loader);
}
