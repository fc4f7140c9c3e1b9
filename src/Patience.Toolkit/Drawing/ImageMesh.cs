/*
 * Builds the geometry for `Image.PopulateMesh`, which picks one of the three public entry points
 * by image type; triangles are appended to the caller's `MeshBuilder` and nothing is remembered
 * between calls. Positions are in local space with y up, and texture coordinates run from 0 to 1
 * from the lower-left corner. Tiling reuses slicing for its frame, linear fills crop one quad, and
 * radial fills all end in `AddSector`. Slices, tiles and linear fills go through `AddQuad`, whose
 * vertex order `MeshGraphic` recognises to draw them as image rectangles, while sectors are plain
 * triangles.
 */
using System.Numerics;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Drawing;

/// <summary>The triangle lists of the image kinds: slices, tiles and fills.</summary>
internal static class ImageMesh
{
    /// <summary>
    /// One tolerance serves several units here: lengths, a squared length, degrees and the
    /// components of a unit direction.
    /// </summary>
    private const float Epsilon = 1e-4f;

    /// <summary>Centre and quarter-turn count of each radial origin: (centre as rect fractions, first edge angle in degrees).</summary>
    private static readonly (Vector2 Center, float Start)[] s_radial90 =
    [
        (new(0, 0), 0), (new(0, 1), 270), (new(1, 1), 180), (new(1, 0), 90),
    ];

    /// <summary>
    /// Each start angle is chosen so that a counter-clockwise half turn stays inside the rectangle:
    /// origin 1 sits at the middle of the left edge and turns from 270 (down) through 0 (right) to
    /// 90 (up).
    /// </summary>
    private static readonly (Vector2 Center, float Start)[] s_radial180 =
    [
        (new(0.5f, 0), 0), (new(0, 0.5f), 270), (new(0.5f, 1), 180), (new(1, 0.5f), 90),
    ];

    /// <summary>Where a whole turn starts, per origin: bottom, right, top, left.</summary>
    private static readonly float[] s_radial360Start = [270, 0, 90, 180];

