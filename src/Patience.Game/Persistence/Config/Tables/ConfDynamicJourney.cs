namespace Patience.Game.Persistence.Config.Tables;

/// <summary>One journey deal.</summary>
public sealed class ConfDynamicJourney : ConfTable<ConfDynamicJourney>, IConfRow<ConfDynamicJourney>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "dynamicjourney";

    ConfDynamicJourney(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        Moves = loader.GetInt(nameof(Moves));
        Collections = loader.GetString(nameof(Collections));
    }

    /// <summary>Journey deal id.</summary>
    public int ID { get; }

    /// <summary>Base move count, 0 or less for none.</summary>
    public int Moves { get; }

    /// <summary>Collect targets, empty for none.</summary>
    public string Collections { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfDynamicJourney Read(ConfigLoader loader) => new(loader);
}
