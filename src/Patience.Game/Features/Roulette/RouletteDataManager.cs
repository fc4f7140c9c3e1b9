using Patience.Game.Engine.Model;
using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Features.Roulette;

/// <summary>
/// Keeps the dormant roulette's saved counters in order. The roulette never unlocks, so only its day resets run,
/// and its win count moves only for a save that was unlocked elsewhere.
/// </summary>
public sealed class RouletteDataManager
{
    readonly BusListeners _listeners = new();
    bool _isSettingOn;

    RouletteDataManager()
    {
    }

    /// <summary>The single instance.</summary>
    public static RouletteDataManager? Instance { get; private set; }

    static NewRouletteData Store => NewRouletteData.Data;

    /// <summary>Makes the instance.</summary>
    public static RouletteDataManager Create() => Instance = new RouletteDataManager();

    /// <summary>Forgets the instance.</summary>
    public static void Reset()
    {
        Instance?._listeners.RemoveAll();
        Instance = null;
    }

    /// <summary>Takes the switch, resets the day's counters after a day away and follows day changes.</summary>
    public void Init(bool isSettingOn, int level, bool isCrossDay)
    {
        _ = level;
        _isSettingOn = isSettingOn;
        if (isCrossDay)
            OnCrossDay(1);
        _listeners.Add<int>(MessageCmd.OnCrossDay, OnCrossDay);
    }

    /// <summary>A won game counts towards the next spin, for an unlocked save with the switch on.</summary>
    public void UpdateForGameWin(GameType type)
    {
        if (!Store.IsUnlock || !_isSettingOn)
            return;
        if (type != GameType.Journey)
            Store.WinChessCount++;
        var rows = ConfActivateCount.Data;
        var needed = rows is { Count: > 0 } && ConfActivateCount.Get(Math.Min(Store.RollCount, rows.Count - 1)) is { } row
            ? row.Count
            : ConfActivateCount.FallbackCount;
        if (Store.RouletteCount <= 0 && Store.WinChessCount >= needed)
            Store.RouletteCount++;
    }

    void OnCrossDay(int days)
    {
        _ = days;
        Store.RollCount = 0;
        Store.WinChessCount = 0;
        Store.RouletteCount = 1;
    }
}
