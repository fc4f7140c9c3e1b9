/*
 * Checks text that mixes left-to-right and right-to-left scripts, from the rules up to the
 * finished layout. Bidi is tested directly for character levels, paragraph direction and run
 * order, and ShapedRun for mirrored brackets. The layout tests then compare the positions of whole
 * words, which Span takes from the character bounds.
 */
using Patience.Toolkit.Text;

namespace Patience.Toolkit.Tests.Text;

public sealed class BidiTests
{
    // "You have 25 cards" and "Play Solo Play now": Arabic words around digits and around Latin words.
    private const string HaveCards = "لديك 25 ورقة";
    private const string PlayNow = "العب Solo Play الآن";

    /// <summary>
    /// Each digit of the expected string is the level of the character at the same index, even for
    /// left to right and odd for right to left. In "1.5 لا" with base level 1, the digits and the
    /// point between them get 2, the space and the two letters 1, hence "222111".
    /// </summary>
    [Theory]
    [InlineData("abc 123", 0, "0000000")]
    [InlineData("لديك 25", 1, "1111122")]
    [InlineData("שלום 25", 1, "1111122")]
    [InlineData("abc לא", 0, "000011")]
    [InlineData("ab (لا) cd", 0, "0000110000")]
    [InlineData("1.5 لا", 1, "222111")]
    public void Resolves_levels_of_mixed_text(string text, int baseLevel, string expected)
    {
        var levels = Bidi.ResolveLevels(text, baseLevel);

        Assert.Equal(expected, string.Concat(levels.Select(l => l.ToString(System.Globalization.CultureInfo.InvariantCulture))));
    }

    /// <summary>
    /// With Auto the first letter decides and leading digits are passed over; text without letters
    /// gets 0. A requested right-to-left direction holds for "Hi" but not for "+194" or "3/10",
    /// which have no letters and must keep their reading order.
    /// </summary>
    [Theory]
    [InlineData("123 مرحبا", TextDirection.Auto, 1)]
    [InlineData("Hi مرحبا", TextDirection.Auto, 0)]
    [InlineData("123", TextDirection.Auto, 0)]
    [InlineData("Hi", TextDirection.RightToLeft, 1)]
    [InlineData("+194", TextDirection.RightToLeft, 0)]
    [InlineData("3/10", TextDirection.RightToLeft, 0)]
    [InlineData("+3 مرحبا", TextDirection.RightToLeft, 1)]
    public void Finds_the_paragraph_direction(string text, TextDirection direction, int expected) =>
        Assert.Equal(expected, Bidi.BaseLevel(text, direction));

    [Fact]
    public void Digits_keep_their_order_between_arabic_words_read_from_the_right()
    {
        var layout = TestFonts.Engine().Layout(new TextSettings { Text = HaveCards, Direction = TextDirection.RightToLeft });

        // The indexes count characters in logical order: four letters, a space at 4, the digits at
        // 5 and 6, a space at 7, then four letters from 8.
        var firstWord = Span(layout, 0, 4);
        var digits = Span(layout, 5, 2);
        var lastWord = Span(layout, 8, 4);
        Assert.True(firstWord.Left >= digits.Right - 0.5f, "the first word is rightmost");
        Assert.True(digits.Left >= lastWord.Right - 0.5f, "the last word is leftmost");
        Assert.True(layout.GetCharacterBounds(5).Right <= layout.GetCharacterBounds(6).Left + 0.5f, "2 stands left of 5");
    }

    [Fact]
    public void Latin_words_inside_arabic_keep_their_reading_order()
    {
        var layout = TestFonts.Engine().Layout(new TextSettings { Text = PlayNow });

        var solo = Span(layout, 5, 4);
        var play = Span(layout, 10, 4);
        Assert.True(solo.Right <= play.Left, "Solo comes before Play, left to right");
        Assert.True(Span(layout, 0, 4).Left >= play.Right, "the first Arabic word stays on the right");
        Assert.True(Span(layout, 15, 4).Right <= solo.Left, "the last Arabic word goes to the left");
    }

    [Fact]
    public void Brackets_in_right_to_left_runs_are_mirrored_by_the_shaper()
    {
        var face = TestFonts.Library.Primary(FontStyle.Regular);

        // A right-to-left "(" must give the same glyph as a left-to-right ")", because the opening
        // side then faces the other way.
        var opening = ShapedRun.Shape(face, "(", 0, 1, rightToLeft: true);
        var closing = ShapedRun.Shape(face, ")", 0, 1, rightToLeft: false);

        Assert.Equal(closing.Glyphs, opening.Glyphs);
    }

    [Fact]
    public void Runs_are_reordered_from_the_highest_level_down()
    {
        // In the first case, reversing the level 2 run alone changes nothing; reversing everything
        // from level 1 up then turns 1, 2, 3 into 3, 2, 1, while the outer runs stay put.
        Assert.Equal([0, 3, 2, 1, 4], Bidi.VisualOrder([0, 1, 2, 1, 0]));
        Assert.Equal([2, 1, 0], Bidi.VisualOrder([1, 1, 1]));
        Assert.Equal([0, 1], Bidi.VisualOrder([0, 0]));
    }

    /// <summary>
    /// Takes the smallest left and largest right edge over all characters, since in right-to-left
    /// text the first character is the rightmost. The length must be at least 1, as Min and Max
    /// throw on an empty list.
    /// </summary>
    private static (float Left, float Right) Span(TextLayout layout, int start, int length)
    {
        var boxes = Enumerable.Range(start, length).Select(layout.GetCharacterBounds).ToList();
        return (boxes.Min(b => b.Left), boxes.Max(b => b.Right));
    }
}
