using System.Numerics;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;
using SkiaSharp;
using Xunit;

namespace Patience.Game.Tests.Theme;

/// <summary>The felt behind a screen, drawn whole and then in part, as a frame in which only a small thing moved draws it.</summary>
public sealed class FeltTests
{
    private const int Width = 640;
    private const int Height = 360;

    [Fact]
    public void A_part_drawn_over_the_last_picture_gives_the_whole_picture()
    {
        var world = World.Create(new WorldServices(TimeProvider.System, new Random(3), message => throw new InvalidOperationException(message)));
        world.SetScreenSize(new Vector2(Width, Height));
        var root = SceneObject.CreateRect("Canvas");
        root.AddComponent<Canvas>().ReferenceResolution = new Vector2(Width, Height);
        world.Add(root);
        var felt = SceneObject.CreateRect("Felt");
        felt.SetParent(root, keepWorld: false);
        felt.Rect!.Stretch();
        felt.AddComponent<Felt>();
        world.RunFrame(new FrameTime(0, 0, 1 / 60f, 0, 1 / 60f), []);

        using var whole = Draw(world);
        using var drawnInPart = whole.Copy();
        // Off the grain tile's corners, so a part painted on its own would show its grain shifted.
        DrawPart(world, drawnInPart, new SKRectI(301, 203, 421, 323));
        using var wholeAgain = Draw(world);

        Assert.True(drawnInPart.Bytes.AsSpan().SequenceEqual(whole.Bytes));
        Assert.True(wholeAgain.Bytes.AsSpan().SequenceEqual(whole.Bytes));
    }

    [Fact]
    public void Felts_over_the_same_screen_draw_one_picture_until_the_last_of_them_goes()
    {
        // A size of its own, so that no other test's felt shares the picture.
        const int side = 328;
        var world = World.Create(new WorldServices(TimeProvider.System, new Random(3), message => throw new InvalidOperationException(message)));
        world.SetScreenSize(new Vector2(side, side));
        var splash = AddFelt(world, "Splash", side, sortOrder: 10);
        var home = AddFelt(world, "Home", side, sortOrder: 0);
        world.RunFrame(new FrameTime(0, 0, 1 / 60f, 0, 1 / 60f), []);
        using var both = Draw(world, side, side);
        var picture = splash.Picture;
        Assert.NotNull(picture);
        Assert.Same(picture, home.Picture);

        // The splash goes: the home page still draws the same felt from the same picture.
        splash.Owner.Destroy();
        world.RunFrame(new FrameTime(1, 1 / 60.0, 1 / 60f, 1 / 60.0, 1 / 60f), []);
        using var homeAlone = Draw(world, side, side);
        Assert.Same(picture, home.Picture);
        Assert.True(homeAlone.Bytes.AsSpan().SequenceEqual(both.Bytes));

        home.Owner.Destroy();
        world.RunFrame(new FrameTime(2, 2 / 60.0, 1 / 60f, 2 / 60.0, 1 / 60f), []);
        Assert.Equal(IntPtr.Zero, picture!.Handle);
    }

    private static Felt AddFelt(World world, string name, int side, int sortOrder)
    {
        var root = SceneObject.CreateRect(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(side, side);
        canvas.SortOrder = sortOrder;
        world.Add(root);
        var felt = SceneObject.CreateRect("Felt");
        felt.SetParent(root, keepWorld: false);
        felt.Rect!.Stretch();
        return felt.AddComponent<Felt>();
    }

    private static SKBitmap Draw(World world, int width = Width, int height = Height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        world.Draw(canvas, new SKSizeI(width, height));
        return bitmap;
    }

    // As the window redraws a part: over the last picture, clipped to the part.
    private static void DrawPart(World world, SKBitmap over, SKRectI part)
    {
        using var canvas = new SKCanvas(over);
        canvas.ClipRect(part);
        canvas.Clear(SKColors.Black);
        world.Draw(canvas, new SKSizeI(Width, Height));
    }
}
