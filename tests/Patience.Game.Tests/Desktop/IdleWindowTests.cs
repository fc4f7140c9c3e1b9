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
    private const int DealFrames = 240;
    private const int IdleFrames = 300;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly string _folder = Directory.CreateTempSubdirectory("patience-idle-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_idle_table_in_the_window_allocates_nothing_in_its_undrawn_frames()
    {
        var log = Path.Combine(_folder, "frames.tsv");
        using var process = Start(log);
        List<string[]> frames;
        try
        {
            frames = WaitForIdleFrames(log, process);
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }

        var undrawn = frames.Where(f => f[3] == "0.000").ToList();
        Assert.InRange(undrawn.Count, IdleFrames / 2, IdleFrames);
        Assert.Equal([], undrawn.Select(f => long.Parse(f[4], CultureInfo.InvariantCulture)).Where(b => b != 0));
        var errors = Path.Combine(_folder, "data", "patience.log");
        Assert.DoesNotContain(File.Exists(errors) ? File.ReadAllLines(errors) : [], l => l.Contains(" ERROR ", StringComparison.Ordinal));
    }

    // The frame lines after the deal, once there are enough of them; the log is written out once a second.
    private static List<string[]> WaitForIdleFrames(string log, Process process)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Limit && !process.HasExited)
        {
            Thread.Sleep(250);
            var lines = ReadShared(log);
            var ready = lines.FindIndex(l => l[0] == "ready");
            if (ready < 0)
                continue;
            var frames = lines.Skip(ready).Where(l => l[0] == "frame").Skip(DealFrames).ToList();
            if (frames.Count >= IdleFrames)
                return frames.Take(IdleFrames).ToList();
        }
        throw new TimeoutException($"the window did not run {DealFrames + IdleFrames} frames after it was ready");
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
