/*
 * Turns one set of text settings into a finished layout. Build parses the tags, splits the text
 * into shaped paragraphs, picks a size, breaks lines, drops or shortens those that overflow, and
 * hands the rest to Place, which aligns them and fills the shared lists and character arrays.
 * Paragraphs are measured at the base size times a scale, so best fit can try sizes without
 * shaping again. The layout receives those lists and arrays themselves, so a builder serves a
 * single Build. It must run under the engine's layout lock, because GetParagraph uses the
 * paragraph cache without locking.
 */
using SkiaSharp;

namespace Patience.Toolkit.Text;

/// <summary>
/// Turns settings into a layout: rich-text tags, paragraphs, best-fit size, line breaks, overflow, the
/// bidirectional order of each line, alignment, and finally the glyph blobs.
/// </summary>
internal sealed class TextLayoutBuilder(TextEngine engine, TextSettings settings)
{
    private const char Ellipsis = '\u2026';

    private readonly FontLibrary _fonts = engine.Fonts;
    private readonly List<TextLine> _lines = [];
    private readonly List<PlacedRun> _runs = [];
    private SKRect[] _characters = [];
    private bool[] _characterRightToLeft = [];

    /// <summary>
    /// The base size that every scale is relative to; a size of zero or less falls back to the
    /// best-fit maximum.
    /// </summary>
    private float FontSize => settings.FontSize > 0 ? settings.FontSize : settings.MaxSize;

    /// <summary>Lays the text out.</summary>
    public TextLayout Build()
    {
        // Normalizing comes before parsing, so span positions and character indices all count in
        // the normalized text.
        var rich = RichText.Parse(Normalize(settings.Text), settings.RichText);
        var paragraphs = SplitParagraphs(rich);
        var size = settings.BestFit ? BestFitSize(paragraphs) : FontSize;
        // With a base size of 36 and a best fit of 18 the scale is 0.5; without best fit it is 1.
        var scale = size / FontSize;
        // One entry per plain character, line feeds included; entries that no placed line writes
        // stay empty.
        _characters = new SKRect[rich.Plain.Length];
        _characterRightToLeft = new bool[rich.Plain.Length];

        var broken = new List<(Paragraph Paragraph, int Offset, LineSpan Span)>();
        foreach (var (paragraph, offset) in paragraphs)
        {
            foreach (var span in LineBreaker.Break(paragraph, FontSize, scale, settings.Width, settings.Wrap))
                broken.Add((paragraph, offset, span));
        }
        // Judged on all the broken lines before any are dropped, so it tells whether the whole
        // text fits, not just the part kept.
        var fits = Fits(broken.Select(b => b.Span).ToList());
        var kept = LinesThatStay(broken);
        var linesDropped = kept < broken.Count;
        var cut = linesDropped;

        var built = new List<(BuiltLine Line, int Offset, LineSpan Span)>();
        for (var i = 0; i < kept; i++)
        {
            var (paragraph, offset, span) = broken[i];
            // Dropped lines put the ellipsis on the last kept line, even if that line fits the
            // width; a line that is too wide is cut on its own account.
            var wantsEllipsis = settings.Overflow == TextOverflow.Ellipsis && linesDropped && i == kept - 1;
            var tooWide = settings.Overflow != TextOverflow.Overflow && span.Width > settings.Width + LineBreaker.Tolerance;
            if (wantsEllipsis || tooWide)
            {
                built.Add((CutLine(paragraph, span, scale, settings.Overflow == TextOverflow.Ellipsis), offset, span));
                cut = true;
            }
            else
            {
                built.Add((BuiltLine.Build(paragraph, span.Start, span.End, FontSize, scale), offset, span));
            }
        }
        var content = Place(built);
        return new TextLayout(settings, rich.Plain, size, _lines, _runs, _characters, _characterRightToLeft, fits, cut, content);
    }

    /// <summary>Line ends become line feeds and tabs spaces, so every later step sees one kind of each.</summary>
    private static string Normalize(string text) =>
        text.Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n').Replace('\t', ' ');

