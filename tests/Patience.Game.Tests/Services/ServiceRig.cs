using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Patience.Desktop.StandIns;
using Patience.Game.Frame;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config;
using Patience.Game.Persistence.Store;
using Patience.Game.Services;
using Patience.Toolkit.Hosting;

namespace Patience.Game.Tests.Services;

/// <summary>
/// The services on the headless host with the real stand-ins on the real bridge, a stepped clock, the save
/// store and the built tables in a temporary data folder that outlives a simulated restart.
/// </summary>
internal sealed class ServiceRig : IDisposable
{
    public static readonly DateTimeOffset DefaultStart = new(2026, 3, 10, 9, 30, 0, TimeSpan.Zero);

    private bool _ownsFolder;

    public ServiceRig(DateTimeOffset? start = null, string? dataDir = null, Func<string, string?>? findProgram = null, bool standIns = true, bool? ownsFolder = null)
    {
        _ownsFolder = ownsFolder ?? dataDir is null;
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("patience-services-").FullName;
        Clock = new FakeTimeProvider(start ?? DefaultStart);
        Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        Host = HeadlessHost.Create(new HeadlessOptions { Time = Clock, AdvanceTime = Clock.Advance, DataFolder = DataDir, Launcher = Launcher });
        if (standIns)
            StandIns = NativeStandIns.Register(Host.Services, Host.World, Launcher, findProgram ?? (_ => null));
        ServiceHost.Init(Host.Services, Host.World);
        StoreEnvironment.Time = Clock;
        StoreManager.Create(Host.Services.DataFolder);
        ConfigManager.Create(FolderPackagedFiles.BesideProgram());
        NetworkManager.Init(Host.World, Host.Services.Opener);
        D.Log = Host.Services.Log;
        D.IsDebug = true;
    }

    public string DataDir { get; }

    public FakeTimeProvider Clock { get; }

    public HeadlessHost Host { get; }

    public RecordingProcessLauncher Launcher { get; } = new();

    public NativeStandIns? StandIns { get; }

    public string EventsPath => Path.Combine(DataDir, EventLog.FileName);

    public IReadOnlyList<string> Errors =>
        [.. Host.LogLines.Where(e => e.Level == LogLevel.Error).Select(e => e.Message)];

    /// <summary>Runs frames so the stand-ins' answers arrive.</summary>
    public void Frames(int count = 3)
    {
        for (var i = 0; i < count; i++)
            Host.Step();
    }

    /// <summary>Runs frames for a stretch of game time.</summary>
    public void RunFor(double seconds) => Host.RunFor(seconds);

    /// <summary>Every line of the event log, read back from the file by a reader of its own.</summary>
    public List<JsonObject> Lines()
    {
        if (!File.Exists(EventsPath))
            return [];
        using var stream = new FileStream(EventsPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return [.. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonNode.Parse(line)!.AsObject())];
    }

    /// <summary>The analytics events written, in order.</summary>
    public List<JsonObject> Events(string? name = null) =>
        [.. Lines().Where(l => (string?)l["kind"] == "event" && (name is null || (string?)l["name"] == name))];

    /// <summary>The names of the events written, in order.</summary>
    public List<string> EventNames() => [.. Events().Select(e => (string)e["name"]!)];

    /// <summary>Saves, resets every process-wide value and starts again on the same data folder.</summary>
    public ServiceRig Restart(DateTimeOffset? at = null)
    {
        StoreManager.Instance?.Save();
        var now = at ?? Clock.GetUtcNow();
        var owns = _ownsFolder;
        _ownsFolder = false;
        Close();
        GameStatics.ResetAll();
        return new ServiceRig(now, DataDir, ownsFolder: owns);
    }

    public void Dispose()
    {
        Close();
        if (_ownsFolder)
            TryDelete(DataDir);
    }

    /// <summary>Removes a data folder kept over restarts.</summary>
    public static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }

    private void Close()
    {
        StandIns?.Dispose();
        Host.Dispose();
    }
}
