using System.Text.Json.Serialization;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>Win statistics shown on the statistics screen.</summary>
public sealed class StatisticsData : StoreRecord<StatisticsData>
{
    [JsonInclude, JsonPropertyName(nameof(CurrentWinningStreak))]
    internal int _currentWinningStreak;

    /// <summary>Games won.</summary>
    public int TotalWins { get; set => Change(ref field, value); }

    /// <summary>Total play time in whole minutes; written, ignored when read.</summary>
    public int TotalTime => GeneralData.Data is null ? 0 : GeneralData.Data.TotalTime / 60;

    /// <summary>Shortest winning time in seconds, 0 while unset.</summary>
    public int BestWinningTime { get; set => Change(ref field, value); }

    /// <summary>Average winning time in seconds; written, ignored when read.</summary>
    public long AvgWinningTime => TotalWins == 0 ? 0 : TotalWinningTime / TotalWins;

    /// <summary>Sum of winning times in seconds.</summary>
    public long TotalWinningTime { get; set => Change(ref field, value); }

    /// <summary>Fewest winning moves, 0 while unset.</summary>
    public int BestWinningMoves { get; set => Change(ref field, value); }

    /// <summary>Average winning moves; written, ignored when read.</summary>
    public long AvgWinningMoves => TotalWins == 0 ? 0 : TotalWinningMoves / TotalWins;

    /// <summary>Sum of winning moves.</summary>
    public long TotalWinningMoves { get; set => Change(ref field, value); }

    /// <summary>Current streak of wins; a higher streak also raises the best.</summary>
    [JsonIgnore]
    public int CurrentWinningStreak
    {
        get => _currentWinningStreak;
        set
        {
            if (value == _currentWinningStreak)
                return;
            if (value > BestWinningStreak)
                BestWinningStreak = value;
            Change(ref _currentWinningStreak, value);
        }
    }

    /// <summary>Longest streak of wins.</summary>
    public int BestWinningStreak { get; set => Change(ref field, value); }

    /// <summary>Best score; a plain setter.</summary>
    public int BestScore { get; set; }

    /// <summary>Every count 0.</summary>
    public override void Reset()
    {
        TotalWins = 0;
        BestWinningTime = 0;
        TotalWinningTime = 0;
        BestWinningMoves = 0;
        TotalWinningMoves = 0;
        _currentWinningStreak = 0;
        BestWinningStreak = 0;
        BestScore = 0;
    }
}
