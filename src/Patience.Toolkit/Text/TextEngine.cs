using System.Text;

namespace Patience.Toolkit.Text;

/// <summary>
/// Shapes, wraps and places text with the game's fonts, without needing a scene. Layouts are cached by
/// their settings and paragraphs by their text and looks, so redrawing or resizing unchanged text costs a
/// lookup. One engine serves the whole program (<see cref="Instance"/>); tests make their own.
/// </summary>
public sealed class TextEngine
{
    /// <summary>How many layouts stay cached; the least recently used go first.</summary>
    public const int LayoutCacheSize = 1024;

    /// <summary>How many shaped paragraphs stay cached.</summary>
    public const int ParagraphCacheSize = 2048;

    private static TextEngine? _instance;

    private readonly LruCache<TextSettings, TextLayout> _layouts = new(LayoutCacheSize);
    private readonly LruCache<ParagraphKey, Paragraph> _paragraphs = new(ParagraphCacheSize);
    private readonly object _gate = new();

    /// <summary>Makes an engine over a font library.</summary>
    public TextEngine(FontLibrary fonts) => Fonts = fonts;

    /// <summary>The program's engine. Until <see cref="Create"/> runs, an engine over the system's default face serves.</summary>
    public static TextEngine Instance => _instance ??= new TextEngine(FontLibrary.SystemDefault());

    /// <summary>Makes the program's engine over the game's fonts.</summary>
    public static TextEngine Create(FontLibrary fonts) => _instance = new TextEngine(fonts);

    /// <summary>Forgets the program's engine, so that a new launch starts clean.</summary>
    public static void Reset() => _instance = null;

    /// <summary>The fonts the engine draws with.</summary>
    public FontLibrary Fonts { get; }

    /// <summary>How many layouts were made rather than found in the cache.</summary>
    public int LayoutsBuilt { get; private set; }

    /// <summary>The layout for the settings, reused when equal settings were laid out before.</summary>
    public TextLayout Layout(TextSettings settings)
    {
        lock (_gate)
        {
            if (_layouts.TryGet(settings, out var layout))
                return layout;
            layout = new TextLayoutBuilder(this, settings).Build();
            LayoutsBuilt++;
            _layouts.Add(settings, layout);
            return layout;
        }
    }

    /// <summary>The width the text takes on one line per paragraph, at its own size.</summary>
    public float PreferredWidth(TextSettings settings) =>
        Layout(settings with
        {
            Wrap = false,
            BestFit = false,
            Width = float.PositiveInfinity,
            Height = float.PositiveInfinity,
            Overflow = TextOverflow.Overflow,
        }).ContentWidth;

    /// <summary>The height the text takes when wrapped at a width, at its own size.</summary>
    public float PreferredHeight(TextSettings settings, float width) =>
        Layout(settings with { Width = width, BestFit = false, Height = float.PositiveInfinity, Overflow = TextOverflow.Overflow }).ContentHeight;

    internal Paragraph GetParagraph(string text, IReadOnlyList<RichSpan> spans, FontStyle style, TextDirection direction) =>
        CachedParagraph(new ParagraphKey(text, Signature(spans), style, (int)direction, Fixed: false),
            () => Toolkit.Text.Paragraph.Create(text, spans, style, direction, Fonts));

    internal Paragraph GetParagraph(string text, IReadOnlyList<RichSpan> spans, FontStyle style, int baseLevel) =>
        CachedParagraph(new ParagraphKey(text, Signature(spans), style, baseLevel, Fixed: true),
            () => Toolkit.Text.Paragraph.CreateWithLevel(text, spans, style, baseLevel, Fonts));

    private Paragraph CachedParagraph(ParagraphKey key, Func<Paragraph> create)
    {
        if (_paragraphs.TryGet(key, out var paragraph))
            return paragraph;
        paragraph = create();
        _paragraphs.Add(key, paragraph);
        return paragraph;
    }

    private static string Signature(IReadOnlyList<RichSpan> spans)
    {
        if (spans.Count == 1 && spans[0].Style == default)
            return "";
        var text = new StringBuilder();
        foreach (var span in spans)
            text.Append(span.Start).Append(':').Append(span.Length).Append(':').Append(span.Style).Append(';');
        return text.ToString();
    }

    private readonly record struct ParagraphKey(string Text, string Spans, FontStyle Style, int Direction, bool Fixed);
}
