using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Patience.Desktop.StandIns;
using Patience.Game.Frame.Guide;
using Patience.Game.Frame.Launch;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Game.Screens.Game.Guide;
using Patience.Game.Services.Analytics.Events;
using Patience.Toolkit.Hosting;

namespace Patience.Game.Tests.Frame.Launch;

/// <summary>The real game on the headless host with the built content, stepped frame by frame.</summary>
internal sealed class LaunchHost : IDisposable
{
    private const int MaxStartFrames = 300;

    /// <summary>
    /// Where a launch without a clock of its own starts: a Wednesday morning, on a clock that moves only as
    /// frames are stepped, so that every countdown and date the game shows is the same from run to run.
    /// </summary>
    public static readonly DateTimeOffset DefaultStart = new(2026, 3, 11, 9, 0, 0, TimeSpan.Zero);

    public LaunchHost(int width = 1280, int height = 720, string language = "en", IPackagedFiles? packaged = null, string? url = null, string? dataFolder = null, FakeTimeProvider? clock = null, string country = "", int seed = 1, IDataFolder? folder = null, string? settingsFolder = null, IProcessLauncher? launcher = null)
    {
        clock ??= new FakeTimeProvider(DefaultStart);
        var options = new HeadlessOptions { Width = width, Height = height, PackagedFiles = packaged, LaunchUrl = url, DataFolder = dataFolder, Seed = seed, Folder = folder, SettingsFolder = settingsFolder, Time = clock, AdvanceTime = clock.Advance, Launcher = launcher };
        Host = HeadlessHost.Create(options);
        StandIns = NativeStandIns.Register(Host.Services, Host.World, new RecordingProcessLauncher(), _ => null);
        App = new GameApp { Locale = new SystemLocale(language, country) };
        Host.Start(App);
    }

    public HeadlessHost Host { get; }

    public NativeStandIns StandIns { get; }

    public GameApp App { get; }

    public Launcher Launcher => App.Launcher!;

    public IDataFolder Data => Host.Services.DataFolder;

    public bool SaveWritten => Data.FileExists(StoreManager.SaveByteName);

    public IEnumerable<string> Errors => Host.LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    /// <summary>
    /// Runs frames until set-up has finished (or start-up stopped). Unless <paramref name="keepFirstRunPrompts"/>,
    /// the player is then one who has seen the first-run prompts: a fresh install's play finger is let open and
    /// closed, and the journey invitation and the stage challenge's welcome count as shown, so that tests which drive the screens themselves are
    /// not covered by a prompt when they reopen home.
    /// </summary>
    public void StartUp(bool keepFirstRunPrompts = false)
    {
        for (var i = 0; i < MaxStartFrames && GameManager.Instance?.HasInit != true && !Launcher.IsStopped; i++)
            Host.Step();
        if (keepFirstRunPrompts || GameManager.Instance?.HasInit != true)
            return;
        for (var i = 0; i < MaxPromptFrames && (GameManager.Instance?.HasStartedPrompts != true || GuideManager.IsGuideRunning()); i++)
            Host.Step();
        MainPage.Instance?.CloseNode(typeof(FingerGuideNode), true);
        JourneyData.Data.HasShowGuide = true;
        DcData.Data.HasShowDcWelcome = true;
    }

    private const int MaxPromptFrames = 30;

    /// <summary>The "step" of every "perf_monitor" event written so far, in order.</summary>
    public List<string> PerfSteps()
    {
        if (!Data.FileExists(EventLog.FileName))
            return [];
        var text = System.Text.Encoding.UTF8.GetString(Data.ReadAllBytes(EventLog.FileName));
        return [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonNode.Parse(line)!)
            .Where(e => (string?)e["name"] == PerfMonitor.EventName)
            .Select(e => (string)e["params"]!["step"]!)];
    }

    /// <summary>
    /// Runs frames until the screens built ahead after set-up are built and drawn off-screen. Their pictures are
    /// rendered on the thread pool, so frames are stepped until those are in, however busy the machine.
    /// </summary>
    public void StepUntilScreensPrepared()
    {
        var prepared = SpinWait.SpinUntil(() =>
        {
            Host.Step();
            return MainPage.Instance is { NodesToPrepare: 0 } && !Host.World.IsPreparing;
        }, PreparingLimit);
        if (!prepared)
            throw new TimeoutException("the screens asked for were not prepared");
    }

    private static readonly TimeSpan PreparingLimit = TimeSpan.FromSeconds(60);

    public void Dispose()
    {
        // The next launch on the folder, or its removal, must not meet a save still being written.
        StoreManager.Instance?.WaitForWrites();
        StandIns.Dispose();
        Host.Dispose();
    }
}

/// <summary>Packaged files with some paths hidden, as if they had not shipped.</summary>
internal sealed class HiddenPackagedFiles(IPackagedFiles inner, string hiddenPrefix) : IPackagedFiles
{
    public bool Exists(string path) => !Hidden(path) && inner.Exists(path);

    public byte[]? TryRead(string path) => Hidden(path) ? null : inner.TryRead(path);

    public IReadOnlyList<string> List(string folder) => [.. inner.List(folder).Where(p => !Hidden(p))];

    private bool Hidden(string path) => path.StartsWith(hiddenPrefix, StringComparison.Ordinal);
}
