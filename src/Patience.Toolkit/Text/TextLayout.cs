using SkiaSharp;

namespace Patience.Toolkit.Text;

/// <summary>
/// Text shaped, wrapped and placed in its box, ready to draw onto any canvas. Coordinates have the box's
/// top-left corner at 0,0 with y down; character indices count in the plain text (tags removed).
/// Layouts come from <see cref="TextEngine.Layout"/>, which reuses one for equal settings.
/// </summary>
public sealed class TextLayout
{
    private readonly IReadOnlyList<PlacedRun> _runs;
    private readonly SKRect[] _characters;
    private readonly bool[] _characterRightToLeft;

    internal TextLayout(TextSettings settings, string plainText, float fontSize, IReadOnlyList<TextLine> lines,
        IReadOnlyList<PlacedRun> runs, SKRect[] characters, bool[] characterRightToLeft, bool fits, bool cut, SKSize content)
    {
        Settings = settings;
        PlainText = plainText;
        FontSize = fontSize;
        Lines = lines;
        _runs = runs;
        _characters = characters;
        _characterRightToLeft = characterRightToLeft;
        Fits = fits;
        IsCut = cut;
        ContentWidth = content.Width;
        ContentHeight = content.Height;
    }

    /// <summary>The settings the layout was made for.</summary>
    public TextSettings Settings { get; }

    /// <summary>The characters shown, tags removed.</summary>
    public string PlainText { get; }

    /// <summary>The font size in use: the text's own, or the size best fit chose.</summary>
    public float FontSize { get; }

    /// <summary>The lines drawn, top to bottom.</summary>
    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The number of lines drawn.</summary>
    public int LineCount => Lines.Count;

    /// <summary>Whether all the text fits the box at the size in use.</summary>
    public bool Fits { get; }

    /// <summary>Whether lines or characters were left out because of the overflow mode.</summary>
    public bool IsCut { get; }

    /// <summary>The width of the widest drawn line.</summary>
    public float ContentWidth { get; }

    /// <summary>The height from the top of the first drawn line to the bottom of the last.</summary>
    public float ContentHeight { get; }

    /// <summary>The box of one character (empty for characters that are not drawn).</summary>
    public SKRect GetCharacterBounds(int index) =>
        index >= 0 && index < _characters.Length ? _characters[index] : SKRect.Empty;

    /// <summary>
    /// Where a caret before the character stands: its top point and height. An index at the end of the text
    /// places the caret after the last character.
    /// </summary>
    public (SKPoint Top, float Height) GetCaret(int index)
    {
        if (_characters.Length == 0 || Lines.Count == 0)
            return (new SKPoint(0, Lines.Count > 0 ? Lines[0].Top : 0), Lines.Count > 0 ? Lines[0].Height : 0);
        var after = index >= _characters.Length;
        var i = Math.Clamp(index, 0, _characters.Length - 1);
        var bounds = _characters[i];
        var leadingEdgeLeft = _characterRightToLeft[i] == after;
        var line = LineOf(i);
        return (new SKPoint(leadingEdgeLeft ? bounds.Left : bounds.Right, line.Top), line.Height);
    }

    /// <summary>The index of the character nearest to a point, for placing a caret.</summary>
    public int HitTest(SKPoint point)
    {
        if (Lines.Count == 0)
            return 0;
        var line = Lines.LastOrDefault(l => l.Top <= point.Y, Lines[0]);
        var best = line.Start;
        var bestDistance = float.MaxValue;
        for (var i = line.Start; i < line.Start + line.Length && i < _characters.Length; i++)
        {
            var bounds = _characters[i];
            var distance = Math.Abs(point.X - bounds.MidX);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                var pastMiddle = point.X > bounds.MidX != _characterRightToLeft[i];
                best = pastMiddle ? i + 1 : i;
            }
        }
        return best;
    }

    /// <summary>Draws the text with its box's top-left corner at the origin, in one colour (tag colours win).</summary>
    public void Draw(SKCanvas canvas, SKPoint origin, SKColor color, float alpha = 1f) =>
        Draw(canvas, origin, TextPaint.Solid(color, alpha));

    /// <summary>Draws the text with its box's top-left corner at the origin, painted as the paint says.</summary>
    public void Draw(SKCanvas canvas, SKPoint origin, TextPaint paint)
    {
        if (_runs.Count == 0 || paint.Alpha <= 0)
            return;
        using var skPaint = new SKPaint
        {
            IsAntialias = true,
            Style = paint.StrokeWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = paint.StrokeWidth,
            StrokeJoin = SKStrokeJoin.Round,
            Shader = paint.Shader,
            ColorFilter = paint.ColorFilter,
            MaskFilter = paint.MaskFilter,
        };
        canvas.Save();
        canvas.Translate(origin.X, origin.Y);
        foreach (var run in _runs)
        {
            var color = paint.UseTagColors && run.Color is { } tagColor ? tagColor : paint.Color;
            var alpha = (byte)Math.Clamp(MathF.Round(color.Alpha * paint.Alpha), 0, 255);
            skPaint.Color = paint.Shader is null ? color.WithAlpha(alpha) : SKColors.White.WithAlpha(alpha);
            if (run.Blob is not null)
                canvas.DrawText(run.Blob, 0, 0, skPaint);
            else if (run.Symbol is not null)
                canvas.DrawPath(run.Symbol, skPaint);
        }
        canvas.Restore();
    }

    private TextLine LineOf(int index)
    {
        foreach (var line in Lines)
        {
            if (index < line.Start + line.Length)
                return line;
        }
        return Lines[^1];
    }
}
