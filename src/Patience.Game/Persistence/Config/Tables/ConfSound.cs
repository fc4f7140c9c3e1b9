namespace Patience.Game.Persistence.Config.Tables;

/// <summary>A sound effect.</summary>
public sealed class ConfSound : ConfTable<ConfSound>, IConfRow<ConfSound>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "sound";

    ConfSound(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        Clip = loader.GetString(nameof(Clip));
    }

    /// <summary>The sound index.</summary>
    public int ID { get; }

    /// <summary>Resource path of the clip.</summary>
    public string Clip { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfSound Read(ConfigLoader loader) => new(loader);
}
