namespace Patience.Game.Persistence.Config.Tables;

/// <summary>A deal of the deal library.</summary>
public sealed class ConfCardData : ConfTable<ConfCardData>, IConfRow<ConfCardData>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "carddata";

    ConfCardData(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        CardArray = loader.GetString(nameof(CardArray));
        Move = loader.GetInt(nameof(Move));
        ResetCard = loader.GetInt(nameof(ResetCard));
    }

    /// <summary>Deal id.</summary>
    public int ID { get; }

    /// <summary>The deal string.</summary>
    public string CardArray { get; }

    /// <summary>Best known move count.</summary>
    public int Move { get; }

    /// <summary>Best known number of stock turn-overs.</summary>
    public int ResetCard { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfCardData Read(ConfigLoader loader) => new(loader);
}
