namespace Patience.Game.Persistence.Config.Tables;

/// <summary>A card-face theme.</summary>
public sealed class ConfDeskFace : ConfTable<ConfDeskFace>, IConfRow<ConfDeskFace>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "deskface";

    ConfDeskFace(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        Atlas = loader.GetString(nameof(Atlas));
        SmallAtlas = loader.GetString(nameof(SmallAtlas));
        SmallName = loader.GetString(nameof(SmallName));
        IsHide = loader.GetBool(nameof(IsHide));
        IsVip = loader.GetBool(nameof(IsVip));
        UnlockId = loader.GetInt(nameof(UnlockId));
        IsUnlockGuide = loader.GetBool(nameof(IsUnlockGuide));
        FromActId = loader.GetInt(nameof(FromActId));
        IsRemote = loader.GetBool(nameof(IsRemote));
    }

    /// <summary>Face id.</summary>
    public int ID { get; }

    /// <summary>Atlas of the 52 faces.</summary>
    public string Atlas { get; }

    /// <summary>Atlas of the preview.</summary>
    public string SmallAtlas { get; }

    /// <summary>Sprite name of the preview.</summary>
    public string SmallName { get; }

    /// <summary>Not read; kept in its place.</summary>
    public bool IsHide { get; }

    /// <summary>Not read; kept in its place.</summary>
    public bool IsVip { get; }

    /// <summary>Not read; kept in its place.</summary>
    public int UnlockId { get; }

    /// <summary>Not read; kept in its place.</summary>
    public bool IsUnlockGuide { get; }

    /// <summary>Above 0 for a face that belongs to a deck.</summary>
    public int FromActId { get; }

    /// <summary>The atlases are downloadable content.</summary>
    public bool IsRemote { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfDeskFace Read(ConfigLoader loader) => new(loader);
}
