namespace Patience.Game.Persistence.Config.Tables;

/// <summary>The one row of common deal ranges.</summary>
public sealed class ConfCommon : ConfTable<ConfCommon>, IConfRow<ConfCommon>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "common";

    ConfCommon(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        Draw1EasyStart = loader.GetInt(nameof(Draw1EasyStart));
        Draw1EasyCount = loader.GetInt(nameof(Draw1EasyCount));
        Draw1HardStart = loader.GetInt(nameof(Draw1HardStart));
        Draw1HardCount = loader.GetInt(nameof(Draw1HardCount));
        Draw3EasyStart = loader.GetInt(nameof(Draw3EasyStart));
        Draw3EasyCount = loader.GetInt(nameof(Draw3EasyCount));
        Draw3HardStart = loader.GetInt(nameof(Draw3HardStart));
        Draw3HardCount = loader.GetInt(nameof(Draw3HardCount));
        Mobility1Start = loader.GetInt(nameof(Mobility1Start));
        Mobility1Count = loader.GetInt(nameof(Mobility1Count));
    }

    /// <summary>0.</summary>
    public int ID { get; }

    /// <summary>Not read; kept in its place.</summary>
    public int Draw1EasyStart { get; }

    /// <summary>Not read; kept in its place.</summary>
    public int Draw1EasyCount { get; }

    /// <summary>Not read; kept in its place.</summary>
    public int Draw1HardStart { get; }

    /// <summary>Not read; kept in its place.</summary>
    public int Draw1HardCount { get; }

    /// <summary>First easy draw-three deal.</summary>
    public int Draw3EasyStart { get; }

    /// <summary>Number of easy draw-three deals.</summary>
    public int Draw3EasyCount { get; }

    /// <summary>First hard draw-three deal.</summary>
    public int Draw3HardStart { get; }

    /// <summary>Number of hard draw-three deals.</summary>
    public int Draw3HardCount { get; }

    /// <summary>Not read; kept in its place.</summary>
    public int Mobility1Start { get; }

    /// <summary>Not read; kept in its place.</summary>
    public int Mobility1Count { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfCommon Read(ConfigLoader loader) => new(loader);
}
