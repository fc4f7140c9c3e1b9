using System.Diagnostics;
using System.Globalization;
using System.Text;
using Patience.Game.Frame.Launch;
using Patience.Game.Frame.Messaging;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;

namespace Patience.Desktop.Diagnostics;

/// <summary>
/// Writes one line per frame (and one per milestone) to a text file, for measuring the game from outside:
/// <c>--frame-log FILE</c>. Off unless asked for; nothing of it runs in normal play.
/// </summary>
/// <remarks>
/// Lines are tab-separated and start with a kind and the wall-clock time in Unix milliseconds, so a script
/// can line them up with what it did and when:
/// <c>renderer</c> (what draws), <c>window</c> (the window is open), <c>drawn</c> (its first picture is shown),
/// <c>ready</c> (set-up is done, the splash is gone and input is on), <c>open</c> (a screen starts to open),
/// <c>frame</c>: update milliseconds, draw milliseconds (zero when nothing was drawn), bytes allocated
/// on the main thread, garbage collections, and the window pixels drawn (the part redrawn, or the whole
/// window; zero when nothing was drawn), the main thread's processor milliseconds, all of that frame, and 1 when the
/// still splash covered the window all through it (set-up behind it: whatever the frame did, the player saw the
/// splash's picture, unchanged), else 0; and about once a second <c>memory</c>:
/// the managed heap's size after the last collection, the memory the collector holds, the process's resident
/// bytes, the bytes of textures and layers the drawing library keeps for reuse, and the bytes of the vector
/// pictures' kept rasters.
/// </remarks>
internal sealed class FrameLog : IDisposable
{
    private const int BufferSize = 64 * 1024;

    // Written out about once a second, so a script can follow the log while the game runs.
    private const int FramesPerFlush = 60;
    private static readonly double TicksToMilliseconds = 1000.0 / Stopwatch.Frequency;

    private readonly StreamWriter _writer;
    private readonly char[] _line = new char[256];
    private readonly BusListeners _listeners = new();
    private World? _world;
    private Func<long> _gpuCacheBytes = static () => 0;
    private bool _drawnOnce;
    private bool _ready;
    private long _frameStart;
    private long _updateEnd;
    private double _cpuAtStart;
    private long _allocatedAtStart;
    private int _collectionsAtStart;
    private int _framesSinceFlush;

    private FrameLog(StreamWriter writer)
    {
        _writer = writer;
        Write("# Patience frame log. Times are Unix milliseconds; durations milliseconds; one frame a line.");
    }

