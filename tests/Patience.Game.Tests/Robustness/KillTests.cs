using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using Patience.Desktop.StandIns;
using Patience.Game.Frame;
using Patience.Game.Frame.Launch;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Patience.Toolkit.Hosting;
using Xunit;

namespace Patience.Game.Tests.Robustness;

/// <summary>
/// Starts the real desktop game again and again on one data folder, with no display (SDL's dummy video
/// driver), and ends it with SIGKILL at a random moment of start-up, play or the save on quit. The game in
/// play plays itself (<c>--self-play</c>): it spends a hint, chooses a table background and moves, and says
/// each action on its output. After each kill the save must load as it is, what was saved before must still
/// be there, and everything the game did more than <see cref="SaveDelay"/> before the kill must be in it;
/// Continue then brings that game back.
/// </summary>
public sealed class KillTests : GlobalStateTest
{
    private const string RandomGameLink = "patience://play/random-game";
    private static readonly TimeSpan LongestPlay = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan LongestSave = TimeSpan.FromMilliseconds(400);
    private static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(60);

    /// <summary>How long after an action the save on disk must hold it: a second, and room for the write itself.</summary>
    private static readonly TimeSpan SaveDelay = TimeSpan.FromSeconds(AutoSave.Interval + 0.5);

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _setUpTime = TimeSpan.FromSeconds(5);

    [Fact]
    public void Killing_the_game_at_random_moments_always_leaves_a_loadable_save() => KillRepeatedly(kills: 4, seed: 7);

