namespace Patience.Game.Persistence.Config.Tables;

/// <summary>A collectable deck.</summary>
public sealed class ConfDeckPacket : ConfTable<ConfDeckPacket>, IConfRow<ConfDeckPacket>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "deckpacket";

    ConfDeckPacket(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        Name = loader.GetString(nameof(Name));
        GroupId = loader.GetInt(nameof(GroupId));
        LevelId = loader.GetInt(nameof(LevelId));
        FaceId = loader.GetInt(nameof(FaceId));
        BackId = loader.GetInt(nameof(BackId));
        Cost = loader.GetInt(nameof(Cost));
        Atlas = loader.GetString(nameof(Atlas));
        Sprite = loader.GetString(nameof(Sprite));
    }

    /// <summary>Deck id.</summary>
    public int ID { get; }

    /// <summary>Translation key of the deck name.</summary>
    public string Name { get; }

    /// <summary>Its group.</summary>
    public int GroupId { get; }

    /// <summary>Its rarity level.</summary>
    public int LevelId { get; }

    /// <summary>The card face its cards use.</summary>
    public int FaceId { get; }

    /// <summary>The card back of the deck.</summary>
    public int BackId { get; }

    /// <summary>Diamond price of the whole deck.</summary>
    public int Cost { get; }

    /// <summary>Atlas of the banner.</summary>
    public string Atlas { get; }

    /// <summary>Sprite name of the banner.</summary>
    public string Sprite { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfDeckPacket Read(ConfigLoader loader) => new(loader);
}
