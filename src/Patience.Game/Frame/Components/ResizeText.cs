using Patience.Toolkit.Scene;
using Patience.Toolkit.Text;
using Patience.Toolkit.Timing;

namespace Patience.Game.Frame.Components;

/// <summary>
/// Beside a best-fit text: lowers the text's smallest best-fit size to what its box can hold, from the
/// box's shape and the number of characters, before the text is laid out.
/// </summary>
public sealed class ResizeText : Component
{
    // Characters are taken as 1.2 times as tall as wide when guessing how many lines the box needs.
    private const float GlyphAspect = 1.2f;

    private Text? _text;

    /// <summary>
    /// The smallest best-fit size for a box of <paramref name="width"/> × <paramref name="height"/> holding
    /// <paramref name="characters"/> characters: the line height for r = ⌈√(n × 1.2 × h / w)⌉ lines, less the line spacing.
    /// </summary>
    public static int BestFitMinSize(float width, float height, int characters, float lineSpacing)
    {
        if (width <= 0 || height <= 0 || characters <= 0)
            return 0;
        var rows = MathF.Ceiling(MathF.Sqrt(characters * GlyphAspect * height / width));
        return (int)((height / rows) - lineSpacing);
    }

    /// <summary>Sets the text's smallest best-fit size for its box and content now.</summary>
    public void Apply()
    {
        _text ??= Owner.GetComponent<Text>();
        if (_text is not { BestFit: true } text || string.IsNullOrEmpty(text.Value))
            return;
        var size = Rect.Size;
        var min = BestFitMinSize(size.X, size.Y, text.Value.Length, text.LineSpacing);
        if (min > 0 && text.MinSize != min)
            text.MinSize = min;
    }

    /// <inheritdoc />
    protected override void OnLateUpdate(FrameTime time) => Apply();
}