    /// <summary>Nine quads; borders keep their size unless the rectangle is too small, then they shrink together.</summary>
    public static void AddSliced(MeshBuilder mesh, Area rect, Edges border, Edges borderUv, bool fillCenter, SKColor color)
    {
        var xs = SliceStops(rect.XMin, rect.XMax, border.Left, border.Right);
        var ys = SliceStops(rect.YMin, rect.YMax, border.Bottom, border.Top);
        float[] us = [0, borderUv.Left, 1 - borderUv.Right, 1];
        float[] vs = [0, borderUv.Bottom, 1 - borderUv.Top, 1];
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                // A zero border leaves an empty column or row. It must be skipped, because
                // `MeshGraphic` accepts only quads of positive size for its image path, and one
                // empty quad would send the whole mesh to the slower one.
                if ((!fillCenter && i == 1 && j == 1) || xs[i + 1] - xs[i] <= Epsilon || ys[j + 1] - ys[j] <= Epsilon)
                {
                    continue;
                }

                mesh.AddQuad(new(xs[i], ys[j]), new(xs[i + 1], ys[j + 1]), new(us[i], vs[j]), new(us[i + 1], vs[j + 1]), color);
            }
        }
    }

    /// <summary>Repeats the sprite's centre at <paramref name="tileSize"/> (minus borders); borders are drawn as slices around it.</summary>
    public static void AddTiled(MeshBuilder mesh, Area rect, Vector2 tileSize, Edges border, Edges borderUv, SKColor color, int maxTiles)
    {
        // Negative when the borders exceed the rectangle; the size check below then stops before
        // tiling, and the shrunken slices cover the area alone.
        var inner = new Area(
            rect.X + border.Left, rect.Y + border.Bottom, rect.Width - border.Horizontal, rect.Height - border.Vertical);
        var innerTile = new Vector2(tileSize.X - border.Horizontal, tileSize.Y - border.Vertical);
        var uvMin = new Vector2(borderUv.Left, borderUv.Bottom);
        var uvMax = new Vector2(1 - borderUv.Right, 1 - borderUv.Top);
        if (border != Edges.Zero)
        {
            // The centre is left out because the tiles fill it.
            AddSliced(mesh, rect, border, borderUv, fillCenter: false, color);
        }

        if (inner.Width <= Epsilon || inner.Height <= Epsilon || innerTile.X <= Epsilon || innerTile.Y <= Epsilon)
        {
            return;
        }

        var columns = (int)MathF.Ceiling(inner.Width / innerTile.X);
        var rows = (int)MathF.Ceiling(inner.Height / innerTile.Y);
        // Multiplied as `long`, since two large counts could overflow an `int` and slip under the
        // limit.
        if ((long)columns * rows > maxTiles)
        {
            // Far too many tiles to be meant: stretch one instead of building a huge mesh.
            mesh.AddQuad(inner.Min, inner.Max, uvMin, uvMax, color);
            return;
        }

        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var min = inner.Min + (new Vector2(column, row) * innerTile);
                // The last column and row are cut at the inner edge, and the texture by the same
                // share: a width of 250 with tiles of 100 gives 3 columns, the last 50 wide
                // showing half the tile.
                var max = Vector2.Min(min + innerTile, inner.Max);
                var part = (max - min) / innerTile;
                mesh.AddQuad(min, max, uvMin, uvMin + ((uvMax - uvMin) * part), color);
            }
        }
    }

    /// <summary>The shown part of a filled image.</summary>
    public static void AddFilled(MeshBuilder mesh, Area rect, FillMethod method, int origin, float amount, bool clockwise, SKColor color)
    {
        // Also protects `Vertex`, which divides by the rectangle's size.
        if (amount <= 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        switch (method)
        {
            case FillMethod.Horizontal:
                AddLinearFill(mesh, rect, amount, fromEnd: origin == 1, horizontal: true, color);
                break;
            case FillMethod.Vertical:
                AddLinearFill(mesh, rect, amount, fromEnd: origin == 1, horizontal: false, color);
                break;
            case FillMethod.Radial90:
                // The mask wraps any integer into the table's range: 4 picks entry 0 and -1 picks
                // entry 3.
                AddRadialSpan(mesh, rect, s_radial90[origin & 3], 90, amount, clockwise, color);
                break;
            case FillMethod.Radial180:
                AddRadialSpan(mesh, rect, s_radial180[origin & 3], 180, amount, clockwise, color);
                break;
            default:
                var start = s_radial360Start[origin & 3];
                AddSector(mesh, rect, rect.Center, start, (clockwise ? -360 : 360) * amount, color);
                break;
        }
    }

    private static float[] SliceStops(float min, float max, float lead, float trail)
    {
        var length = max - min;
        var sum = lead + trail;
        // Borders of 30 and 10 in a length of 20 are scaled by 0.5 to 15 and 5, so the two middle
        // stops meet and the centre vanishes instead of the slices overlapping.
        if (sum > length && sum > 0)
        {
            var k = length / sum;
            lead *= k;
            trail *= k;
        }

        return [min, min + lead, max - trail, max];
    }

    private static void AddLinearFill(MeshBuilder mesh, Area rect, float amount, bool fromEnd, bool horizontal, SKColor color)
    {
        var uvMin = Vector2.Zero;
        var uvMax = Vector2.One;
        var min = rect.Min;
        var max = rect.Max;
        var axis = horizontal ? 0 : 1;
        if (fromEnd)
        {
            // Position and texture are cropped together, so the picture is revealed, not squeezed:
            // from 0 to 100 with amount 0.25, the quad starts at 75 and its texture at 0.75.
            SetAxis(ref min, axis, float.Lerp(Axis(rect.Max, axis), Axis(rect.Min, axis), amount));
            SetAxis(ref uvMin, axis, 1 - amount);
        }
        else
        {
            SetAxis(ref max, axis, float.Lerp(Axis(rect.Min, axis), Axis(rect.Max, axis), amount));
            SetAxis(ref uvMax, axis, amount);
        }

        mesh.AddQuad(min, max, uvMin, uvMax, color);
    }

    private static void AddRadialSpan(MeshBuilder mesh, Area rect, (Vector2 Center, float Start) origin, float span, float amount, bool clockwise, SKColor color)
    {
        var center = rect.PointAt(origin.Center);
        // A clockwise fill starts at the far end of the span and turns back, so both directions
        // sweep the same region.
        var start = clockwise ? origin.Start + span : origin.Start;
        AddSector(mesh, rect, center, start, (clockwise ? -span : span) * amount, color);
    }

    /// <summary>
    /// The part of the rectangle swept by a ray from <paramref name="center"/> turning from <paramref name="startDegrees"/>
    /// by <paramref name="sweepDegrees"/> (negative: clockwise), as a fan of triangles.
    /// </summary>
    private static void AddSector(MeshBuilder mesh, Area rect, Vector2 center, float startDegrees, float sweepDegrees, SKColor color)
    {
        var total = MathF.Abs(sweepDegrees);
        if (total <= Epsilon)
        {
            return;
        }

        var direction = MathF.Sign(sweepDegrees);
        // Stops are degrees turned from the start. Corners passed on the way need their own stop,
        // or a triangle would cut straight across them. For a square swept clockwise from 90 by
        // 180 about its centre, the corners at 45 and -45 give stops 0, 45, 135, 180: three
        // triangles.
        var stops = new List<float> { 0 };
        foreach (var corner in (ReadOnlySpan<Vector2>)[rect.Min, new(rect.XMin, rect.YMax), rect.Max, new(rect.XMax, rect.YMin)])
        {
            var offset = corner - center;
            // A corner that is the centre itself has no direction to measure.
            if (offset.LengthSquared() < Epsilon)
            {
                continue;
            }

            var angle = float.RadiansToDegrees(MathF.Atan2(offset.Y, offset.X));
            var along = Normalize((angle - startDegrees) * direction);
            // Corners at either end are dropped, as they would only add a sliver.
            if (along > Epsilon && along < total - Epsilon)
            {
                stops.Add(along);
            }
        }

        // Corners were visited in a fixed order, not in turning order; `total` exceeds them all,
        // so it can follow the sort.
        stops.Sort();
        stops.Add(total);
        var centerVertex = Vertex(rect, center, color);
        var previous = Vertex(rect, RayToEdge(rect, center, startDegrees), color);
        for (var i = 1; i < stops.Count; i++)
        {
            var next = Vertex(rect, RayToEdge(rect, center, startDegrees + (direction * stops[i])), color);
            mesh.AddTriangle(centerVertex, previous, next);
            previous = next;
        }
    }

    /// <summary>
    /// Texture coordinates follow from the place in the rectangle, so the picture stays still while
    /// the sector grows.
    /// </summary>
    private static UiVertex Vertex(Area rect, Vector2 point, SKColor color) =>
        new(point, (point - rect.Min) / rect.Size, color);

    private static Vector2 RayToEdge(Area rect, Vector2 from, float degrees)
    {
        var radians = float.DegreesToRadians(degrees);
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        // Distance along the ray to the vertical side it faces; a nearly vertical ray gets
        // infinity, leaving the horizontal side to decide. A unit direction cannot be near zero on
        // both axes, so the smaller distance is finite.
        var tx = d.X > Epsilon ? (rect.XMax - from.X) / d.X : d.X < -Epsilon ? (rect.XMin - from.X) / d.X : float.PositiveInfinity;
        var ty = d.Y > Epsilon ? (rect.YMax - from.Y) / d.Y : d.Y < -Epsilon ? (rect.YMin - from.Y) / d.Y : float.PositiveInfinity;
        var t = MathF.Max(0, MathF.Min(tx, ty));
        var point = from + (d * t);
        // Removes rounding overshoot, keeping texture coordinates within 0 to 1.
        return Vector2.Clamp(point, rect.Min, rect.Max);
    }

    private static float Normalize(float degrees)
    {
        // The remainder keeps the sign of its operand, so -45 stays negative and needs the added
        // turn to become 315.
        var value = degrees % 360;
        return value < 0 ? value + 360 : value;
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
        {
            v.X = value;
        }
        else
        {
            v.Y = value;
        }
    }
}
