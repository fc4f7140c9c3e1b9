/*
 * Tests transform arithmetic with random placements instead of chosen cases. Node turns a
 * generated position, angle and scale into an object, and each property builds a small hierarchy
 * and returns whether the result agrees within a tolerance. A false return makes CsCheck report a
 * failing sample.
 */
using System.Numerics;
using CsCheck;
using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Tests.Scene;

public sealed class PlacementProperties
{
    private static readonly Gen<Vector3> s_position = Gen.Select(Gen.Float[-500, 500], Gen.Float[-500, 500], Gen.Float[-5, 5], (x, y, z) => new Vector3(x, y, z));
    private static readonly Gen<float> s_angle = Gen.Float[-180, 180];
    /// <summary>
    /// Stays well above zero, since a zero scale could not be inverted when mapping back to local
    /// space.
    /// </summary>
    private static readonly Gen<float> s_scale = Gen.Float[0.25f, 3];

    private static readonly Gen<(Vector3 Position, float Angle, float Scale)> s_placement =
        Gen.Select(s_position, s_angle, s_scale);

    [Fact]
    public void Moving_under_any_parent_keeping_world_placement_leaves_the_world_position_and_rotation()
    {
        Gen.Select(s_placement, s_placement, s_placement).Sample(t =>
        {
            var (a, b, c) = t;
            var first = Node("first", a);
            var second = Node("second", b);
            var child = Node("child", c);
            // Keeps the generated placement as local values, so the world placement read next
            // combines first and child.
            child.SetParent(first, keepWorld: false);
            var position = child.Transform.Position;
            var rotation = child.Transform.Rotation;

            child.SetParent(second, keepWorld: true);

            // The absolute value is needed because q and -q describe the same rotation. A dot
            // product of 0.9999 allows about 1.6 degrees of difference.
            return Vector3.Distance(position, child.Transform.Position) < 0.05f
                && MathF.Abs(Quaternion.Dot(rotation, child.Transform.Rotation)) > 0.9999f;
        });
    }

    [Fact]
    public void Points_map_to_world_and_back()
    {
        Gen.Select(s_placement, s_placement, s_position).Sample(t =>
        {
            var (a, b, point) = t;
            var parent = Node("parent", a);
            var child = Node("child", b);
            child.SetParent(parent, keepWorld: false);
            // Replaces the rotation set by Node with one that also tilts about y: an angle of 90
            // becomes (0, 30, 90), so x and z mix.
            child.Transform.LocalEulerAngles = new Vector3(0, b.Angle / 3, b.Angle);
            return Vector3.Distance(point, child.Transform.InverseTransformPoint(child.Transform.TransformPoint(point))) < 0.05f;
        });
    }

    private static SceneObject Node(string name, (Vector3 Position, float Angle, float Scale) placement)
    {
        var node = new SceneObject(name);
        node.Transform.LocalPosition = placement.Position;
        node.Transform.SetLocalRotationZ(placement.Angle);
        node.Transform.LocalScale = new Vector3(placement.Scale, placement.Scale, 1);
        return node;
    }
}
