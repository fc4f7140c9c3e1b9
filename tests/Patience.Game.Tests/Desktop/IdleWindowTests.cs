using System.Diagnostics;
using System.Globalization;
using Xunit;

namespace Patience.Game.Tests.Desktop;

/// <summary>
/// The desktop program's own frame loop (the window, its drawing, the frame log) left on an untouched table:
/// its undrawn frames make no garbage either, as the frame log counts them.
/// </summary>
public sealed class IdleWindowTests : IDisposable
{
    // After the window is ready: the deal plays out in these frames, then the idle ones are counted.
    // Frames that draw off-screen (the screens built ahead) are not counted: the wait goes on until this many have drawn nothing.
    private const int DealFrames = 240;
    private const int UndrawnFrames = 150;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly string _folder = Directory.CreateTempSubdirectory("patience-idle-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_idle_table_in_the_window_allocates_nothing_in_its_undrawn_frames()
    {
        var log = Path.Combine(_folder, "frames.tsv");
        using var process = Start(log);
        List<string[]> undrawn;
        try
        {
            undrawn = WaitForUndrawnFrames(log, process);
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }

        Assert.Equal(UndrawnFrames, undrawn.Count);
        Assert.Equal([], undrawn.Select(f => long.Parse(f[4], CultureInfo.InvariantCulture)).Where(b => b != 0));
        var errors = Path.Combine(_folder, "data", "patience.log");
        Assert.DoesNotContain(File.Exists(errors) ? File.ReadAllLines(errors) : [], l => l.Contains(" ERROR ", StringComparison.Ordinal));
    }

    // The undrawn frame lines after the deal, once there are enough of them; the log is written out once a second.
    private static List<string[]> WaitForUndrawnFrames(string log, Process process)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Limit && !process.HasExited)
        {
            Thread.Sleep(250);
            var lines = ReadShared(log);
            var ready = lines.FindIndex(l => l[0] == "ready");
            if (ready < 0)
                continue;
            var undrawn = lines.Skip(ready).Where(l => l[0] == "frame").Skip(DealFrames).Where(l => l[3] == "0.000").ToList();
            if (undrawn.Count >= UndrawnFrames)
                return undrawn.Take(UndrawnFrames).ToList();
        }
        throw new TimeoutException($"the window did not run {UndrawnFrames} undrawn frames after the deal");
    }

    private static List<string[]> ReadShared(string path)
    {
        if (!File.Exists(path))
            return [];
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        var lines = new List<string[]>();
        while (reader.ReadLine() is { } line)
        {
            if (!line.StartsWith('#'))
                lines.Add(line.Split('\t'));
        }
        return lines;
    }

    private Process Start(string log)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Patience.dll"));
        foreach (var arg in new[] { "--data-dir", Path.Combine(_folder, "data"), "--size", "1280x720", "--frame-log", log, "patience://play/random-game" })
            info.ArgumentList.Add(arg);
        info.Environment["SDL_VIDEODRIVER"] = "dummy";
        info.Environment["SDL_AUDIODRIVER"] = "dummy";
        var process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
