using System.Text.Json.Serialization;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>Legacy statistics of one draw mode, read only by the statistics migration.</summary>
public abstract class DrawStatistics<T> : StoreRecord<T> where T : DrawStatistics<T>
{
    [JsonInclude, JsonPropertyName(nameof(CurrentWinningStreak))]
    internal int _currentWinningStreak;

    /// <summary>Games won.</summary>
    public int GamesWon { get; set => Change(ref field, value); }

    /// <summary>Standard games won.</summary>
    public int StandardGamesWon { get; set => Change(ref field, value); }

    /// <summary>Games lost.</summary>
    public int GamesLost { get; set => Change(ref field, value); }

    /// <summary>Shortest winning time.</summary>
    public int ShortestWinningTime { get; set => Change(ref field, value); }

    /// <summary>Longest winning time.</summary>
    public int LongestWinningTime { get; set => Change(ref field, value); }

    /// <summary>Average winning time.</summary>
    public long AvgWinningTime { get; set => Change(ref field, value); }

    /// <summary>Fewest winning moves.</summary>
    public int FewestWinningMoves { get; set => Change(ref field, value); }

    /// <summary>Most winning moves.</summary>
    public int MostWinningMoves { get; set => Change(ref field, value); }

    /// <summary>Wins without undo.</summary>
    public int WinsWithoutUndo { get; set => Change(ref field, value); }

    /// <summary>High standard score.</summary>
    public int HighStandardScore { get; set => Change(ref field, value); }

    /// <summary>Average winning score.</summary>
    public long AvgWinningScore { get; set => Change(ref field, value); }

    /// <summary>High cumulative Vegas score.</summary>
    public int HighVegasCumulativeScore { get; set => Change(ref field, value); } = int.MinValue;

    /// <summary>Current streak; a higher streak also raises the longest.</summary>
    [JsonIgnore]
    public int CurrentWinningStreak
    {
        get => _currentWinningStreak;
        set
        {
            if (value == _currentWinningStreak)
                return;
            if (value > LongestWinningStreak)
                LongestWinningStreak = value;
            Change(ref _currentWinningStreak, value);
        }
    }

    /// <summary>Longest streak.</summary>
    public int LongestWinningStreak { get; set => Change(ref field, value); }

    /// <summary>Every count 0, the Vegas high score the lowest int.</summary>
    public override void Reset()
    {
        GamesWon = 0;
        StandardGamesWon = 0;
        GamesLost = 0;
        ShortestWinningTime = 0;
        LongestWinningTime = 0;
        AvgWinningTime = 0;
        FewestWinningMoves = 0;
        MostWinningMoves = 0;
        WinsWithoutUndo = 0;
        HighStandardScore = 0;
        AvgWinningScore = 0;
        HighVegasCumulativeScore = int.MinValue;
        _currentWinningStreak = 0;
        LongestWinningStreak = 0;
    }
}

/// <summary>Legacy draw-one statistics.</summary>
public sealed class Draw1Statistics : DrawStatistics<Draw1Statistics>;

/// <summary>Legacy draw-three statistics.</summary>
public sealed class Draw3Statistics : DrawStatistics<Draw3Statistics>;
