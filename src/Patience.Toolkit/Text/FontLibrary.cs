using Patience.Toolkit.Hosting;
using SkiaSharp;

namespace Patience.Toolkit.Text;

/// <summary>
/// The game's typeface in its weights, loaded from font file bytes, and the faces for characters it lacks. A
/// character outside the typeface (Arabic, say) is drawn with the first packaged fallback family that has it,
/// so that no shipped text depends on the fonts a machine happens to have. Only a character that no packaged
/// face has (text a player typed in another script) is looked up among the system's fonts.
/// </summary>
public sealed class FontLibrary
{
    /// <summary>System families tried for characters no packaged face has, in order; absent ones are skipped.</summary>
    public static readonly IReadOnlyList<string> DefaultFallbackFamilies = ["Noto Sans", "DejaVu Sans"];

    private readonly FaceSet _faces = new();
    private readonly List<FaceSet> _packagedFallbacks = [];
    private readonly Dictionary<(int CodePoint, FontStyle Style), FontFace?> _fallbackByCharacter = [];
    private readonly Dictionary<(string Family, int Weight), FontFace?> _fallbackFaces = [];
    private readonly SKFontManager _fontManager;
    private readonly Action<string> _log;
    private readonly object _gate = new();

    /// <summary>Makes an empty library; add faces with <see cref="Add"/> and <see cref="AddFallback"/>.</summary>
    public FontLibrary(IReadOnlyList<string>? fallbackFamilies = null, Action<string>? log = null)
    {
        FallbackFamilies = fallbackFamilies ?? DefaultFallbackFamilies;
        _fontManager = SKFontManager.Default;
        _log = log ?? (message => Console.Error.WriteLine(message));
    }

    /// <summary>The system families tried for characters no packaged face has.</summary>
    public IReadOnlyList<string> FallbackFamilies { get; }

    /// <summary>
    /// Loads the faces from packaged font files, for example "fonts/Inter-Regular.ttf", and, in the order given,
    /// the packaged fallback families by weight. A weight whose file is missing is drawn from the nearest loaded
    /// one; with no regular face at all the system's default face serves.
    /// </summary>
    public static FontLibrary FromPackagedFiles(IPackagedFiles files, IReadOnlyDictionary<FontStyle, string> paths,
        Action<string>? log = null, params IReadOnlyList<IReadOnlyDictionary<FontStyle, string>> fallbackFamilies)
    {
        var library = new FontLibrary(log: log);
        library.AddFiles(files, paths, library.Add);
        for (var family = 0; family < fallbackFamilies.Count; family++)
        {
            var index = family;
            library.AddFiles(files, fallbackFamilies[family], (style, bytes) => library.AddFallback(style, bytes, index));
        }
        return library;
    }

    /// <summary>A library of the system's default face only, for hosts and tools without packaged fonts.</summary>
    public static FontLibrary SystemDefault(Action<string>? log = null)
    {
        var library = new FontLibrary(log: log);
        library._faces.Set(FontStyle.Regular, new FontFace(SKTypeface.Default));
        return library;
    }

    /// <summary>Adds a weight of the typeface from the bytes of its font file; returns false for bytes that are no font.</summary>
    public bool Add(FontStyle style, byte[] fontFile) => AddTo(_faces, style, fontFile);

    /// <summary>
    /// Adds a weight of a packaged fallback family, tried in order of <paramref name="family"/> for characters
    /// the typeface lacks; returns false for bytes that are no font.
    /// </summary>
    public bool AddFallback(FontStyle style, byte[] fontFile, int family = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(family);
        lock (_gate)
        {
            while (_packagedFallbacks.Count <= family)
                _packagedFallbacks.Add(new FaceSet());
            return AddTo(_packagedFallbacks[family], style, fontFile);
        }
    }

    private void AddFiles(IPackagedFiles files, IReadOnlyDictionary<FontStyle, string> paths, Func<FontStyle, byte[], bool> add)
    {
        foreach (var (style, path) in paths)
        {
            var bytes = files.TryRead(path);
            if (bytes is null)
                _log($"[FontLibrary] Font file missing {path}");
            else
                add(style, bytes);
        }
    }

    private bool AddTo(FaceSet set, FontStyle style, byte[] fontFile)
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
            set.Set(style, new FontFace(typeface));
            _fallbackByCharacter.Clear();
        }
        return true;
    }

    /// <summary>The face of a weight: the exact one, else a lighter loaded one drawn thicker, else any.</summary>
    public FontFace Primary(FontStyle style)
    {
        lock (_gate)
        {
            if (_faces.IsEmpty)
            {
                _log("[FontLibrary] No face loaded, using the system default");
                _faces.Set(FontStyle.Regular, new FontFace(SKTypeface.Default));
            }
            return _faces.Nearest(style)!;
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
        foreach (var family in _packagedFallbacks)
        {
            if (family.Nearest(style) is { } packaged && packaged.Covers(codePoint))
                return packaged;
        }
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

    /// <summary>The weights of one family, and the stand-in for a weight it lacks.</summary>
    private sealed class FaceSet
    {
        private readonly Dictionary<FontStyle, FontFace> _byStyle = [];
        private readonly Dictionary<FontStyle, FontFace> _standIns = [];

        public bool IsEmpty => _byStyle.Count == 0;

        public void Set(FontStyle style, FontFace face)
        {
            _byStyle[style] = face;
            _standIns.Clear();
        }

        /// <summary>The exact weight, else bold from semibold or any from regular, drawn thicker; null when empty.</summary>
        public FontFace? Nearest(FontStyle style)
        {
            if (_byStyle.TryGetValue(style, out var face) || _standIns.TryGetValue(style, out face))
                return face;
            if (IsEmpty)
                return null;
            var nearest = style == FontStyle.Bold && _byStyle.TryGetValue(FontStyle.SemiBold, out var semi) ? semi
                : _byStyle.TryGetValue(FontStyle.Regular, out var regular) ? regular
                : _byStyle.Values.First();
            face = style == FontStyle.Regular ? nearest : new FontFace(nearest.Typeface, emboldenFallback: true);
            _standIns[style] = face;
            return face;
        }
    }
}
