using System.Numerics;
using Patience.Toolkit.Drawing;
using SkiaSharp;

namespace Patience.Toolkit.Tests.Drawing;

public sealed class SpriteColorTests
{
    // Four coloured bands with a gradient across them: a pixel read alone must be the pixel of the whole raster,
    // at the sprite's own size and at a shown size that differs from the art's.
    private const string Bands =
        "<svg xmlns='http://www.w3.org/2000/svg' width='200' height='120'>"
        + "<defs><linearGradient id='g'><stop offset='0' stop-color='#0F5A3C'/><stop offset='1' stop-color='#E8B64A'/></linearGradient></defs>"
        + "<rect width='200' height='120' fill='url(#g)'/><rect y='0' width='200' height='10' fill='#C8283C'/>"
        + "<rect x='190' width='10' height='120' fill='#26302B' fill-opacity='0.5'/></svg>";

    [Theory]
    [InlineData(0.02f, 0.5f)]
    [InlineData(0.98f, 0.5f)]
    [InlineData(0.5f, 0.02f)]
    [InlineData(0.5f, 0.98f)]
    [InlineData(0.37f, 0.61f)]
    public void A_colour_read_alone_is_the_pixel_of_the_full_raster(float x, float y)
    {
        using var art = VectorArt.FromSvg(Bands)!;
        foreach (var sprite in new[] { Sprite.FromVector("bands", art), Sprite.FromVector("bands", art, new Vector2(300, 180)) })
        {
            var raster = sprite.GetRaster(1);
            using var pixel = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            Assert.True(raster.Image.ReadPixels(pixel.PeekPixels(), (int)(raster.Region.Width * x), (int)(raster.Region.Height * y)));

            Assert.Equal(pixel.GetPixel(0, 0), sprite.ColorAt(x, y));
        }
    }

    [Fact]
    public void A_colour_of_an_image_sprite_is_read_inside_its_region_and_outside_the_image_is_none()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(SKColors.Navy);
        bitmap.SetPixel(5, 6, SKColors.Gold);
        using var image = SKImage.FromBitmap(bitmap);

        Assert.Equal(SKColors.Gold, Sprite.FromImage("part", image, new SKRectI(4, 4, 8, 8)).ColorAt(0.25f, 0.5f));
        Assert.Null(Sprite.FromImage("past", image, new SKRectI(4, 4, 12, 12)).ColorAt(0.9f, 0.9f));
    }

    // Large enough to be drawn in bands side by side; noise, a blur across the band edges and a soft-edged circle.
    private const string Felt =
        "<svg xmlns='http://www.w3.org/2000/svg' width='1000' height='1300'><defs>"
        + "<filter id='n' x='0' y='0' width='1000' height='1300' filterUnits='userSpaceOnUse'><feTurbulence type='fractalNoise' baseFrequency='0.02' numOctaves='3' seed='7' stitchTiles='stitch'/></filter>"
        + "<filter id='b'><feGaussianBlur stdDeviation='24'/></filter></defs>"
        + "<rect width='1000' height='1300' fill='#0F5A3C'/><rect width='1000' height='1300' filter='url(#n)' opacity='0.4'/>"
        + "<rect x='100' y='300' width='800' height='330' fill='#E8B64A' filter='url(#b)'/><circle cx='500' cy='880' r='301.3' fill='#C8283C'/></svg>";

    [Fact]
    public void A_large_picture_drawn_in_bands_has_the_pixels_of_one_pass_but_for_a_few_edge_pixels()
    {
        using var art = VectorArt.FromSvg(Felt)!;
        using var svg = new Svg.Skia.SKSvg();
        using var picture = svg.FromSvg(Felt)!;
        var info = new SKImageInfo(1000, 1300, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var whole = SKSurface.Create(info);
        whole.Canvas.Clear(SKColors.Transparent);
        whole.Canvas.DrawPicture(picture);
        using var expected = new SKBitmap(info);
        Assert.True(whole.ReadPixels(info, expected.GetPixels(), expected.RowBytes, 0, 0));

        using var actual = SKBitmap.FromImage(art.Rasterize(1));

        // Noise and blur come out the same to the bit. A shape's anti-aliased edge that crosses a band's edge
        // may differ a little in coverage (the circle here: about 60 pixels of its rim, by up to 18 of 255).
        var (e, a) = (expected.Bytes, actual.Bytes);
        var differing = Enumerable.Range(0, e.Length).Where(i => e[i] != a[i]).ToList();
        Assert.InRange(differing.Count, 0, e.Length / 10_000);
        Assert.All(differing, i => Assert.InRange(Math.Abs(e[i] - a[i]), 0, 24));
        Assert.All(differing, i => Assert.InRange(i / expected.RowBytes, 579, 1181));
    }
}
