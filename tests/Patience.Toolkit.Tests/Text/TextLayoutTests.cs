/*
 * Checks TextEngine.Layout and the measures around it: wrapping, best fit, alignment, overflow,
 * carets, rich tags, caching, fallback fonts and suit symbols. Expected sizes are mostly not fixed
 * numbers but come from the same engine, by measuring a phrase or a simpler layout first, so the
 * tests do not hang on exact font metrics. LineTexts turns line ranges back into strings, and
 * RedPixels reads the drawn result.
 */
using Patience.Toolkit.Text;
using SkiaSharp;

namespace Patience.Toolkit.Tests.Text;

public sealed class TextLayoutTests
{
    private const string Words = "alpha beta gamma delta";

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so this engine's cache
    /// and LayoutsBuilt start fresh every time.
    /// </summary>
    private readonly TextEngine _engine = TestFonts.Engine();

    /// <summary>
    /// Measures the text on one line. Tests that leave FontSize unset rely on the default of 36
    /// here being equal to the one in TextSettings.
    /// </summary>
    private float WidthOf(string text, float size = 36) => _engine.PreferredWidth(new TextSettings { Text = text, FontSize = size });

    /// <summary>
    /// Start and Length index into PlainText, from which the tags are already removed. The space at
    /// which a line wraps stays at the end of that line.
    /// </summary>
    private static string[] LineTexts(TextLayout layout) =>
        layout.Lines.Select(l => layout.PlainText.Substring(l.Start, l.Length)).ToArray();

    /// <summary>
    /// The second value is the phrase whose measured width becomes the line width. "well-kno" is
    /// too narrow for "well-known", so the line breaks after the hyphen, while the no-break space
    /// keeps "alpha" and "beta" together.
    /// </summary>
    [Theory]
    [InlineData(Words, "alpha beta", new[] { "alpha beta ", "gamma ", "delta" })]
    [InlineData(Words, "alpha beta gamma", new[] { "alpha beta gamma ", "delta" })]
    [InlineData(Words, "gamma delta", new[] { "alpha beta ", "gamma delta" })]
    [InlineData(Words, "gamma", new[] { "alpha ", "beta ", "gamma ", "delta" })]
    [InlineData("go alpha\u00A0beta", "alpha beta", new[] { "go ", "alpha\u00A0beta" })]
    [InlineData("well-known rules", "well-known", new[] { "well-known ", "rules" })]
    [InlineData("well-known rules", "well-kno", new[] { "well-", "known ", "rules" })]
    public void Wraps_words_at_the_width(string text, string widest, string[] expected)
    {
        // The half pixel keeps rounding from pushing out a phrase that fits exactly.
        var width = WidthOf(widest) + 0.5f;
        var layout = _engine.Layout(new TextSettings { Text = text, Width = width });

        Assert.Equal(expected, LineTexts(layout));
        // The line text "alpha beta " holds a space that the width has no room for, so this also
        // shows that trailing spaces do not count towards Width.
        Assert.All(layout.Lines, line => Assert.True(line.Width <= width));
    }

    [Fact]
    public void A_word_wider_than_the_line_breaks_between_letters()
    {
        const string word = "Supercalifragilisticexpialidocious";
        var layout = _engine.Layout(new TextSettings { Text = "A " + word, Width = 200 });

        Assert.True(layout.LineCount >= 3);
        // The long word must not start behind the "A" but on a line of its own, and is only then
        // broken.
        Assert.Equal("A ", LineTexts(layout)[0]);
        // Joining the other lines gives back the exact word, so breaking it neither loses letters
        // nor adds hyphens.
        Assert.Equal(word, string.Concat(LineTexts(layout).Skip(1)));
        Assert.All(layout.Lines, line => Assert.True(line.Width <= 200.01f));
    }

    [Fact]
    public void Text_without_spaces_in_such_scripts_breaks_between_characters()
    {
        const string text = "一二三四五六";
        // The width holds three of the six characters. There is no space to break at, so the break
        // must fall between characters.
        var layout = _engine.Layout(new TextSettings { Text = text, Width = WidthOf("一二三") + 0.5f });

        Assert.Equal(["一二三", "四五六"], LineTexts(layout));
    }

