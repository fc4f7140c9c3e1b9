using Patience.Toolkit.Drawing;
using SkiaSharp;

namespace Patience.Game.Theme;

/// <summary>The dim layer behind an open dialog; it takes every press so nothing beneath reacts.</summary>
public sealed class Backdrop : Graphic
{
    /// <summary>Makes the backdrop's colour the palette's.</summary>
    public Backdrop() => Color = Palette.Backdrop.WithAlpha(96);

    /// <inheritdoc />
    protected override void DrawContent(GraphicDrawContext context)
    {
        var r = Rect.Area;
        using var paint = context.CreatePaint(Color.WithAlpha((byte)(Color.Alpha * Palette.BackdropOpacity)));
        context.Canvas.DrawRect(new SKRect(r.XMin, r.YMin, r.XMax, r.YMax), paint);
    }
}