    /// <summary>The full run: PATIENCE_KILLS kills (200 by default) from PATIENCE_KILL_SEED.</summary>
    [Fact(Explicit = true)]
    public void Killing_the_game_at_many_random_moments_always_leaves_a_loadable_save() =>
        KillRepeatedly(
            int.Parse(Environment.GetEnvironmentVariable("PATIENCE_KILLS") ?? "200", System.Globalization.CultureInfo.InvariantCulture),
            int.Parse(Environment.GetEnvironmentVariable("PATIENCE_KILL_SEED") ?? "1", System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// A kill well into play: the deal, the moves made more than a second and a half before it, the hint spent
    /// and the background chosen are all in the save, and Continue brings the game back with its moves.
    /// </summary>
    [Fact]
    public void A_kill_during_play_keeps_what_was_done_more_than_a_second_before_it()
    {
        var folder = Directory.CreateTempSubdirectory("patience-play-kill-").FullName;
        var actions = new List<PlayedAction>();
        using var process = Start(folder, line =>
        {
            if (PlayedAction.Parse(line, _clock.Elapsed) is { } action)
            {
                lock (actions)
                    actions.Add(action);
            }
        });
        try
        {
            var clock = Stopwatch.StartNew();
            while (!process.HasExited && clock.Elapsed < ExitWait && Count(actions) < 6)
                Thread.Sleep(20);
            Assert.True(Count(actions) >= 6, "the game did not play");
            Thread.Sleep(SaveDelay);
            var killedAt = _clock.Elapsed;
            process.Kill(entireProcessTree: true);
            Assert.True(process.WaitForExit(ExitWait), "the game did not end");
            PlayedAction played;
            lock (actions)
                played = actions.Last(a => a.At <= killedAt - SaveDelay);

            var save = ReadSave(folder, "after the kill");
            AssertHolds(save, played, "after the kill");
            Assert.True(save.Hints < 3 && save.Background != 1, $"no hint was spent ({save.Hints}) or no background chosen ({save.Background})");
            AssertContinueBringsBack(folder, save, "after the kill");
        }
        finally
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.WaitForExit(ExitWait);
            Directory.Delete(folder, recursive: true);
        }

        static int Count(List<PlayedAction> actions)
        {
            lock (actions)
                return actions.Count;
        }
    }

    /// <summary>
    /// SIGTERM as soon as the program has written its first log line, long before the window is open, still
    /// ends through the save on quit: status 0 and a save that loads.
    /// </summary>
    [Fact]
    public void A_quit_signal_during_start_up_saves_and_exits_cleanly()
    {
        var folder = Directory.CreateTempSubdirectory("patience-term-").FullName;
        using var process = Start(folder);
        try
        {
            var log = Path.Combine(folder, HostLog.FileName);
            var clock = Stopwatch.StartNew();
            while (!process.HasExited && clock.Elapsed < ExitWait && !(File.Exists(log) && new FileInfo(log).Length > 0))
                Thread.Sleep(1);
            if (process.HasExited)
                Assert.Fail($"the game ended by itself with status {process.ExitCode}");
            Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]).WaitForExit();
            Assert.True(process.WaitForExit(ExitWait), "the game did not end");
            Assert.Equal(0, process.ExitCode);
            ReadSave(folder, "after SIGTERM in start-up");
        }
        finally
        {
            // A failed check must not leave the game running.
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.WaitForExit(ExitWait);
            Directory.Delete(folder, recursive: true);
        }
    }

    private void KillRepeatedly(int kills, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("patience-kill-").FullName;
        try
        {
            var random = new Random(seed);
            var saved = SaveState.None;
            var tally = new Dictionary<string, int>(StringComparer.Ordinal);
            var checkedPlay = 0;
            for (var kill = 0; kill < kills; kill++)
            {
                var (moment, played) = KillOnce(folder, random);
                tally[moment] = tally.GetValueOrDefault(moment) + 1;
                var when = $"kill {kill + 1} {moment}";
                var now = ReadSave(folder, when);
                Assert.True(now.LaunchCount >= saved.LaunchCount, $"{when}: the save went back from {saved.LaunchCount} launches to {now.LaunchCount}");
                Assert.True(saved.DeviceId is null || saved.DeviceId == now.DeviceId, $"{when}: the device id changed");
                if (played is { } action)
                {
                    AssertHolds(now, action, when);
                    AssertContinueBringsBack(folder, now, when);
                    checkedPlay++;
                    now = ReadSave(folder, when + ", after Continue");
                }
                saved = now;
            }
            TestContext.Current.SendDiagnosticMessage($"{kills} kills, {string.Join(", ", tally.Select(t => $"{t.Value} {t.Key}"))}; "
                + $"{checkedPlay} with play older than {SaveDelay.TotalSeconds} s checked against the save; the save counts {saved.LaunchCount} launches");
        }
        finally
        {
            if (Environment.GetEnvironmentVariable("PATIENCE_KEEP_KILLED") is null)
                Directory.Delete(folder, recursive: true);
            else
                TestContext.Current.SendDiagnosticMessage("kept " + folder);
        }
    }

    /// <summary>
    /// Runs the game once and kills it in one of three moments, chosen first so that a slow machine doesn't
    /// crowd them all into start-up: during start-up (at a random time within the set-up time seen so far),
    /// during play (up to a few seconds after set-up), or in the save on quit (SIGTERM, then the kill a moment
    /// later). Returns the moment.
    /// </summary>
    private (string Moment, PlayedAction? Played) KillOnce(string folder, Random random)
    {
        var setUpsBefore = SetUpsFinished(folder);
        var started = Stopwatch.StartNew();
        var actions = new List<PlayedAction>();
        using var process = Start(folder, line =>
        {
            if (PlayedAction.Parse(line, _clock.Elapsed) is { } action)
            {
                lock (actions)
                    actions.Add(action);
            }
        });
        var moment = random.Next(3);
        if (moment == 0)
        {
            Thread.Sleep(TimeSpan.FromMilliseconds(random.NextDouble() * _setUpTime.TotalMilliseconds));
        }
        else
        {
            if (!WaitForSetUp(folder, setUpsBefore, process))
                Assert.Fail(process.HasExited ? $"the game ended by itself with status {process.ExitCode}" : "set-up did not finish");
            _setUpTime = started.Elapsed;
            Thread.Sleep(TimeSpan.FromMilliseconds(random.NextDouble() * LongestPlay.TotalMilliseconds));
            if (moment == 2 && !process.HasExited)
            {
                // SIGTERM starts the save on quit; the kill lands in it or just after.
                Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]).WaitForExit();
                Thread.Sleep(TimeSpan.FromMilliseconds(random.NextDouble() * random.NextDouble() * LongestSave.TotalMilliseconds));
            }
        }
        var killedAt = _clock.Elapsed;
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        Assert.True(process.WaitForExit(ExitWait), "the game did not end");
        PlayedAction? played;
        lock (actions)
            played = actions.LastOrDefault(a => a.At <= killedAt - SaveDelay) is { } p ? p with { KilledAt = killedAt } : null;
        return (moment switch
        {
            0 => "during start-up",
            1 => "during play",
            _ => "while quitting",
        }, played);
    }

    // The save holds the game as it was at the action, or later: the same deal, at least its moves, the hint
    // spent, the background chosen.
    private static void AssertHolds(SaveState save, PlayedAction action, string when)
    {
        Assert.True(save.Deal == action.Deal, $"{when}: the save holds the deal {save.Deal} ({save.State}, {save.Moves} moves, launch {save.LaunchCount}), not {action.Deal} ({action.Moves} moves, {action.Line}) killed {action.KilledAt} acted {action.At}");
        Assert.True(save.Moves >= action.Moves, $"{when}: the save holds {save.Moves} moves of the {action.Moves} made");
        Assert.True(save.Hints <= action.Hints, $"{when}: the save holds {save.Hints} hints, {action.Hints} were left");
        Assert.True(save.Background == action.Background, $"{when}: the save holds the background {save.Background}, not {action.Background}");
    }

    // The next start offers the saved game, and Continue puts that deal back on the table with its moves.
    private static void AssertContinueBringsBack(string folder, SaveState save, string when)
    {
        // A deal may be won within its few seconds of play; only a game in play is offered.
        if (save.State != Patience.Game.Engine.Model.StateGame.Playing)
            return;
        GameStatics.ResetAll();
        using var game = new LaunchHost(dataFolder: folder, clock: new FakeTimeProvider(DateTimeOffset.UtcNow));
        game.StartUp(keepFirstRunPrompts: true);
        game.Host.RunFor(1);
        var offer = MainPage.Instance!.FindNode(typeof(HomeContinueNode));
        Assert.True(offer is HomeContinueNode { IsOpen: true }, $"{when}: no offer to continue the saved game");
        Screens.Game.ScreenRig.Click(game, ((HomeContinueNode)offer).ContinueButton);
        game.Host.RunFor(1);
        var record = Patience.Game.Engine.Control.ChessManager.Instance!.Record;
        Assert.True((record.CardData, record.Move) == (save.Deal, save.Moves), $"{when}: Continue brought back {record.Move} moves of {record.CardData}");
        Assert.Empty(game.Errors);
        game.Host.Quit();
        GameStatics.ResetAll();
    }

    private static bool WaitForSetUp(string folder, int setUpsBefore, Process process)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < ExitWait && !process.HasExited)
        {
            if (SetUpsFinished(folder) > setUpsBefore)
                return true;
            Thread.Sleep(20);
        }
        return false;
    }

    // Each finished set-up writes its last step to the event log.
    private static int SetUpsFinished(string folder)
    {
        var events = Path.Combine(folder, EventLog.FileName);
        return File.Exists(events) ? File.ReadLines(events).Count(l => l.Contains($"\"{PerfSteps.All[^1]}\"", StringComparison.Ordinal)) : 0;
    }

    private static Process Start(string folder, Action<string>? output = null)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Patience.dll"));
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(folder);
        info.ArgumentList.Add("--self-play");
        info.ArgumentList.Add(RandomGameLink);
        info.Environment["SDL_VIDEODRIVER"] = "dummy";
        info.Environment["SDL_AUDIODRIVER"] = "dummy";
        var process = Process.Start(info)!;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
                output?.Invoke(line);
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private sealed record SaveState(int LaunchCount, string? DeviceId, string? Deal = null, int Moves = 0, Patience.Game.Engine.Model.StateGame State = default, long Hints = 0, int Background = 0)
    {
        public static SaveState None { get; } = new(0, null);
    }

    /// <summary>One line of the self-playing game: what the game held right after an action, and when it came.</summary>
    private sealed record PlayedAction(TimeSpan At, string Deal, int Moves, long Hints, int Background, string Line)
    {
        public TimeSpan KilledAt { get; init; }

        public static PlayedAction? Parse(string line, TimeSpan at)
        {
            if (!line.StartsWith("self-play ", StringComparison.Ordinal))
                return null;
            var values = line["self-play ".Length..].Split(' ').Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1], StringComparer.Ordinal);
            var culture = System.Globalization.CultureInfo.InvariantCulture;
            return new PlayedAction(at, values["deal"], int.Parse(values["moves"], culture), long.Parse(values["hints"], culture), int.Parse(values["background"], culture), line);
        }
    }

    /// <summary>Loads the folder's save as the next start would, and fails on anything but a clean load.</summary>
    private static SaveState ReadSave(string folder, string when)
    {
        var errors = new List<string>();
        PersistenceLog.Sink = errors.Add;
        var data = new DiskDataFolder(folder);
        var store = StoreManager.Create(data);
        try
        {
            Assert.True(errors.Count == 0 && store.SetAsidePath is null && !store.IsRestored, $"{when}: the save did not load: {string.Join("; ", errors)}");
            var damaged = data.ListFiles("").Where(f => f.Contains(".damaged", StringComparison.Ordinal)).ToList();
            Assert.True(damaged.Count == 0, $"{when}: a file was set aside as damaged: {string.Join(", ", damaged)}");
            var id = data.FileExists(DeviceId.FileName) ? System.Text.Encoding.UTF8.GetString(data.ReadAllBytes(DeviceId.FileName)).Trim() : null;
            if (data.FileExists(JsonPreferences.FileName))
                System.Text.Json.JsonDocument.Parse(data.ReadAllBytes(JsonPreferences.FileName)).Dispose();
            return new SaveState(UserData.Data.LaunchCount, id, GameData.Data.CardData, GameData.Data.Move, GameData.Data.GameState, PropData.Data.HintPropCount, SettingsData.Data.DeskBgIndex);
        }
        finally
        {
            store.Destroy();
            PersistenceLog.Reset();
        }
    }
}
