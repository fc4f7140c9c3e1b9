using System.Globalization;

namespace Patience.Toolkit.Text;

/// <summary>
/// One paragraph (text between line feeds) split into runs of one level, look and face, shaped once at the
/// em scale. It answers character widths for line breaking at any size and shapes the parts of runs that a
/// line break cuts.
/// </summary>
internal sealed class Paragraph
{
    private readonly Dictionary<(int Start, int Length), ShapedRun> _cutRuns = [];

    private Paragraph(string text, IReadOnlyList<RichSpan> spans, FontStyle style, int baseLevel, FontLibrary fonts)
    {
        Text = text;
        BaseLevel = baseLevel;
        Levels = Bidi.ResolveLevels(text, baseLevel);
        var n = text.Length;
        Advance = new float[n];
        Ascent = new float[n];
        Descent = new float[n];
        TagSize = new float[n];
        Boundary = new bool[n];
        IsSpace = new bool[n];
        BreakBefore = new bool[n];
        Runs = Itemize(text, spans, style, fonts);
        Primary = fonts.Primary(style);
        foreach (var run in Runs)
            Measure(run);
        MarkBreaks();
    }

    /// <summary>The characters of the paragraph.</summary>
    public string Text { get; }

    /// <summary>0 for a left-to-right paragraph, 1 for a right-to-left one.</summary>
    public int BaseLevel { get; }

    /// <summary>The resolved level of every character.</summary>
    public byte[] Levels { get; }

    /// <summary>The runs in logical order.</summary>
    public IReadOnlyList<TextRun> Runs { get; }

    /// <summary>The face of the paragraph's weight, whose metrics give the height of an empty line.</summary>
    public FontFace Primary { get; }

    /// <summary>Each character's advance as a share of its size (0 inside a cluster).</summary>
    public float[] Advance { get; }

    /// <summary>Each character's line ascent as a share of its size.</summary>
    public float[] Ascent { get; }

    /// <summary>Each character's line descent as a share of its size.</summary>
    public float[] Descent { get; }

    /// <summary>Each character's size from a size tag, or 0 for the text's own size.</summary>
    public float[] TagSize { get; }

    /// <summary>Whether a line may start at the character without cutting a cluster.</summary>
    public bool[] Boundary { get; }

    /// <summary>Whether the character is white space, which may hang past the end of a line.</summary>
    public bool[] IsSpace { get; }

    /// <summary>Whether a line may break before the character without cutting a word.</summary>
    public bool[] BreakBefore { get; }

    /// <summary>Makes a paragraph of plain text with looks taken from the spans that fall inside it.</summary>
    public static Paragraph Create(string text, IReadOnlyList<RichSpan> spans, FontStyle style, TextDirection direction, FontLibrary fonts) =>
        new(text, spans, style, Bidi.BaseLevel(text, direction), fonts);

    /// <summary>Makes a paragraph with a given base level (a line rebuilt with an ellipsis keeps its paragraph's).</summary>
    public static Paragraph CreateWithLevel(string text, IReadOnlyList<RichSpan> spans, FontStyle style, int baseLevel, FontLibrary fonts) =>
        new(text, spans, style, baseLevel, fonts);

    /// <summary>The size of a character at the text's own size and a best-fit scale.</summary>
    public float SizeAt(int index, float fontSize, float scale) =>
        (TagSize[index] > 0 ? TagSize[index] : fontSize) * scale;

    /// <summary>The glyphs for part of a run, shaped again when a line cuts the run.</summary>
    public ShapedRun ShapedPart(TextRun run, int start, int length)
    {
        if (start == run.Start && length == run.Length)
            return run.Shaped!;
        if (!_cutRuns.TryGetValue((start, length), out var shaped))
        {
            shaped = ShapedRun.Shape(run.Face!, Text, start, length, run.Level % 2 == 1);
            _cutRuns[(start, length)] = shaped;
        }
        return shaped;
    }

