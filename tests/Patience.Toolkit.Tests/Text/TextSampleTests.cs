/*
 * Draws a tall card of text samples through the text engine and saves it as a PNG for a person to
 * judge. A running y ties the steps together: each helper draws at the y it gets and returns the y
 * for the next one, so blocks stack in call order. Block handles free-flowing text, FitBoxes text
 * held in fixed boxes, and Effects shadows, strokes, shaders and filters. The one assertion checks
 * that the stack ends above the bitmap's bottom edge.
 */
using Patience.Toolkit.Text;
using SkiaSharp;

namespace Patience.Toolkit.Tests.Text;

/// <summary>Renders a sample card of what the text engine does, for people to look at.</summary>
public sealed class TextSampleTests
{
    private static readonly SKColor Ivory = new(0xFB, 0xF6, 0xEA);
    private static readonly SKColor Ink = new(0x26, 0x30, 0x2B);
    private static readonly SKColor Guide = new(0xC8, 0xBF, 0xA8);

    private const float Margin = 60;
    private const float CardWidth = 1080;
    private const float ColumnWidth = CardWidth - 2 * Margin;

    [Fact]
    public void Renders_a_sample_card()
    {
        var engine = TestFonts.Engine();
        // The width repeats CardWidth as a literal, so the two must change together; the height is
        // the limit that the final assertion checks.
        using var bitmap = new SKBitmap(1080, 1920);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Ivory);
        var y = Margin;

