using Patience.Game.Engine.Model;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Features.RoyalBuff;

/// <summary>
/// The daily royal buff: each classic game won today adds one point; 5, 10, 15 and 20 points reach levels 1 to 4,
/// and each level starts the next classic game with one more ace on the foundations. Midnight starts again from 0.
/// </summary>
public sealed class RoyalBuffDataManager
{
    static readonly int[] Levels = [0, 5, 10, 15, 20];

    /// <summary>The suit of the ace each level adds; index 0 holds none, so level N takes elements 1 to N.</summary>
    public static readonly IReadOnlyList<CardStyle> BuffOrder = [CardStyle.None, CardStyle.Club, CardStyle.Heart, CardStyle.Diamond, CardStyle.Spade];

    readonly BusListeners _listeners = new();
    int _lastBuffProgress;

    RoyalBuffDataManager()
    {
    }

    /// <summary>The single instance.</summary>
    public static RoyalBuffDataManager? Instance { get; private set; }

    static RoyalBuffData Store => RoyalBuffData.Data;

    /// <summary>The progress at which each level begins.</summary>
    public static IReadOnlyList<int> LevelTable => Levels;

    /// <summary>The top level, 4.</summary>
    public static int MaxLevel => Levels.Length - 1;

    /// <summary>The progress of the top level, 20.</summary>
    public static int FullProgress => Levels[^1];

    /// <summary>Today's progress.</summary>
    public int Progress => Store.BuffProgress;

    /// <summary>The progress before the last change; 0 after start-up and after midnight.</summary>
    public int LastProgress => _lastBuffProgress;

    /// <summary>Whether the player has the buff switched on.</summary>
    public bool IsOn => Store.IsOn;

    /// <summary>Makes the instance and runs its initialisation at once.</summary>
    public static RoyalBuffDataManager Create()
    {
        Instance = new RoyalBuffDataManager();
        Instance.Init();
        return Instance;
    }

    /// <summary>Forgets the instance.</summary>
    public static void Reset()
    {
        Instance?._listeners.RemoveAll();
        Instance = null;
    }

    /// <summary>Resets a progress of an earlier day, then follows day changes.</summary>
    public void Init()
    {
        DailyCheck();
        _listeners.Add<int>(MessageCmd.OnCrossDay, OnDayCrossed);
    }

    /// <summary>Adds won games to today's progress.</summary>
    public void AddBuffProgress(int progress)
    {
        _lastBuffProgress = Store.BuffProgress;
        Store.BuffProgress += progress;
    }

    /// <summary>Today's level.</summary>
    public int GetCurrentBufferLevel() => LevelOf(Store.BuffProgress);

    /// <summary>The level before the last win.</summary>
    public int GetLastBuffLevel() => LevelOf(_lastBuffProgress);

    /// <summary>Whole seconds from now to the next local midnight.</summary>
    public static long GetLeftTime()
    {
        var now = StoreEnvironment.Now;
        return (long)(now.Date.AddDays(1) - now).TotalSeconds;
    }

    /// <summary>Stores the player's switch.</summary>
    public void SetIsOn(bool isOn) => Store.IsOn = isOn;

    /// <summary>The level a progress reaches.</summary>
    public static int LevelOf(int progress)
    {
        for (var i = Levels.Length - 1; i >= 0; i--)
        {
            if (Levels[i] <= progress)
                return i;
        }
        return 0;
    }

    void OnDayCrossed(int days)
    {
        _ = days;
        DailyCheck();
        Messager.Dispatch(MessageCmd.OnRoyalBuffReset);
    }

    void DailyCheck()
    {
        var now = StoreEnvironment.Now;
        if (now.IsSameDay(Store.DayTime))
            return;
        Store.BuffProgress = 0;
        Store.DayTime = now.Date;
        _lastBuffProgress = 0;
    }
}
