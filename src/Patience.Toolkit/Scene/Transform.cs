using System.Numerics;

namespace Patience.Toolkit.Scene;

/// <summary>
/// Where an object sits: position, rotation and scale relative to its parent. World values are worked out
/// lazily on read, so they are right straight after any change above them.
/// </summary>
public class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _worldMatrix = Matrix4x4.Identity;
    private bool _dirty = true;

    internal Transform(SceneObject owner) => Owner = owner;

    /// <summary>The object this placement belongs to.</summary>
    public SceneObject Owner { get; }

    /// <summary>The parent's placement, or null for a root.</summary>
    public Transform? Parent => Owner.Parent?.Transform;

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get
        {
            Refresh();
            return _localPosition;
        }

        set
        {
            Parent?.Refresh();
            AssignLocalPosition(value);
            InvalidatePlacement(moved: true);
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            InvalidatePlacement(moved: false);
        }
    }

    /// <summary>Rotation relative to the parent as angles in degrees about x, y and z (z applied first, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => ToEuler(_localRotation);
        set => LocalRotation = FromEuler(value);
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            InvalidatePlacement(moved: false);
        }
    }

    /// <summary>The matrix from this object's local space to world space (row vectors: p' = p × M).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return _worldMatrix;
        }
    }

    /// <summary>The matrix from world space to this object's local space.</summary>
    public Matrix4x4 InverseWorldMatrix => Matrix4x4.Invert(WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>Position in world space.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent is { } parent ? Vector3.Transform(value, parent.InverseWorldMatrix) : value;
    }

    /// <summary>Rotation in world space.</summary>
    public Quaternion Rotation
    {
        get => Parent is { } parent ? Quaternion.Concatenate(_localRotation, parent.Rotation) : _localRotation;
        set => LocalRotation = Parent is { } parent ? Quaternion.Concatenate(value, Quaternion.Inverse(parent.Rotation)) : value;
    }

    /// <summary>The product of the scales from the root down to this object (exact while no parent is rotated about x or y).</summary>
    public Vector3 LossyScale => Parent is { } parent ? parent.LossyScale * _localScale : _localScale;

    /// <summary>Maps a point from local to world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>Maps a point from world to local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, InverseWorldMatrix);

    /// <summary>Sets the rotation to <paramref name="degrees"/> about z only.</summary>
    public void SetLocalRotationZ(float degrees) => LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));

    /// <summary>
    /// Where a ray straight into the screen through <paramref name="worldPoint"/> (x and y) meets this object's
    /// plane, in local coordinates; false when the plane is seen edge-on.
    /// </summary>
    public bool TryProjectToLocal(Vector2 worldPoint, out Vector2 local)
    {
        // An object squeezed to nothing (a card at the middle of its flip) covers no point; the identity that
        // InverseWorldMatrix falls back on would put every point inside it.
        if (!Matrix4x4.Invert(WorldMatrix, out var inverse))
        {
            local = default;
            return false;
        }

        var origin = Vector3.Transform(new Vector3(worldPoint, 0), inverse);
        var direction = Vector3.TransformNormal(Vector3.UnitZ, inverse);
        if (MathF.Abs(direction.Z) < 1e-6f)
        {
            local = default;
            return false;
        }

        var t = -origin.Z / direction.Z;
        var hit = origin + (direction * t);
        local = new Vector2(hit.X, hit.Y);
        return true;
    }

    internal static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(degrees.Y), float.DegreesToRadians(degrees.X), float.DegreesToRadians(degrees.Z));

    internal static Vector3 ToEuler(Quaternion q)
    {
        var pitch = MathF.Asin(Math.Clamp(2 * ((q.W * q.X) - (q.Y * q.Z)), -1f, 1f));
        var yaw = MathF.Atan2(2 * ((q.W * q.Y) + (q.X * q.Z)), 1 - (2 * ((q.X * q.X) + (q.Y * q.Y))));
        var roll = MathF.Atan2(2 * ((q.W * q.Z) + (q.X * q.Y)), 1 - (2 * ((q.X * q.X) + (q.Z * q.Z))));
        return new Vector3(float.RadiansToDegrees(pitch), float.RadiansToDegrees(yaw), float.RadiansToDegrees(roll));
    }

    /// <summary>
    /// Marks a move, turn or scale of this placement and everything below it for recomputing. Sizes stay, so
    /// no layout pass is asked for, unless a layout above places this rectangle and must put a moved one back
    /// (a layout sets no turn or scale).
    /// </summary>
    protected internal void InvalidatePlacement(bool moved)
    {
        if (moved && this is Rect && Parent?.Owner is { } parent && LaysOutChildren(parent))
        {
            Owner.World?.MarkRectLayoutChanged();
        }
        else
        {
            Owner.World?.MarkPlacementChanged();
        }

        InvalidateTree();
    }

    private static bool LaysOutChildren(SceneObject parent)
    {
        foreach (var component in parent.Components)
        {
            if (component is Layout.ILayoutController and not Layout.ILayoutSelfController && component.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Marks this placement and everything below it for recomputing.</summary>
    protected internal void Invalidate()
    {
        // Only rectangles can move a layout; a plain placement just needs a redraw.
        if (this is Rect)
        {
            Owner.World?.MarkRectLayoutChanged();
        }
        else
        {
            Owner.World?.MarkPlacementChanged();
        }

        InvalidateTree();
    }

    /// <summary>Brings the local and world values up to date, parents first.</summary>
    protected internal void Refresh()
    {
        if (!_dirty)
        {
            return;
        }

        var parent = Parent;
        parent?.Refresh();
        ComputeLocal(parent);
        var local = Matrix4x4.CreateScale(_localScale)
            * Matrix4x4.CreateFromQuaternion(_localRotation)
            * Matrix4x4.CreateTranslation(_localPosition);
        _worldMatrix = parent is null ? local : local * parent._worldMatrix;
        _dirty = false;
    }

    /// <summary>Works out the local position from whatever the subclass stores; the parent is already up to date.</summary>
    protected virtual void ComputeLocal(Transform? parent)
    {
    }

    /// <summary>Stores a new local position; the parent is already up to date.</summary>
    protected virtual void AssignLocalPosition(Vector3 value) => _localPosition = value;

    /// <summary>Sets the cached local position (for subclasses that derive it).</summary>
    protected void SetComputedLocalPosition(Vector3 value) => _localPosition = value;

    internal void InvalidateForced()
    {
        _dirty = false;
        Invalidate();
    }

    internal WorldPlacement CaptureWorld() => new(Position, Rotation, LossyScale);

    internal void RestoreWorld(WorldPlacement placement)
    {
        InvalidateForced();
        Rotation = placement.Rotation;
        var parentScale = Parent?.LossyScale ?? Vector3.One;
        LocalScale = new Vector3(
            SafeDivide(placement.Scale.X, parentScale.X),
            SafeDivide(placement.Scale.Y, parentScale.Y),
            SafeDivide(placement.Scale.Z, parentScale.Z));
        Position = placement.Position;
    }

    private static float SafeDivide(float value, float by) => by == 0 ? value : value / by;

    private void InvalidateTree()
    {
        if (_dirty)
        {
            return;
        }

        _dirty = true;
        foreach (var child in Owner.Children)
        {
            child.Transform.InvalidateTree();
        }
    }

    internal readonly record struct WorldPlacement(Vector3 Position, Quaternion Rotation, Vector3 Scale);
}