    /// <summary>
    /// Splits at line feeds and pairs each paragraph with its start in the plain text. "a\n\nb"
    /// gives "a" at 0, an empty paragraph at 2 and "b" at 3; empty text still gives one paragraph.
    /// </summary>
    private List<(Paragraph Paragraph, int Offset)> SplitParagraphs(RichTextResult rich)
    {
        var result = new List<(Paragraph, int)>();
        var start = 0;
        while (true)
        {
            var end = rich.Plain.IndexOf('\n', start);
            var stop = end < 0 ? rich.Plain.Length : end;
            var spans = SpansWithin(rich.Spans, start, stop);
            result.Add((engine.GetParagraph(rich.Plain[start..stop], spans, settings.Style, settings.Direction), start));
            if (end < 0)
                return result;
            start = end + 1;
        }
    }

    /// <summary>
    /// Clips spans to a paragraph and rebases them to its start: a span covering 2 to 8 in a
    /// paragraph from 5 to 10 becomes start 0, length 3.
    /// </summary>
    private static List<RichSpan> SpansWithin(IReadOnlyList<RichSpan> spans, int start, int end)
    {
        var result = new List<RichSpan>();
        foreach (var span in spans)
        {
            var from = Math.Max(span.Start, start);
            var to = Math.Min(span.Start + span.Length, end);
            if (from < to)
                result.Add(new RichSpan(from - start, to - from, span.Style));
        }
        return result;
    }

    /// <summary>
    /// The largest whole size between the limits at which every line fits the box; the minimum when none does.
    /// Greedy wrapping of uniformly scaled text needs no more lines at a smaller size, so fitting is monotone
    /// in the size and a binary search finds the answer.
    /// </summary>
    private float BestFitSize(List<(Paragraph Paragraph, int Offset)> paragraphs)
    {
        // Swapped limits are tolerated, and the range is never empty: 10.5 and 36.7 give 11 to 36,
        // while a minimum of 40 with a maximum of 36 gives just 36.
        var low = (int)MathF.Ceiling(Math.Max(1f, Math.Min(settings.MinSize, settings.MaxSize)));
        var high = (int)MathF.Floor(Math.Max(settings.MaxSize, low));
        // Establishes what the search relies on: low is a size that fits.
        if (!FitsAt(paragraphs, low))
            return low;
        while (low < high)
        {
            // Rounds up so that each step narrows the range; with 10 and 11, rounding down would
            // try 10 forever.
            var middle = (low + high + 1) / 2;
            if (FitsAt(paragraphs, middle))
                low = middle;
            else
                high = middle - 1;
        }
        return low;
    }

    private bool FitsAt(List<(Paragraph Paragraph, int Offset)> paragraphs, float size)
    {
        var scale = size / FontSize;
        return Fits(paragraphs.SelectMany(p => LineBreaker.Break(p.Paragraph, FontSize, scale, settings.Width, settings.Wrap)).ToList());
    }

    private bool Fits(List<LineSpan> spans) =>
        spans.All(s => s.Width <= settings.Width + LineBreaker.Tolerance)
        && BlockHeight(spans.Select(s => s.Height).ToList(), spans.Count) <= settings.Height + LineBreaker.Tolerance;

    /// <summary>The height of the first lines: each line's height times the spacing, the last one's at its natural height.</summary>
    private float BlockHeight(IReadOnlyList<float> heights, int count)
    {
        // Three lines of height 20 at spacing 1.5 take 30 + 30 + 20 = 80.
        var total = 0f;
        for (var i = 0; i < count; i++)
            total += i < count - 1 ? heights[i] * settings.LineSpacing : heights[i];
        return total;
    }

    private int LinesThatStay(List<(Paragraph Paragraph, int Offset, LineSpan Span)> broken)
    {
        if (settings.Overflow == TextOverflow.Overflow || float.IsPositiveInfinity(settings.Height))
            return broken.Count;
        // The first line always stays: a label a little shorter than its line would otherwise vanish.
        var heights = broken.Select(b => b.Span.Height).ToList();
        var kept = broken.Count;
        // The height is summed afresh for each count because the new last line loses its spacing:
        // the lines above take 80, then 50, so a box of 60 keeps two.
        while (kept > 1 && BlockHeight(heights, kept) > settings.Height + LineBreaker.Tolerance)
            kept--;
        return kept;
    }

