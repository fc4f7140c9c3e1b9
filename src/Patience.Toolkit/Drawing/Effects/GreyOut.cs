using SkiaSharp;

namespace Patience.Toolkit.Drawing.Effects;

/// <summary>Draws the graphic in shades of grey (a locked or unavailable look), for images and texts alike.</summary>
public sealed class GreyOut : GraphicEffect
{
    private static readonly float[] s_luminance =
    [
        0.299f, 0.587f, 0.114f, 0, 0,
        0.299f, 0.587f, 0.114f, 0, 0,
        0.299f, 0.587f, 0.114f, 0, 0,
        0, 0, 0, 1, 0,
    ];

    private float _brightness = 1;

    /// <summary>A factor on the grey level (below 1 darkens).</summary>
    public float Brightness
    {
        get => _brightness;
        set
        {
            _brightness = value;
            MarkChanged();
        }
    }

    /// <inheritdoc />
    public override void Apply(GraphicDrawContext context, Graphic graphic, Action<GraphicDrawContext> drawRest)
    {
        var matrix = (float[])s_luminance.Clone();
        for (var i = 0; i < 15; i++)
        {
            if (i % 5 < 3)
            {
                matrix[i] *= _brightness;
            }
        }

        var grey = SKColorFilter.CreateColorMatrix(matrix);
        var filter = context.ColorFilter is { } inner ? SKColorFilter.CreateCompose(grey, inner) : grey;
        drawRest(context with { ColorFilter = filter });
    }
}
