/*
 * Checks how RichText.Parse splits tagged text into plain text and styled spans. The tests compare
 * both results: Plain has the understood tags removed, and the spans give start and length within
 * Plain, not within the tagged input. Tags that cannot be read must stay visible as text.
 */
using Patience.Toolkit.Text;
using SkiaSharp;

namespace Patience.Toolkit.Tests.Text;

public sealed class RichTextTests
{
    private static readonly SKColor Red = new(0xFF, 0x00, 0x00);

    [Fact]
    public void Reads_colour_size_and_bold_tags_into_spans()
    {
        // The spans join without gaps: "12" fills 0 to 1, " days " with both spaces fills 2 to 7,
        // and the single ligature character stands at 8.
        var result = RichText.Parse("<color=#ff6700><size=60><b>12</b></size></color> days <color=red>\uFB08</color>");

        Assert.Equal("12 days \uFB08", result.Plain);
        Assert.Equal(
        [
            new RichSpan(0, 2, new RichStyle(new SKColor(0xFF, 0x67, 0x00), 60, true)),
            new RichSpan(2, 6, default),
            new RichSpan(8, 1, new RichStyle(Red, null, false)),
        ], result.Spans);
    }

    [Fact]
    public void Nested_tags_restore_the_outer_look_when_they_close()
    {
        // Eight hex digits carry the alpha last, so #00FF0080 is green with alpha 0x80. The "c"
        // must return to black, not to the default look.
        var result = RichText.Parse("<color=black>a<color=#00FF0080>b</color>c</color>");

        Assert.Equal("abc", result.Plain);
        Assert.Equal(
        [
            new RichSpan(0, 1, new RichStyle(SKColors.Black, null, false)),
            new RichSpan(1, 1, new RichStyle(new SKColor(0, 255, 0, 0x80), null, false)),
            new RichSpan(2, 1, new RichStyle(SKColors.Black, null, false)),
        ], result.Spans);
    }

    /// <summary>
    /// The cases cover a wrong number of hex digits, digits that are not hex, sizes that are no
    /// number or negative, an unknown tag, a closing tag without an opening one, a value where none
    /// belongs, bare comparison signs and a tag without its end.
    /// </summary>
    [Theory]
    [InlineData("<color=#12>x</color>")]
    [InlineData("<color=#GGGGGG>x</color>")]
    [InlineData("<size=big>x</size>")]
    [InlineData("<size=-4>x</size>")]
    [InlineData("<i>x</i>")]
    [InlineData("a </b> b")]
    [InlineData("<b=1>x")]
    [InlineData("1 < 2 and 3 > 2")]
    [InlineData("<color=red unclosed")]
    public void Shows_tags_it_cannot_read_as_written(string text)
    {
        var result = RichText.Parse(text);

        Assert.Equal(text, result.Plain);
        Assert.All(result.Spans, span => Assert.Null(span.Style.Color));
    }

    [Fact]
    public void Switched_off_keeps_every_tag_as_text()
    {
        const string text = "<color=red>red</color> <b>bold</b>";
        var result = RichText.Parse(text, enabled: false);

        Assert.Equal(text, result.Plain);
        // One span with the default style still covers the whole text, so a reader of the spans
        // needs no special case for the switched-off state.
        Assert.Equal([new RichSpan(0, text.Length, default)], result.Spans);
    }

    [Fact]
    public void An_open_tag_lasts_to_the_end()
    {
        var result = RichText.Parse("a<b>bc");

        Assert.Equal("abc", result.Plain);
        // Only the last span is checked: it starts at 1, after the unstyled "a", and its length of
        // 2 runs to the end without a closing tag.
        Assert.Equal(new RichSpan(1, 2, new RichStyle(null, null, true)), result.Spans[^1]);
    }
}
