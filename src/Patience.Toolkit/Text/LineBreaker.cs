namespace Patience.Toolkit.Text;

/// <summary>One line that the breaker chose: a range of a paragraph and its measures.</summary>
/// <param name="Start">The first character.</param>
/// <param name="End">One past the last character, trailing spaces included.</param>
/// <param name="Width">The width without trailing spaces.</param>
/// <param name="Ascent">The tallest height above the baseline on the line.</param>
/// <param name="Descent">The deepest depth below the baseline on the line.</param>
internal readonly record struct LineSpan(int Start, int End, float Width, float Ascent, float Descent)
{
    /// <summary>The natural height of the line.</summary>
    public float Height => Ascent + Descent;
}

/// <summary>
/// Breaks a paragraph into lines for a width: at word boundaries when it can, between characters when a
/// word alone is wider than the line; spaces at the end of a line hang past the edge and do not count.
/// </summary>
internal static class LineBreaker
{
    /// <summary>A small tolerance for widths that equal the box but differ by rounding.</summary>
    public const float Tolerance = 0.01f;

    /// <summary>The lines of a paragraph at a size and best-fit scale; without wrapping the paragraph is one line.</summary>
    public static List<LineSpan> Break(Paragraph paragraph, float fontSize, float scale, float maxWidth, bool wrap)
    {
        var lines = new List<LineSpan>();
        var n = paragraph.Text.Length;
        if (n == 0)
        {
            var size = fontSize * scale;
            lines.Add(new LineSpan(0, 0, 0, paragraph.Primary.Ascent * size, paragraph.Primary.Descent * size));
            return lines;
        }
        var limit = wrap ? maxWidth + Tolerance : float.PositiveInfinity;
        var start = 0;
        while (start < n)
        {
            var end = FindEnd(paragraph, start, fontSize, scale, limit);
            lines.Add(Measure(paragraph, start, end, fontSize, scale));
            start = end;
        }
        return lines;
    }

    /// <summary>Measures a range as one line.</summary>
    public static LineSpan Measure(Paragraph paragraph, int start, int end, float fontSize, float scale)
    {
        float width = 0, widthToInk = 0, ascent = 0, descent = 0;
        for (var i = start; i < end; i++)
        {
            var size = paragraph.SizeAt(i, fontSize, scale);
            width += paragraph.Advance[i] * size;
            if (!paragraph.IsSpace[i])
                widthToInk = width;
            ascent = Math.Max(ascent, paragraph.Ascent[i] * size);
            descent = Math.Max(descent, paragraph.Descent[i] * size);
        }
        return new LineSpan(start, end, widthToInk, ascent, descent);
    }

    private static int FindEnd(Paragraph paragraph, int start, float fontSize, float scale, float limit)
    {
        var n = paragraph.Text.Length;
        var lastBreak = -1;
        var width = 0f;
        for (var i = start; i < n; i++)
        {
            if (i > start && paragraph.BreakBefore[i])
                lastBreak = i;
            var advance = paragraph.Advance[i] * paragraph.SizeAt(i, fontSize, scale);
            if (!paragraph.IsSpace[i] && width + advance > limit && i > start && paragraph.Boundary[i])
                return lastBreak > start ? lastBreak : i;
            width += advance;
        }
        return n;
    }
}