        y = Block(canvas, engine, y, new TextSettings
        {
            Text = "Patience, sample card",
            FontSize = 56,
            Style = FontStyle.Bold,
            Width = ColumnWidth,
        });
        y = Block(canvas, engine, y, new TextSettings
        {
            Text = "Move every card to the four foundations, from ace to king. Tap a card to send it where it fits, "
                + "or drag a run of cards between the seven piles. A long word such as Supercalifragilisticexpialidocious wraps by letters.",
            FontSize = 36,
            Width = ColumnWidth,
            LineSpacing = 1.1f,
        });
        // Right-to-left text with numbers and brackets inside it: digits must still read left to
        // right within the reversed line.
        y = Block(canvas, engine, y, new TextSettings
        {
            Text = "انقل كل الأوراق إلى الأساسات الأربعة. لديك 25 ورقة و 3 جولات متبقية، والنتيجة 1250 نقطة (المستوى 12).",
            FontSize = 36,
            Width = ColumnWidth,
            Horizontal = HorizontalAlignment.Right,
            Direction = TextDirection.RightToLeft,
            LineSpacing = 1.1f,
        });
        y = Block(canvas, engine, y, new TextSettings
        {
            Text = "اجمع <color=red>\uFB08Q</color> مرتين في Solo Play خلال <b>3</b> أيام",
            FontSize = 36,
            Width = ColumnWidth,
            Horizontal = HorizontalAlignment.Right,
            Direction = TextDirection.RightToLeft,
        });
        y = Block(canvas, engine, y, new TextSettings
        {
            Text = "Suits: <color=black>\uFB07</color> <color=red>\uFB08</color> <color=red>\uFB09</color> <color=black>\uFB0A</color>"
                + "   Collect <color=red>\uFB08Q</color> x2 and <color=black>\uFB0A10</color>   <size=60>\uFB07\uFB08\uFB09\uFB0A</size>",
            FontSize = 40,
            Width = ColumnWidth,
        });
        y = Block(canvas, engine, y, new TextSettings
        {
            Text = "<color=#ff6700><size=60><b>12</b></size></color> days of royal bonus, pack <color=#58ff53>Golden Deck</color>, <color=#C8283C80>half-clear crimson</color>",
            FontSize = 36,
            Width = ColumnWidth,
        });
        y = Block(canvas, engine, y, new TextSettings
        {
            Text = "Tags off: <color=red>red</color> <b>bold</b> <size=60>big</size>",
            FontSize = 36,
            Width = ColumnWidth,
            RichText = false,
        });
        y = FitBoxes(canvas, engine, y, [
            new TextSettings { Text = "Best fit: this sentence shrinks until it fits its box.", BestFit = true, MinSize = 12, MaxSize = 72, FontSize = 72 },
            new TextSettings { Text = "Short", BestFit = true, MinSize = 12, MaxSize = 72, FontSize = 72 },
            new TextSettings { Text = "An ellipsis ends text that does not fit in the lines it has.", FontSize = 36, Overflow = TextOverflow.Ellipsis },
        ]);
        y = FitBoxes(canvas, engine, y, [
            new TextSettings { Text = "تتقلص هذه الجملة حتى تتسع في مربعها.", BestFit = true, MinSize = 12, MaxSize = 72, FontSize = 72, Direction = TextDirection.RightToLeft },
            new TextSettings { Text = "<b>Title</b> and a second line\nthat is cut", FontSize = 36, Wrap = false, Overflow = TextOverflow.Ellipsis },
            new TextSettings { Text = "تنتهي الجملة الطويلة بنقاط عندما لا تتسع في سطورها المتاحة هنا.", FontSize = 36, Overflow = TextOverflow.Ellipsis, Direction = TextDirection.RightToLeft },
        ]);
        y = Effects(canvas, engine, y);
        // y already includes the 30 pixel gap after the last block. A failure here stops the test
        // before the image is written.
        Assert.True(y < bitmap.Height, $"sample card overflows: {y}");

        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        // WriteAllBytes replaces an older image of the same name but creates no folders, so
        // ScreensFolder must exist by now.
        File.WriteAllBytes(Path.Combine(Artifacts.ScreensFolder, "TextSample.png"), png.ToArray());
    }

    /// <summary>
    /// One layout serves both the drawing and the measuring, so the returned y matches what was
    /// drawn: content 100 high at y 60 gives 60 + 100 + 36 = 196.
    /// </summary>
    private static float Block(SKCanvas canvas, TextEngine engine, float y, TextSettings settings)
    {
        var layout = engine.Layout(settings);
        layout.Draw(canvas, new SKPoint(Margin, y), Ink);
        return y + layout.ContentHeight + 36;
    }

    /// <summary>
    /// Three boxes fill the 960 wide column exactly: 3 * 300 + 2 * 30. A fourth would start at x
    /// 1050 and run off the card. The 80 added below the boxes leaves room for the size label and a
    /// gap.
    /// </summary>
    private static float FitBoxes(SKCanvas canvas, TextEngine engine, float y, TextSettings[] boxes)
    {
        const float boxWidth = 300, boxHeight = 140, gap = 30;
        var x = Margin;
        foreach (var box in boxes)
        {
            var settings = box with
            {
                Width = boxWidth,
                Height = boxHeight,
                Horizontal = HorizontalAlignment.Center,
                Vertical = VerticalAlignment.Middle,
            };
            using var stroke = new SKPaint { Color = Guide, Style = SKPaintStyle.Stroke, StrokeWidth = 2, IsAntialias = true };
            canvas.DrawRect(x, y, boxWidth, boxHeight, stroke);
            engine.Layout(settings).Draw(canvas, new SKPoint(x, y), Ink);
            // Reads the size from a finished layout, so a best-fit box reports the size it ended
            // up with and not the 72 it was given.
            var label = engine.Layout(new TextSettings { Text = $"size {engine.Layout(settings).FontSize}", FontSize = 28, Width = boxWidth, Horizontal = HorizontalAlignment.Center });
            label.Draw(canvas, new SKPoint(x, y + boxHeight + 8), Guide.WithAlpha(255));
            x += boxWidth + gap;
        }
        return y + boxHeight + 80;
    }

    /// <summary>
    /// Draws one layout three times, back to front: blurred shadow, wide stroke, then gradient
    /// fill. The order matters, as the fill must cover the inner part of the stroke and leave only
    /// its rim showing.
    /// </summary>
    private static float Effects(SKCanvas canvas, TextEngine engine, float y)
    {
        var layout = engine.Layout(new TextSettings { Text = "Outline, shadow, gradient, grey", FontSize = 64, Style = FontStyle.Bold, Width = ColumnWidth });
        var origin = new SKPoint(Margin, y);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        layout.Draw(canvas, origin + new SKPoint(4, 6), new TextPaint { Color = SKColors.Black, Alpha = 0.35f, MaskFilter = blur, UseTagColors = false });
        layout.Draw(canvas, origin, new TextPaint { Color = new SKColor(0x08, 0x35, 0x24), StrokeWidth = 8, UseTagColors = false });
        // The end points do not include origin; they span the layout's own height, from 0 to
        // ContentHeight.
        using var gradient = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, layout.ContentHeight),
            [new SKColor(0xFF, 0xE0, 0x8A), new SKColor(0xE8, 0xB6, 0x4A)], SKShaderTileMode.Clamp);
        layout.Draw(canvas, origin, new TextPaint { Shader = gradient });
        y += layout.ContentHeight + 30;

        var grey = engine.Layout(new TextSettings { Text = "Greyed <color=red>\uFB08 red</color> text", FontSize = 48, Width = ColumnWidth });
        // The first three rows give red, green and blue the same weighted sum, so the result is
        // grey. The weights add up to 1, which keeps white white; pure red 255 becomes 0.3 * 255,
        // about 77, in all three. The last row passes alpha through.
        using var filter = SKColorFilter.CreateColorMatrix(
        [
            0.3f, 0.59f, 0.11f, 0, 0,
            0.3f, 0.59f, 0.11f, 0, 0,
            0.3f, 0.59f, 0.11f, 0, 0,
            0, 0, 0, 1, 0,
        ]);
        grey.Draw(canvas, new SKPoint(Margin, y), new TextPaint { Color = Ink, ColorFilter = filter });
        return y + grey.ContentHeight + 30;
    }
}
