using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Patience.Toolkit.Text;

/// <summary>The look a stretch of text takes from its rich-text tags; null members keep the text's own.</summary>
/// <param name="Color">The colour from a colour tag.</param>
/// <param name="Size">The font size from a size tag, in canvas units.</param>
/// <param name="Bold">Whether a bold tag is open.</param>
public readonly record struct RichStyle(SKColor? Color, float? Size, bool Bold);

/// <summary>A stretch of the plain text in one look.</summary>
/// <param name="Start">The first character, counted in the plain text.</param>
/// <param name="Length">The number of characters.</param>
/// <param name="Style">The look.</param>
public readonly record struct RichSpan(int Start, int Length, RichStyle Style);

/// <summary>Text with its tags taken out: the characters to show and the looks of their stretches.</summary>
/// <param name="Plain">The characters to show.</param>
/// <param name="Spans">Adjacent stretches covering the plain text in order.</param>
public sealed record RichTextResult(string Plain, IReadOnlyList<RichSpan> Spans);

/// <summary>
/// Reads the tags <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c>, <c>&lt;color=name&gt;</c>,
/// <c>&lt;size=N&gt;</c> and <c>&lt;b&gt;</c> with their closing tags. Anything else that looks like a tag,
/// a tag with a bad value, or a closing tag with nothing open, is shown as written; an open tag that is
/// never closed lasts to the end.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, SKColor> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new SKColor(0x00, 0x00, 0x00),
        ["white"] = new SKColor(0xFF, 0xFF, 0xFF),
        ["red"] = new SKColor(0xFF, 0x00, 0x00),
        ["green"] = new SKColor(0x00, 0x80, 0x00),
        ["lime"] = new SKColor(0x00, 0xFF, 0x00),
        ["blue"] = new SKColor(0x00, 0x00, 0xFF),
        ["yellow"] = new SKColor(0xFF, 0xEB, 0x04),
        ["orange"] = new SKColor(0xFF, 0xA5, 0x00),
        ["purple"] = new SKColor(0x80, 0x00, 0x80),
        ["cyan"] = new SKColor(0x00, 0xFF, 0xFF),
        ["magenta"] = new SKColor(0xFF, 0x00, 0xFF),
        ["brown"] = new SKColor(0xA5, 0x2A, 0x2A),
        ["grey"] = new SKColor(0x80, 0x80, 0x80),
        ["gray"] = new SKColor(0x80, 0x80, 0x80),
        ["navy"] = new SKColor(0x00, 0x00, 0x80),
    };

    private enum TagKind { Color, Size, Bold }

    /// <summary>Splits text into plain characters and styled stretches; with tags switched off the text is kept whole.</summary>
    public static RichTextResult Parse(string text, bool enabled = true)
    {
        if (!enabled || !text.Contains('<', StringComparison.Ordinal))
            return new RichTextResult(text, text.Length == 0 ? [] : [new RichSpan(0, text.Length, default)]);

        var plain = new StringBuilder(text.Length);
        var spans = new List<RichSpan>();
        var colors = new Stack<SKColor>();
        var sizes = new Stack<float>();
        var boldDepth = 0;
        var spanStart = 0;
        RichStyle Current() => new(colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null, boldDepth > 0);

        void CloseSpan()
        {
            if (plain.Length > spanStart)
                spans.Add(new RichSpan(spanStart, plain.Length - spanStart, Current()));
            spanStart = plain.Length;
        }

        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var tagEnd, out var kind, out var closing, out var value)
                && TryApply(kind, closing, value))
            {
                i = tagEnd;
                continue;
            }
            plain.Append(text[i]);
            i++;
        }
        CloseSpan();
        return new RichTextResult(plain.ToString(), MergeAdjacent(spans));

        bool TryApply(TagKind kind, bool closing, string value)
        {
            switch (kind)
            {
                case TagKind.Color when closing && colors.Count > 0:
                    CloseSpan();
                    colors.Pop();
                    return true;
                case TagKind.Color when !closing && TryParseColor(value, out var color):
                    CloseSpan();
                    colors.Push(color);
                    return true;
                case TagKind.Size when closing && sizes.Count > 0:
                    CloseSpan();
                    sizes.Pop();
                    return true;
                case TagKind.Size when !closing && TryParseSize(value, out var size):
                    CloseSpan();
                    sizes.Push(size);
                    return true;
                case TagKind.Bold when closing && boldDepth > 0:
                    CloseSpan();
                    boldDepth--;
                    return true;
                case TagKind.Bold when !closing && value.Length == 0:
                    CloseSpan();
                    boldDepth++;
                    return true;
                default:
                    return false;
            }
        }
    }

    /// <summary>Reads a colour written as #RRGGBB, #RRGGBBAA or a plain colour name.</summary>
    public static bool TryParseColor(string value, out SKColor color)
    {
        color = default;
        value = Unquote(value);
        if (NamedColors.TryGetValue(value, out color))
            return true;
        if (value.Length is not (7 or 9) || value[0] != '#'
            || !uint.TryParse(value.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return false;
        var rgba = value.Length == 7 ? (bits << 8) | 0xFF : bits;
        color = new SKColor((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }

    private static bool TryParseSize(string value, out float size) =>
        float.TryParse(Unquote(value), NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0 && float.IsFinite(size);

    private static string Unquote(string value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;

    private static bool TryReadTag(string text, int start, out int end, out TagKind kind, out bool closing, out string value)
    {
        end = 0;
        kind = default;
        value = "";
        var close = text.IndexOf('>', start + 1);
        var nextOpen = text.IndexOf('<', start + 1);
        closing = start + 1 < text.Length && text[start + 1] == '/';
        if (close < 0 || (nextOpen >= 0 && nextOpen < close))
            return false;
        var body = text.AsSpan(start + (closing ? 2 : 1), close - start - (closing ? 2 : 1));
        var equals = body.IndexOf('=');
        var name = equals < 0 ? body : body[..equals];
        if (closing && equals >= 0)
            return false;
        value = equals < 0 ? "" : body[(equals + 1)..].ToString();
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
            kind = TagKind.Color;
        else if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
            kind = TagKind.Size;
        else if (name.Equals("b", StringComparison.OrdinalIgnoreCase))
            kind = TagKind.Bold;
        else
            return false;
        end = close + 1;
        return true;
    }

    private static List<RichSpan> MergeAdjacent(List<RichSpan> spans)
    {
        var merged = new List<RichSpan>(spans.Count);
        foreach (var span in spans)
        {
            if (merged.Count > 0 && merged[^1].Style == span.Style)
                merged[^1] = merged[^1] with { Length = merged[^1].Length + span.Length };
            else
                merged.Add(span);
        }
        return merged;
    }
}
