namespace Patience.Game.Engine.Score;

/// <summary>Points per move kind for the first moves of a game; a kind without a row scores 0.</summary>
public sealed class StepScoreTable
{
    readonly Dictionary<int, int> _scores;

    /// <summary>Makes the table from move kind → points.</summary>
    public StepScoreTable(IReadOnlyDictionary<int, int> scores) => _scores = new Dictionary<int, int>(scores);

    /// <summary>A table without rows.</summary>
    public static StepScoreTable Empty { get; } = new(new Dictionary<int, int>());

    /// <summary>The points of a move kind.</summary>
    public int GetScore(int id) => _scores.GetValueOrDefault(id);
}
