namespace Patience.Game.Persistence.Config.Tables;

/// <summary>An effect laid over the table background.</summary>
public sealed class ConfDeskBgEffect : ConfTable<ConfDeskBgEffect>, IConfRow<ConfDeskBgEffect>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "deskbgeffect";

    ConfDeskBgEffect(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        Effect = loader.GetString(nameof(Effect));
        Image = loader.GetString(nameof(Image));
        IsHide = loader.GetBool(nameof(IsHide));
        IsVip = loader.GetBool(nameof(IsVip));
        UnlockId = loader.GetInt(nameof(UnlockId));
        IsUnlockGuide = loader.GetBool(nameof(IsUnlockGuide));
    }

    /// <summary>Effect id.</summary>
    public int ID { get; }

    /// <summary>Template path of the effect, empty for none.</summary>
    public string Effect { get; }

    /// <summary>Not read; kept in its place.</summary>
    public string Image { get; }

    /// <summary>Not read; kept in its place.</summary>
    public bool IsHide { get; }

    /// <summary>Not read; kept in its place.</summary>
    public bool IsVip { get; }

    /// <summary>Not read; kept in its place.</summary>
    public int UnlockId { get; }

    /// <summary>Not read; kept in its place.</summary>
    public bool IsUnlockGuide { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfDeskBgEffect Read(ConfigLoader loader) => new(loader);
}
