using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Tests.Drawing;

/// <summary>
/// A canvas that covers the screen (a splash) hides what sorts below it: that is not drawn while it shows, and
/// the pictures there are rendered ahead, in frames that draw and in frames left undrawn, so that they are
/// ready when it goes.
/// </summary>
public sealed class CoveringCanvasTests
{
    private const int Width = 480;
    private const int Height = 270;

    private const string PanelSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="96" height="96" viewBox="0 0 96 96">
          <rect x="2" y="2" width="92" height="92" rx="28" fill="#FBF6EA" stroke="#C9A24A" stroke-width="4"/>
        </svg>
        """;

    [Fact]
    public void What_sorts_below_a_covering_canvas_is_drawn_only_once_it_goes_and_finds_its_pictures_ready()
    {
        var harness = new Harness(Width, Height);
        var below = harness.AddCanvas(sortOrder: 0);
        var art = VectorArt.FromSvg(PanelSvg)!;
        Harness.Area("panel", below, new Vector2(600, 600)).AddComponent<Image>().Sprite = Sprite.FromVector("panel", art);
        var counter = Harness.Area("counter", below, new Vector2(100, 100)).AddComponent<DrawCounter>();
        var above = harness.AddCanvas(sortOrder: 20);
        var dialog = Harness.Area("dialog", above, new Vector2(100, 100)).AddComponent<DrawCounter>();
        var splash = harness.AddCanvas(sortOrder: 10);
        splash.GetComponent<Canvas>()!.CoversScreen = true;
        Harness.Area("backdrop", splash, new Vector2(2400, 1400)).AddComponent<Image>().Color = new SKColor(0x0F, 0x5A, 0x3C);
        harness.Step();

        // A frame the host leaves undrawn, as nothing of it would show.
        harness.World.RenderAhead(new SKSizeI(Width, Height));
        Assert.True(SpinWait.SpinUntil(() => art.RasterCount == 1, TimeSpan.FromSeconds(10)), "the hidden picture was not rendered ahead");
        Assert.Equal(0, counter.Draws + dialog.Draws);

        Draw(harness);
        Assert.Equal(0, counter.Draws);
        Assert.Equal(1, dialog.Draws);

        splash.SetActive(false);
        harness.Step();
        Draw(harness);
        Assert.Equal(1, counter.Draws);
        // Drawn from the raster made ahead, at the size it is drawn at.
        Assert.Equal(1, art.RasterCount);
        Assert.Empty(harness.Errors);
    }

    [Fact]
    public void A_frame_left_undrawn_rehearses_the_search_for_what_changed_and_the_first_frame_after_it_is_drawn_whole()
    {
        var harness = new Harness(Width, Height);
        var below = harness.AddCanvas(sortOrder: 0);
        var moving = Harness.Area("moving", below, new Vector2(40, 40));
        moving.AddComponent<Image>().Color = SKColors.White;
        var splash = harness.AddCanvas(sortOrder: 10);
        splash.GetComponent<Canvas>()!.CoversScreen = true;
        Harness.Area("backdrop", splash, new Vector2(2400, 1400)).AddComponent<Image>().Color = new SKColor(0x0F, 0x5A, 0x3C);
        harness.Step();
        var size = new SKSizeI(Width, Height);

        harness.World.RenderAhead(size);
        Assert.True(harness.World.DamageSearchRehearsed);

        // The window shows the splash, not this list: the first frame after it is drawn whole, and the search runs as before.
        splash.SetActive(false);
        harness.Step();
        Assert.False(harness.World.TryGetDamage(size, new List<SKRect>()));
        Draw(harness);

        moving.Rect!.AnchoredPosition = new Vector2(10, 0);
        harness.Step();
        var parts = new List<SKRect>();
        Assert.True(harness.World.TryGetDamage(size, parts));
        Assert.True(DamageTracker.Bounds(parts).Width < Width / 2, "a small move redrew most of the screen");
        Assert.Empty(harness.Errors);
    }

    private static void Draw(Harness harness)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        harness.World.Draw(canvas, new SKSizeI(Width, Height));
    }

    private sealed class DrawCounter : Graphic
    {
        public int Draws { get; private set; }

        protected internal override void DrawContent(GraphicDrawContext context) => Draws++;
    }
}
