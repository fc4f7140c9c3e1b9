using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Patience.Toolkit.Hosting;

namespace Patience.Game.Services.Analytics;

/// <summary>
/// The analytics front. Nothing is transmitted: each event becomes one line of <c>events.jsonl</c> in the data
/// folder, <c>{"name": …, "params": {…}}</c>, and the file is capped in size.
/// </summary>
public sealed class AnalyzeMgr
{
    /// <summary>The event file in the data folder.</summary>
    public const string EventFileName = "events.jsonl";

    /// <summary>The event of a finished start-up step.</summary>
    public const string PerfMonitorEvent = "perf_monitor";

    /// <summary>Past this size the file is started afresh, so it cannot grow without end.</summary>
    public const long MaxFileBytes = 512 * 1024;

    // Events sent before the front exists (the first start-up steps) wait here and are written when it is made.
    private static readonly List<(string Name, JsonObject Values)> Pending = [];
    private static int _lastPerfTotal;
    private readonly IDataFolder? _folder;

    private AnalyzeMgr(IDataFolder? folder) => _folder = folder;

    /// <summary>The single front, once created.</summary>
    public static AnalyzeMgr? Inst { get; private set; }

    /// <summary>Creates the front over the data folder that keeps the event file.</summary>
    public static AnalyzeMgr Create(IDataFolder? folder)
    {
        Inst = new AnalyzeMgr(folder);
        foreach (var (name, values) in Pending)
            Inst.Write(name, values);
        Pending.Clear();
        return Inst;
    }

    /// <summary>The analytics user id: the install's device id.</summary>
    public static string GetUuid() => Uuid;

    /// <summary>The install's id, given by the launcher.</summary>
    public static string Uuid { get; set; } = "";

    /// <summary>Reports a finished start-up step with the total load time and the time since the last report.</summary>
    public static void SendPerfMonitor(int totalTime, string step)
    {
        var cost = totalTime - _lastPerfTotal;
        _lastPerfTotal = totalTime;
        Send(PerfMonitorEvent, new JsonObject
        {
            ["step"] = step,
            ["cost_time"] = cost,
            ["total_time"] = totalTime,
            ["type"] = "app_start",
        });
    }

    /// <summary>Reports what the device can draw; a desktop draws every format in software or OpenGL.</summary>
    public static void SendTextureFormat() =>
        Send("texture_format", new JsonObject { ["cpu_count"] = Environment.ProcessorCount });

    /// <summary>Reports the screen's resolution, once per install.</summary>
    public static void SendResolutionGet(int width, int height)
    {
        if (Persistence.Records.UserData.Data.HasSendResolution)
            return;
        Persistence.Records.UserData.Data.HasSendResolution = true;
        Send("resolution_get", new JsonObject { ["width"] = width, ["height"] = height });
    }

    /// <summary>Reports the user id.</summary>
    public static void SendWexidSet(string wexid) =>
        Send("wexid_set", new JsonObject { ["wexid"] = wexid, ["uuid"] = Uuid });

    /// <summary>Reports the analytics user id.</summary>
    public static void SendUuidSet() => Send("uuid_set", new JsonObject { ["uuid"] = Uuid });

    /// <summary>Reports a screen that showed, with where it was opened from.</summary>
    public static void SendScreenShow(string screen, string source) =>
        Send("scr_show", new JsonObject { ["scr_name"] = screen, ["source"] = source });

    private static void Send(string name, JsonObject values)
    {
        if (Inst is { } inst)
            inst.Write(name, values);
        else
            Pending.Add((name, values));
    }

    /// <summary>Forgets the front and what waited for it.</summary>
    internal static void Reset()
    {
        Inst = null;
        Pending.Clear();
        _lastPerfTotal = 0;
        Uuid = "";
    }

    private void Write(string name, JsonObject values)
    {
        if (_folder is null)
            return;
        var line = new JsonObject { ["name"] = name, ["params"] = values }.ToJsonString(new JsonSerializerOptions { WriteIndented = false }) + "\n";
        try
        {
            var old = _folder.FileExists(EventFileName) ? _folder.ReadAllBytes(EventFileName) : [];
            if (old.Length > MaxFileBytes)
                old = [];
            _folder.WriteAllBytes(EventFileName, [.. old, .. Encoding.UTF8.GetBytes(line)]);
        }
        catch (IOException e)
        {
            Frame.Utils.D.Error("[AnalyzeMgr] Event {0} not written {1}", name, e.Message);
        }
    }
}
