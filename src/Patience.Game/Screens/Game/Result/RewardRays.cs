#pragma warning disable CS0618 // The path calls read like the drawing; the builder form says the same at twice the length.
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using SkiaSharp;

namespace Patience.Game.Screens.Game.Result;

/// <summary>A soft gold sunburst behind a reward: wedges fading out from the centre.</summary>
public sealed class RewardRays : Graphic
{
    private const int RayCount = 16;
    private const float RayHalfAngle = 5.5f;

    /// <summary>Makes the rays in the palette's gold.</summary>
    public RewardRays() => Color = Palette.Gold;

    /// <inheritdoc />
    public override bool HitTest(System.Numerics.Vector2 local) => false;

    /// <inheritdoc />
    protected override void DrawContent(GraphicDrawContext context)
    {
        var r = Rect.Area;
        var cx = r.Center.X;
        var cy = r.Center.Y;
        var radius = MathF.Min(r.Width, r.Height) / 2;
        using var paint = context.CreatePaint(Color);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius,
            [paint.Color.WithAlpha((byte)(paint.Color.Alpha * 0.55f)), paint.Color.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var path = new SKPath();
        for (var i = 0; i < RayCount; i++)
        {
            var angle = i * 360f / RayCount;
            path.MoveTo(cx, cy);
            path.ArcTo(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius), angle - RayHalfAngle, 2 * RayHalfAngle, false);
            path.Close();
        }
        context.Canvas.DrawPath(path, paint);
    }
}
