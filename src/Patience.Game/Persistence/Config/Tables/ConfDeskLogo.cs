namespace Patience.Game.Persistence.Config.Tables;

/// <summary>A logo drawn on some backgrounds.</summary>
public sealed class ConfDeskLogo : ConfTable<ConfDeskLogo>, IConfRow<ConfDeskLogo>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "desklogo";

    ConfDeskLogo(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        DeskBg = loader.GetIntArray(nameof(DeskBg));
        Atlas = loader.GetString(nameof(Atlas));
        Name = loader.GetString(nameof(Name));
    }

    /// <summary>Logo id.</summary>
    public int ID { get; }

    /// <summary>Backgrounds on which the logo shows.</summary>
    public IReadOnlyList<int> DeskBg { get; }

    /// <summary>Atlas of the logo.</summary>
    public string Atlas { get; }

    /// <summary>Sprite name of the logo.</summary>
    public string Name { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfDeskLogo Read(ConfigLoader loader) => new(loader);
}
