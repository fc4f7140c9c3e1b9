/*
 * Checks the text component inside a scene: drawing, best fit, preferred sizes, row layout,
 * anchors, cloning, pointer hits and effects. AddText places a text node under a canvas or row,
 * and Step lets the harness world update before results are read. The drawing tests then Render
 * the world into a bitmap and use Ink to find pixels of a given colour.
 */
using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Text;
using SkiaSharp;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Toolkit.Tests.Text;

public sealed class TextComponentTests
{
    /// <summary>
    /// Harness and bitmap share this size, so a centred rectangle can be worked out directly in
    /// pixels: a width of 600 starts at (1080 - 600) / 2 = 240.
    /// </summary>
    private const int ScreenWidth = 1080;
    private const int ScreenHeight = 1920;

    private readonly Harness _harness = new(ScreenWidth, ScreenHeight);

    /// <summary>
    /// Every text gets a fresh engine over the shared fonts, so cached layouts do not pass between
    /// components. Red is set so that the ink stands out from the white ground.
    /// </summary>
    private TextGraphic AddText(SceneObject parent, Vector2 size, string value, float fontSize = 72)
    {
        var node = Harness.Area("text", parent, size);
        var text = node.AddComponent<TextGraphic>();
        text.Engine = TestFonts.Engine();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = SKColors.Red;
        return text;
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose it. Tests call Step first, so that the world is
    /// up to date when it is drawn.
    /// </summary>
    private SKBitmap Render()
    {
        var bitmap = new SKBitmap(ScreenWidth, ScreenHeight);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        _harness.World.Draw(canvas, new SKSizeI(ScreenWidth, ScreenHeight));
        return bitmap;
    }

    [Fact]
    public void Draws_upright_from_the_top_of_its_rectangle()
    {
        AddText(_harness.AddCanvas(), new Vector2(600, 400), "L", fontSize: 200);
        _harness.Step();
        using var bitmap = Render();

        // White has a green of 255, so the limit on green keeps out the background and the palest
        // edge pixels.
        var ink = Ink(bitmap, c => c.Red > 200 && c.Green < 100);
        // The lower limit of 960 below is the box top at 760 plus the font size of 200. Ink under
        // it would mean that the text does not start at the top.
        Assert.NotEmpty(ink);
        // The rectangle is centred: x 240..840, y 760..1160 in pixels from the top.
        Assert.All(ink, p => Assert.True(p.X >= 240 && p.X < 840 && p.Y >= 760 && p.Y < 960, $"ink at {p}"));
        var top = ink.Min(p => p.Y);
        var bottom = ink.Max(p => p.Y);
        // An L has its wide stroke at the foot. Drawn upside down, the top row would hold more ink
        // than the bottom one.
        Assert.True(ink.Count(p => p.Y == bottom) > 2 * ink.Count(p => p.Y == top), "the foot of the L is at the bottom");
        Assert.Empty(_harness.Errors);
    }

    [Fact]
    public void Best_fit_size_and_preferred_sizes_follow_the_rectangle()
    {
        var canvas = _harness.AddCanvas();
        var text = AddText(canvas, new Vector2(300, 100), "A sentence too long for a small box");
        text.BestFit = true;
        text.MinSize = 12;
        text.MaxSize = 72;
        _harness.Step();

        // The text starts at a font size of 72, so a result of at most 40 shows that best fit
        // really shrank it.
        Assert.InRange(text.ResolvedFontSize, 12, 40);
        Assert.Equal(text.Engine.PreferredWidth(text.Settings with { Text = text.Value }), text.PreferredWidth, 2);
        // The preferred height is taken at size 72, while the current layout uses the shrunken
        // size and is therefore lower.
        Assert.True(text.PreferredHeight > text.Layout.ContentHeight, "preferred height is at the nominal size");

        // The measures are kept, but follow a narrower rectangle and a new text.
        var wide = text.PreferredHeight;
        // There is no Step between the change and the next read, so the preferred measures must
        // notice a new width or text by themselves.
        text.Rect.SizeDelta = new Vector2(150, 100);
        Assert.True(text.PreferredHeight > wide, "a narrower box wraps into more lines");
        var width = text.PreferredWidth;
        text.Value += " and longer";
        Assert.True(text.PreferredWidth > width, "a longer text is wider");
    }

    [Fact]
    public void A_row_sizes_the_text_to_its_preferred_width()
    {
        var row = Harness.Area("row", _harness.AddCanvas(), new Vector2(1000, 100));
        var layout = row.AddComponent<RowLayout>();
        // Without this the row would leave the child at its own width of 10 and the text would not
        // be sized to its content.
        layout.ControlChildWidth = true;
        var text = AddText(row, new Vector2(10, 100), "Play", fontSize: 46);
        _harness.Step();
        var first = text.Rect.Area.Width;

        // Changing the value alone must be enough for the next Step to lay out the row again with
        // the new preferred width.
        text.Value = "Play again";
        _harness.Step();

        Assert.Equal(text.PreferredWidth, text.Rect.Area.Width, 1);
        Assert.True(text.Rect.Area.Width > first);
    }

    /// <summary>
    /// The value 42 is not a defined anchor. It must fall back to left and top instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, HorizontalAlignment.Left, VerticalAlignment.Top)]
    [InlineData(TextAnchor.MiddleCenter, HorizontalAlignment.Center, VerticalAlignment.Middle)]
    [InlineData(TextAnchor.LowerRight, HorizontalAlignment.Right, VerticalAlignment.Bottom)]
    [InlineData(TextAnchor.UpperRight, HorizontalAlignment.Right, VerticalAlignment.Top)]
    [InlineData((TextAnchor)42, HorizontalAlignment.Left, VerticalAlignment.Top)]
    public void An_anchor_sets_both_alignments(TextAnchor anchor, HorizontalAlignment horizontal, VerticalAlignment vertical)
    {
        var text = AddText(_harness.AddCanvas(), new Vector2(100, 100), "x");

        text.Anchor = anchor;

        Assert.Equal((horizontal, vertical), (text.Horizontal, text.Vertical));
        // For the undefined value the anchor reads back as UpperLeft, matching the alignments that
        // were set.
        Assert.Equal(Enum.IsDefined(anchor) ? anchor : TextAnchor.UpperLeft, text.Anchor);
    }

    [Fact]
    public void A_clone_lays_out_its_own_text()
    {
        var canvas = _harness.AddCanvas();
        var text = AddText(canvas, new Vector2(600, 200), "Original");
        _harness.Step();
        // Reading Layout makes the source build its layout before cloning. If the copy went on
        // using that one, it would still say "Original" below.
        _ = text.Layout;

        var copy = text.Owner.Clone(canvas).GetComponent<TextGraphic>()!;
        copy.Value = "Copy";
        copy.Rect.SizeDelta = new Vector2(300, 200);
        _harness.Step();

        Assert.Equal("Copy", copy.Layout.PlainText);
        // The width in the settings must come from the copy's own, narrower rectangle and not from
        // the source's 600.
        Assert.Equal(300, copy.Settings.Width);
        Assert.Equal("Original", text.Layout.PlainText);
    }

    [Fact]
    public void Takes_pointer_hits_on_its_rectangle_unless_switched_off()
    {
        var text = AddText(_harness.AddCanvas(), new Vector2(600, 400), "Tap");
        _harness.Step();
        var centre = new Vector2(ScreenWidth / 2f, ScreenHeight / 2f);

        Assert.Same(text.Owner, _harness.World.Input.HitTest(centre));
        // This has to work at once, without another Step. NotSame leaves open whether something
        // behind the text takes the hit instead.
        text.HitTarget = false;
        Assert.NotSame(text.Owner, _harness.World.Input.HitTest(centre));
    }

    [Fact]
    public void An_effect_colour_override_wins_over_tag_colours()
    {
        // Base colour, tag colour and effect colour are red, green and blue, so the pixels tell
        // which of them won.
        var text = AddText(_harness.AddCanvas(), new Vector2(600, 400), "<color=#00FF00>G</color>", fontSize: 200);
        text.Owner.AddComponent<PaintBlue>();
        _harness.Step();
        using var bitmap = Render();

        Assert.NotEmpty(Ink(bitmap, c => c.Blue > 200 && c.Red < 100 && c.Green < 100));
        Assert.Empty(Ink(bitmap, c => c.Green > 200 && c.Red < 100 && c.Blue < 100));
    }

    /// <summary>
    /// Scans row by row and returns every matching pixel, with y counted from the top. The list is
    /// empty if nothing matches.
    /// </summary>
    private static List<SKPointI> Ink(SKBitmap bitmap, Func<SKColor, bool> match)
    {
        var points = new List<SKPointI>();
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (match(bitmap.GetPixel(x, y)))
                    points.Add(new SKPointI(x, y));
            }
        }
        return points;
    }

    /// <summary>
    /// Passes on a changed copy of the draw context; the text itself is drawn by the drawRest call,
    /// which then sees the blue override.
    /// </summary>
    private sealed class PaintBlue : GraphicEffect
    {
        public override void Apply(GraphicDrawContext context, Graphic graphic, Action<GraphicDrawContext> drawRest) =>
            drawRest(context with { ColorOverride = SKColors.Blue });
    }
}
