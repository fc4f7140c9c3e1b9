namespace Patience.Toolkit.Drawing.Effects;

/// <summary>Draws the graphic in shades of grey (a locked or unavailable look), for images and texts alike.</summary>
public sealed class GreyOut : GraphicEffect
{
    private float _brightness = 1;

    /// <summary>A factor on the grey level (below 1 darkens).</summary>
    public float Brightness { get => _brightness; set => Set(ref _brightness, value); }

    /// <inheritdoc />
    public override void Apply(GraphicDrawContext context, Graphic graphic, Action<GraphicDrawContext> drawRest) =>
        drawRest(GreyMaterial.WithGrey(context, _brightness));
}
