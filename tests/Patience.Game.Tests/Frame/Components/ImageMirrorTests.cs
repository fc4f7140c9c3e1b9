/*
 * Checks how ImageMirror rewrites the mesh of an Image on the same node, and which sizes it
 * reports to layouts. Mirrored builds an image with the component and Plain builds one without it,
 * so that tests can compare the two meshes vertex by vertex. Simple images are squeezed into a
 * part of the rectangle and copied, sliced ones are cut and copied, and tiled ones keep their
 * positions and change texture coordinates. Positions are measured from the rectangle's centre
 * with Y pointing up, and the copied part follows the first part in the vertex list.
 */
using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using SkiaSharp;
using Xunit;

namespace Patience.Game.Tests.Frame.Components;

public sealed class ImageMirrorTests : IDisposable
{
    private readonly ComponentWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The shape carries the slice borders; without one the sprite has none to offer, which suits
    /// the simple, tiled and filled cases.
    /// </summary>
    private static Sprite MakeSprite(int size, SpriteShape? shape = null)
    {
        using var bitmap = new SKBitmap(size, size);
        bitmap.Erase(SKColors.White);
        return Sprite.FromImage("square", SKImage.FromBitmap(bitmap), shape: shape);
    }

    private (Image Image, ImageMirror Mirror) Mirrored(ImageType type, ImageMirror.MirrorModeType mode, Vector2 size, Sprite? sprite = null)
    {
        var node = _world.Area("Mirrored", size);
        var image = node.AddComponent<Image>();
        image.Type = type;
        image.Sprite = sprite;
        var mirror = node.AddComponent<ImageMirror>();
        mirror.MirrorMode = mode;
        return (image, mirror);
    }

    /// <summary>
    /// Gives the unmirrored mesh as the yardstick. It is spread into a new list, so the result does
    /// not depend on what later happens to the image's own mesh.
    /// </summary>
    private static IReadOnlyList<UiVertex> Plain(ImageType type, Vector2 size, Sprite? sprite, ComponentWorld world)
    {
        var image = world.Area("Plain", size).AddComponent<Image>();
        image.Type = type;
        image.Sprite = sprite;
        return [.. image.Mesh];
    }

    [Fact]
    public void A_simple_image_is_squeezed_into_its_half_and_mirrored()
    {
        var (image, _) = Mirrored(ImageType.Simple, ImageMirror.MirrorModeType.Horizontal, new Vector2(200, 100));
        var mesh = image.Mesh;
        // A simple image is two triangles, six vertices, so one mirrored axis gives 12 and Quarter
        // gives 24.
        Assert.Equal(12, mesh.Count);
        Assert.All(mesh.Take(6), v => Assert.InRange(v.Position.X, -100, 0));
        // The copy of a vertex at xMin lies at xMin + W.
        var first = mesh.Take(6).Select((v, i) => (v, i)).First(p => p.v.Position.X == -100).i;
        // Here xMin is -100 and W is 200, so the copy lies at 100. It keeps the texture
        // coordinate, which is what makes the picture run backwards in the right half.
        Assert.Equal(100, mesh[6 + first].Position.X);
        Assert.Equal(mesh[first].Uv, mesh[6 + first].Uv);

        var (quarter, _) = Mirrored(ImageType.Simple, ImageMirror.MirrorModeType.Quarter, new Vector2(200, 100));
        Assert.Equal(24, quarter.Mesh.Count);
        Assert.All(quarter.Mesh.Take(6), v => Assert.True(v.Position.X <= 0 && v.Position.Y >= 0));

        var (turned, _) = Mirrored(ImageType.Simple, ImageMirror.MirrorModeType.VerticalInverse, new Vector2(200, 100));
        var top = turned.Mesh.Take(6).ToArray();
        Assert.All(top, v => Assert.InRange(v.Position.Y, 0, 50));
        // The inverse mode turns the copy by half a circle instead of reflecting it, so both
        // coordinates change sign.
        Assert.Equal(-top[0].Position, turned.Mesh[6].Position);
    }

