using Patience.Toolkit.Input;
using Patience.Toolkit.Timing;
using SkiaSharp;

namespace Patience.Toolkit.Hosting;

/// <summary>What the hosts drive each frame (temporary, until the scene's world takes its place).</summary>
public interface IFrameClient
{
    /// <summary>Whether the next draw would differ from the last one.</summary>
    bool NeedsRedraw { get; }

    /// <summary>Queues an action for the native-callback stage of the next frame; safe from any thread.</summary>
    void Post(Action action);

    /// <summary>Runs one frame with the input gathered since the last one.</summary>
    void RunFrame(FrameTime time, IReadOnlyList<RawInputEvent> input);

    /// <summary>Draws the frame; the canvas is translated to the virtual screen's top left, y down, unclipped.</summary>
    void Draw(SKCanvas canvas, VirtualScreen screen);
}
