namespace Patience.Game.Persistence.Config.Tables;

/// <summary>Texts of a journey level type.</summary>
public sealed class ConfDynamicJourneyDesc : ConfTable<ConfDynamicJourneyDesc>, IConfRow<ConfDynamicJourneyDesc>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "dynamicjourneydesc";

    ConfDynamicJourneyDesc(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        LongDesc = loader.GetInt(nameof(LongDesc));
        ShortDesc = loader.GetInt(nameof(ShortDesc));
    }

    /// <summary>The level type.</summary>
    public int ID { get; }

    /// <summary>Text id of the long description.</summary>
    public int LongDesc { get; }

    /// <summary>Text id of the short description.</summary>
    public int ShortDesc { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfDynamicJourneyDesc Read(ConfigLoader loader) => new(loader);
}
