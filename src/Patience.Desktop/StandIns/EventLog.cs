using System.Text;
using System.Text.Json.Nodes;
using Patience.Toolkit.Hosting;

namespace Patience.Desktop.StandIns;

/// <summary>
/// The file the analytics, milestone and crash-report stand-ins write to: <c>events.jsonl</c> in the data
/// folder, one JSON object a line, readable by the user alone, flushed at every line so another process sees
/// it at once, and capped: a full file is moved aside (replacing the older one) and a new one begun.
/// Nothing in it is ever transmitted.
/// </summary>
public sealed class EventLog : IDisposable
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "events.jsonl";

    /// <summary>The suffix of the previous file moved aside.</summary>
    public const string PreviousSuffix = ".1";

    /// <summary>The size at which the file is moved aside.</summary>
    public const long DefaultMaxBytes = 2 * 1024 * 1024;

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly Lock _gate = new();
    private readonly string _path;
    private readonly long _maxBytes;
    private readonly TimeProvider _time;
    private readonly HostLog _log;
    private FileStream? _stream;
    private bool _failed;

    /// <summary>Writes to <c>events.jsonl</c> in <paramref name="folder"/>.</summary>
    public EventLog(string folder, TimeProvider time, HostLog log, long maxBytes = DefaultMaxBytes)
    {
        _path = Path.Combine(folder, FileName);
        _time = time;
        _log = log;
        _maxBytes = maxBytes;
    }

    /// <summary>The file's full path.</summary>
    public string FilePath => _path;

    /// <summary>Appends one line: the given members plus the time. Never throws.</summary>
    public void Write(string kind, string name, JsonObject? parameters = null, Action<JsonObject>? extra = null)
    {
        var line = new JsonObject
        {
            ["name"] = name,
            ["params"] = parameters ?? [],
            ["kind"] = kind,
            ["time"] = _time.GetUtcNow().ToString("O", System.Globalization.CultureInfo.InvariantCulture),
        };
        extra?.Invoke(line);
        var bytes = Encoding.UTF8.GetBytes(line.ToJsonString() + "\n");
        lock (_gate)
            Append(bytes);
    }

    /// <summary>Closes the file.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _stream?.Dispose();
            _stream = null;
        }
    }

    private void Append(byte[] bytes)
    {
        if (_failed)
            return;
        try
        {
            var stream = _stream ??= Open();
            if (stream.Length > 0 && stream.Length + bytes.Length > _maxBytes)
            {
                stream.Dispose();
                File.Move(_path, _path + PreviousSuffix, overwrite: true);
                stream = _stream = Open();
            }
            stream.Write(bytes);
            stream.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics must never disturb play: the first failure is logged, the rest are dropped.
            _failed = true;
            _stream?.Dispose();
            _stream = null;
            _log.Error("[EventLog] Can't write {0}: {1}", _path, e.Message);
        }
    }

    private FileStream Open()
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.Append,
            Access = FileAccess.Write,
            Share = FileShare.ReadWrite | FileShare.Delete,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        var stream = new FileStream(_path, options);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(_path, OwnerOnly);
        return stream;
    }
}
