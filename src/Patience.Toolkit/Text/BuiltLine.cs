using SkiaSharp;

namespace Patience.Toolkit.Text;

/// <summary>
/// One line put in display order: its runs reordered by level, glyphs positioned from x = 0 on a baseline at
/// y = 0, and the box of each character, until alignment gives the line its place.
/// </summary>
internal sealed class BuiltLine
{
    private readonly List<Piece> _pieces = [];
    private readonly SKRect[] _bounds;
    private readonly bool[] _rightToLeft;

    private BuiltLine(Paragraph paragraph, int start, int end, int characterLimit, int characterOffset)
    {
        Paragraph = paragraph;
        Start = start;
        End = end;
        CharacterLimit = characterLimit;
        CharacterOffset = characterOffset;
        _bounds = new SKRect[end - start];
        _rightToLeft = new bool[end - start];
    }

    /// <summary>The paragraph the line's characters come from.</summary>
    public Paragraph Paragraph { get; }

    /// <summary>The first character in the paragraph.</summary>
    public int Start { get; }

    /// <summary>One past the last character, trailing spaces included.</summary>
    public int End { get; }

    /// <summary>Characters at or past this index are added (an ellipsis) and stand for no character of the text.</summary>
    public int CharacterLimit { get; }

    /// <summary>What to add to an index of this line's paragraph to get the index in the original paragraph.</summary>
    public int CharacterOffset { get; }

    /// <summary>The width of the ink, trailing spaces left out.</summary>
    public float Width { get; private set; }

    /// <summary>The tallest height above the baseline.</summary>
    public float Ascent { get; private set; }

    /// <summary>The deepest depth below the baseline.</summary>
    public float Descent { get; private set; }

    /// <summary>The natural height of the line.</summary>
    public float Height => Ascent + Descent;

    /// <summary>Lays out characters [start, end) of a paragraph as one line.</summary>
    public static BuiltLine Build(Paragraph paragraph, int start, int end, float fontSize, float scale,
        int characterLimit = int.MaxValue, int characterOffset = 0)
    {
        var line = new BuiltLine(paragraph, start, end, characterLimit, characterOffset);
        var measure = LineBreaker.Measure(paragraph, start, end, fontSize, scale);
        line.Ascent = measure.Ascent;
        line.Descent = measure.Descent;
        if (start == end)
        {
            var size = fontSize * scale;
            line.Ascent = paragraph.Primary.Ascent * size;
            line.Descent = paragraph.Primary.Descent * size;
        }
        line.Arrange(fontSize, scale);
        return line;
    }

    /// <summary>Adds the line's drawable runs with the line's baseline start at the origin.</summary>
    public void Emit(SKPoint origin, List<PlacedRun> runs)
    {
        foreach (var piece in _pieces)
        {
            if (piece.Symbol != 0)
            {
                runs.Add(new PlacedRun
                {
                    Symbol = SuitGlyphs.PathAt(piece.Symbol, origin.X + piece.X, origin.Y, piece.CapHeight),
                    Color = piece.Color,
                });
                continue;
            }
            if (piece.Glyphs.Length == 0)
                continue;
            using var font = new SKFont(piece.Face!.Typeface, piece.Size)
            {
                Subpixel = true,
                Edging = SKFontEdging.Antialias,
                Hinting = SKFontHinting.None,
                LinearMetrics = true,
                Embolden = piece.Face.Embolden,
            };
            var positions = new SKPoint[piece.Positions.Length];
            for (var i = 0; i < positions.Length; i++)
                positions[i] = piece.Positions[i] + origin;
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun(piece.Glyphs, font, positions);
            runs.Add(new PlacedRun { Blob = builder.Build(), Color = piece.Color });
        }
    }

