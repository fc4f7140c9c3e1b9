using System.Numerics;
using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Utils;

/// <summary>Sets or shifts single components of a position, in local or world space.</summary>
public static class TransformExtension
{
    /// <summary>Sets (or with <paramref name="isAdd"/> adds to) x of the local or world position; y and z stay.</summary>
    public static void SetPositionX(this Transform target, float x, bool isLocal, bool isAdd = false) =>
        Change(target, isLocal, p => p with { X = isAdd ? p.X + x : x });

    /// <summary>Sets (or with <paramref name="isAdd"/> adds to) y of the local or world position; x and z stay.</summary>
    public static void SetPositionY(this Transform target, float y, bool isLocal, bool isAdd = false) =>
        Change(target, isLocal, p => p with { Y = isAdd ? p.Y + y : y });

    /// <summary>Sets (or with <paramref name="isAdd"/> adds to) x and y of the local or world position; z stays.</summary>
    public static void SetPositionXY(this Transform target, float x, float y, bool isLocal, bool isAdd = false) =>
        Change(target, isLocal, p => isAdd ? p with { X = p.X + x, Y = p.Y + y } : p with { X = x, Y = y });

    private static void Change(Transform target, bool isLocal, Func<Vector3, Vector3> change)
    {
        if (isLocal)
            target.LocalPosition = change(target.LocalPosition);
        else
            target.Position = change(target.Position);
    }
}
