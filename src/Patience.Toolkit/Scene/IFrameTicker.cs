using Patience.Toolkit.Timing;

namespace Patience.Toolkit.Scene;

/// <summary>Something the world advances once a frame after the tasks (the tween manager).</summary>
public interface IFrameTicker
{
    /// <summary>Advances by one frame.</summary>
    void Tick(FrameTime time);
}
