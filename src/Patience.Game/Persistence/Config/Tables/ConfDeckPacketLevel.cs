namespace Patience.Game.Persistence.Config.Tables;

/// <summary>A rarity level of decks.</summary>
public sealed class ConfDeckPacketLevel : ConfTable<ConfDeckPacketLevel>, IConfRow<ConfDeckPacketLevel>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "deckpacketlevel";

    ConfDeckPacketLevel(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        Desc = loader.GetString(nameof(Desc));
        Rate = loader.GetFloat(nameof(Rate));
        Diamonds = loader.GetInt(nameof(Diamonds));
        IconIndex = loader.GetInt(nameof(IconIndex));
        EffectType = loader.GetString(nameof(EffectType));
        Color = loader.GetString(nameof(Color));
    }

    /// <summary>Rarity level.</summary>
    public int ID { get; }

    /// <summary>Not read; kept in its place.</summary>
    public string Desc { get; }

    /// <summary>Draw weight of each deck of the level.</summary>
    public float Rate { get; }

    /// <summary>Diamonds for a card already owned.</summary>
    public int Diamonds { get; }

    /// <summary>Not read; kept in its place.</summary>
    public int IconIndex { get; }

    /// <summary>Member name of the effect played for a card of the level.</summary>
    public string EffectType { get; }

    /// <summary>Not read; kept in its place.</summary>
    public string Color { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfDeckPacketLevel Read(ConfigLoader loader) => new(loader);
}
