/*
 * Checks where rectangles and plain objects end up, using numbers that can be worked out by hand.
 * Most rectangle tests hang a child under a 400 by 200 parent centred on the origin, which
 * therefore spans -200 to 200 across and -100 to 100 up. Positions are read straight after a
 * change, with no frame stepped in between. The last theory uses a harness to convert between
 * screen, canvas and world positions.
 */
using System.Numerics;
using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Tests.Scene;

public sealed class PlacementTests
{
    /// <summary>
    /// In the first row the anchors span the parent, so the size is 400 - 40 by 200 - 60 = 360 by
    /// 140, and the centre moves to (-10, -10), giving -190 to 170 and -80 to 60. Anchors may lie
    /// outside the parent: 1.5 across is -200 + 600 = 400, and the offset of 5 makes the left edge
    /// 405.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> AnchorCases => new()
    {
        // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition -> world min corner, world max corner
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(-40, -60), new(-10, -10), new(-190, -80), new(170, 60) },
        { new(1, 1), new(1, 1), new(1, 1), new(50, 50), Vector2.Zero, new(150, 50), new(200, 100) },
        { new(1.5f, 0.5f), new(1.5f, 0.5f), new(0, 0.5f), new(20, 10), new(5, 0), new(405, -5), new(425, 5) },
        { new(0, 0), new(0.5f, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new(-200, -100), new(0, 100) },
        { new(0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 1), new(10, 10), Vector2.Zero, new(-5, -210), new(5, -200) },
    };

    [Theory]
    [MemberData(nameof(AnchorCases))]
    public void Anchors_pivot_and_size_place_the_corners(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchored, Vector2 min, Vector2 max)
    {
        var child = SceneObject.CreateRect("child");
        child.SetParent(Parent400x200(), keepWorld: false);
        var rect = child.Rect!;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = anchored;

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corner 0 is the minimum and corner 2 the one diagonally opposite.
        Near.Equal(new Vector3(min, 0), corners[0]);
        Near.Equal(new Vector3(max, 0), corners[2]);
    }

    [Fact]
    public void Offsets_and_size_delta_describe_the_same_rectangle()
    {
        var child = SceneObject.CreateRect("child");
        child.SetParent(Parent400x200(), keepWorld: false);
        var rect = child.Rect!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // An off-centre pivot, so that converting offsets to a size and position has to take the
        // pivot into account.
        rect.Pivot = new Vector2(0.25f, 0.75f);
        rect.OffsetMin = new Vector2(10, 20);
        // Setting the upper offset must leave the lower one as it was, which is why both are read
        // back.
        rect.OffsetMax = new Vector2(-30, -40);

        Near.Equal(new Vector2(10, 20), rect.OffsetMin);
        Near.Equal(new Vector2(-30, -40), rect.OffsetMax);
        // Across, 400 - 10 - 30 = 360; up, 200 - 20 - 40 = 140. The lower corner is (-200 + 10,
        // -100 + 20).
        Near.Equal(new Vector2(360, 140), rect.Size);
        Near.Equal(new Vector2(-190, -80), TransformPoint(rect, rect.Area.Min));
    }

    [Fact]
    public void World_values_follow_a_parent_change_at_once()
    {
        var parent = Parent400x200();
        var child = SceneObject.CreateRect("child");
        child.SetParent(parent, keepWorld: false);
        child.Rect!.Stretch();

        parent.Rect!.SizeDelta = new Vector2(1000, 10);
        parent.Transform.LocalPosition = new Vector3(5, 6, 0);

        // The child is stretched, so it takes the parent's new size, and its lower corner is (5 -
        // 500, 6 - 5) = (-495, 1).
        Assert.Equal(new Vector2(1000, 10), child.Rect.Size);
        Near.Equal(new Vector2(-495, 1), TransformPoint(child.Rect, child.Rect.Area.Min));
    }

