using Patience.Toolkit.Drawing;
using SkiaSharp;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Frame.Components;

/// <summary>
/// Underlines a text: every line from its first to its last character, or only chosen character ranges.
/// It sits on an object laid over the text (same rectangle) and reads the text's last layout, so the lines
/// follow every change of the text.
/// </summary>
public sealed class TextUnderLine : Graphic
{
    private readonly List<(int Start, int End, int Line)> _segments = [];
    private float _lineHeight = 1.5f;

    /// <summary>The text underlined; the one on the parent object when unset.</summary>
    public TextGraphic? Source { get; set; }

    /// <summary>Whether a line feed that ends a line is left out of its underline.</summary>
    public bool IgnoreBreakSign { get; set; } = true;

    /// <summary>How far below a line's bottom its underline sits.</summary>
    public float LineOffset { get; set; }

    /// <summary>The underline's colour.</summary>
    public SKColor LineColor { get; set; } = SKColors.White;

    /// <summary>Whether only <see cref="CustomLineIndexArray"/> is underlined.</summary>
    public bool UseCustomLineIndexArray { get; set; }

    /// <summary>Character ranges to underline, each given by its two ends in any order.</summary>
    public List<(int A, int B)> CustomLineIndexArray { get; } = [];

    /// <summary>The underline's thickness.</summary>
    public float LineHeight
    {
        get => _lineHeight;
        set
        {
            _lineHeight = value;
            HalfLineHeight = value / 2;
            MarkChanged();
        }
    }

    /// <summary>Half the thickness, kept beside it.</summary>
    public float HalfLineHeight { get; private set; } = 0.75f;

    /// <inheritdoc />
    public override bool HitTest(System.Numerics.Vector2 local) => false;

    /// <summary>
    /// The underline segments (first and last character, line index) of a text whose lines start at
    /// <paramref name="lineStarts"/>, with <paramref name="visible"/> characters drawn.
    /// </summary>
    public static List<(int Start, int End, int Line)> Segments(IReadOnlyList<int> lineStarts, int characterCount, int visible, string text,
        bool ignoreBreakSign, IReadOnlyList<(int A, int B)>? custom)
    {
        var result = new List<(int, int, int)>();
        void Add(int s, int e, int line)
        {
            if (ignoreBreakSign && e >= 0 && e < text.Length && text[e] == '\n')
                e--;
            if (e >= s)
                result.Add((s, e, line));
        }

        if (custom is null)
        {
            for (var i = 0; i < lineStarts.Count; i++)
            {
                var last = i + 1 < lineStarts.Count ? lineStarts[i + 1] - 1 : visible - 1;
                if (i + 1 < lineStarts.Count ? lineStarts[i + 1] == lineStarts[i] : visible == 0)
                    continue;
                Add(lineStarts[i], last, i);
            }
            return result;
        }

        foreach (var (a, b) in custom)
        {
            var lo = Math.Max(0, Math.Min(a, b));
            if (lo >= visible)
                continue;
            var hi = Math.Min(Math.Max(a, b), visible - 1);
            var first = LineOf(lineStarts, characterCount, lo);
            var lastLine = LineOf(lineStarts, characterCount, hi);
            if (first < 0 || lastLine < 0)
                continue;
            if (first == lastLine)
            {
                Add(lo, hi, first);
                continue;
            }
            Add(lo, LineEnd(lineStarts, characterCount, first), first);
            for (var line = first + 1; line < lastLine; line++)
                Add(lineStarts[line], LineEnd(lineStarts, characterCount, line), line);
            Add(lineStarts[lastLine], hi, lastLine);
        }
        return result;
    }

    /// <inheritdoc />
    protected override void DrawContent(GraphicDrawContext context)
    {
        var text = Source ?? Owner.Parent?.GetComponent<TextGraphic>();
        var r = Rect.Area;
        if (text is null || !IsActiveAndEnabled || r.Width <= 0 || r.Height <= 0 || text.Value.Length == 0)
            return;
        var layout = text.Layout;
        var starts = layout.Lines.Select(l => l.Start).ToList();
        var plain = layout.PlainText;
        _segments.Clear();
        _segments.AddRange(Segments(starts, plain.Length, plain.Length, plain, IgnoreBreakSign, UseCustomLineIndexArray ? CustomLineIndexArray : null));
        using var paint = context.CreatePaint(LineColor);
        foreach (var (s, e, line) in _segments)
        {
            var left = layout.GetCharacterBounds(s).Left;
            var right = layout.GetCharacterBounds(e).Right;
            var row = layout.Lines[line];
            // The layout's y runs down from the rectangle's top; the scene's runs up.
            var top = r.YMax - (row.Top + row.Height + LineOffset) + HalfLineHeight;
            context.Canvas.DrawRect(new SKRect(r.XMin + left, top - LineHeight, r.XMin + right, top), paint);
        }
    }

    private static int LineOf(IReadOnlyList<int> starts, int count, int index)
    {
        for (var i = 0; i < starts.Count; i++)
        {
            var end = i + 1 < starts.Count ? starts[i + 1] : count;
            if (starts[i] <= index && index < end)
                return i;
        }
        return -1;
    }

    private static int LineEnd(IReadOnlyList<int> starts, int count, int line) =>
        (line + 1 < starts.Count ? starts[line + 1] : count) - 1;
}
