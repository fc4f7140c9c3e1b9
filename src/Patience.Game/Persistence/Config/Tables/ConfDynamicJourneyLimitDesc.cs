namespace Patience.Game.Persistence.Config.Tables;

/// <summary>Texts of a journey limit type.</summary>
public sealed class ConfDynamicJourneyLimitDesc : ConfTable<ConfDynamicJourneyLimitDesc>, IConfRow<ConfDynamicJourneyLimitDesc>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "dynamicjourneylimitdesc";

    ConfDynamicJourneyLimitDesc(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        LongDesc = loader.GetInt(nameof(LongDesc));
        ShortDesc = loader.GetInt(nameof(ShortDesc));
    }

    /// <summary>The limit type.</summary>
    public int ID { get; }

    /// <summary>Text id of the long description.</summary>
    public int LongDesc { get; }

    /// <summary>Text id of the short description.</summary>
    public int ShortDesc { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfDynamicJourneyLimitDesc Read(ConfigLoader loader) => new(loader);
}
