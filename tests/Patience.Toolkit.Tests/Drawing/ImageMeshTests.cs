/*
 * Checks the triangles an Image builds for its sliced, filled, tiled and aspect-keeping forms, and
 * that a mesh modifier can change them. Nothing is painted: a test sets properties, then reads
 * Mesh, which follows later changes too. Rectangles are centred on the origin, so a width of 200
 * runs from -100 to 100, and three vertices in a row make a triangle. DistinctX and Area reduce a
 * mesh to its column edges and its covered surface.
 */
using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Tests.Drawing;

public sealed class ImageMeshTests
{
    private static readonly Sprite s_square = Sprite.FromImage("square", SKImage.Create(new SKImageInfo(100, 100)));

    [Fact]
    public void Nine_slices_keep_their_borders_and_shrink_them_together_when_too_small()
    {
        // A border of 10 on a 100-pixel sprite puts the first inner corner at (-100 + 10, -50 +
        // 10) with texture coordinates 10 / 100 = 0.1. Nine quads give 18 triangles, and leaving
        // out the centre gives 16.
        var image = NewImage(new Vector2(200, 100), Bordered(10));
        image.Type = ImageType.Sliced;
        Assert.Equal(18, image.Mesh.Count / 3);
        Assert.Equal([-100f, -90, 90, 100], DistinctX(image));
        Assert.Contains(image.Mesh, v => v.Position == new Vector2(-90, -40) && v.Uv == new Vector2(0.1f, 0.1f));

        image.FillCenter = false;
        Assert.Equal(16, image.Mesh.Count / 3);

        // The two borders need 20 units but only 10 are there, so both are halved to 5 and meet at
        // 0, leaving the middle column no width.
        image.Rect.SizeDelta = new Vector2(10, 100);
        Assert.Equal([-5f, 0, 5], DistinctX(image));
    }

    /// <summary>
    /// The 200 × 100 and 100 × 200 cases catch a sweep that is right only on squares: a quarter of
    /// 200 × 100 must cover 5000.
    /// </summary>
    public static TheoryData<FillMethod, int, float, bool, Vector2> FillCases => new()
    {
        // method, origin, amount, clockwise, rect size; the filled area must be amount × rect area
        { FillMethod.Radial360, 0, 0.125f, true, new(100, 100) },
        { FillMethod.Radial360, 1, 0.25f, false, new(100, 100) },
        { FillMethod.Radial360, 2, 0.5f, true, new(100, 100) },
        { FillMethod.Radial360, 3, 0.75f, false, new(100, 100) },
        { FillMethod.Radial360, 0, 1f, true, new(100, 100) },
        { FillMethod.Radial90, 0, 0.5f, true, new(100, 100) },
        { FillMethod.Radial90, 2, 1f, false, new(100, 100) },
        { FillMethod.Radial180, 0, 0.25f, true, new(200, 100) },
        { FillMethod.Radial180, 3, 0.5f, false, new(100, 200) },
        { FillMethod.Horizontal, 1, 0.3f, true, new(100, 50) },
        { FillMethod.Vertical, 0, 0.6f, true, new(100, 50) },
    };

