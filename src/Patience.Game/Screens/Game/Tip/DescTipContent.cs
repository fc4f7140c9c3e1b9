/*
 * Shows a given text and colour on a label, and reports the label's own rectangle as the size, so
 * the text's length doesn't change the balloon.
 */
using System.Numerics;
using SkiaSharp;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Tip;

/// <summary>A tip of one line of text.</summary>
public sealed class DescTipContent : BalloonTipContent
{
    /// <summary>The text.</summary>
    public TextGraphic Text { get; set; } = null!;

    /// <inheritdoc />
    public override void Apply(object? data)
    {
        // Other data leaves the label as it was built.
        if (data is not DescTipContentArg arg)
            return;
        Text.Value = arg.Desc;
        Text.Color = arg.DescColor == new SKColor(0, 0, 0, 0) ? SKColors.White : arg.DescColor;
    }

    /// <inheritdoc />
    public override Vector2 GetSize() => Rect.Size;
}
