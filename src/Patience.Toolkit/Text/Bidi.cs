using System.Globalization;

namespace Patience.Toolkit.Text;

/// <summary>The direction classes of characters that the bidirectional pass tells apart.</summary>
internal enum BidiClass : byte
{
    L, R, AL, EN, ES, ET, AN, CS, NSM, BN, B, S, WS, ON,
}

/// <summary>
/// The bidirectional pass for one paragraph without explicit embeddings: it resolves an embedding level per
/// character (even is left to right, odd right to left) and orders runs of one line for display. Digits and
/// Latin words inside right-to-left text keep their own order; neutral characters take the direction of
/// their neighbours. Mirrored brackets are left to the shaper, which mirrors them in right-to-left runs.
/// </summary>
internal static class Bidi
{
    /// <summary>
    /// The base level of a paragraph: 1 when its first strong character is right to left. A paragraph of
    /// numbers and signs alone ("+194", "3/10") reads left to right even when right to left is asked for, so
    /// that a count's sign stays in front of it in a right-to-left screen.
    /// </summary>
    public static int BaseLevel(string text, TextDirection direction)
    {
        if (direction == TextDirection.RightToLeft && !HasStrong(text))
            return 0;
        if (direction != TextDirection.Auto)
            return direction == TextDirection.RightToLeft ? 1 : 0;
        return FirstStrongLevel(text);
    }

