namespace Patience.Game.Persistence.Config.Tables;

/// <summary>A group of decks.</summary>
public sealed class ConfDeckPacketGroup : ConfTable<ConfDeckPacketGroup>, IConfRow<ConfDeckPacketGroup>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "deckpacketgroup";

    ConfDeckPacketGroup(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        Desc = loader.GetString(nameof(Desc));
        IapDesc = loader.GetString(nameof(IapDesc));
        Atlas = loader.GetString(nameof(Atlas));
        Sprite = loader.GetString(nameof(Sprite));
    }

    /// <summary>Group id.</summary>
    public int ID { get; }

    /// <summary>Translation key of the group name.</summary>
    public string Desc { get; }

    /// <summary>Translation key of the name in the shop.</summary>
    public string IapDesc { get; }

    /// <summary>Atlas of the group icon.</summary>
    public string Atlas { get; }

    /// <summary>Sprite name of the group icon.</summary>
    public string Sprite { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfDeckPacketGroup Read(ConfigLoader loader) => new(loader);
}
