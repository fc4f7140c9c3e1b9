using Patience.Toolkit.Hosting;
using SkiaSharp;

namespace Patience.Toolkit.Text;

/// <summary>
/// The game's typeface in its weights, loaded from font file bytes, and the fallback faces for characters it
/// lacks. A character outside the typeface (Arabic, say) is drawn with the first preferred fallback family
/// installed on the machine that has it, else with whatever face the system's font manager offers for it.
/// </summary>
public sealed class FontLibrary
{
    /// <summary>Families tried first for characters the game's typeface lacks, in order; absent ones are skipped.</summary>
    public static readonly IReadOnlyList<string> DefaultFallbackFamilies =
        ["Noto Sans Arabic", "Noto Naskh Arabic", "Noto Sans", "DejaVu Sans"];

    private readonly Dictionary<FontStyle, FontFace> _faces = [];
    private readonly Dictionary<(int CodePoint, FontStyle Style), FontFace?> _fallbackByCharacter = [];
    private readonly Dictionary<(string Family, int Weight), FontFace?> _fallbackFaces = [];
    private readonly SKFontManager _fontManager;
    private readonly Action<string> _log;
    private readonly object _gate = new();

    /// <summary>Makes an empty library; add faces with <see cref="Add"/>.</summary>
    public FontLibrary(IReadOnlyList<string>? fallbackFamilies = null, Action<string>? log = null)
    {
        FallbackFamilies = fallbackFamilies ?? DefaultFallbackFamilies;
        _fontManager = SKFontManager.Default;
        _log = log ?? (message => Console.Error.WriteLine(message));
    }

    /// <summary>The families tried first for missing characters.</summary>
    public IReadOnlyList<string> FallbackFamilies { get; }

    /// <summary>
    /// Loads the faces from packaged font files, for example "fonts/Inter-Regular.ttf". A weight whose file is
    /// missing is drawn from the nearest loaded one; with no regular face at all the system's default face serves.
    /// </summary>
    public static FontLibrary FromPackagedFiles(IPackagedFiles files, IReadOnlyDictionary<FontStyle, string> paths, Action<string>? log = null)
    {
        var library = new FontLibrary(log: log);
        foreach (var (style, path) in paths)
        {
            var bytes = files.TryRead(path);
            if (bytes is null)
                library._log($"[FontLibrary] Font file missing {path}");
            else
                library.Add(style, bytes);
        }
        return library;
    }

    /// <summary>A library of the system's default face only, for hosts and tools without packaged fonts.</summary>
    public static FontLibrary SystemDefault(Action<string>? log = null)
    {
        var library = new FontLibrary(log: log);
        library._faces[FontStyle.Regular] = new FontFace(SKTypeface.Default);
        return library;
    }

    /// <summary>Adds a weight of the typeface from the bytes of its font file; returns false for bytes that are no font.</summary>
    public bool Add(FontStyle style, byte[] fontFile)
    {
        using var data = SKData.CreateCopy(fontFile);
        var typeface = SKTypeface.FromData(data);
        if (typeface is null)
        {
            _log($"[FontLibrary] Not a font file for {style}");
            return false;
        }
        lock (_gate)
        {
            _faces[style] = new FontFace(typeface);
            _fallbackByCharacter.Clear();
        }
        return true;
    }

    /// <summary>The face of a weight: the exact one, else a lighter loaded one drawn thicker, else any.</summary>
    public FontFace Primary(FontStyle style)
    {
        lock (_gate)
        {
            if (_faces.TryGetValue(style, out var face))
                return face;
            if (_faces.Count == 0)
            {
                _log("[FontLibrary] No face loaded, using the system default");
                _faces[FontStyle.Regular] = new FontFace(SKTypeface.Default);
            }
            var nearest = style == FontStyle.Bold && _faces.TryGetValue(FontStyle.SemiBold, out var semi) ? semi
                : _faces.TryGetValue(FontStyle.Regular, out var regular) ? regular
                : _faces.Values.First();
            face = style == FontStyle.Regular ? nearest : new FontFace(nearest.Typeface, emboldenFallback: true);
            _faces[style] = face;
            return face;
        }
    }

    /// <summary>The face that draws a code point in a weight: the typeface itself when it has the glyph, else a fallback.</summary>
    public FontFace Resolve(int codePoint, FontStyle style)
    {
        var primary = Primary(style);
        if (primary.Covers(codePoint))
            return primary;
        lock (_gate)
        {
            if (!_fallbackByCharacter.TryGetValue((codePoint, style), out var fallback))
            {
                fallback = FindFallback(codePoint, style);
                _fallbackByCharacter[(codePoint, style)] = fallback;
            }
            return fallback ?? primary;
        }
    }

    private FontFace? FindFallback(int codePoint, FontStyle style)
    {
        var weight = Weight(style);
        foreach (var family in FallbackFamilies)
        {
            var face = FallbackFace(family, weight);
            if (face is not null && face.Covers(codePoint))
                return face;
        }
        var matched = _fontManager.MatchCharacter(null, weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright, LanguageHint(codePoint), codePoint);
        if (matched is null)
            return null;
        var key = (matched.FamilyName, matched.FontWeight);
        if (!_fallbackFaces.TryGetValue(key, out var matchedFace))
        {
            matchedFace = new FontFace(matched);
            _fallbackFaces[key] = matchedFace;
        }
        return matchedFace is not null && matchedFace.Covers(codePoint) ? matchedFace : null;
    }

    private FontFace? FallbackFace(string family, int weight)
    {
        if (_fallbackFaces.TryGetValue((family, weight), out var face))
            return face;
        var typeface = _fontManager.MatchFamily(family, new SKFontStyle(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright));
        // The font manager answers a missing family with a substitute; only the family asked for counts here.
        face = typeface is not null && string.Equals(typeface.FamilyName, family, StringComparison.OrdinalIgnoreCase)
            ? new FontFace(typeface)
            : null;
        _fallbackFaces[(family, weight)] = face;
        return face;
    }

    private static int Weight(FontStyle style) => style switch
    {
        FontStyle.SemiBold => (int)SKFontStyleWeight.SemiBold,
        FontStyle.Bold => (int)SKFontStyleWeight.Bold,
        _ => (int)SKFontStyleWeight.Normal,
    };

    private static string[]? LanguageHint(int codePoint) =>
        codePoint is (>= 0x0600 and <= 0x08FF) or (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFF) ? ["ar"] : null;
}