    private static bool HasStrong(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (Classify(CodePointAt(text, i)) is BidiClass.L or BidiClass.R or BidiClass.AL)
                return true;
        }
        return false;
    }

    private static int FirstStrongLevel(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var type = Classify(CodePointAt(text, i));
            if (type == BidiClass.L)
                return 0;
            if (type is BidiClass.R or BidiClass.AL)
                return 1;
        }
        return 0;
    }

    /// <summary>Resolves the embedding level of every UTF-16 unit of the paragraph.</summary>
    public static byte[] ResolveLevels(string text, int baseLevel)
    {
        var n = text.Length;
        var types = new BidiClass[n];
        for (var i = 0; i < n; i++)
            types[i] = char.IsLowSurrogate(text[i]) && i > 0 ? BidiClass.BN : Classify(CodePointAt(text, i));
        var sos = baseLevel % 2 == 1 ? BidiClass.R : BidiClass.L;
        ResolveWeak(types, sos);
        ResolveNeutral(types, sos, baseLevel);
        var levels = new byte[n];
        for (var i = 0; i < n; i++)
            levels[i] = (byte)ImplicitLevel(types[i], baseLevel);
        return levels;
    }

    /// <summary>
    /// Gives the display order of runs on one line: <paramref name="runLevels"/> holds each run's level in logical
    /// order; the result lists run indices from left to right.
    /// </summary>
    public static int[] VisualOrder(IReadOnlyList<int> runLevels)
    {
        var order = Enumerable.Range(0, runLevels.Count).ToArray();
        if (runLevels.Count == 0)
            return order;
        var highest = runLevels.Max();
        var lowestOdd = runLevels.Where(level => level % 2 == 1).DefaultIfEmpty(highest + 1).Min();
        for (var level = highest; level >= lowestOdd; level--)
        {
            var i = 0;
            while (i < order.Length)
            {
                if (runLevels[order[i]] < level)
                {
                    i++;
                    continue;
                }
                var start = i;
                while (i < order.Length && runLevels[order[i]] >= level)
                    i++;
                Array.Reverse(order, start, i - start);
            }
        }
        return order;
    }

    /// <summary>The direction class of a character.</summary>
    public static BidiClass Classify(int c)
    {
        if (c < 0x80)
            return ClassifyAscii(c);
        if (c is 0x200E)
            return BidiClass.L;
        if (c is 0x200F)
            return BidiClass.R;
        if (c is 0x061C)
            return BidiClass.AL;
        if (c is 0x85 or 0x2029)
            return BidiClass.B;
        if (c is 0x2028 or 0x1680 or 0x205F or 0x3000 or (>= 0x2000 and <= 0x200A))
            return BidiClass.WS;
        if (c is 0xAD or (>= 0x200B and <= 0x200D) or (>= 0x2060 and <= 0x2064) or 0xFEFF or (>= 0x80 and <= 0x9F))
            return BidiClass.BN;
        if (c is (>= 0x0660 and <= 0x0669) or 0x066B or 0x066C or (>= 0x0600 and <= 0x0605) or 0x06DD or 0x08E2)
            return BidiClass.AN;
        if (c is (>= 0x06F0 and <= 0x06F9) or 0xB2 or 0xB3 or 0xB9 or (>= 0x2070 and <= 0x2079) or (>= 0x2080 and <= 0x2089) or (>= 0xFF10 and <= 0xFF19))
            return BidiClass.EN;
        if (c is 0x2212 or 0x207A or 0x207B or 0x208A or 0x208B or 0xFB29 or 0xFE62 or 0xFE63 or 0xFF0B or 0xFF0D)
            return BidiClass.ES;
        if (c is (>= 0xA2 and <= 0xA5) or 0xB0 or 0xB1 or 0x066A or (>= 0x2030 and <= 0x2034) or (>= 0x20A0 and <= 0x20CF) or 0x212E or 0xFF03 or 0xFF04 or 0xFF05)
            return BidiClass.ET;
        if (c is 0xA0 or 0x060C or 0x202F or 0x2044 or 0xFE50 or 0xFE52 or 0xFE55 or 0xFF0C or 0xFF0E or 0xFF0F or 0xFF1A)
            return BidiClass.CS;

        var category = CharUnicodeInfo.GetUnicodeCategory(c);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            return BidiClass.NSM;
        if (category is UnicodeCategory.Format)
            return BidiClass.BN;
        if (IsRightToLeftScript(c, out var arabic))
            return arabic ? BidiClass.AL : BidiClass.R;
        return category switch
        {
            UnicodeCategory.SpaceSeparator => BidiClass.WS,
            UnicodeCategory.ConnectorPunctuation or UnicodeCategory.DashPunctuation or UnicodeCategory.OpenPunctuation
                or UnicodeCategory.ClosePunctuation or UnicodeCategory.InitialQuotePunctuation
                or UnicodeCategory.FinalQuotePunctuation or UnicodeCategory.OtherPunctuation
                or UnicodeCategory.MathSymbol or UnicodeCategory.CurrencySymbol or UnicodeCategory.ModifierSymbol
                or UnicodeCategory.OtherSymbol => BidiClass.ON,
            _ => BidiClass.L,
        };
    }

    private static BidiClass ClassifyAscii(int c) => c switch
    {
        '\n' or '\r' or 0x1C or 0x1D or 0x1E => BidiClass.B,
        '\t' or 0x0B or 0x1F => BidiClass.S,
        ' ' or 0x0C => BidiClass.WS,
        >= '0' and <= '9' => BidiClass.EN,
        '+' or '-' => BidiClass.ES,
        '#' or '$' or '%' => BidiClass.ET,
        ',' or '.' or '/' or ':' => BidiClass.CS,
        < 0x20 or 0x7F => BidiClass.BN,
        >= 'A' and <= 'Z' or >= 'a' and <= 'z' => BidiClass.L,
        _ => BidiClass.ON,
    };

    private static bool IsRightToLeftScript(int c, out bool arabic)
    {
        arabic = c is (>= 0x0600 and <= 0x07BF) or (>= 0x0860 and <= 0x08FF) or (>= 0xFB50 and <= 0xFDFF)
            or (>= 0xFE70 and <= 0xFEFE) or (>= 0x1EE00 and <= 0x1EEFF);
        return arabic || c is (>= 0x0590 and <= 0x05FF) or (>= 0x07C0 and <= 0x085F) or (>= 0xFB1D and <= 0xFB4F)
            or (>= 0x10800 and <= 0x10FFF) or (>= 0x1E800 and <= 0x1EDFF);
    }

    /// <summary>The weak-type rules: marks follow their base, numbers after Arabic letters become Arabic numbers, separators join numbers.</summary>
    private static void ResolveWeak(BidiClass[] t, BidiClass sos)
    {
        var n = t.Length;
        // Format characters vanish from the pass: they take the class of what precedes them.
        for (var i = 0; i < n; i++)
        {
            if (t[i] is BidiClass.NSM or BidiClass.BN)
                t[i] = i == 0 ? sos : t[i - 1] is BidiClass.B or BidiClass.S or BidiClass.WS ? BidiClass.ON : t[i - 1];
        }
        var lastStrong = sos;
        for (var i = 0; i < n; i++)
        {
            if (t[i] is BidiClass.L or BidiClass.R or BidiClass.AL)
                lastStrong = t[i];
            else if (t[i] == BidiClass.EN && lastStrong == BidiClass.AL)
                t[i] = BidiClass.AN;
        }
        for (var i = 0; i < n; i++)
        {
            if (t[i] == BidiClass.AL)
                t[i] = BidiClass.R;
        }
        for (var i = 1; i < n - 1; i++)
        {
            if (t[i] == BidiClass.ES && t[i - 1] == BidiClass.EN && t[i + 1] == BidiClass.EN)
                t[i] = BidiClass.EN;
            else if (t[i] == BidiClass.CS && t[i - 1] == t[i + 1] && t[i - 1] is BidiClass.EN or BidiClass.AN)
                t[i] = t[i - 1];
        }
        for (var i = 0; i < n; i++)
        {
            if (t[i] != BidiClass.ET)
                continue;
            var end = i;
            while (end < n && t[end] == BidiClass.ET)
                end++;
            var nearNumber = (i > 0 && t[i - 1] == BidiClass.EN) || (end < n && t[end] == BidiClass.EN);
            for (var k = i; k < end; k++)
                t[k] = nearNumber ? BidiClass.EN : BidiClass.ON;
            i = end - 1;
        }
        for (var i = 0; i < n; i++)
        {
            if (t[i] is BidiClass.ES or BidiClass.CS)
                t[i] = BidiClass.ON;
        }
        lastStrong = sos;
        for (var i = 0; i < n; i++)
        {
            if (t[i] is BidiClass.L or BidiClass.R)
                lastStrong = t[i];
            else if (t[i] == BidiClass.EN && lastStrong == BidiClass.L)
                t[i] = BidiClass.L;
        }
    }

    /// <summary>Neutrals between two runs of one direction take it; the others take the paragraph's direction.</summary>
    private static void ResolveNeutral(BidiClass[] t, BidiClass sos, int baseLevel)
    {
        var n = t.Length;
        var embedding = baseLevel % 2 == 1 ? BidiClass.R : BidiClass.L;
        for (var i = 0; i < n; i++)
        {
            if (!IsNeutral(t[i]))
                continue;
            var end = i;
            while (end < n && IsNeutral(t[end]))
                end++;
            var before = i == 0 ? sos : StrongDirection(t[i - 1]);
            var after = end == n ? sos : StrongDirection(t[end]);
            var resolved = before == after ? before : embedding;
            for (var k = i; k < end; k++)
                t[k] = resolved;
            i = end - 1;
        }
    }

    private static bool IsNeutral(BidiClass type) => type is BidiClass.B or BidiClass.S or BidiClass.WS or BidiClass.ON;

    private static BidiClass StrongDirection(BidiClass type) =>
        type is BidiClass.R or BidiClass.EN or BidiClass.AN ? BidiClass.R : BidiClass.L;

    private static int ImplicitLevel(BidiClass type, int baseLevel)
    {
        if (baseLevel % 2 == 0)
            return type switch { BidiClass.R => baseLevel + 1, BidiClass.AN or BidiClass.EN => baseLevel + 2, _ => baseLevel };
        return type is BidiClass.L or BidiClass.EN or BidiClass.AN ? baseLevel + 1 : baseLevel;
    }

    /// <summary>The code point that starts at a UTF-16 index (a lone surrogate stands for itself).</summary>
    public static int CodePointAt(string text, int index) =>
        char.IsHighSurrogate(text[index]) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1])
            ? char.ConvertToUtf32(text[index], text[index + 1])
            : text[index];
}
