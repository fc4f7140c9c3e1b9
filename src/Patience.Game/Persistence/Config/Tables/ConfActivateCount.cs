namespace Patience.Game.Persistence.Config.Tables;

/// <summary>Wins needed for the next roulette spin. No bundle carries this table, so readers use their fallback.</summary>
public sealed class ConfActivateCount : ConfTable<ConfActivateCount>, IConfRow<ConfActivateCount>
{
    /// <summary>The count readers use while the table is absent.</summary>
    public const int FallbackCount = 5;

    ConfActivateCount(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        Count = loader.GetInt(nameof(Count));
    }

    /// <summary>Row id.</summary>
    public int ID { get; }

    /// <summary>Wins needed.</summary>
    public int Count { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfActivateCount Read(ConfigLoader loader) => new(loader);
}
