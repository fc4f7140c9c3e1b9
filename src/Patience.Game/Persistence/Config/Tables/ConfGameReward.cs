using Patience.Game.Engine.Model;

namespace Patience.Game.Persistence.Config.Tables;

/// <summary>One gem event theme.</summary>
public sealed class ConfGameReward : ConfTable<ConfGameReward>, IConfRow<ConfGameReward>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "gamereward";

    ConfGameReward(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        Index = loader.GetInt(nameof(Index));
        Name = loader.GetString(nameof(Name));
        Card = loader.GetEnum<CardStyle>(nameof(Card));
        Atlas = loader.GetString(nameof(Atlas));
        IconName = loader.GetString(nameof(IconName));
        BtnName = loader.GetString(nameof(BtnName));
    }

    /// <summary>Event id.</summary>
    public int ID { get; }

    /// <summary>Rotation position.</summary>
    public int Index { get; }

    /// <summary>Translation key of the event name.</summary>
    public string Name { get; }

    /// <summary>The suit whose cards count as gems.</summary>
    public CardStyle Card { get; }

    /// <summary>Atlas of the event's sprites.</summary>
    public string Atlas { get; }

    /// <summary>Sprite of the event icon.</summary>
    public string IconName { get; }

    /// <summary>Sprite of the entry button.</summary>
    public string BtnName { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfGameReward Read(ConfigLoader loader) => new(loader);
}