    /// <summary>Shortens a line to the box width, ending it in an ellipsis when asked (always, for the last line of cut text).</summary>
    private BuiltLine CutLine(Paragraph paragraph, LineSpan span, float scale, bool ellipsis)
    {
        // The limit of at least 1 lets a run starting at 0 match even when the line is empty.
        var lastStyle = paragraph.Runs.LastOrDefault(r => r.Start < Math.Max(span.End, 1))?.Style ?? default;
        var ellipsisWidth = 0f;
        if (ellipsis)
        {
            var face = _fonts.Resolve(Ellipsis, lastStyle.Bold ? FontStyle.Bold : settings.Style);
            ellipsisWidth = ShapedRun.Shape(face, Ellipsis.ToString(), 0, 1, false).Width * (lastStyle.Size ?? FontSize) * scale;
        }
        var end = span.End;
        // Steps back only to boundaries, so characters that belong together are not split. It may
        // reach the line's start, leaving the ellipsis alone.
        while (end > span.Start && LineBreaker.Measure(paragraph, span.Start, end, FontSize, scale).Width + ellipsisWidth > settings.Width + LineBreaker.Tolerance)
        {
            end--;
            while (end > span.Start && !paragraph.Boundary[end])
                end--;
        }
        var kept = paragraph.Text[span.Start..end].TrimEnd();
        if (!ellipsis)
            return BuiltLine.Build(paragraph, span.Start, span.Start + kept.Length, FontSize, scale);
        var spans = new List<RichSpan>();
        foreach (var run in paragraph.Runs)
        {
            var from = Math.Max(run.Start, span.Start);
            var to = Math.Min(run.Start + run.Length, span.Start + kept.Length);
            if (from < to)
                spans.Add(new RichSpan(from - span.Start, to - from, run.Style));
        }
        spans.Add(new RichSpan(kept.Length, 1, lastStyle));
        // Reuses the paragraph's resolved level, since automatic direction could come out
        // differently for the shortened text.
        var shortened = engine.GetParagraph(kept + Ellipsis, spans, settings.Style, paragraph.BaseLevel);
        // The ellipsis has no character in the plain text, hence the limit; the offset leads back
        // to positions in the paragraph.
        return BuiltLine.Build(shortened, 0, kept.Length + 1, FontSize, scale, characterLimit: kept.Length, characterOffset: span.Start);
    }

    /// <summary>Aligns the lines in the box and turns their runs into drawable blobs; returns the content size.</summary>
    private SKSize Place(List<(BuiltLine Line, int Offset, LineSpan Span)> built)
    {
        var heights = built.Select(b => b.Line.Height).ToList();
        var blockHeight = built.Count == 0 ? 0 : BlockHeight(heights, built.Count);
        var contentWidth = built.Count == 0 ? 0 : built.Max(b => b.Line.Width);
        // An unbounded box shrinks to its content, which keeps the alignment arithmetic finite.
        var boxWidth = float.IsPositiveInfinity(settings.Width) ? contentWidth : settings.Width;
        var boxHeight = float.IsPositiveInfinity(settings.Height) ? blockHeight : settings.Height;
        // Negative when the block is taller than the box: 120 in 100 starts at -10 when centred,
        // spilling evenly.
        var top = (boxHeight - blockHeight) * Factor(settings.Vertical);
        foreach (var (line, offset, span) in built)
        {
            var left = (boxWidth - line.Width) * Factor(settings.Horizontal);
            var baseline = top + line.Ascent;
            // The length is that of the line before cutting, so a shortened line still covers its
            // hidden characters.
            _lines.Add(new TextLine(offset + span.Start, span.End - span.Start, left, top, baseline, line.Width, line.Height));
            line.Emit(new SKPoint(left, baseline), _runs);
            line.CopyCharacters(_characters, _characterRightToLeft, offset, new SKPoint(left, top));
            top += line.Height * settings.LineSpacing;
        }
        return new SKSize(contentWidth, blockHeight);
    }

    /// <summary>
    /// The share of free width placed before the line: 80 in a box of 200, centred, starts at 60.
    /// </summary>
    private static float Factor(HorizontalAlignment alignment) => alignment switch
    {
        HorizontalAlignment.Center => 0.5f,
        HorizontalAlignment.Right => 1f,
        _ => 0f,
    };

    private static float Factor(VerticalAlignment alignment) => alignment switch
    {
        VerticalAlignment.Middle => 0.5f,
        VerticalAlignment.Bottom => 1f,
        _ => 0f,
    };
}
