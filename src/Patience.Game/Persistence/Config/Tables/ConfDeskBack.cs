namespace Patience.Game.Persistence.Config.Tables;

/// <summary>A card back.</summary>
public sealed class ConfDeskBack : ConfTable<ConfDeskBack>, IConfRow<ConfDeskBack>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "deskback";

    ConfDeskBack(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        Atlas = loader.GetString(nameof(Atlas));
        Image = loader.GetString(nameof(Image));
        IsRemote = loader.GetBool(nameof(IsRemote));
        IsHide = loader.GetBool(nameof(IsHide));
        IsVip = loader.GetBool(nameof(IsVip));
        IsFromOther = loader.GetBool(nameof(IsFromOther));
    }

    /// <summary>Back id.</summary>
    public int ID { get; }

    /// <summary>Atlas of the back.</summary>
    public string Atlas { get; }

    /// <summary>Sprite name of the back.</summary>
    public string Image { get; }

    /// <summary>The atlas is downloadable content.</summary>
    public bool IsRemote { get; }

    /// <summary>Not read; kept in its place.</summary>
    public bool IsHide { get; }

    /// <summary>Not read; kept in its place.</summary>
    public bool IsVip { get; }

    /// <summary>A back that comes with a deck.</summary>
    public bool IsFromOther { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfDeskBack Read(ConfigLoader loader) => new(loader);
}
