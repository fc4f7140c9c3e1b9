namespace Patience.Game.Persistence.Config.Tables;

/// <summary>A prop, keyed by prop type.</summary>
public sealed class ConfProps : ConfTable<ConfProps>, IConfRow<ConfProps>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "props";

    ConfProps(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        NameId = loader.GetString(nameof(NameId));
        Atlas = loader.GetString(nameof(Atlas));
        Icon = loader.GetString(nameof(Icon));
        PropIcon = loader.GetString(nameof(PropIcon));
    }

    /// <summary>The prop type.</summary>
    public int ID { get; }

    /// <summary>Not read; kept in its place.</summary>
    public string NameId { get; }

    /// <summary>Atlas of the prop icons.</summary>
    public string Atlas { get; }

    /// <summary>Not read; kept in its place.</summary>
    public string Icon { get; }

    /// <summary>Sprite name of the icon.</summary>
    public string PropIcon { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfProps Read(ConfigLoader loader) => new(loader);
}
