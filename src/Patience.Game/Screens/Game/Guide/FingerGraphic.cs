using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using SkiaSharp;

namespace Patience.Game.Screens.Game.Guide;

/// <summary>A pointing hand in ivory with an ink outline, its fingertip at the top left; it takes no presses.</summary>
public sealed class FingerGraphic : Graphic
{
    /// <inheritdoc />
    public override bool HitTest(System.Numerics.Vector2 local) => false;

    /// <inheritdoc />
    protected override void DrawContent(GraphicDrawContext context)
    {
        var r = Rect.Area;
        float X(float u) => r.XMin + (u * r.Width);
        float Y(float v) => r.YMax - (v * r.Height);
        // The index finger rises from a rounded fist: outlines first, then fills, so the two read as one shape.
        SKRoundRect[] parts =
        [
            new(new SKRect(X(0.18f), Y(0.02f), X(0.42f), Y(0.62f)), r.Width * 0.12f),
            new(new SKRect(X(0.18f), Y(0.42f), X(0.92f), Y(0.98f)), r.Width * 0.2f),
        ];
        using var fill = context.CreatePaint(Palette.Panel);
        using var edge = context.CreatePaint(Palette.Ink);
        edge.Style = SKPaintStyle.Stroke;
        edge.StrokeWidth = r.Width * 0.1f;
        using var shadow = context.CreatePaint(Palette.Shadow);
        foreach (var part in parts)
        {
            using var dropped = new SKRoundRect(part);
            dropped.Offset(0, r.Height * 0.05f);
            context.Canvas.DrawRoundRect(dropped, shadow);
        }
        foreach (var part in parts)
            context.Canvas.DrawRoundRect(part, edge);
        foreach (var part in parts)
            context.Canvas.DrawRoundRect(part, fill);
    }
}
