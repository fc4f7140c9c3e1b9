namespace Patience.Game.Persistence.Config.Tables;

/// <summary>A souvenir reward.</summary>
public sealed class ConfSouvenir : ConfTable<ConfSouvenir>, IConfRow<ConfSouvenir>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "souvenir";

    ConfSouvenir(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        RewardAtlas = loader.GetString(nameof(RewardAtlas));
        RewardImg = loader.GetString(nameof(RewardImg));
        LevelImg = loader.GetString(nameof(LevelImg));
        Desc = loader.GetString(nameof(Desc));
    }

    /// <summary>Souvenir id.</summary>
    public int ID { get; }

    /// <summary>Content address of the souvenir's atlas.</summary>
    public string RewardAtlas { get; }

    /// <summary>Not read; kept in its place.</summary>
    public string RewardImg { get; }

    /// <summary>Not read; kept in its place.</summary>
    public string LevelImg { get; }

    /// <summary>Not read; kept in its place.</summary>
    public string Desc { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfSouvenir Read(ConfigLoader loader) => new(loader);
}
