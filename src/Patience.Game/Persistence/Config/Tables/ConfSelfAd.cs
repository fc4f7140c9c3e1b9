namespace Patience.Game.Persistence.Config.Tables;

/// <summary>A self-promotion offer shown when no video is available.</summary>
public sealed class ConfSelfAd : ConfTable<ConfSelfAd>, IConfRow<ConfSelfAd>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "selfad";

    ConfSelfAd(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        PrefabPath = loader.GetString(nameof(PrefabPath));
        Weight = loader.GetFloat(nameof(Weight));
        AppUrl = loader.GetString(nameof(AppUrl));
        EventKey = loader.GetString(nameof(EventKey));
    }

    /// <summary>Offer id.</summary>
    public int ID { get; }

    /// <summary>Template path of the offer.</summary>
    public string PrefabPath { get; }

    /// <summary>Relative chance of the offer.</summary>
    public float Weight { get; }

    /// <summary>Link opened by the offer.</summary>
    public string AppUrl { get; }

    /// <summary>Not read; kept in its place.</summary>
    public string EventKey { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfSelfAd Read(ConfigLoader loader) => new(loader);
}
