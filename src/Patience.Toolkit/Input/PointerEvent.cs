using System.Numerics;
using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Input;

/// <summary>What a pointer handler is told: which pointer, where (virtual-screen pixels, y up) and what it pressed.</summary>
public sealed class PointerEvent
{
    internal PointerEvent(World world, int pointerId)
    {
        World = world;
        PointerId = pointerId;
    }

    /// <summary>The world the event happened in (for position conversions).</summary>
    public World World { get; }

    /// <summary>The pointer: 0 for the left button or the first touch.</summary>
    public int PointerId { get; }

    /// <summary>Where the pointer is now, in screen pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer was pressed, in screen pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>How far the pointer moved since the last event, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The wheel's turn for scroll events (up positive).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>Whether the pointer is held down.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Whether the press turned into a drag.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>The object the pointer pressed (the hit graphic's object), or null.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The object under the pointer now, or null.</summary>
    public SceneObject? HoveredObject { get; internal set; }

    /// <summary>The pointer's position in world units (depth 0).</summary>
    public Vector3 WorldPosition => World.Camera.ScreenToWorld(Position);
}
