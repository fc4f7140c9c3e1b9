#pragma warning disable CS0618 // The path calls read like the drawing; the builder form says the same at twice the length.
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using SkiaSharp;

namespace Patience.Game.Screens.Game.Result;

/// <summary>
/// A soft gold sunburst behind a reward: wedges fading out from the centre. It turns for as long as its screen
/// waits, so it is drawn from a picture made once for its size and turned, never shaped again in a frame.
/// </summary>
public sealed class RewardRays : Graphic
{
    private const int RayCount = 16;
    private const float RayHalfAngle = 5.5f;

    private readonly KeptPicture _picture = new();

    /// <summary>Makes the rays in the palette's gold.</summary>
    public RewardRays() => Color = Palette.Gold;

    /// <inheritdoc />
    public override bool HitTest(System.Numerics.Vector2 local) => false;

    /// <inheritdoc />
    public override bool DrawsRound => true;

    /// <summary>True: the wedges fade out before the circle's edge, and the picture is drawn inside the rectangle.</summary>
    public override bool DrawsInsideArea => true;

    /// <summary>How many times the sunburst's picture was made.</summary>
    public int PictureRenders => _picture.Renders;

    /// <inheritdoc />
    protected override void DrawContent(GraphicDrawContext context) => _picture.Draw(context, Rect.Area, Color, DrawRays);

    /// <inheritdoc />
    public override Action? PictureToRenderAhead(float pixelScale) => _picture.RenderAhead(Rect.Area, pixelScale, Color, DrawRays);

    /// <inheritdoc />
    protected override void OnDestroy() => _picture.Dispose();

    private static void DrawRays(SKCanvas canvas, Patience.Toolkit.Scene.Area r, SKColor color)
    {
        var cx = r.Center.X;
        var cy = r.Center.Y;
        var radius = MathF.Min(r.Width, r.Height) / 2;
        using var paint = new SKPaint { Color = color, IsAntialias = true };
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
        canvas.DrawPath(path, paint);
    }
}
