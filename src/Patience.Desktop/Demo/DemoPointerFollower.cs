using Patience.Toolkit.Drawing;
using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Desktop.Demo;

/// <summary>Moves the stand-in card to the pointer while it is pressed, tinting it gold until release.</summary>
internal sealed class DemoPointerFollower : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private static readonly SKColor Ivory = SKColor.Parse("#FBF6EA");
    private static readonly SKColor Gold = SKColor.Parse("#E8B64A");

    /// <summary>The card to move.</summary>
    public RectTransform? Card { get; set; }

    /// <summary>The card's picture, tinted while pressed.</summary>
    public Image? CardImage { get; set; }

    /// <summary>The canvas the card lives on.</summary>
    public Canvas? Canvas { get; set; }

    /// <inheritdoc/>
    public void OnPointerDown(PointerEvent e) => Follow(e, pressed: true);

    /// <inheritdoc/>
    public void OnDrag(PointerEvent e) => Follow(e, pressed: true);

    /// <inheritdoc/>
    public void OnPointerUp(PointerEvent e) => Follow(e, pressed: false);

    private void Follow(PointerEvent e, bool pressed)
    {
        if (Card is null || CardImage is null || Canvas is null)
            return;
        Card.AnchoredPosition = Canvas.ScreenToCanvas(e.Position);
        CardImage.Color = pressed ? Gold : Ivory;
    }
}
