namespace Patience.Game.Persistence.Config.Tables;

/// <summary>A table background.</summary>
public sealed class ConfDeskBg : ConfTable<ConfDeskBg>, IConfRow<ConfDeskBg>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "deskbg";

    ConfDeskBg(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        Atlas = loader.GetString(nameof(Atlas));
        Image = loader.GetString(nameof(Image));
        Type = loader.GetEnum<BackType>(nameof(Type));
        Pos = loader.GetFloat(nameof(Pos));
        Effect = loader.GetString(nameof(Effect));
        IsHide = loader.GetBool(nameof(IsHide));
        AnimBg = loader.GetString(nameof(AnimBg));
        SimpleAnimBg = loader.GetString(nameof(SimpleAnimBg));
        IsVip = loader.GetBool(nameof(IsVip));
        UnlockId = loader.GetInt(nameof(UnlockId));
        IsUnlockGuide = loader.GetBool(nameof(IsUnlockGuide));
    }

    /// <summary>Background id.</summary>
    public int ID { get; }

    /// <summary>Atlas of the full-size image.</summary>
    public string Atlas { get; }

    /// <summary>Sprite name of the background.</summary>
    public string Image { get; }

    /// <summary>How the image is laid.</summary>
    public BackType Type { get; }

    /// <summary>Vertical pivot of a fitted image in landscape.</summary>
    public float Pos { get; }

    /// <summary>Not read; kept in its place.</summary>
    public string Effect { get; }

    /// <summary>Kept out of the custom-table list.</summary>
    public bool IsHide { get; }

    /// <summary>Template of the animated background on high-end devices.</summary>
    public string AnimBg { get; }

    /// <summary>Template of the animated background elsewhere.</summary>
    public string SimpleAnimBg { get; }

    /// <summary>Not read; kept in its place.</summary>
    public bool IsVip { get; }

    /// <summary>Not read; kept in its place.</summary>
    public int UnlockId { get; }

    /// <summary>Not read; kept in its place.</summary>
    public bool IsUnlockGuide { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfDeskBg Read(ConfigLoader loader) => new(loader);
}
