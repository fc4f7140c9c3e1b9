using SkiaSharp;

namespace Patience.Toolkit.Drawing;

/// <summary>Draws graphics in shades of grey: the locked or unavailable look.</summary>
public sealed class GreyMaterial : GraphicMaterial
{
    private static readonly float[] s_luminance = [0.299f, 0.587f, 0.114f];

    /// <summary>A factor on the grey level (below 1 darkens).</summary>
    public float Brightness { get; init; } = 1;

    /// <inheritdoc />
    public override void Apply(GraphicDrawContext context, Graphic graphic, Action<GraphicDrawContext> drawRest) =>
        drawRest(WithGrey(context, Brightness));

    /// <summary>The context with a grey filter added to the one it has.</summary>
    public static GraphicDrawContext WithGrey(GraphicDrawContext context, float brightness)
    {
        var matrix = new float[20];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                matrix[(row * 5) + column] = s_luminance[column] * brightness;
            }
        }

        matrix[18] = 1;
        var grey = SKColorFilter.CreateColorMatrix(matrix);
        var filter = context.ColorFilter is { } inner ? SKColorFilter.CreateCompose(grey, inner) : grey;
        return context with { ColorFilter = filter };
    }
}
