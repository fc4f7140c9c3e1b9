using System.Diagnostics;
using Patience.Desktop.StandIns;
using Patience.Game.Frame.Launch;
using Patience.Game.Persistence;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Game.Tests.Frame;
using Patience.Toolkit.Hosting;
using Xunit;

namespace Patience.Game.Tests.Robustness;

/// <summary>
/// Starts the real desktop game again and again on one data folder, with no display (SDL's dummy video
/// driver), and ends it with SIGKILL at a random moment of start-up, play or the save on quit. After each
/// kill the save must load as it is, or be set aside with its log line and kept; and what was saved before
/// must still be there.
/// </summary>
public sealed class KillTests : GlobalStateTest
{
    private const string RandomGameLink = "patience://play/random-game";
    private static readonly TimeSpan LongestPlay = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan LongestSave = TimeSpan.FromMilliseconds(400);
    private static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(60);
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
            for (var kill = 0; kill < kills; kill++)
            {
                var moment = KillOnce(folder, random);
                tally[moment] = tally.GetValueOrDefault(moment) + 1;
                var now = ReadSave(folder, $"kill {kill + 1} {moment}");
                Assert.True(now.LaunchCount >= saved.LaunchCount, $"kill {kill + 1} {moment}: the save went back from {saved.LaunchCount} launches to {now.LaunchCount}");
                Assert.True(saved.DeviceId is null || saved.DeviceId == now.DeviceId, $"kill {kill + 1} {moment}: the device id changed");
                saved = now;
            }
            TestContext.Current.SendDiagnosticMessage($"{kills} kills, {string.Join(", ", tally.Select(t => $"{t.Value} {t.Key}"))}; the save counts {saved.LaunchCount} launches");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Runs the game once and kills it in one of three moments, chosen first so that a slow machine doesn't
    /// crowd them all into start-up: during start-up (at a random time within the set-up time seen so far),
    /// during play (up to a few seconds after set-up), or in the save on quit (SIGTERM, then the kill a moment
    /// later). Returns the moment.
    /// </summary>
    private string KillOnce(string folder, Random random)
    {
        var setUpsBefore = SetUpsFinished(folder);
        var started = Stopwatch.StartNew();
        using var process = Start(folder);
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
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        Assert.True(process.WaitForExit(ExitWait), "the game did not end");
        return moment switch
        {
            0 => "during start-up",
            1 => "during play",
            _ => "while quitting",
        };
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

    private static Process Start(string folder)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Patience.dll"));
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(folder);
        info.ArgumentList.Add(RandomGameLink);
        info.Environment["SDL_VIDEODRIVER"] = "dummy";
        info.Environment["SDL_AUDIODRIVER"] = "dummy";
        var process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private sealed record SaveState(int LaunchCount, string? DeviceId)
    {
        public static SaveState None { get; } = new(0, null);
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
            Assert.True(errors.Count == 0 && store.SetAsidePath is null, $"{when}: the save did not load: {string.Join("; ", errors)}");
            var damaged = data.ListFiles("").Where(f => f.Contains(".damaged", StringComparison.Ordinal)).ToList();
            Assert.True(damaged.Count == 0, $"{when}: a file was set aside as damaged: {string.Join(", ", damaged)}");
            var id = data.FileExists(DeviceId.FileName) ? System.Text.Encoding.UTF8.GetString(data.ReadAllBytes(DeviceId.FileName)).Trim() : null;
            if (data.FileExists(JsonPreferences.FileName))
                System.Text.Json.JsonDocument.Parse(data.ReadAllBytes(JsonPreferences.FileName)).Dispose();
            return new SaveState(UserData.Data.LaunchCount, id);
        }
        finally
        {
            store.Destroy();
            PersistenceLog.Reset();
        }
    }
}
