/*
 * Checks how the desktop program starts: the lock on its data folder, its exit codes and one-line
 * messages, its options, its default folder and its frame log. Some tests start the built program
 * as a child process through RunProgram and judge its status and stderr. The others call the
 * classes directly, with the command line given a handler that records the options and starts
 * nothing.
 */
using System.Diagnostics;
using Patience.Desktop;
using Patience.Desktop.Diagnostics;
using Patience.Desktop.Launch;
using Xunit;

namespace Patience.Game.Tests.Desktop;

public sealed class DesktopLaunchTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets a fresh folder, and Dispose
    /// removes it.
    /// </summary>
    private readonly string _dataDir = Directory.CreateTempSubdirectory("patience-desktop-").FullName;

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [Fact]
    public void TheLockRefusesASecondHolderUntilReleased()
    {
        // The block's end disposes the first lock, which is what lets the next attempt succeed. A
        // refusal is a null, not an exception.
        using (var first = SingleInstanceLock.TryAcquire(_dataDir))
        {
            Assert.NotNull(first);
            Assert.Null(SingleInstanceLock.TryAcquire(_dataDir));
        }
        using var again = SingleInstanceLock.TryAcquire(_dataDir);
        Assert.NotNull(again);
    }

    [Fact]
    public void ASecondCopySaysSoAndLeavesTheDataFolderAlone()
    {
        File.WriteAllText(Path.Combine(_dataDir, "StoreByte"), "saved game");
        // Taken before the lock, though the order does not matter to the result because Snapshot
        // leaves the lock file out.
        var before = Snapshot();
        // The test process holds the lock itself until the method ends, so the child meets a
        // folder in use.
        using var running = SingleInstanceLock.TryAcquire(_dataDir);

        var (status, stderr) = RunProgram(["--data-dir", _dataDir], withDisplay: true);

        Assert.Equal(DesktopHost.ExitAlreadyRunning, status);
        // Assert.Single returns the only line and fails if there are more, so a stack trace or
        // extra warning on stderr breaks the test.
        Assert.Contains("already running", Assert.Single(Lines(stderr)), StringComparison.Ordinal);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void WithoutADisplayItSaysSoInOneLineAndFails()
    {
        var (status, stderr) = RunProgram(["--data-dir", _dataDir], withDisplay: false);

        Assert.Equal(DesktopHost.ExitNoDisplay, status);
        Assert.Contains("no display", Assert.Single(Lines(stderr)), StringComparison.Ordinal);
    }

    [Fact]
    public void ADataDirThatIsNoFolderIsOneClearLineAndItsOwnStatus()
    {
        // The path exists but is not a directory. There is no display either, so the expected
        // status also shows that the folder is checked before the display.
        var (status, stderr) = RunProgram(["--data-dir", "/dev/null"], withDisplay: false);

        Assert.Equal(DesktopHost.ExitDataFolderUnwritable, status);
        Assert.Contains("can't write to its data folder /dev/null", Assert.Single(Lines(stderr)), StringComparison.Ordinal);
    }

    /// <summary>
    /// The width at work is 64 columns. "/home/ann/" has 10 characters, so 54 of the 70 letters fit
    /// beside it and 16 go on to the next line. Runs of spaces shrink to one and trailing spaces
    /// go.
    /// </summary>
    public static TheoryData<string, string[]> WrappedMessages => new()
    {
        // Words stay whole and lines stay within the width; the space a line breaks at is dropped.
        { "Check the folder's permissions and free space, or choose another folder with --data-dir.",
            ["Check the folder's permissions and free space, or choose another", "folder with --data-dir."] },
        // A path longer than a line is cut between characters, and goes on from where the line ended.
        { "folder /home/ann/" + new string('d', 70) + " is full",
            ["folder", "/home/ann/" + new string('d', 54), new string('d', 16) + " is full"] },
        // The lines the text has already are kept, blank ones too.
        { "First line\n\nthird  line ", ["First line", "", "third line"] },
    };

    [Theory]
    [MemberData(nameof(WrappedMessages))]
    public void TheMessageBoxTextIsWrappedToItsWidth(string text, string[] lines)
    {
        var wrapped = SystemMessage.Wrap(text, SystemMessage.Columns);

        Assert.Equal(lines, wrapped.Split('\n'));
        Assert.All(wrapped.Split('\n'), line => Assert.InRange(line.Length, 0, SystemMessage.Columns));
    }

    /// <summary>
    /// The link may stand before or after the options, and the x in a size may be a capital. With
    /// neither given, the size is 1280 by 720 and the link is empty.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--size", "1024x768", "patience://play/random-game" }, 1024, 768, "patience://play/random-game")]
    [InlineData(new[] { "patience://play/journey-game", "--size", "720X1280" }, 720, 1280, "patience://play/journey-game")]
    [InlineData(new string[0], 1280, 720, "")]
    public void CommandLineOptionsAndTheLaunchLink(string[] args, int width, int height, string link)
    {
        // The handler stores what was parsed and returns 0, so the status is the handler's own
        // unless parsing fails.
        DesktopOptions? seen = null;
        var status = DesktopCommandLine.Build(o => { seen = o; return 0; }).Parse([.. args, "--data-dir", _dataDir]).Invoke();

        Assert.Equal(0, status);
        // Comparing the whole value also pins the options not named here to their defaults.
        Assert.Equal(new DesktopOptions(_dataDir, width, height, link), seen);
    }

    [Fact]
    public void TheFrameLogAndTheQuickWinAreOffUnlessAskedFor()
    {
        DesktopOptions? seen = null;
        DesktopCommandLine.Build(o => { seen = o; return 0; }).Parse(["--data-dir", _dataDir]).Invoke();
        Assert.Equal(("", false), (seen!.FrameLog, seen.QuickWin));

        var file = Path.Combine(_dataDir, "frames.tsv");
        DesktopCommandLine.Build(o => { seen = o; return 0; }).Parse(["--frame-log", file, "--quick-win", "--data-dir", _dataDir]).Invoke();
        Assert.Equal((file, true), (seen!.FrameLog, seen.QuickWin));
    }

    [Fact]
    public void TheFrameLogWritesAFrameALineAndNotesTheFirstPictureOnce()
    {
        var file = Path.Combine(_dataDir, "frames.tsv");
        // The log is closed before the file is read, so buffered lines are on disk by then.
        using (var log = FrameLog.Open(file, out _)!)
        {
            log.WindowOpened(() => 0);
            // Behind the still splash, then the first picture, then a frame drawn in part.
            foreach (var (drew, pixels, behindSplash) in new[] { (false, 0L, true), (true, 1280L * 720, false), (true, 4000L, false) })
            {
                // A frame is these three calls in this order; the times in its line come from the
                // steps between them.
                log.BeginFrame();
                log.UpdateDone();
                log.EndFrame(drew, pixels, behindSplash);
            }
        }

        // Lines starting with # are notes, not records. The rest split into tab-separated fields,
        // counted from 0 in the checks below.
        var lines = File.ReadAllLines(file).Where(l => !l.StartsWith('#')).Select(l => l.Split('\t')).ToList();
        // The "drawn" record comes once, just before the line of the first drawn frame, so the
        // three frames are at indexes 1, 3 and 4.
        Assert.Equal(["window", "frame", "drawn", "frame", "frame"], lines.Select(l => l[0]));
        Assert.All(lines.Where(l => l[0] == "frame"), l => Assert.Equal(9, l.Length));
        // The eighth field is the main thread's processor time in the frame: a number, never below zero.
        Assert.All(lines.Where(l => l[0] == "frame"), l => Assert.True(double.Parse(l[7], System.Globalization.CultureInfo.InvariantCulture) >= 0));
        // An undrawn frame took no drawing time and drew no pixels; the last field says the splash covered it.
        Assert.Equal(("0.000", "0", "1"), (lines[1][3], lines[1][6], lines[1][8]));
        // 1280 times 720 is 921600 pixels, the whole window.
        Assert.Equal(("921600", "0"), (lines[3][6], lines[3][8]));
        Assert.Equal(("4000", "0"), (lines[4][6], lines[4][8]));
        // A file that cannot be opened gives null and a reason, not an exception.
        Assert.Null(FrameLog.Open(Path.Combine(_dataDir, "no-such-folder", "frames.tsv"), out var failure));
        Assert.NotEmpty(failure);
    }

    /// <summary>
    /// The cases cover a missing separator, a missing height, a negative width and a third part,
    /// then two well-formed sizes that are out of range: 100x100 and 99999x720.
    /// </summary>
    [Theory]
    [InlineData("1280")]
    [InlineData("1280x")]
    [InlineData("-5x100")]
    [InlineData("100x100")]
    [InlineData("99999x720")]
    [InlineData("1280x720x3")]
    public void ABadSizeIsAnErrorAndNothingRuns(string size)
    {
        var ran = false;
        // The handler would set ran, so the flag shows that a bad size stops before it. Both
        // writers are null to keep the expected error text out of the test output.
        var status = DesktopCommandLine.Build(_ => { ran = true; return 0; })
            .Parse(["--size", size, "--data-dir", _dataDir])
            .Invoke(new System.CommandLine.InvocationConfiguration { Error = TextWriter.Null, Output = TextWriter.Null });

        Assert.NotEqual(0, status);
        Assert.False(ran);
    }

    /// <summary>
    /// XDG_DATA_HOME counts only when it is an absolute path; a relative one is ignored, as if
    /// unset, and the folder under HOME is used.
    /// </summary>
    [Theory]
    [InlineData("/home/ann", "/data/xdg", false, false, "/data/xdg/Patience")]
    [InlineData("/home/ann", null, false, false, "/home/ann/.local/share/Patience")]
    [InlineData("/home/ann", "relative/dir", false, false, "/home/ann/.local/share/Patience")]
    [InlineData("/Users/ann", null, false, true, "/Users/ann/Library/Application Support/Patience")]
    public void TheDefaultDataFolderFollowsThePlatformRules(string home, string? xdg, bool windows, bool mac, string expected)
    {
        // The environment is passed in as a lookup, so the test does not depend on the machine's
        // own variables. A name that is not in it gives null.
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = xdg };
        Assert.Equal(expected, UserDataFolder.For(name => environment.GetValueOrDefault(name), windows, mac));
    }

    /// <summary>
    /// Maps each file's relative path to its text, in ordinal order, so an added, removed or
    /// altered file shows up. The lock file is left out because taking the lock can create it.
    /// </summary>
    private SortedDictionary<string, string> Snapshot() =>
        new(Directory.GetFiles(_dataDir, "*", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) != SingleInstanceLock.FileName)
            .ToDictionary(f => Path.GetRelativePath(_dataDir, f), File.ReadAllText), StringComparer.Ordinal);

    /// <summary>
    /// Trimming also removes the carriage return of a Windows line ending, and blank lines do not
    /// count as messages.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// Stderr is read in the background while stdout is read to its end. Reading one after the
    /// other could hang once the child fills the pipe that nobody reads.
    /// </summary>
    private static (int Status, string Stderr) RunProgram(string[] args, bool withDisplay)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Patience.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(program);
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        if (!withDisplay)
        {
            // Leave SDL nothing to connect to, whatever machine the tests run on.
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
            // Naming the driver keeps SDL from trying another one that needs no display server.
            info.Environment["SDL_VIDEO_DRIVER"] = "x11";
        }
        using var process = Process.Start(info)!;
        var stderr = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, stderr.Result);
    }
}
