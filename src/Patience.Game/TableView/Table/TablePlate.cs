using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using SkiaSharp;

namespace Patience.Game.TableView.Table;

/// <summary>What a holder's plate shows.</summary>
public enum PlateKind
{
    /// <summary>A tableau pile: a faint outline.</summary>
    Pile,

    /// <summary>A foundation: an outline with a large faint ace.</summary>
    Foundation,

    /// <summary>The waste: an outline only.</summary>
    Waste,

    /// <summary>The stock while it can be turned over: the turn-over ring.</summary>
    StockRecycle,

    /// <summary>The stock when no turn-over is left: a crossed ring.</summary>
    StockNone,
}

/// <summary>The picture under a holder's cards: a soft inset card shape on the felt, drawn from paths.</summary>
public sealed class TablePlate : Graphic
{
    private const float Corner = 12f;
    private const float Line = 3f;
    private PlateKind _kind;

    /// <summary>What the plate shows.</summary>
    public PlateKind Kind
    {
        get => _kind;
        set
        {
            if (_kind == value)
                return;
            _kind = value;
            MarkChanged();
        }
    }

    /// <inheritdoc />
    public override bool HitTest(System.Numerics.Vector2 local) => false;

    /// <inheritdoc />
    protected override void DrawContent(GraphicDrawContext context)
    {
        var r = Rect.Area;
        var rect = new SKRect(r.XMin + Line, r.YMin + Line, r.XMax - Line, r.YMax - Line);
        var canvas = context.Canvas;
        using (var fill = context.CreatePaint(new SKColor(0, 0, 0, 46)))
        {
            fill.IsAntialias = true;
            canvas.DrawRoundRect(rect, Corner, Corner, fill);
        }
        using var stroke = context.CreatePaint(Palette.OnFelt.WithAlpha(70));
        stroke.IsAntialias = true;
        stroke.Style = SKPaintStyle.Stroke;
        stroke.StrokeWidth = Line;
        canvas.DrawRoundRect(rect, Corner, Corner, stroke);
        var size = MathF.Min(rect.Width, rect.Height);
        var centre = new SKPoint(rect.MidX, rect.MidY);
        switch (_kind)
        {
            case PlateKind.Foundation:
                DrawAce(context, centre, size);
                break;
            case PlateKind.StockRecycle:
                DrawRing(context, centre, size * 0.3f, crossed: false);
                break;
            case PlateKind.StockNone:
                DrawRing(context, centre, size * 0.3f, crossed: true);
                break;
        }
    }

    private static void DrawAce(GraphicDrawContext context, SKPoint centre, float size)
    {
        // An "A" built from strokes, so the plate needs no typeface.
        using var paint = context.CreatePaint(Palette.OnFelt.WithAlpha(60));
        paint.IsAntialias = true;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = size * 0.07f;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        var h = size * 0.42f;
        var pathB = new SKPathBuilder();
        pathB.MoveTo(centre.X - h * 0.55f, centre.Y - h * 0.5f);
        pathB.LineTo(centre.X, centre.Y + h * 0.55f);
        pathB.LineTo(centre.X + h * 0.55f, centre.Y - h * 0.5f);
        pathB.MoveTo(centre.X - h * 0.3f, centre.Y - h * 0.05f);
        pathB.LineTo(centre.X + h * 0.3f, centre.Y - h * 0.05f);
        using var path = pathB.Detach();
        context.Canvas.DrawPath(path, paint);
    }

    private static void DrawRing(GraphicDrawContext context, SKPoint centre, float radius, bool crossed)
    {
        using var paint = context.CreatePaint(Palette.OnFelt.WithAlpha(crossed ? (byte)70 : (byte)120));
        paint.IsAntialias = true;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = radius * 0.22f;
        paint.StrokeCap = SKStrokeCap.Round;
        var oval = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
        context.Canvas.DrawArc(oval, 300, 300, false, paint);
        if (crossed)
        {
            context.Canvas.DrawLine(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius, paint);
            return;
        }
        // The arrow head at the end of the arc (y points up on this canvas).
        var angle = 240f * MathF.PI / 180f;
        var tip = new SKPoint(centre.X + radius * MathF.Cos(angle), centre.Y + radius * MathF.Sin(angle));
        var headB = new SKPathBuilder();
        var a = radius * 0.45f;
        headB.MoveTo(tip.X - a, tip.Y + a * 0.1f);
        headB.LineTo(tip.X, tip.Y);
        headB.LineTo(tip.X + a * 0.15f, tip.Y + a);
        using var head = headB.Detach();
        context.Canvas.DrawPath(head, paint);
    }
}
