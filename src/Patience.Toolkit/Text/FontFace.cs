using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Patience.Toolkit.Text;

/// <summary>
/// One typeface ready for shaping and drawing: the drawing typeface, its shaping font set to font units,
/// and its vertical metrics as shares of the em.
/// </summary>
public sealed class FontFace
{
    private static int _nextId;

    internal FontFace(SKTypeface typeface, bool emboldenFallback = false)
    {
        Typeface = typeface;
        Embolden = emboldenFallback;
        Id = Interlocked.Increment(ref _nextId);
        // The blob takes over the stream and releases it when the shaping font lets go of its face. A typeface
        // without data (the system default on a machine with no fonts at all) shapes every character as a
        // zero-width missing glyph rather than failing.
        var stream = typeface.OpenStream(out var index);
        using var blob = stream is null ? null : stream.ToHarfBuzzBlob();
        using var face = new Face(blob ?? Blob.Empty, blob is null ? 0 : index);
        UnitsPerEm = face.UnitsPerEm > 0 ? face.UnitsPerEm : 1000;
        ShapingFont = new HarfBuzzSharp.Font(face);
        ShapingFont.SetScale(UnitsPerEm, UnitsPerEm);
        ShapingFont.SetFunctionsOpenType();

        _probe = new SKFont(typeface, MetricsSize);
        var metrics = _probe.Metrics;
        Ascent = -metrics.Ascent / MetricsSize;
        Descent = metrics.Descent / MetricsSize;
        CapHeight = metrics.CapHeight > 0 ? metrics.CapHeight / MetricsSize : Ascent * 0.7f;
        (InkTop, InkBottom) = MeasureScriptInk();
    }

    // Letters that reach furthest up and down in the scripts the game's typeface lacks; a fallback face's lines
    // grow to hold them, since faces for such scripts often reach lower or higher than their Latin partner.
    private static readonly string[] InkSamples = ["لأإكطظيجعمنقس", "לםךקףץ", "ฏฐปฟฝ", "永国得"];

    private const float MetricsSize = 1000f;

    private readonly SKFont _probe;

    /// <summary>A number that tells faces apart in cache keys.</summary>
    public int Id { get; }

    /// <summary>The typeface glyphs are drawn with.</summary>
    public SKTypeface Typeface { get; }

    /// <summary>Whether drawing thickens the strokes, for a bold asked of a family that has no bold file.</summary>
    public bool Embolden { get; }

    /// <summary>The design units per em of the face.</summary>
    public int UnitsPerEm { get; }

    /// <summary>The height above the baseline, as a share of the em.</summary>
    public float Ascent { get; }

    /// <summary>The depth below the baseline, as a share of the em.</summary>
    public float Descent { get; }

    /// <summary>The height of capital letters, as a share of the em.</summary>
    public float CapHeight { get; }

    /// <summary>The highest reach of the face's letters in the scripts it was sampled in, as a share of the em (0 when none).</summary>
    public float InkTop { get; }

    /// <summary>The lowest reach of the face's letters below the baseline, as a share of the em (0 when none).</summary>
    public float InkBottom { get; }

    /// <summary>The family name the face reports.</summary>
    public string FamilyName => Typeface.FamilyName;

    internal HarfBuzzSharp.Font ShapingFont { get; }

    private (float Top, float Bottom) MeasureScriptInk()
    {
        float top = 0, bottom = 0;
        foreach (var sample in InkSamples)
        {
            if (!_probe.ContainsGlyphs(sample))
                continue;
            _probe.MeasureText(sample, out var bounds);
            top = Math.Max(top, -bounds.Top / MetricsSize);
            bottom = Math.Max(bottom, bounds.Bottom / MetricsSize);
        }
        return (top, bottom);
    }

    /// <summary>Whether the face has a glyph for the code point.</summary>
    public bool Covers(int codePoint)
    {
        lock (_probe)
            return _probe.ContainsGlyph(codePoint);
    }
}
