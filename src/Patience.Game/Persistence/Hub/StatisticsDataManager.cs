using Patience.Game.Persistence.Records;

namespace Patience.Game.Persistence.Hub;

/// <summary>Updates the win statistics at the end of a game and remembers which bests the last win set.</summary>
public sealed class StatisticsDataManager
{
    /// <summary>The single instance.</summary>
    public static StatisticsDataManager? Instance { get; private set; }

    /// <summary>The last win set a new best score.</summary>
    public bool ScoreBest { get; private set; }

    /// <summary>The last win set a new best time.</summary>
    public bool TimeBest { get; private set; }

    /// <summary>The last win set a new best move count.</summary>
    public bool MovesBest { get; private set; }

    /// <summary>Makes the instance.</summary>
    public static StatisticsDataManager Create() => Instance = new StatisticsDataManager();

    /// <summary>Forgets the instance.</summary>
    public static void Reset() => Instance = null;

    /// <summary>Counts a win of the given whole seconds, moves and score; a value equal to the best is no record.</summary>
    public void UpdateWonStatistics(int winningTime, int moves, int score)
    {
        var stats = StatisticsData.Data;
        ScoreBest = TimeBest = MovesBest = false;
        stats.TotalWins++;
        stats.TotalWinningTime += winningTime;
        stats.TotalWinningMoves += moves;
        if (winningTime < stats.BestWinningTime || stats.BestWinningTime == 0)
        {
            TimeBest = true;
            stats.BestWinningTime = winningTime;
        }
        if (moves < stats.BestWinningMoves || stats.BestWinningMoves == 0)
        {
            MovesBest = true;
            stats.BestWinningMoves = moves;
        }
        if (score > stats.BestScore || stats.BestScore == 0)
        {
            ScoreBest = true;
            stats.BestScore = score;
        }
        UpdateWinningSteak(true);
    }

    /// <summary>A game with moves ended without a win.</summary>
    public void UpdateLostStatistics() => UpdateWinningSteak(false);

    /// <summary>One more win in the streak, or the streak broken.</summary>
    public void UpdateWinningSteak(bool win) =>
        StatisticsData.Data.CurrentWinningStreak = win ? StatisticsData.Data.CurrentWinningStreak + 1 : 0;
}
