using Microsoft.Extensions.Time.Testing;
using Patience.Game.Features.Gem;
using Patience.Game.Features.Tasks;
using Patience.Game.Frame;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Tests.Frame.GameFlows;

/// <summary>
/// A player of level six on a folder of their own and a stepped clock, launched again from the save, so that home
/// shows the features of that level; with <c>tasks</c> the save also opens the tasks and the gem event.
/// </summary>
internal sealed class LevelSixRoad : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("level-six").FullName;

    public LevelSixRoad(DateTimeOffset start, bool tasks = true, int weekExperience = 0, int dailyExperience = 0)
    {
        Clock = new FakeTimeProvider(start);
        Road = Launch();
        LevelStoreData.Data.CurLevel = 6;
        // No level-up dialog between the results and the next game.
        LevelStoreData.Data.RewardStartLevel = 100;
        if (tasks)
        {
            GameTaskDataManager.Instance!.UpdateForLevel(true);
            GemDataManager.Instance!.UpdateForLevel(6);
            TaskStoreData.Data.WeekExperience = weekExperience;
            TaskStoreData.Data.DailyExperience = dailyExperience;
            TaskStoreData.Data.IsDirty = true;
        }
        Restart();
    }

    public FakeTimeProvider Clock { get; }

    public WinRoadHost Road { get; private set; }

    /// <summary>Every error logged, over all launches.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Quits as the window's close does and launches again on the same folder and clock.</summary>
    public void Restart()
    {
        Errors.AddRange(Road.Game.Errors);
        Road.Game.Host.Quit();
        Road.Run(0.5);
        Road.Dispose();
        Road = Launch();
    }

    /// <summary>Moves the clock to an hour of a later day, with the game running on home.</summary>
    public void SleepUntil(int days, int hour)
    {
        var now = Clock.GetLocalNow();
        Clock.Advance(new DateTimeOffset(now.Date.AddDays(days).AddHours(hour), now.Offset) - now);
        Road.Run(1);
    }

    /// <summary>The errors of every launch so far, this one included.</summary>
    public List<string> AllErrors() => [.. Errors, .. Road.Game.Errors];

    public void Dispose()
    {
        Road.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private WinRoadHost Launch()
    {
        GameStatics.ResetAll();
        return new WinRoadHost(randomGame: false, clock: Clock, dataFolder: _folder);
    }
}
