using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using SkiaSharp;

namespace Patience.Game.Theme;

/// <summary>How a surface is painted: a vertical gradient, an edge, a lit top line, a lip below and a soft shadow.</summary>
public sealed record SurfaceStyle(SKColor Top, SKColor Bottom, SKColor Edge, float Radius)
{
    /// <summary>A lighter line along the top edge (buttons), or transparent.</summary>
    public SKColor Lit { get; init; } = SKColors.Transparent;

    /// <summary>The darker lip under the face that a press pushes the face down onto, or transparent.</summary>
    public SKColor Lip { get; init; } = SKColors.Transparent;

    /// <summary>The lip's depth in canvas units.</summary>
    public float LipDepth { get; init; }

    /// <summary>The blur of the drop shadow (0: none).</summary>
    public float ShadowBlur { get; init; }

    /// <summary>The drop shadow's distance below.</summary>
    public float ShadowDrop { get; init; }

    /// <summary>The edge's stroke width.</summary>
    public float EdgeWidth { get; init; } = 2;
}

/// <summary>
/// A rounded surface drawn with vector paths at the window's real resolution (so it never blurs at any size):
/// panels, wells, buttons, pills, tracks. Beside a <see cref="Interactable"/> it brightens on hover and sinks
/// onto its lip when pressed.
/// </summary>
public sealed class Surface : Graphic
{
    private const float HoverLighten = 0.08f;

    /// <summary>Seconds a face takes to sink when pressed or rise when let go.</summary>
    private const float PressSeconds = 0.07f;

    private SurfaceStyle _style = Styles.Panel;
    private Interactable? _control;
    private float _sink;

    /// <summary>The look.</summary>
    public SurfaceStyle Style
    {
        get => _style;
        set
        {
            _style = value;
            MarkChanged();
        }
    }

    /// <inheritdoc />
    protected override void OnStart() => _control = Owner.GetComponent<Interactable>();

    /// <inheritdoc />
    protected override void OnUpdate(Patience.Toolkit.Timing.FrameTime time)
    {
        if (_control is null || _style.LipDepth <= 0)
        {
            return;
        }

        // The face eases down onto its lip and back rather than jumping.
        var target = _control.State == InteractionState.Pressed ? 1f : 0f;
        if (_sink != target)
        {
            var step = time.RealDelta / PressSeconds;
            _sink = target > _sink ? MathF.Min(target, _sink + step) : MathF.Max(target, _sink - step);
            MarkChanged();
        }
    }

    // The shadow's blur fades out about three of its radii from the shape, which it follows a drop below.
    /// <inheritdoc />
    public override float Reach => (1.5f * _style.ShadowBlur) + _style.ShadowDrop + _style.EdgeWidth;

    /// <summary>The face inside its rounded corners, where both its colours are opaque and nothing re-colours it.</summary>
    public override Area? OpaqueArea
    {
        get
        {
            if (_style.Top.Alpha < byte.MaxValue || _style.Bottom.Alpha < byte.MaxValue || Material is not null)
            {
                return null;
            }

            var r = Rect.Area;
            var radius = MathF.Min(_style.Radius, MathF.Min(r.Width, r.Height) / 2);
            // The face rises off its lip by the lip's depth and sinks by part of it when pressed: only the band it
            // covers either way.
            var inner = new Area(r.XMin + radius, r.YMin + _style.LipDepth + radius, r.Width - (2 * radius), r.Height - (2 * _style.LipDepth) - (2 * radius));
            return inner.Width > 0 && inner.Height > 0 ? inner : null;
        }
    }

    /// <inheritdoc />
    protected override void DrawContent(GraphicDrawContext context)
    {
        _control ??= Owner.GetComponent<Interactable>();
        var state = _control?.State ?? InteractionState.Normal;
        var r = Rect.Area;
        var canvas = context.Canvas;
        var s = _style;
        var radius = MathF.Min(s.Radius, MathF.Min(r.Width, r.Height) / 2);
        var pressed = s.LipDepth * 0.7f * _sink;
        var face = new SKRect(r.XMin, r.YMin + s.LipDepth - pressed, r.XMax, r.YMax - pressed);
        var whole = new SKRect(r.XMin, r.YMin, r.XMax, r.YMax - pressed);

        if (s.ShadowBlur > 0)
        {
            using var shadow = context.CreatePaint(Palette.Shadow);
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s.ShadowBlur / 2);
            var drop = whole;
            drop.Offset(0, -s.ShadowDrop + pressed);
            canvas.DrawRoundRect(drop, radius, radius, shadow);
        }

        if (s.LipDepth > 0)
        {
            using var lip = context.CreatePaint(s.Lip);
            canvas.DrawRoundRect(whole, radius, radius, lip);
        }

        var top = Shade(s.Top, state);
        var bottom = Shade(s.Bottom, state);
        using (var fill = context.CreatePaint(SKColors.White))
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, face.Bottom), new SKPoint(0, face.Top),
                [context.Resolve(top), context.Resolve(bottom)], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(face, radius, radius, fill);
        }

        if (s.Lit.Alpha > 0)
        {
            // The lit top edge: a thin light band just inside the upper rim.
            using var lit = context.CreatePaint(s.Lit);
            lit.Style = SKPaintStyle.Stroke;
            lit.StrokeWidth = 3;
            canvas.Save();
            canvas.ClipRect(new SKRect(face.Left, face.Bottom - radius, face.Right, face.Bottom));
            var inner = face;
            inner.Inflate(-2.5f, -2.5f);
            canvas.DrawRoundRect(inner, radius - 2.5f, radius - 2.5f, lit);
            canvas.Restore();
        }

        if (s.Edge.Alpha > 0 && s.EdgeWidth > 0)
        {
            using var edge = context.CreatePaint(s.Edge);
            edge.Style = SKPaintStyle.Stroke;
            edge.StrokeWidth = s.EdgeWidth;
            var inset = face;
            inset.Inflate(-s.EdgeWidth / 2, -s.EdgeWidth / 2);
            canvas.DrawRoundRect(inset, radius, radius, edge);
        }
    }

    private static SKColor Shade(SKColor color, InteractionState state) => state switch
    {
        InteractionState.Hovered => Mix(color, SKColors.White, HoverLighten),
        InteractionState.Pressed => Mix(color, SKColors.Black, HoverLighten),
        InteractionState.Disabled => Mix(color, Palette.Disabled, 0.75f),
        _ => color,
    };

    /// <summary>Blends two colours, keeping the first one's alpha.</summary>
    internal static SKColor Mix(SKColor a, SKColor b, float t)
    {
        var v = Vector3.Lerp(new Vector3(a.Red, a.Green, a.Blue), new Vector3(b.Red, b.Green, b.Blue), t);
        return new SKColor((byte)v.X, (byte)v.Y, (byte)v.Z, a.Alpha);
    }
}