    private List<TextRun> Itemize(string text, IReadOnlyList<RichSpan> spans, FontStyle style, FontLibrary fonts)
    {
        var runs = new List<TextRun>();
        var styles = new RichStyle[text.Length];
        foreach (var span in spans)
            Array.Fill(styles, span.Style, span.Start, span.Length);

        FontFace? previousFace = null;
        var i = 0;
        while (i < text.Length)
        {
            var codePoint = Bidi.CodePointAt(text, i);
            var width = codePoint > 0xFFFF ? 2 : 1;
            var weight = styles[i].Bold ? FontStyle.Bold : style;
            var symbol = SuitGlyphs.IsSuit(codePoint);
            var face = symbol ? null
                : previousFace is not null && JoinsPrevious(codePoint) && previousFace.Covers(codePoint) ? previousFace
                : fonts.Resolve(codePoint, weight);
            var last = runs.Count > 0 ? runs[^1] : null;
            if (last is not null && !symbol && !last.IsSymbol && last.Face == face && last.Level == Levels[i] && last.Style == styles[i])
                last.Length += width;
            else
                runs.Add(new TextRun(i, width, Levels[i], styles[i], face, symbol ? codePoint : 0));
            previousFace = face;
            i += width;
        }
        return runs;
    }

    private static bool JoinsPrevious(int codePoint)
    {
        var category = CharUnicodeInfo.GetUnicodeCategory(codePoint);
        return category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark or UnicodeCategory.Format;
    }

    private void Measure(TextRun run)
    {
        // Lines take their height from the game's typeface, so that a layout keeps its rhythm in every language;
        // a fallback face only adds what its script's letters need beyond that.
        var face = run.Face ?? Primary;
        var ascent = face == Primary ? Primary.Ascent : Math.Max(Primary.Ascent, face.InkTop);
        var descent = face == Primary ? Primary.Descent : Math.Max(Primary.Descent, face.InkBottom);
        for (var i = run.Start; i < run.Start + run.Length; i++)
        {
            Ascent[i] = ascent;
            Descent[i] = descent;
            TagSize[i] = run.Style.Size ?? 0;
            IsSpace[i] = IsBreakingSpace(Text[i]);
        }
        if (run.IsSymbol)
        {
            Advance[run.Start] = SuitGlyphs.Advance(run.Symbol, Primary.CapHeight);
            Boundary[run.Start] = true;
            return;
        }
        run.Shaped = ShapedRun.Shape(face, Text, run.Start, run.Length, run.Level % 2 == 1);
        var shaped = run.Shaped;
        for (var g = 0; g < shaped.Glyphs.Length; g++)
        {
            Advance[shaped.Clusters[g]] += shaped.Advances[g];
            Boundary[shaped.Clusters[g]] = true;
        }
    }

    private void MarkBreaks()
    {
        for (var i = 1; i < Text.Length; i++)
        {
            if (!Boundary[i] || IsSpace[i])
                continue;
            BreakBefore[i] = IsSpace[i - 1] || BreaksBetweenLetters(Text[i]) || BreaksBetweenLetters(Text[i - 1])
                || (Text[i - 1] is '-' or '\u2010' or '/' && char.IsLetterOrDigit(Text[i]));
        }
    }

    /// <summary>White space that a line may end at; no-break spaces hold their neighbours together.</summary>
    private static bool IsBreakingSpace(char c) =>
        char.IsWhiteSpace(c) && c is not ('\u00A0' or '\u2007' or '\u202F');

    /// <summary>Scripts written without spaces between words may break between any two characters.</summary>
    private static bool BreaksBetweenLetters(char c) =>
        c is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF')
            or (>= '\u0E00' and <= '\u0EFF') or (>= '\u1000' and <= '\u109F') or (>= '\u1780' and <= '\u17FF');
}

/// <summary>A stretch of a paragraph in one level, look and face, or one suit symbol.</summary>
internal sealed class TextRun(int start, int length, int level, RichStyle style, FontFace? face, int symbol)
{
    /// <summary>The first character in the paragraph.</summary>
    public int Start { get; } = start;

    /// <summary>The number of characters.</summary>
    public int Length { get; set; } = length;

    /// <summary>The bidirectional level; odd runs read right to left.</summary>
    public int Level { get; } = level;

    /// <summary>The look from the rich-text tags.</summary>
    public RichStyle Style { get; } = style;

    /// <summary>The face, or null for a suit symbol.</summary>
    public FontFace? Face { get; } = face;

    /// <summary>The suit character this run draws, or 0 for text.</summary>
    public int Symbol { get; } = symbol;

    /// <summary>Whether this run is a suit symbol.</summary>
    public bool IsSymbol => Symbol != 0;

    /// <summary>The glyphs of the whole run (null for a symbol).</summary>
    public ShapedRun? Shaped { get; set; }
}