    [Theory]
    [MemberData(nameof(FillCases))]
    public void A_fill_covers_its_amount_of_the_rectangle(FillMethod method, int origin, float amount, bool clockwise, Vector2 size)
    {
        var image = NewImage(size, s_square);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        image.FillClockwise = clockwise;

        // The last argument is a number of decimal places, not a tolerance. This checks how much
        // is covered, not where; direction and origin have tests of their own.
        Assert.Equal(amount * size.X * size.Y, Area(image.Mesh), 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_radial_fill_turns_the_chosen_way(bool clockwise)
    {
        var image = NewImage(new Vector2(100, 100), s_square);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0.25f;
        image.FillClockwise = clockwise;

        // From the bottom, clockwise sweeps the lower-left quarter, counter-clockwise the lower-right one.
        Assert.All(image.Mesh, v => Assert.True(clockwise ? v.Position.X <= 1e-3f : v.Position.X >= -1e-3f));
        // Both quarters start at the bottom edge, so whichever way the fill turns it stays in the
        // lower half.
        Assert.All(image.Mesh, v => Assert.True(v.Position.Y <= 1e-3f));
    }

    [Fact]
    public void Linear_fills_crop_the_texture_from_their_origin()
    {
        var image = NewImage(new Vector2(200, 100), s_square);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        // A quarter of 200 is 50 units: -100 to -50 from the left with U from 0 to 0.25, and 50 to
        // 100 from the right with U from 0.75 to 1. The picture is cropped, not squeezed.
        image.FillAmount = 0.25f;
        Assert.Equal(-50, image.Mesh.Max(v => v.Position.X), 3);
        Assert.Equal(0.25f, image.Mesh.Max(v => v.Uv.X), 3);

        image.FillOrigin = 1;
        Assert.Equal(50, image.Mesh.Min(v => v.Position.X), 3);
        Assert.Equal(0.75f, image.Mesh.Min(v => v.Uv.X), 3);
    }

    [Fact]
    public void Tiles_repeat_at_sprite_size_and_crop_the_last_one()
    {
        var image = NewImage(new Vector2(250, 100), s_square);
        image.Type = ImageType.Tiled;

        // 250 / 100 is two and a half tiles in a single row, so three quads; the last is 50 units
        // wide and ends at U 0.5.
        Assert.Equal(6, image.Mesh.Count / 3);
        Assert.Equal([-125f, -25, 75, 125], DistinctX(image));
        Assert.Equal(0.5f, image.Mesh.Where(v => v.Position.X == 125).Max(v => v.Uv.X), 3);
    }

    [Fact]
    public void A_bordered_tiled_image_slices_its_frame_and_tiles_its_centre()
    {
        var image = NewImage(new Vector2(260, 100), Bordered(20));
        image.Type = ImageType.Tiled;

        // Eight frame slices around 220 × 60 of centre, tiled by the 60 × 60 inside of the sprite.
        Assert.Equal((8 + 4) * 2, image.Mesh.Count / 3);
        // The last centre tile is cut at 40 of its 60 units, where the right frame slice begins.
        Assert.Contains(image.Mesh, v => v.Position.X == 110 && MathF.Abs(v.Uv.X - (0.2f + (0.6f * 40 / 60))) < 1e-4f);
        // The right frame slice starts at the same X but at U 1 - 20 / 100 = 0.8, so the two quads
        // meet there with different texture coordinates.
        Assert.Contains(image.Mesh, v => v.Position.X == 110 && MathF.Abs(v.Uv.X - 0.8f) < 1e-4f);
    }

    [Fact]
    public void Preserving_aspect_fits_the_sprite_inside()
    {
        var wide = Sprite.FromImage("wide", SKImage.Create(new SKImageInfo(200, 100)));
        var image = NewImage(new Vector2(100, 100), wide);
        image.PreserveAspect = true;

        // The 200 × 100 sprite is halved to fit 100 units of width, which makes it 50 high, from
        // -25 to 25. The preferred size still reports the sprite's own.
        Assert.Equal(-25, image.Mesh.Min(v => v.Position.Y), 3);
        Assert.Equal(25, image.Mesh.Max(v => v.Position.Y), 3);
        Assert.Equal(new Vector2(200, 100), new Vector2(image.PreferredWidth, image.PreferredHeight));
    }

    [Fact]
    public void A_mesh_modifier_sees_and_rewrites_the_triangles()
    {
        var harness = new Harness();
        var node = harness.World.Add(SceneObject.CreateRect("mirrored"));
        node.Rect!.SizeDelta = new Vector2(100, 100);
        var image = node.AddComponent<Image>();
        var modifier = node.AddComponent<MirrorRight>();

        // Mesh is read before Seen, so the modifier has surely run by then. It saw one quad of 6
        // vertices and added 6 more, whose right edge is at 50 + 100 = 150.
        Assert.Equal(12, image.Mesh.Count);
        Assert.Equal(6, modifier.Seen);
        Assert.Equal(150, image.Mesh.Max(v => v.Position.X), 3);

        modifier.Enabled = false;
        Assert.Equal(6, image.Mesh.Count);
    }

    private static Image NewImage(Vector2 size, Sprite? sprite)
    {
        var node = SceneObject.CreateRect("image");
        node.Rect!.SizeDelta = size;
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    private static Sprite Bordered(float border) =>
        Sprite.FromImage("bordered", SKImage.Create(new SKImageInfo(100, 100)), shape: new SpriteShape(Edges.All(border)));

    /// <summary>
    /// Rounding to three decimals merges edges that differ only by float error, and shared edges
    /// count once.
    /// </summary>
    private static float[] DistinctX(Image image) => [.. image.Mesh.Select(v => MathF.Round(v.Position.X, 3)).Distinct().Order()];

    /// <summary>
    /// Sums half the absolute cross product of each triangle, so winding does not matter and
    /// triangles cannot cancel out. Overlapping ones count twice and would show as too large an
    /// area.
    /// </summary>
    private static float Area(IReadOnlyList<UiVertex> mesh)
    {
        var area = 0f;
        for (var i = 0; i + 2 < mesh.Count; i += 3)
        {
            var (a, b, c) = (mesh[i].Position, mesh[i + 1].Position, mesh[i + 2].Position);
            area += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) / 2;
        }

        return area;
    }

    /// <summary>Appends a copy of every triangle moved half a width to the right.</summary>
    private sealed class MirrorRight : Component, IMeshModifier
    {
        public int Seen { get; private set; }

        public void ModifyMesh(MeshBuilder mesh, MeshGraphic graphic)
        {
            Seen = mesh.Vertices.Count;
            // The list is built before appending because the query is lazy: adding its results
            // straight to the list it reads would change that list while it is being enumerated.
            // The shift of 100 is the full width of the test's image.
            var copies = mesh.Vertices.Select(v => v with { Position = v.Position + new Vector2(100, 0) }).ToList();
            mesh.Vertices.AddRange(copies);
        }
    }
}
