using System.Text.Json.Serialization;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>Counters of one play mode, with day counters that roll over with the calendar day.</summary>
public abstract class BaseModeData<T> : StoreRecord<T> where T : BaseModeData<T>
{
    // The day the day counters belong to, stored under its own name.
    [JsonInclude, JsonPropertyName("_today")]
    internal DateTime _today;

    [JsonInclude, JsonPropertyName(nameof(BestScore))]
    internal int _bestScore;

    [JsonInclude, JsonPropertyName(nameof(BestMove))]
    internal int _bestMove;

    [JsonInclude, JsonPropertyName(nameof(BestTime))]
    internal float _bestTime;

    [JsonInclude, JsonPropertyName(nameof(TotalPlayedToday))]
    internal int _totalPlayedToday;

    [JsonInclude, JsonPropertyName(nameof(SessionOfDay))]
    internal int _sessionOfDay;

    /// <summary>Whether exactly one game was ever started; written, ignored when read.</summary>
    public bool IsFirstGame => TotalPlayed == 1;

    /// <summary>Best score; only a higher value is stored.</summary>
    [JsonIgnore]
    public int BestScore
    {
        get => _bestScore;
        set
        {
            if (value > _bestScore)
                Change(ref _bestScore, value);
        }
    }

    /// <summary>Fewest moves; a lower value, or any while unset, is stored.</summary>
    [JsonIgnore]
    public int BestMove
    {
        get => _bestMove;
        set
        {
            if (_bestMove == 0 || value < _bestMove)
                Change(ref _bestMove, value);
        }
    }

    /// <summary>Best time; a lower value, or any while unset, is stored.</summary>
    [JsonIgnore]
    public float BestTime
    {
        get => _bestTime;
        set
        {
            if (_bestTime <= 0 || value < _bestTime)
                Change(ref _bestTime, value);
        }
    }

    /// <summary>Games started, ever.</summary>
    public int TotalPlayed { get; set => Change(ref field, value); }

    /// <summary>Games started today; a new day starts it again at 1.</summary>
    [JsonIgnore]
    public int TotalPlayedToday
    {
        get
        {
            RollOverIfNewDay();
            return _totalPlayedToday;
        }
        set
        {
            if (RollOverIfNewDay())
                return;
            Change(ref _totalPlayedToday, value);
        }
    }

    /// <summary>Random deals started since launch.</summary>
    public int RandomCount { get; set => Change(ref field, value); }

    /// <summary>Random deals won since launch.</summary>
    public int RandomWin { get; set => Change(ref field, value); }

    /// <summary>Winnable deals started since launch.</summary>
    public int WinningCount { get; set => Change(ref field, value); }

    /// <summary>Winnable deals won since launch.</summary>
    public int WinningWin { get; set => Change(ref field, value); }

    /// <summary>Card drags since launch.</summary>
    public int DragCountToday { get; set => Change(ref field, value); }

    /// <summary>Sessions started today; a value given on a new day is dropped.</summary>
    [JsonIgnore]
    public int SessionOfDay
    {
        get
        {
            RollOverIfNewDay();
            return _sessionOfDay;
        }
        set
        {
            if (RollOverIfNewDay())
                return;
            _sessionOfDay = value;
            _today = StoreEnvironment.Now;
        }
    }

    /// <summary>Starts the day counters of a new day.</summary>
    public virtual void DayChange()
    {
        _sessionOfDay = 0;
        _totalPlayedToday = 1;
        _today = StoreEnvironment.Now;
        IsDirty = true;
    }

    /// <summary>Fresh-install values.</summary>
    public override void Reset()
    {
        _bestScore = 0;
        _bestMove = 0;
        TotalPlayed = 0;
        _bestTime = -1;
        _today = StoreEnvironment.Now;
        _totalPlayedToday = 0;
        RandomCount = 0;
        RandomWin = 0;
        WinningCount = 0;
        WinningWin = 0;
        DragCountToday = 0;
        _sessionOfDay = 0;
    }

    bool RollOverIfNewDay()
    {
        if (_today.Date == StoreEnvironment.Now.Date)
            return false;
        DayChange();
        return true;
    }
}
