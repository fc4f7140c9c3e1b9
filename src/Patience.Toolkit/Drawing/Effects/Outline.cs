using System.Numerics;
using SkiaSharp;

namespace Patience.Toolkit.Drawing.Effects;

/// <summary>Rings the graphic with copies in one colour shifted to eight sides, beneath it.</summary>
public sealed class Outline : GraphicEffect
{
    private static readonly Vector2[] s_directions =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private SKColor _color = SKColors.Black;
    private float _width = 2;

    /// <summary>The outline's colour.</summary>
    public SKColor Color
    {
        get => _color;
        set
        {
            _color = value;
            MarkChanged();
        }
    }

    /// <summary>How far the copies are shifted, in local units.</summary>
    public float Width
    {
        get => _width;
        set
        {
            _width = value;
            MarkChanged();
        }
    }

    /// <inheritdoc />
    public override float Spread => MathF.Abs(_width);

    /// <inheritdoc />
    public override void Apply(GraphicDrawContext context, Graphic graphic, Action<GraphicDrawContext> drawRest)
    {
        var canvas = context.Canvas;
        var ring = context with { ColorOverride = _color };
        foreach (var direction in s_directions)
        {
            canvas.Save();
            canvas.Translate(direction.X * _width, direction.Y * _width);
            drawRest(ring);
            canvas.Restore();
        }

        drawRest(context);
    }
}