    [Fact]
    public void Rotation_about_z_and_y_turn_the_corners()
    {
        var parent = Parent400x200();
        parent.Transform.SetLocalRotationZ(90);
        var child = SceneObject.CreateRect("child");
        child.SetParent(parent, keepWorld: false);
        child.Rect!.AnchoredPosition = new Vector2(100, 0);
        // A quarter turn of the parent carries the child's (100, 0) round to (0, 100).
        Near.Equal(new Vector3(0, 100, 0), child.Transform.Position);

        parent.Transform.LocalRotation = Quaternion.Identity;
        child.Transform.LocalEulerAngles = new Vector3(0, 60, 0);
        Span<Vector3> corners = stackalloc Vector3[4];
        child.Rect.GetWorldCorners(corners);
        // Turning about y foreshortens the width: 100 × cos 60° = 50, where 100 is the child's
        // width as created.
        Assert.Equal(50, corners[2].X - corners[0].X, 3);
        Near.Equal(new Vector3(0, 60, 0), child.Transform.LocalEulerAngles);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_world_or_local_placement(bool keepWorld)
    {
        var a = new SceneObject("a");
        a.Transform.LocalPosition = new Vector3(100, 0, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 1);
        var b = new SceneObject("b");
        b.Transform.LocalPosition = new Vector3(-50, 30, 0);
        b.Transform.SetLocalRotationZ(90);
        var c = new SceneObject("c");
        c.SetParent(a, keepWorld: false);
        c.Transform.LocalPosition = new Vector3(10, 0, 0);
        // The parent's scale applies to the local offset: 100 + 2 × 10 = 120.
        Near.Equal(new Vector3(120, 0, 0), c.Transform.Position);

        c.SetParent(b, keepWorld);

        if (keepWorld)
        {
            Near.Equal(new Vector3(120, 0, 0), c.Transform.Position);
            // The new parent has scale 1, so the doubling inherited from the old one must move
            // into the child's own scale.
            Near.Equal(new Vector3(2, 2, 1), c.Transform.LossyScale);
        }
        else
        {
            Near.Equal(new Vector3(10, 0, 0), c.Transform.LocalPosition);
            // The local (10, 0) is now turned by 90° to (0, 10) and added to (-50, 30).
            Near.Equal(new Vector3(-50, 40, 0), c.Transform.Position);
        }
    }

    [Fact]
    public void A_rectangle_moved_keeping_world_placement_stays_on_screen()
    {
        var parent = Parent400x200();
        var other = Parent400x200();
        other.Rect!.AnchoredPosition = new Vector2(300, 300);
        var child = SceneObject.CreateRect("child");
        child.SetParent(parent, keepWorld: false);
        child.Rect!.AnchoredPosition = new Vector2(20, 30);

        child.SetParent(other, keepWorld: true);

        Near.Equal(new Vector3(20, 30, 0), child.Transform.Position);
        // The anchored position absorbs the move: 20 - 300 = -280 and 30 - 300 = -270.
        Near.Equal(new Vector2(-280, -270), child.Rect.AnchoredPosition);
    }

    /// <summary>
    /// The tall screen needs its own camera size: 1920 / 93.75 / 2 = 10.24 world units from the
    /// centre to the top.
    /// </summary>
    public static TheoryData<float, float, float> Screens => new()
    {
        // virtual screen width, height, camera half-height
        { 1920, 1080, Camera.DefaultOrthographicSize },
        { 1280, 720, Camera.DefaultOrthographicSize },
        { 1080, 1920, 1920 / 93.75f / 2 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void World_canvas_and_screen_positions_convert_both_ways(float width, float height, float orthographicSize)
    {
        var harness = new Harness(width, height);
        harness.World.Camera.OrthographicSize = orthographicSize;
        var canvas = harness.AddCanvas().GetComponent<Canvas>()!;

        // On every screen listed, 93.75 canvas units must equal one world unit.
        Near.Equal(new Vector3(1, 0, 0), canvas.CanvasToWorld(new Vector2(93.75f, 0)));
        var canvasPoint = new Vector2(-321, 456);
        Near.Equal(canvasPoint, canvas.WorldToCanvas(canvas.CanvasToWorld(canvasPoint)));
        Near.Equal(canvasPoint, canvas.ScreenToCanvas(canvas.CanvasToScreen(canvasPoint)));
        var screenPoint = new Vector2(width * 0.3f, height * 0.8f);
        Near.Equal(screenPoint, harness.World.Camera.WorldToScreen(harness.World.Camera.ScreenToWorld(screenPoint)));
        Near.Equal(new Vector2(width / 2, height / 2), canvas.CanvasToScreen(Vector2.Zero));
        // The canvas centre falls on the screen centre, so half the canvas size reaches the far
        // corner. This also fixes that screen y grows in the same direction as canvas y.
        Near.Equal(new Vector2(width, height), canvas.CanvasToScreen(canvas.Rect.Size / 2), 0.01f);
    }

    private static SceneObject Parent400x200()
    {
        var parent = SceneObject.CreateRect("parent");
        parent.Rect!.SizeDelta = new Vector2(400, 200);
        return parent;
    }

    /// <summary>
    /// Drops z, so the result can be compared with flat expected points.
    /// </summary>
    private static Vector2 TransformPoint(Rect rect, Vector2 local)
    {
        var world = rect.TransformPoint(new Vector3(local, 0));
        return new Vector2(world.X, world.Y);
    }
}
