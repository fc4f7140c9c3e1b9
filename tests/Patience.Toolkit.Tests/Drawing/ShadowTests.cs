using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Drawing.Effects;
using SkiaSharp;

namespace Patience.Toolkit.Tests.Drawing;

/// <summary>
/// The shadow is drawn from a kept picture; these compare what it draws with a shadow painted straight
/// onto a canvas, so a flipped, shifted, wrongly scaled or stale picture shows as a patch of wrong pixels.
/// </summary>
public sealed class ShadowTests
{
    private const int Width = 960;
    private const int Height = 540;
    private const float CanvasScale = 0.5f;
    private static readonly SKColor s_felt = new(0x0F, 0x5A, 0x3C);
    private readonly Harness _harness = new(Width, Height);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(12f, 0f)]
    [InlineData(0f, 30f)]
    [InlineData(12f, 30f)]
    public void Draws_what_a_live_shadow_would_sharp_or_soft_upright_or_turned(float blur, float degrees)
    {
        var (image, shadow) = ShadowedSquare(new Vector2(300, 200), blur, degrees);

        AssertLooksLike(Reference(image, shadow, degrees));
    }

    [Fact]
    public void Follows_the_graphic_and_its_own_settings_after_it_was_drawn()
    {
        var (image, shadow) = ShadowedSquare(new Vector2(300, 200), blur: 10, degrees: 0);
        AssertLooksLike(Reference(image, shadow, 0));

        var changes = new (string What, Action Change)[]
        {
            ("resized", () => image.Rect.SizeDelta = new Vector2(180, 360)),
            ("faded", () => image.Color = SKColors.White.WithAlpha(128)),
            ("recoloured shadow", () => shadow.Color = new SKColor(120, 0, 0, 220)),
            ("softer, further", () => (shadow.Blur, shadow.Offset) = (24, new Vector2(-40, -30))),
        };
        foreach (var (what, change) in changes)
        {
            change();
            AssertLooksLike(Reference(image, shadow, 0), what);
        }
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(30f, 1f)]
    [InlineData(0f, 0.3f)]
    public void A_rounded_rectangle_shadow_draws_what_a_live_one_would_upright_turned_or_narrowed(float degrees, float width)
    {
        var (image, shadow) = ShadowedSquare(new Vector2(300, 200), blur: 12, degrees);
        shadow.CornerRadius = 40;
        image.Transform.LocalScale = new Vector3(width, 1.1f, 1);

        AssertLooksLike(Reference(image, shadow, degrees));
    }

    [Fact]
    public void Rounded_rectangle_shadows_of_one_size_share_one_picture_made_once_until_the_size_changes()
    {
        var table = Harness.Area("table", _harness.AddCanvas(), new Vector2(1000, 300));
        var shadows = Enumerable.Range(0, 6).Select(i =>
        {
            var card = Harness.Area("card", table, new Vector2(150, 220), new Vector2((i * 160) - 400, 0));
            var image = card.AddComponent<Image>();
            var shadow = card.AddComponent<Shadow>();
            (shadow.Blur, shadow.CornerRadius) = (6, 9);
            return (image, shadow);
        }).ToList();
        Draw().Dispose();
        var picture = shadows[0].shadow.Picture;
        Assert.NotNull(picture);
        Assert.All(shadows, s => Assert.Same(picture, s.shadow.Picture));

        // Turning over: each narrows to nothing and widens again, some a step behind the others, frame by frame.
        for (var step = 0; step <= 20; step++)
        {
            foreach (var (image, _) in shadows)
            {
                var at = Math.Clamp(step - shadows.FindIndex(s => s.image == image), 0, 10) / 10f;
                image.Transform.LocalScale = new Vector3(MathF.Abs(1 - (2 * at)), 1 + (0.1f * (1 - MathF.Abs(1 - (2 * at)))), 1);
            }

            Draw().Dispose();
            Assert.All(shadows, s => Assert.Same(picture, s.shadow.Picture));
            Assert.Equal(1, Shadow.SharedPictureCount(_harness.World));
        }

        // A new size (as after a window resize) makes one new picture for all and frees the old.
        table.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        Draw().Dispose();
        var larger = shadows[0].shadow.Picture;
        Assert.NotSame(picture, larger);
        Assert.All(shadows, s => Assert.Same(larger, s.shadow.Picture));
        Assert.Equal(1, Shadow.SharedPictureCount(_harness.World));
        Assert.Equal(IntPtr.Zero, picture!.Handle);

        // One resized alone takes a picture of its own; the last shadow to let a picture go frees it.
        shadows[0].image.Rect.SizeDelta = new Vector2(100, 100);
        Draw().Dispose();
        Assert.Equal(2, Shadow.SharedPictureCount(_harness.World));
        foreach (var (image, _) in shadows)
        {
            image.Owner.Destroy();
        }

        Draw().Dispose();
        Assert.Equal(0, Shadow.SharedPictureCount(_harness.World));
    }

    private (Image Image, Shadow Shadow) ShadowedSquare(Vector2 size, float blur, float degrees)
    {
        var canvas = _harness.AddCanvas();
        var square = Harness.Area("square", canvas, size);
        square.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
        var image = square.AddComponent<Image>();
        var shadow = square.AddComponent<Shadow>();
        shadow.Color = new SKColor(0, 0, 0, 200);
        shadow.Offset = new Vector2(30, -50);
        shadow.Blur = blur;
        return (image, shadow);
    }

    /// <summary>The square and its shadow painted by hand: the shadow in a full-canvas blur layer.</summary>
    private static SKBitmap Reference(Image image, Shadow shadow, float degrees)
    {
        var own = image.Transform.LocalScale;
        var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(s_felt);
        canvas.Translate(Width / 2f, Height / 2f);
        canvas.Scale(CanvasScale, -CanvasScale);
        canvas.RotateDegrees(degrees);
        canvas.Scale(own.X, own.Y);
        var size = image.Rect.SizeDelta;
        var corner = shadow.CornerRadius ?? 0;
        var square = new SKRect(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2);
        using (var blur = new SKPaint { ImageFilter = shadow.Blur > 0 ? SKImageFilter.CreateBlur(shadow.Blur, shadow.Blur) : null })
        using (var dark = new SKPaint { Color = shadow.Color.WithAlpha((byte)(shadow.Color.Alpha * image.Color.Alpha / 255)) })
        {
            canvas.Save();
            canvas.Translate(shadow.Offset.X, shadow.Offset.Y);
            canvas.SaveLayer(blur);
            canvas.DrawRoundRect(square, corner, corner, dark);
            canvas.Restore();
            canvas.Restore();
        }

        using var white = new SKPaint { Color = image.Color };
        canvas.DrawRect(square, white);
        return bitmap;
    }

    private void AssertLooksLike(SKBitmap expected, string what = "")
    {
        using (expected)
        using (var actual = Draw())
        {
            // Edges may fall half a pixel apart; a wrong shadow differs over thousands of pixels.
            var wrong = 0;
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    if (Distance(expected.GetPixel(x, y), actual.GetPixel(x, y)) > 24)
                    {
                        wrong++;
                    }
                }
            }

            Assert.True(wrong < Width * Height / 400, $"{what}: {wrong} pixels differ");
        }
    }

    private SKBitmap Draw()
    {
        _harness.Step();
        var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(s_felt);
        _harness.World.Draw(canvas, new SKSizeI(Width, Height));
        return bitmap;
    }

    private static int Distance(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
}
