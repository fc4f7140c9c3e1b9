using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Tests.Drawing;

/// <summary>
/// A picture a graphic makes at its first draw (a kept picture) is asked for by the drawing ahead and rendered before
/// the graphic is drawn off-screen: on the thread pool, or in the frame when asked to render there. The graphic's
/// own drawings then only draw it, and a screen that shows it renders nothing more.
/// </summary>
public sealed class PicturesAheadTests
{
    private const int Width = 480;
    private const int Height = 270;
    private const int MaxFrames = 50;
    private static readonly TimeSpan RenderWait = TimeSpan.FromSeconds(30);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kept_picture_is_rendered_ahead_before_its_graphic_is_drawn_and_never_again(bool renderHere)
    {
        var harness = new Harness(Width, Height);
        var screen = harness.AddCanvas();
        screen.GetComponent<Canvas>()!.Enabled = false;
        var burst = Harness.Area("burst", screen, new Vector2(120, 80)).AddComponent<KeptBurst>();
        harness.Step();
        var size = new SKSizeI(Width, Height);
        Assert.Equal(1, harness.World.PicturesToRender(screen, size));

        harness.World.Prepare(screen);
        using var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        harness.World.Prepare(canvas, size, renderHere);
        if (!renderHere)
        {
            // The first frame only starts the render: the graphic waits for its picture.
            Assert.True(burst.Rendered.Wait(RenderWait, TestContext.Current.CancellationToken));
            Assert.True(burst.RenderedOnThreadPool);
        }

        for (var frame = 0; frame < MaxFrames && harness.World.IsPreparing; frame++)
            harness.World.Prepare(canvas, size, renderHere);

        Assert.False(harness.World.IsPreparing);
        Assert.Equal([1], burst.RendersSeenByDraws);
        Assert.Equal(0, harness.World.PicturesToRender(screen, size));

        // Shown, at the size it was drawn ahead at: the picture serves.
        screen.GetComponent<Canvas>()!.Enabled = true;
        harness.Step();
        harness.World.Draw(canvas, size);
        Assert.Equal([1, 1], burst.RendersSeenByDraws);
        Assert.Empty(harness.Errors);
    }

    [Fact]
    public void A_picture_whose_drawing_fails_ends_the_drawing_ahead_and_its_shown_draw_reports_it()
    {
        var harness = new Harness(Width, Height);
        var screen = harness.AddCanvas();
        screen.GetComponent<Canvas>()!.Enabled = false;
        var burst = Harness.Area("burst", screen, new Vector2(120, 80)).AddComponent<KeptBurst>();
        burst.Broken = true;
        harness.Step();
        var size = new SKSizeI(Width, Height);
        harness.World.Prepare(screen);
        using var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        harness.World.Prepare(canvas, size);
        Assert.True(burst.Rendered.Wait(RenderWait, TestContext.Current.CancellationToken));
        // The failed render ahead is let go on the thread pool a moment after it fails; until then the graphic waits.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            harness.World.Prepare(canvas, size);
            return !harness.World.IsPreparing;
        }, RenderWait));
        Assert.Empty(harness.Errors);

        screen.GetComponent<Canvas>()!.Enabled = true;
        harness.Step();
        harness.World.Draw(canvas, size);
        Assert.Contains(harness.Errors, e => e.Contains("broken drawing", StringComparison.Ordinal));
    }

    [Fact]
    public void A_render_ahead_is_dropped_when_the_picture_is_let_go_or_already_kept()
    {
        using var picture = new KeptPicture();
        var area = new Area(0, 0, 40, 20);
        var renderAhead = picture.RenderAhead(area, 2, SKColors.Gold, KeptBurst.Fill)!;
        picture.Dispose();
        renderAhead();
        Assert.Equal(0, picture.Renders);

        picture.RenderAhead(area, 2, SKColors.Gold, KeptBurst.Fill)!();
        Assert.Equal(1, picture.Renders);
        Assert.Null(picture.RenderAhead(area, 2, SKColors.Gold, KeptBurst.Fill));
        Assert.NotNull(picture.RenderAhead(area, 3, SKColors.Gold, KeptBurst.Fill));
        Assert.NotNull(picture.RenderAhead(area, 2, SKColors.Red, KeptBurst.Fill));
        Assert.Null(picture.RenderAhead(area, 0, SKColors.Gold, KeptBurst.Fill));

        // A render that fails is not asked for ahead again: the drawing ahead would otherwise wait for it for ever.
        Action<SKCanvas, Area, SKColor> broken = (_, _, _) => throw new InvalidOperationException("broken drawing");
        var failing = picture.RenderAhead(area, 4, SKColors.Gold, broken)!;
        Assert.Throws<InvalidOperationException>(failing);
        Assert.Null(picture.RenderAhead(area, 4, SKColors.Gold, broken));
    }

    private sealed class KeptBurst : Graphic
    {
        private readonly KeptPicture _picture = new();

        public ManualResetEventSlim Rendered { get; } = new();

        public bool RenderedOnThreadPool { get; private set; }

        public List<int> RendersSeenByDraws { get; } = [];

        public bool Broken { get; set; }

        public static void Fill(SKCanvas canvas, Area area, SKColor color)
        {
            using var paint = new SKPaint { Color = color };
            canvas.DrawOval(new SKRect(area.XMin, area.YMin, area.XMax, area.YMax), paint);
        }

        public override Action? PictureToRenderAhead(float pixelScale) =>
            _picture.RenderAhead(Rect.Area, pixelScale, Color, Render);

        protected internal override void DrawContent(GraphicDrawContext context)
        {
            RendersSeenByDraws.Add(_picture.Renders);
            _picture.Draw(context, Rect.Area, Color, Render);
        }

        private void Render(SKCanvas canvas, Area area, SKColor color)
        {
            RenderedOnThreadPool = Thread.CurrentThread.IsThreadPoolThread;
            Rendered.Set();
            if (Broken)
                throw new InvalidOperationException("broken drawing");
            Fill(canvas, area, color);
        }
    }
}
