namespace Patience.Game.Persistence.Config.Tables;

/// <summary>A reward box.</summary>
public sealed class ConfTreasureBox : ConfTable<ConfTreasureBox>, IConfRow<ConfTreasureBox>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "treasurebox";

    ConfTreasureBox(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        LowPrefabPath = loader.GetString(nameof(LowPrefabPath));
        PrefabPath = loader.GetString(nameof(PrefabPath));
        Props = loader.GetIntArray(nameof(Props));
        PropCounts = loader.GetIntArray(nameof(PropCounts));
    }

    /// <summary>Box id.</summary>
    public int ID { get; }

    /// <summary>Template path of the small box.</summary>
    public string LowPrefabPath { get; }

    /// <summary>Template path of the large box.</summary>
    public string PrefabPath { get; }

    /// <summary>Prop type of each possible content.</summary>
    public IReadOnlyList<int> Props { get; }

    /// <summary>Amount of each content.</summary>
    public IReadOnlyList<int> PropCounts { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfTreasureBox Read(ConfigLoader loader) => new(loader);
}
