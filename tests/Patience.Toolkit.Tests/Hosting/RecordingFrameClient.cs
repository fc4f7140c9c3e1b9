/*
 * Stands in for the world when a host is tested: it keeps the time and input of the frames it is
 * given, and lets a test hook in through Post and OnUpdate.
 */
using System.Collections.Concurrent;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Input;
using Patience.Toolkit.Timing;
using SkiaSharp;

namespace Patience.Toolkit.Tests.Hosting;

/// <summary>A frame client that runs posted actions first, as the world's native-callback stage does, and records its frames.</summary>
internal sealed class RecordingFrameClient : IFrameClient
{
    private readonly ConcurrentQueue<Action> _posted = new();

    public List<(FrameTime Time, IReadOnlyList<RawInputEvent> Input)> Frames { get; } = [];

    public Action<FrameTime>? OnUpdate { get; set; }

    public SKColor Fill { get; set; } = SKColors.Teal;

    public bool NeedsRedraw => true;

    public void Post(Action action) => _posted.Enqueue(action);

    public void RunFrame(FrameTime time, IReadOnlyList<RawInputEvent> input)
    {
        Frames.Add((time, input));
        // Draining until the queue is empty means that an action posted by another action still
        // runs in this frame, before OnUpdate.
        while (_posted.TryDequeue(out var action))
            action();
        OnUpdate?.Invoke(time);
    }

    public void Draw(SKCanvas canvas, VirtualScreen screen) => canvas.DrawColor(Fill);
}