    /// <summary>Copies the boxes of the line's own characters into the layout's table, placed at the line's top-left.</summary>
    public void CopyCharacters(SKRect[] characters, bool[] rightToLeft, int paragraphOffset, SKPoint topLeft)
    {
        for (var i = Start; i < Math.Min(End, CharacterLimit); i++)
        {
            var index = paragraphOffset + CharacterOffset + i;
            if (index >= characters.Length)
                break;
            var box = _bounds[i - Start];
            characters[index] = new SKRect(topLeft.X + box.Left, topLeft.Y, topLeft.X + box.Right, topLeft.Y + Height);
            rightToLeft[index] = _rightToLeft[i - Start];
        }
    }

    private void Arrange(float fontSize, float scale)
    {
        var visibleEnd = End;
        while (visibleEnd > Start && Paragraph.IsSpace[visibleEnd - 1])
            visibleEnd--;
        var segments = new List<(TextRun Run, int From, int To)>();
        foreach (var run in Paragraph.Runs)
        {
            var from = Math.Max(run.Start, Start);
            var to = Math.Min(run.Start + run.Length, visibleEnd);
            if (from < to)
                segments.Add((run, from, to));
        }
        var set = new bool[End - Start];
        var x = 0f;
        foreach (var index in Bidi.VisualOrder(segments.Select(s => s.Run.Level).ToList()))
        {
            var (run, from, to) = segments[index];
            var size = Paragraph.SizeAt(from, fontSize, scale);
            for (var i = from; i < to; i++)
                _rightToLeft[i - Start] = run.Level % 2 == 1;
            x = run.IsSymbol ? PlaceSymbol(run, from, size, x, set) : PlaceGlyphs(run, from, to, size, x, set);
        }
        Width = x;
        // Characters inside a cluster share its box; trailing spaces sit at the line's logical end.
        var endX = Paragraph.BaseLevel % 2 == 1 ? 0 : Width;
        for (var i = Start; i < End; i++)
        {
            if (set[i - Start])
                continue;
            _bounds[i - Start] = i < visibleEnd && i > Start ? _bounds[i - Start - 1] : new SKRect(endX, 0, endX, 0);
            _rightToLeft[i - Start] = i < visibleEnd && i > Start ? _rightToLeft[i - Start - 1] : Paragraph.BaseLevel % 2 == 1;
        }
    }

    private float PlaceSymbol(TextRun run, int from, float size, float x, bool[] set)
    {
        var capHeight = Paragraph.Primary.CapHeight * size;
        var advance = SuitGlyphs.Advance(run.Symbol, capHeight);
        _pieces.Add(new Piece(null, size, [], [], run.Symbol, x, capHeight, run.Style.Color));
        _bounds[from - Start] = new SKRect(x, 0, x + advance, 0);
        set[from - Start] = true;
        return x + advance;
    }

    private float PlaceGlyphs(TextRun run, int from, int to, float size, float x, bool[] set)
    {
        var shaped = Paragraph.ShapedPart(run, from, to - from);
        var positions = new SKPoint[shaped.Glyphs.Length];
        var pen = x;
        for (var g = 0; g < shaped.Glyphs.Length; g++)
        {
            positions[g] = new SKPoint(pen + shaped.OffsetX[g] * size, shaped.OffsetY[g] * size);
            var advance = shaped.Advances[g] * size;
            var cluster = shaped.Clusters[g] - Start;
            if (cluster >= 0 && cluster < _bounds.Length)
            {
                _bounds[cluster] = set[cluster]
                    ? SKRect.Union(_bounds[cluster], new SKRect(pen, 0, pen + advance, 0))
                    : new SKRect(pen, 0, pen + advance, 0);
                set[cluster] = true;
            }
            pen += advance;
        }
        _pieces.Add(new Piece(run.Face, size, shaped.Glyphs, positions, 0, x, 0, run.Style.Color));
        return pen;
    }

    private sealed record Piece(FontFace? Face, float Size, ushort[] Glyphs, SKPoint[] Positions, int Symbol, float X, float CapHeight, SKColor? Color);
}