    /// <summary>Opens the log at <paramref name="path"/>, replacing an older one; null (with the reason) when it can't be written.</summary>
    public static FrameLog? Open(string path, out string failure)
    {
        failure = "";
        try
        {
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, BufferSize);
            return new FrameLog(new StreamWriter(stream, new UTF8Encoding(false), BufferSize));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            failure = e.Message;
            return null;
        }
    }

    /// <summary>Notes what draws the window.</summary>
    public void Renderer(string description) => Mark("renderer", description);

    /// <summary>Notes that the window is open; <paramref name="gpuCacheBytes"/> reads what the drawing library keeps for reuse.</summary>
    public void WindowOpened(Func<long> gpuCacheBytes)
    {
        _gpuCacheBytes = gpuCacheBytes;
        Mark("window", "");
    }

    /// <summary>Starts watching the game in <paramref name="world"/>: its screens opening and the end of set-up.</summary>
    public void Watch(World world)
    {
        _world = world;
        _listeners.Add<Type>(MessageCmd.OnNodePreOpen, type => Mark("open", type.Name));
    }

    /// <summary>Call at the start of a frame, before its input is handled.</summary>
    public void BeginFrame()
    {
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        _collectionsAtStart = GC.CollectionCount(0);
        _frameStart = Stopwatch.GetTimestamp();
        _cpuAtStart = ThreadClock.Milliseconds();
    }

    /// <summary>Call when the frame's update is done and its drawing (if any) is about to start.</summary>
    public void UpdateDone() => _updateEnd = Stopwatch.GetTimestamp();

    /// <summary>
    /// Call at the end of a frame, before waiting for the next one; <paramref name="drew"/> says whether it drew
    /// (into the window or off-screen), <paramref name="pixels"/> how many window pixels it drew, and
    /// <paramref name="behindSplash"/> whether the window kept the still splash's picture through it.
    /// </summary>
    public void EndFrame(bool drew, long pixels, bool behindSplash = false)
    {
        var end = Stopwatch.GetTimestamp();
        var cpu = ThreadClock.Milliseconds() - _cpuAtStart;
        // Read before this method allocates anything of its own.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
        var collections = GC.CollectionCount(0) - _collectionsAtStart;
        if (drew && !_drawnOnce)
        {
            _drawnOnce = true;
            Mark("drawn", "");
        }
        if (drew && !_ready && IsReady())
        {
            _ready = true;
            Mark("ready", "");
        }
        var update = (_updateEnd - _frameStart) * TicksToMilliseconds;
        var draw = drew ? (end - _updateEnd) * TicksToMilliseconds : 0;
        WriteFrame(update, draw, allocated, collections, drew ? pixels : 0, cpu, behindSplash);
        if (++_framesSinceFlush >= FramesPerFlush)
        {
            _framesSinceFlush = 0;
            WriteMemory();
            _writer.Flush();
        }
    }

    // Set-up has finished, the splash is gone and the player's clicks reach the screen.
    private bool IsReady() =>
        GameManager.Instance is { HasInit: true }
        && Loading.Instance is not { Owner.ActiveSelf: true }
        && _world is { Input.Enabled: true };

    private void WriteFrame(double update, double draw, long allocated, int collections, long pixels, double cpu, bool behindSplash)
    {
        // Formatted into a buffer kept for the purpose, so the log adds no garbage of its own to the frames it measures.
        var span = _line.AsSpan();
        var n = Append(span, "frame\t");
        n += AppendNumber(span[n..], NowMilliseconds(), "F3");
        span[n++] = '\t';
        n += AppendNumber(span[n..], update, "F3");
        span[n++] = '\t';
        n += AppendNumber(span[n..], draw, "F3");
        span[n++] = '\t';
        allocated.TryFormat(span[n..], out var written, default, CultureInfo.InvariantCulture);
        n += written;
        span[n++] = '\t';
        collections.TryFormat(span[n..], out written, default, CultureInfo.InvariantCulture);
        n += written;
        span[n++] = '\t';
        pixels.TryFormat(span[n..], out written, default, CultureInfo.InvariantCulture);
        n += written;
        span[n++] = '\t';
        n += AppendNumber(span[n..], cpu, "F3");
        span[n++] = '\t';
        span[n++] = behindSplash ? '1' : '0';
        _writer.Write(span[..n]);
        _writer.Write('\n');
    }

    // The managed heap beside the whole process, so a growth can be placed in or outside the managed heap.
    private void WriteMemory()
    {
        var gc = GC.GetGCMemoryInfo();
        Write(string.Create(CultureInfo.InvariantCulture,
            $"memory\t{NowMilliseconds():F3}\t{gc.HeapSizeBytes}\t{gc.TotalCommittedBytes}\t{Environment.WorkingSet}\t{_gpuCacheBytes()}\t{VectorArt.KeptBytes}"));
    }

    private void Mark(string kind, string detail)
    {
        Write(string.Create(CultureInfo.InvariantCulture, $"{kind}\t{NowMilliseconds():F3}\t{detail}"));
        _writer.Flush();
    }

    private void Write(string line)
    {
        _writer.Write(line);
        _writer.Write('\n');
    }

    private static double NowMilliseconds() =>
        (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    private static int Append(Span<char> span, string text)
    {
        text.AsSpan().CopyTo(span);
        return text.Length;
    }

    private static int AppendNumber(Span<char> span, double value, string format)
    {
        value.TryFormat(span, out var written, format, CultureInfo.InvariantCulture);
        return written;
    }

    /// <summary>Stops watching and writes out what is buffered.</summary>
    public void Dispose()
    {
        _listeners.RemoveAll();
        _writer.Dispose();
    }
}