    [Fact]
    public void Line_feeds_start_new_lines_and_an_empty_line_keeps_its_height()
    {
        // The pair \r\n counts as one break and the following \n as a second, which leaves one
        // empty line between the two words.
        var layout = _engine.Layout(new TextSettings { Text = "one\r\n\ntwo" });

        Assert.Equal(3, layout.LineCount);
        Assert.Equal(layout.Lines[0].Height, layout.Lines[1].Height, 3);
        Assert.Equal("two", layout.PlainText.Substring(layout.Lines[2].Start, layout.Lines[2].Length));
    }

    [Theory]
    [InlineData("Best fit shrinks this sentence until it fits its box.", 300, 140)]
    [InlineData("A much longer sentence that has to shrink a long way before every one of its words fits in the box.", 300, 140)]
    [InlineData("Short", 300, 140)]
    public void Best_fit_picks_the_largest_size_that_fits(string text, float width, float height)
    {
        var settings = new TextSettings { Text = text, Width = width, Height = height, BestFit = true, MinSize = 10, MaxSize = 72, FontSize = 72 };
        var layout = _engine.Layout(settings);

        Assert.True(layout.Fits);
        Assert.True(layout.ContentHeight <= height + 0.01f);
        // Best fit is switched off to test the chosen size on its own: it has to fit, and one size
        // larger must not. At MaxSize there is no larger size to try.
        var plain = settings with { BestFit = false };
        Assert.True(_engine.Layout(plain with { FontSize = layout.FontSize }).Fits);
        if (layout.FontSize < settings.MaxSize)
            Assert.False(_engine.Layout(plain with { FontSize = layout.FontSize + 1 }).Fits);
    }

    [Fact]
    public void Best_fit_that_cannot_fit_settles_on_the_minimum()
    {
        // Eight words cannot fit into 60 by 20 even at size 14. The search must then stop at
        // MinSize and report through Fits that the text runs over.
        var layout = _engine.Layout(new TextSettings { Text = Words + " " + Words, Width = 60, Height = 20, BestFit = true, MinSize = 14, MaxSize = 40 });

        Assert.Equal(14, layout.FontSize);
        Assert.False(layout.Fits);
    }

