namespace Patience.Game.Persistence.Config.Tables;

/// <summary>One card of the 52.</summary>
public sealed class ConfCardAsset : ConfTable<ConfCardAsset>, IConfRow<ConfCardAsset>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "cardasset";

    ConfCardAsset(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        CardStyle = loader.GetString(nameof(CardStyle));
        CardValue = loader.GetString(nameof(CardValue));
        CardCenter = loader.GetString(nameof(CardCenter));
        CardSmall = loader.GetString(nameof(CardSmall));
        CardNum = loader.GetString(nameof(CardNum));
        CardFace = loader.GetString(nameof(CardFace));
    }

    /// <summary>The card index.</summary>
    public int ID { get; }

    /// <summary>Suit member name.</summary>
    public string CardStyle { get; }

    /// <summary>Rank member name.</summary>
    public string CardValue { get; }

    /// <summary>Not read; kept in its place.</summary>
    public string CardCenter { get; }

    /// <summary>Not read; kept in its place.</summary>
    public string CardSmall { get; }

    /// <summary>Not read; kept in its place.</summary>
    public string CardNum { get; }

    /// <summary>Sprite name of the face in a card-face atlas.</summary>
    public string CardFace { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfCardAsset Read(ConfigLoader loader) => new(loader);
}
