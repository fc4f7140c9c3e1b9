using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using Patience.Desktop;
using Patience.Desktop.StandIns;
using Patience.Game.Engine.Model;
using Patience.Game.Frame;
using Patience.Game.Frame.Launch;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Patience.Toolkit.Hosting;
using Xunit;
using static Patience.Game.Tests.Robustness.FailingDataFolder;

namespace Patience.Game.Tests.Robustness;

/// <summary>A data folder that can't be written, or has no room left: a clear error, and the save as it was.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DataFolderFaultTests : GlobalStateTest, IDisposable
{
    private static readonly DateTimeOffset Day = new(2026, 4, 7, 18, 0, 0, TimeSpan.Zero);
    private static readonly TimeSpan GameWait = TimeSpan.FromSeconds(60);
    private readonly string _folder = Directory.CreateTempSubdirectory("patience-folder-").FullName;

    void IDisposable.Dispose()
    {
        MakeWritable(_folder);
        Directory.Delete(_folder, recursive: true);
        Dispose();
    }

    [Theory]
    [InlineData(true, "is denied", "en", true)]
    [InlineData(false, "No space left", "ar", false)]
    public void A_failing_save_is_logged_and_told_and_the_save_on_disk_stays_as_it_was(bool readOnly, string reason, string language, bool landscape)
    {
        var failure = readOnly ? Failure.ReadOnly : Failure.Full;
        AdvancedSaves.Write(AdvancedSaves.Kind.InPlay, _folder, Day);
        // The event log is written beside the folder's interface; the desktop tests below cover it.
        var before = Snapshot(_folder, except: EventLog.FileName);

        GameStatics.ResetAll();
        using (var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language, folder: new FailingDataFolder(new DiskDataFolder(_folder), failure), clock: new FakeTimeProvider(Day)))
        {
            game.StartUp();
            game.Host.RunFor(1);
            game.Host.LoseFocus();
            game.Host.GainFocus();
            // The offer to continue the game is open; the notice waits for it to close.
            MainPage.Instance!.CloseNode(typeof(Patience.Game.Screens.Home.Navigation.HomeContinueNode), false);
            game.Host.RunFor(Node.InDuration + 0.5);

            Assert.Contains(game.Errors, e => e.StartsWith("[StoreManager] Save data failed", StringComparison.Ordinal) && e.Contains(reason, StringComparison.Ordinal));
            Assert.All(game.Errors, e => Assert.True(e.Contains(reason, StringComparison.Ordinal), $"an error that is not the refused write: {e}"));
            // The player is told once, in the game's message box, and can play on.
            var box = MainPage.Instance!.GetNode(UITypes.FindNode(SaveProblemNotice.MessageNodeName)!)!;
            Assert.True(box.IsOpen);
            var texts = box.Owner.GetComponentsBelow<Patience.Toolkit.Text.Text>();
            Assert.Contains(texts, t => t.Value == LocaleManager.Translate(SaveProblemNotice.MessageKey) && t.Layout.Fits);
            game.Host.SavePng(Path.Combine(Path.GetTempPath(), $"patience-save-problem.{language}.png"));
            game.Host.LoseFocus();
            game.Host.GainFocus();
            game.Host.RunFor(0.1);
            Assert.Single(MainPage.Instance.Owner.GetComponentsBelow<Node>(), n => n.IsOpen && n.GetType() == box.GetType());
            game.Host.Quit();
        }
        Assert.Equal(before, Snapshot(_folder, except: EventLog.FileName));

        // The next start with a sound folder finds the game that was saved, in play, as if nothing happened.
        GameStatics.ResetAll();
        using var next = new LaunchHost(dataFolder: _folder, clock: new FakeTimeProvider(Day));
        next.StartUp();
        Assert.Equal(StateGame.Playing, GameData.Data.GameState);
        Assert.Equal(2, UserData.Data.LaunchCount);
        Assert.Null(StoreManager.Instance!.SetAsidePath);
        Assert.Empty(next.Errors);
    }

    [Fact]
    public void The_save_problem_waits_for_the_continue_dialog_to_close_instead_of_lying_over_it()
    {
        AdvancedSaves.Write(AdvancedSaves.Kind.InPlay, _folder, Day);
        GameStatics.ResetAll();
        using var game = new LaunchHost(720, 1280, "ar", folder: new FailingDataFolder(new DiskDataFolder(_folder), Failure.ReadOnly), clock: new FakeTimeProvider(Day));
        game.StartUp(keepFirstRunPrompts: true);
        game.Host.RunFor(1);
        var page = MainPage.Instance!;
        Assert.True(page.FindNode(typeof(Patience.Game.Screens.Home.Navigation.HomeContinueNode))?.IsOpen);

        game.Host.LoseFocus();
        game.Host.GainFocus();
        game.Host.RunFor(Node.InDuration + 0.1);
        var message = UITypes.FindNode(SaveProblemNotice.MessageNodeName)!;
        Assert.Contains(game.Errors, e => e.StartsWith("[StoreManager] Save data failed", StringComparison.Ordinal));
        Assert.True(SaveProblemNotice.IsWaiting);
        Assert.NotEqual(true, page.FindNode(message)?.IsOpening);

        page.CloseNode(typeof(Patience.Game.Screens.Home.Navigation.HomeContinueNode), false);
        game.Host.RunFor(Node.InDuration + 0.5);
        Assert.True(page.FindNode(message)?.IsOpen);
        Assert.False(SaveProblemNotice.IsWaiting);
        Assert.DoesNotContain(page.Owner.GetComponentsBelow<Node>(), n => n.IsOpening && n.Layer == UILayer.Dialog);
        game.Host.Quit();
    }

    [Fact]
    public void The_desktop_game_refuses_a_read_only_data_folder_with_a_clear_error_and_touches_nothing()
    {
        AdvancedSaves.Write(AdvancedSaves.Kind.Advanced, _folder, Day);
        var before = Snapshot(_folder);
        MakeReadOnly(_folder);
        // Permissions don't bind the superuser, so as root the game runs as nobody.
        string[] asUser = Environment.UserName == "root" ? ["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups"] : [];
        Assert.SkipWhen(asUser.Length > 0 && !File.Exists("/usr/bin/setpriv"), "running as root without setpriv");

        using var game = StartGame(asUser, []);
        var stderr = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(GameWait));

        Assert.Equal(DesktopHost.ExitDataFolderUnwritable, game.ExitCode);
        Assert.Contains($"can't write to its data folder {_folder}", stderr, StringComparison.Ordinal);
        Assert.Equal(before, Snapshot(_folder));
    }

    [Fact]
    public void The_desktop_game_on_a_full_disk_logs_the_failed_save_says_so_as_it_quits_and_keeps_the_old_save()
    {
        AdvancedSaves.Write(AdvancedSaves.Kind.Advanced, _folder, Day);
        File.Delete(Path.Combine(_folder, EventLog.FileName));
        var save = File.ReadAllBytes(Path.Combine(_folder, StoreManager.SaveByteName));
        // No file may grow past 10 KiB, less than the save; the signal that would end the process is ignored,
        // so a write past the limit fails as on a full disk.
        const int LimitKiB = 10;
        Assert.True(save.Length > LimitKiB * 1024);

        // The runtime's double-mapped code memory is a file too, so it is turned off under the limit.
        using var game = StartGame(["env", "DOTNET_EnableWriteXorExecute=0", "bash", "-c", $"trap '' XFSZ; ulimit -f {LimitKiB}; exec \"$0\" \"$@\""], []);
        var stderr = WaitForSetUp(game);
        Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]).WaitForExit();
        Assert.True(game.WaitForExit(GameWait));

        game.WaitForExit();
        Assert.Equal(DesktopHost.ExitSaveFailed, game.ExitCode);
        Assert.Contains(stderr, l => l.StartsWith("Patience could not save your game as it quit", StringComparison.Ordinal));
        var log = File.ReadAllText(Path.Combine(_folder, HostLog.FileName));
        Assert.Contains("[StoreManager] Save data failed", log, StringComparison.Ordinal);
        Assert.Equal(save, File.ReadAllBytes(Path.Combine(_folder, StoreManager.SaveByteName)));
        Assert.DoesNotContain(Directory.GetFiles(_folder), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    /// <summary>
    /// A real full file system (a small tmpfs, as root): the game plays itself for a few seconds, every save it
    /// tries fails, and the quit says on the terminal that the game could not be saved, with a non-zero status.
    /// The save and its previous copy stay byte for byte as they were, and no temporary file is left.
    /// </summary>
    [Fact]
    public void The_desktop_game_on_a_real_full_file_system_says_its_quit_could_not_save_and_keeps_both_saves()
    {
        var mount = Directory.CreateTempSubdirectory("patience-tmpfs-").FullName;
        var mounted = Environment.UserName == "root" && Run("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", mount) == 0;
        try
        {
            Assert.SkipUnless(mounted, "a tmpfs can be mounted only as root");
            var data = Path.Combine(mount, "data");
            AdvancedSaves.Write(AdvancedSaves.Kind.InPlay, data, Day);
            GameStatics.ResetAll();
            // One more start writes the previous copy beside the save.
            using (var again = new LaunchHost(dataFolder: data, clock: new FakeTimeProvider(Day)))
            {
                again.StartUp();
                again.Host.Quit();
            }
            GameStatics.ResetAll();
            var saves = Snapshot(data, except: EventLog.FileName);
            Assert.Contains(StoreManager.PreviousName, saves.Keys);
            // Whatever room is left is filled.
            Run("dd", "if=/dev/zero", $"of={Path.Combine(mount, "filler")}", "bs=4k");

            // The event log can't be written either, so the game's own moves on its output tell that it plays.
            var moves = 0;
            using var game = StartGame([], ["--self-play", "patience://play/random-game"], data, line =>
            {
                if (line.StartsWith("self-play ", StringComparison.Ordinal))
                    Interlocked.Increment(ref moves);
            });
            var stderr = GatherErrors(game);
            var clock = Stopwatch.StartNew();
            while (Volatile.Read(ref moves) < 8 && !game.HasExited && clock.Elapsed < GameWait)
                Thread.Sleep(50);
            Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]).WaitForExit();
            Assert.True(game.WaitForExit(GameWait));
            game.WaitForExit();

            Assert.True(moves >= 8, "the game did not play");
            Assert.Equal(DesktopHost.ExitSaveFailed, game.ExitCode);
            Assert.Contains(stderr, l => l.StartsWith("Patience could not save your game as it quit (No space left on device", StringComparison.Ordinal));
            var after = Snapshot(data, except: EventLog.FileName);
            Assert.Equal(saves[StoreManager.SaveByteName], after[StoreManager.SaveByteName]);
            Assert.Equal(saves[StoreManager.PreviousName], after[StoreManager.PreviousName]);
            Assert.DoesNotContain(after.Keys, f => f.EndsWith(StoreManager.TempSuffix, StringComparison.Ordinal));
        }
        finally
        {
            if (mounted)
                Run("umount", mount);
            Directory.Delete(mount, recursive: true);
        }
    }

    private static List<string> GatherErrors(Process game)
    {
        var stderr = new List<string>();
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
            {
                lock (stderr)
                    stderr.Add(line);
            }
        };
        game.BeginErrorReadLine();
        return stderr;
    }

    private static int Run(string command, params string[] args)
    {
        var info = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode;
    }

    private Process StartGame(string[] prefix, string[] args, string? folder = null, Action<string>? output = null)
    {
        var command = prefix.Concat(["dotnet", Path.Combine(AppContext.BaseDirectory, "Patience.dll"), "--data-dir", folder ?? _folder, .. args]).ToList();
        var info = new ProcessStartInfo(command[0]) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in command.Skip(1))
            info.ArgumentList.Add(arg);
        info.Environment["SDL_VIDEODRIVER"] = "dummy";
        info.Environment["SDL_AUDIODRIVER"] = "dummy";
        // No message box can open anywhere.
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        info.Environment["HOME"] = Path.GetTempPath();
        info.Environment["DOTNET_CLI_HOME"] = Path.GetTempPath();
        var process = Process.Start(info)!;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
                output?.Invoke(line);
        };
        process.BeginOutputReadLine();
        return process;
    }

    // Set-up has finished when its last step is in the event log. The lines the game writes to stderr are
    // gathered in the list returned, as they come.
    private List<string> WaitForSetUp(Process game)
    {
        var stderr = GatherErrors(game);
        var events = Path.Combine(_folder, EventLog.FileName);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < GameWait && !game.HasExited)
        {
            if (File.Exists(events) && File.ReadAllText(events).Contains($"\"{PerfSteps.All[^1]}\"", StringComparison.Ordinal))
                return stderr;
            Thread.Sleep(100);
        }
        Assert.Fail("the game did not finish setting up");
        return stderr;
    }

    private static SortedDictionary<string, string> Snapshot(string folder, string? except = null) =>
        new(Directory.GetFiles(folder)
            .Where(f => Path.GetFileName(f) != except)
            .ToDictionary(f => Path.GetFileName(f)!, f => Convert.ToBase64String(File.ReadAllBytes(f))), StringComparer.Ordinal);

    private static void MakeReadOnly(string folder)
    {
        foreach (var file in Directory.GetFiles(folder))
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
    }

    private static void MakeWritable(string folder)
    {
        if (Directory.Exists(folder))
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
