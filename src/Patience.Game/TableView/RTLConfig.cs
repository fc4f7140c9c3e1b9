using Patience.Toolkit.Scene;
using Patience.Toolkit.Text;

namespace Patience.Game.TableView;

/// <summary>A stored placement for one reading direction, which may also align the rectangle's text.</summary>
public sealed class RTLConfig : LayoutConfig
{
    /// <summary>Whether the rectangle carries a text whose alignment is set too.</summary>
    public bool HasText { get; init; }

    /// <summary>The text's alignment.</summary>
    public TextAnchor TextAnchor { get; init; }

    /// <inheritdoc />
    public override void DecodeUI(Rect rect)
    {
        base.DecodeUI(rect);
        if (HasText && rect.Owner.GetComponent<Text>() is { } text)
            text.Anchor = TextAnchor;
    }
}
