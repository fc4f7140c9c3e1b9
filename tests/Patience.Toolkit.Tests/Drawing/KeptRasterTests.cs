using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Tests.Drawing;

/// <summary>
/// The rasters of vector pictures follow what the window shows: those made for a size the window no longer has
/// are let go after a resize, hidden screens' too, and a size a picture showed at for a moment is let go once
/// it has not been drawn for a while, while the size a hidden picture showed at last stays ready.
/// </summary>
public sealed class KeptRasterTests
{
    private const string PanelSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="96" height="96" viewBox="0 0 96 96">
          <rect x="2" y="2" width="92" height="92" rx="28" fill="#FBF6EA" stroke="#C9A24A" stroke-width="4"/>
        </svg>
        """;

    [Fact]
    public async Task A_render_under_way_on_another_thread_does_not_hold_up_asking_for_the_pictures_rasters()
    {
        var cancel = TestContext.Current.CancellationToken;
        var art = VectorArt.FromSvg(PanelSvg)!;
        art.Rasterize(1f);
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        art.RenderStarting = () =>
        {
            started.Set();
            release.Wait(cancel);
        };
        var render = Task.Run(() => art.Rasterize(2f), cancel);
        started.Wait(cancel);

        // What a frame asks of every picture it would draw: answered while the other size is still being made.
        var asked = Task.Run(() => (art.HasRaster(1f), art.HasRaster(2f), art.RasterCount), cancel);
        var first = await Task.WhenAny(asked, Task.Delay(TimeSpan.FromSeconds(30), cancel));
        release.Set();
        await render;

        Assert.True(first == asked, "asking waited for the render under way");
        Assert.Equal((true, false, 1), await asked);
        Assert.True(art.HasRaster(2f));
        Assert.Same(art.Rasterize(2f), art.Rasterize(2f));
    }

    [Fact]
    public void After_a_resize_only_the_rasters_drawn_at_the_new_size_are_kept()
    {
        var harness = new Harness();
        var shown = Panel(harness.AddCanvas(), "shown");
        var screen = harness.AddCanvas(sortOrder: 10);
        var hidden = Panel(screen, "hidden");
        harness.Step();
        Draw(harness, 480, 270);

        // A screen that closes keeps its picture while the window keeps its size.
        screen.SetActive(false);
        harness.Step();
        Draw(harness, 480, 270);
        Assert.Equal((1, 1), (shown.RasterCount, hidden.RasterCount));

        Draw(harness, 960, 540);
        Assert.Equal(1, shown.RasterCount);
        Assert.True(shown.HasRaster(ScaleAt(960)), "the picture on the screen has no raster for the new size");
        Assert.Equal(0, hidden.RasterCount);

        // The closed screen, opened again, renders its picture for the size it is shown at.
        screen.SetActive(true);
        harness.Step();
        Draw(harness, 960, 540);
        Assert.Equal(1, hidden.RasterCount);
        Assert.True(hidden.HasRaster(ScaleAt(960)));
        Assert.Empty(harness.Errors);
    }

    [Fact]
    public void A_size_shown_for_a_moment_is_let_go_and_a_hidden_picture_keeps_the_size_it_showed_last()
    {
        var harness = new Harness();
        var table = harness.AddCanvas();
        var card = Panel(table, "card");
        var screen = harness.AddCanvas(sortOrder: 10);
        // One picture shown at two sizes at once: an icon in a list and in a heading.
        var icon = Panel(screen, "small");
        Panel(screen, "large", side: 400, art: icon);
        harness.Step();
        Draw(harness, 480, 270);

        // The card lifted for a moment and put back; the screen closes.
        var lifted = table.Find("card")!.Transform;
        lifted.LocalScale = new Vector3(1.5f, 1.5f, 1);
        harness.Step();
        Draw(harness, 480, 270);
        lifted.LocalScale = Vector3.One;
        screen.SetActive(false);
        harness.Step();
        Draw(harness, 480, 270);
        Assert.Equal((2, 2), (card.RasterCount, icon.RasterCount));

        for (var i = 0; i < SceneRenderer.PassingSizeDraws + SceneRenderer.DrawsBetweenSweeps; i++)
        {
            Draw(harness, 480, 270);
        }

        Assert.Equal(1, card.RasterCount);
        Assert.True(card.HasRaster(ScaleAt(480)), "the card let go of the size it is shown at");
        Assert.Equal(1, icon.RasterCount);
        Assert.Empty(harness.Errors);
    }

    private static VectorArt Panel(SceneObject canvas, string name, float side = 192, VectorArt? art = null)
    {
        art ??= VectorArt.FromSvg(PanelSvg)!;
        Harness.Area(name, canvas, new Vector2(side, side)).AddComponent<Image>().Sprite = Sprite.FromVector(name, art);
        return art;
    }

    // A 192-unit panel of a 96-pixel picture, on a 1920-unit screen drawn this many pixels wide.
    private static float ScaleAt(int width) => 2f * width / 1920;

    private static void Draw(Harness harness, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        harness.World.Draw(canvas, new SKSizeI(width, height));
    }
}
