namespace Patience.Toolkit.Text;

/// <summary>
/// Everything that decides the shape of a text block. Equal settings give the same layout, so a layout is
/// cached under its settings. Sizes and distances are in canvas units; a box side of infinity is unbounded.
/// </summary>
public sealed record TextSettings
{
    /// <summary>The text, with rich-text tags when <see cref="RichText"/> is on.</summary>
    public string Text { get; init; } = "";

    /// <summary>The font size (the em height); with best fit, the size that rich-text sizes are relative to.</summary>
    public float FontSize { get; init; } = 36f;

    /// <summary>The weight of the text.</summary>
    public FontStyle Style { get; init; } = FontStyle.Regular;

    /// <summary>The width of the box; lines wrap at it.</summary>
    public float Width { get; init; } = float.PositiveInfinity;

    /// <summary>The height of the box.</summary>
    public float Height { get; init; } = float.PositiveInfinity;

    /// <summary>Whether long lines wrap at word boundaries (and between characters of scripts without spaces).</summary>
    public bool Wrap { get; init; } = true;

    /// <summary>What happens to lines that do not fit.</summary>
    public TextOverflow Overflow { get; init; } = TextOverflow.Overflow;

    /// <summary>Where lines sit across the width.</summary>
    public HorizontalAlignment Horizontal { get; init; } = HorizontalAlignment.Left;

    /// <summary>Where the block sits across the height.</summary>
    public VerticalAlignment Vertical { get; init; } = VerticalAlignment.Top;

    /// <summary>The distance between baselines as a multiple of the font's line height.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Whether the size shrinks (or grows) between the two limits to the largest that fits the box.</summary>
    public bool BestFit { get; init; }

    /// <summary>The smallest size best fit may choose.</summary>
    public float MinSize { get; init; } = 10f;

    /// <summary>The largest size best fit may choose.</summary>
    public float MaxSize { get; init; } = 36f;

    /// <summary>Whether colour, size and bold tags are read; when off they show as written.</summary>
    public bool RichText { get; init; } = true;

    /// <summary>The base direction of every paragraph.</summary>
    public TextDirection Direction { get; init; } = TextDirection.Auto;
}