    [Fact]
    public void A_sliced_image_is_cut_and_its_lower_half_dropped_before_mirroring()
    {
        var sprite = MakeSprite(30, new SpriteShape(Edges.All(10)));
        var plain = Plain(ImageType.Sliced, new Vector2(300, 300), sprite, _world);
        var (image, _) = Mirrored(ImageType.Sliced, ImageMirror.MirrorModeType.Vertical, new Vector2(300, 300), sprite);
        var mesh = image.Mesh;
        var kept = mesh.Count / 2;
        // The kept half has fewer vertices than the full mesh because triangles wholly in the
        // lower half are dropped. Squeezing, as for a simple image, would have kept the count.
        Assert.True(kept < plain.Count);
        Assert.All(mesh.Take(kept), v => Assert.True(v.Position.Y >= 0));
        Assert.All(mesh.Skip(kept), v => Assert.True(v.Position.Y <= 0));
        // No triangle is left with two corners in one place.
        for (var t = 0; t < mesh.Count; t += 3)
        {
            Assert.NotEqual(mesh[t].Position, mesh[t + 1].Position);
            Assert.NotEqual(mesh[t + 1].Position, mesh[t + 2].Position);
            Assert.NotEqual(mesh[t].Position, mesh[t + 2].Position);
        }
    }

    [Fact]
    public void A_tiled_image_mirrors_the_texture_of_every_second_column_only()
    {
        var sprite = MakeSprite(100);
        var plain = Plain(ImageType.Tiled, new Vector2(300, 100), sprite, _world);
        var (image, _) = Mirrored(ImageType.Tiled, ImageMirror.MirrorModeType.Horizontal, new Vector2(300, 100), sprite);
        var mesh = image.Mesh;
        Assert.Equal(plain.Count, mesh.Count);
        for (var i = 0; i < mesh.Count; i++)
        {
            // The whole triangle decides the column, because a vertex at -50 or 50 lies on the
            // border of two columns. Vertex 7, for example, belongs to the triangle that starts at
            // 6.
            var first = i - (i % 3);
            var xs = new[] { mesh[first].Position.X, mesh[first + 1].Position.X, mesh[first + 2].Position.X };
            // Tiles of 100 over a width of 300 give columns centred on -100, 0 and 100, so just
            // the middle one falls between -50 and 50 and has its U turned into 1 - U.
            var middle = (xs.Max() + xs.Min()) / 2 is > -50 and < 50;
            Assert.Equal(plain[i].Position, mesh[i].Position);
            Assert.Equal(middle ? 1 - plain[i].Uv.X : plain[i].Uv.X, mesh[i].Uv.X, 0.0001f);
        }
    }

    [Fact]
    public void Modes_without_a_rewrite_leave_the_mesh_as_it_is()
    {
        var sprite = MakeSprite(100);
        var tiledPlain = Plain(ImageType.Tiled, new Vector2(300, 100), sprite, _world);
        var (tiled, _) = Mirrored(ImageType.Tiled, ImageMirror.MirrorModeType.HorizontalInverse, new Vector2(300, 100), sprite);
        Assert.Equal(tiledPlain, tiled.Mesh);

        var filledPlain = Plain(ImageType.Filled, new Vector2(200, 100), sprite, _world);
        foreach (var mode in Enum.GetValues<ImageMirror.MirrorModeType>())
        {
            var (filled, _) = Mirrored(ImageType.Filled, mode, new Vector2(200, 100), sprite);
            Assert.Equal(filledPlain, filled.Mesh);
        }
    }

    [Fact]
    public void Layout_sizes_and_native_size_double_only_the_mirrored_axes()
    {
        var sprite = MakeSprite(40);
        var (image, mirror) = Mirrored(ImageType.Simple, ImageMirror.MirrorModeType.Horizontal, new Vector2(10, 10), sprite);
        // Argument 0 asks for the width and 1 for the height. Horizontal doubles the width alone,
        // so a sprite of 40 gives a native size of 80 by 40.
        Assert.Equal(2 * image.PreferredWidth, mirror.GetPreferredSize(0));
        Assert.Equal(image.PreferredHeight, mirror.GetPreferredSize(1));
        mirror.SetNativeSize();
        Assert.Equal(new Vector2(80, 40), image.Rect.Size);

        mirror.MirrorMode = ImageMirror.MirrorModeType.HorizontalInverse;
        // HorizontalInverse reports the image's plain width, whereas Quarter below doubles both
        // axes to 80 by 80.
        Assert.Equal(image.PreferredWidth, mirror.GetPreferredSize(0));
        mirror.MirrorMode = ImageMirror.MirrorModeType.Quarter;
        Assert.Equal(2 * image.PreferredHeight, mirror.GetPreferredSize(1));
        mirror.SetNativeSize();
        Assert.Equal(new Vector2(80, 80), image.Rect.Size);
        Assert.Equal(0, mirror.GetMinSize(0));
        Assert.Equal(-1, mirror.GetFlexibleSize(1));
    }
}
