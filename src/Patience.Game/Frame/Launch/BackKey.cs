using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;

namespace Patience.Game.Frame.Launch;

/// <summary>Watches the keys that no text field took for the back key (Escape), frame by frame.</summary>
public static class BackKey
{
    private static World? _world;
    private static long _pressedFrame = -1;

    /// <summary>Starts watching the keys of a world's frames.</summary>
    public static void Watch(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        _world = world;
        // The keys are handed out before the frame runs, so the press belongs to the frame about to start.
        KeyboardFocus.Of(world).UnhandledKey += key =>
        {
            if (key == InputKey.Escape && ReferenceEquals(_world, world))
                _pressedFrame = world.Time.Frame + 1;
        };
    }

    /// <summary>Whether the back key went down in the current frame.</summary>
    public static bool WentDown() => _world is { } world && world.Time.Frame == _pressedFrame;

    /// <summary>Stops watching.</summary>
    internal static void Reset()
    {
        _world = null;
        _pressedFrame = -1;
    }
}