    [Fact]
    public void Preferred_sizes_match_the_laid_out_text()
    {
        var settings = new TextSettings { Text = Words, FontSize = 40 };
        var oneLine = _engine.Layout(settings);
        var width = _engine.PreferredWidth(settings);
        // At 60 percent of its one-line width the text needs exactly two lines, which the height
        // checks below build on.
        var twoLines = _engine.Layout(settings with { Width = width * 0.6f });

        Assert.Equal(oneLine.Lines[0].Width, width, 2);
        Assert.Equal(2, twoLines.LineCount);
        Assert.Equal(twoLines.ContentHeight, _engine.PreferredHeight(settings, width * 0.6f), 2);
        Assert.Equal(2 * oneLine.ContentHeight, twoLines.ContentHeight, 1);
        // Line spacing stretches the step from one line to the next but not the last line: two
        // lines at 1.5 take 1.5 + 1 = 2.5 line heights, not 3.
        Assert.Equal(oneLine.ContentHeight * 1.5f + oneLine.ContentHeight, _engine.PreferredHeight(settings with { LineSpacing = 1.5f }, width * 0.6f), 1);
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 0f, 0f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 0.5f, 0.5f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 1f, 1f)]
    public void Aligns_lines_in_the_box(HorizontalAlignment horizontal, VerticalAlignment vertical, float x, float y)
    {
        const float width = 500, height = 300;
        var layout = _engine.Layout(new TextSettings { Text = "Hello", Width = width, Height = height, Horizontal = horizontal, Vertical = vertical });
        var line = layout.Lines[0];

        Assert.Equal((width - line.Width) * x, line.Left, 2);
        Assert.Equal((height - line.Height) * y, line.Top, 2);
    }

    [Fact]
    public void Overflow_modes_keep_cut_or_end_lines_that_do_not_fit()
    {
        var text = string.Join(' ', Enumerable.Repeat(Words, 4));
        var box = new TextSettings { Text = text, Width = 300, FontSize = 36 };
        // Two and a half line heights leave room for two whole lines, while a third would cross
        // the edge of the box.
        var height = _engine.Layout(box).Lines[0].Height * 2.5f;

        var overflowing = _engine.Layout(box with { Height = height });
        var truncated = _engine.Layout(box with { Height = height, Overflow = TextOverflow.Truncate });
        var ended = _engine.Layout(box with { Height = height, Overflow = TextOverflow.Ellipsis });

        Assert.True(overflowing.LineCount > 2);
        Assert.False(overflowing.IsCut);
        Assert.Equal(2, truncated.LineCount);
        Assert.True(truncated.IsCut);
        Assert.Equal(2, ended.LineCount);
        Assert.True(ended.IsCut);
        Assert.True(ended.Lines[1].Width <= 300.01f);
        // Only the last kept line may change for the ellipsis; the first must be equal in both
        // modes.
        Assert.Equal(truncated.Lines[0], ended.Lines[0]);

        // A box lower than a single line still keeps the first line, so truncated text does not
        // vanish entirely.
        var tooLow = _engine.Layout(box with { Height = 10, Overflow = TextOverflow.Truncate });
        Assert.Equal(1, tooLow.LineCount);
    }

    [Fact]
    public void An_unwrapped_line_ends_in_an_ellipsis_at_the_box_edge()
    {
        var settings = new TextSettings { Text = "A title far too long for its box", Width = 200, Wrap = false };
        var full = _engine.Layout(settings);
        var ended = _engine.Layout(settings with { Overflow = TextOverflow.Ellipsis });

        Assert.True(full.Lines[0].Width > 200);
        Assert.Equal(1, ended.LineCount);
        Assert.True(ended.IsCut);
        // The lower limit of 150 makes sure that the line is filled nearly to the edge and not cut
        // much too early.
        Assert.InRange(ended.Lines[0].Width, 150, 200.01f);
        // Finds the last character that still has bounds. Characters behind the cut remain in
        // PlainText but have empty bounds.
        var lastDrawn = Enumerable.Range(0, ended.PlainText.Length).Last(i => !ended.GetCharacterBounds(i).IsEmpty || ended.GetCharacterBounds(i).Width > 0);
        Assert.True(lastDrawn < ended.PlainText.Length - 1, "characters past the cut are not drawn");

        // Each line is cut on its own: the first ends just as before, while the short second line
        // keeps its full width.
        var twoLines = _engine.Layout(settings with { Text = settings.Text + "\nfits", Overflow = TextOverflow.Ellipsis });
        Assert.Equal(ended.Lines[0].Width, twoLines.Lines[0].Width, 2);
        Assert.Equal(WidthOf("fits"), twoLines.Lines[1].Width, 2);
    }

    [Fact]
    public void Carets_follow_the_reading_direction_and_hit_tests_find_them_again()
    {
        var latin = _engine.Layout(new TextSettings { Text = "abc" });
        var arabic = _engine.Layout(new TextSettings { Text = "لديك" });

        // There is one caret more than there are letters, because the place after the last letter
        // counts too: four for "abc", five for the Arabic word.
        var latinCarets = Enumerable.Range(0, 4).Select(i => latin.GetCaret(i).Top.X).ToArray();
        var arabicCarets = Enumerable.Range(0, 5).Select(i => arabic.GetCaret(i).Top.X).ToArray();
        // Comparing the list with its sorted self proves the order: x grows with the index in
        // Latin text and falls in Arabic, where the last caret lies at the left edge.
        Assert.Equal(latinCarets.Order(), latinCarets);
        Assert.Equal(arabicCarets.OrderDescending(), arabicCarets);
        Assert.Equal(0, latinCarets[0], 2);
        Assert.Equal(0, arabicCarets[^1], 2);
        // A point just right of each caret must lead back to its index. The last one lies a full
        // pixel behind the text, where no letter follows.
        for (var i = 0; i < 4; i++)
            Assert.Equal(i, latin.HitTest(new SKPoint(latinCarets[i] + (i == 3 ? 1 : 0.1f), 5)));
    }

    [Fact]
    public void Rich_tags_change_size_and_weight_and_show_as_text_when_off()
    {
        var plain = _engine.Layout(new TextSettings { Text = "Wide" });
        var bold = _engine.Layout(new TextSettings { Text = "<b>Wide</b>" });
        var big = _engine.Layout(new TextSettings { Text = "a <size=72>Wide</size>" });
        var off = _engine.Layout(new TextSettings { Text = "<b>Wide</b>", RichText = false });

        Assert.Equal("Wide", bold.PlainText);
        Assert.True(bold.ContentWidth > plain.ContentWidth);
        // The tallest text sets the height of the line: size 72 is twice the default, although the
        // "a" in front stays small.
        Assert.Equal(2 * plain.ContentHeight, big.ContentHeight, 1);
        Assert.Equal("<b>Wide</b>", off.PlainText);
    }

    [Fact]
    public void Equal_settings_reuse_one_layout()
    {
        var settings = new TextSettings { Text = Words, Width = 300 };

        var first = _engine.Layout(settings);
        // The empty with makes a new object with equal values, so the layout must be found by
        // value and not by reference.
        var again = _engine.Layout(settings with { });
        var wider = _engine.Layout(settings with { Width = 400 });

        Assert.Same(first, again);
        Assert.NotSame(first, wider);
        // Three calls but only two builds: the second was answered from the cache.
        Assert.Equal(2, _engine.LayoutsBuilt);
    }

    [Fact]
    public void Characters_the_typeface_lacks_come_from_the_packaged_fallback_in_the_same_weight()
    {
        var latin = TestFonts.Library.Resolve('a', FontStyle.Regular);
        var arabic = TestFonts.Library.Resolve('ل', FontStyle.Regular);

        Assert.Equal("Inter", latin.FamilyName);
        Assert.Equal("Noto Sans Arabic", arabic.FamilyName);
        Assert.True(arabic.Covers('ل'));
        foreach (var (style, weight) in new[] { (FontStyle.SemiBold, 600), (FontStyle.Bold, 700) })
        {
            var face = TestFonts.Library.Resolve('ل', style);
            // The weight must come from a real semibold or bold Arabic face, so Embolden has to
            // stay false.
            Assert.Equal(("Noto Sans Arabic", weight, false), (face.FamilyName, face.Typeface.FontWeight, face.Embolden));
        }

        var latinLine = _engine.Layout(new TextSettings { Text = "Play", FontSize = 100 }).Lines[0];
        var arabicLine = _engine.Layout(new TextSettings { Text = "العب", FontSize = 100 }).Lines[0];
        Assert.True(arabicLine.Height >= latinLine.Height);
        // InkTop and InkBottom are shares of the font size, so times 100 gives pixels here. The
        // line must be at least that high or Arabic letters would stick out.
        Assert.True(arabicLine.Height >= (arabic.InkTop + arabic.InkBottom) * 100 - 0.01f, "the line holds the script's letters");
    }

    [Theory]
    [InlineData(SuitGlyphs.Club)]
    [InlineData(SuitGlyphs.Heart)]
    [InlineData(SuitGlyphs.Diamond)]
    [InlineData(SuitGlyphs.Spade)]
    public void Suit_symbols_are_drawn_as_tall_as_capitals_in_the_text_colour(char suit)
    {
        const float size = 100;
        var layout = _engine.Layout(new TextSettings { Text = $"<color=red>{suit}</color>", FontSize = size });
        using var bitmap = new SKBitmap(200, 200);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        // Black is passed as the base colour while the tag says red, so red pixels prove that the
        // symbol takes the tag's colour.
        layout.Draw(canvas, new SKPoint(10, 10), SKColors.Black);

        var red = RedPixels(bitmap);
        Assert.NotEmpty(red);
        // The 1 is added because both end rows hold ink: rows 20 to 90 make 71 rows.
        var inkHeight = red.Max(p => p.Y) - red.Min(p => p.Y) + 1;
        var capHeight = TestFonts.Library.Primary(FontStyle.Regular).CapHeight * size;
        Assert.InRange(inkHeight, capHeight - 3, capHeight + 3);
        // The layout is drawn at y = 10, so its baseline moves down by that much in the bitmap.
        // The symbol has to stand on it like a capital letter.
        var baseline = 10 + layout.Lines[0].Baseline;
        Assert.InRange(red.Max(p => p.Y), baseline - 3, baseline + 1);
        Assert.True(layout.GetCharacterBounds(0).Width > capHeight * 0.7f);
    }

    /// <summary>
    /// On the white ground, the limit of 128 for green and blue leaves out edge pixels that are
    /// less than about half covered, so the measured height stays close to the real outline.
    /// </summary>
    private static List<SKPointI> RedPixels(SKBitmap bitmap)
    {
        var points = new List<SKPointI>();
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var c = bitmap.GetPixel(x, y);
                if (c.Red > 200 && c.Green < 128 && c.Blue < 128)
                    points.Add(new SKPointI(x, y));
            }
        }
        return points;
    }
}
