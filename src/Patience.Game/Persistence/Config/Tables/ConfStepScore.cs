namespace Patience.Game.Persistence.Config.Tables;

/// <summary>Points for a kind of move early in a game.</summary>
public sealed class ConfStepScore : ConfTable<ConfStepScore>, IConfRow<ConfStepScore>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "stepscore";

    ConfStepScore(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        Score = loader.GetInt(nameof(Score));
    }

    /// <summary>The move kind.</summary>
    public int ID { get; }

    /// <summary>Points while the move counter is below 16.</summary>
    public int Score { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfStepScore Read(ConfigLoader loader) => new(loader);
}
