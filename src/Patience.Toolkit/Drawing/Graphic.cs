using System.Numerics;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Drawing;

/// <summary>
/// Something drawn on a canvas inside its rectangle: a colour, a hit-target switch, a preferred size for
/// layouts, and the effect components beside it (shadow, outline, grey-out...) applied around its drawing.
/// Subclasses draw in <see cref="DrawContent"/>.
/// </summary>
public abstract class Graphic : Component
{
    private readonly List<GraphicEffect> _effects = [];
    private SKColor _color = SKColors.White;
    private bool _hitTarget = true;
    private GraphicMaterial? _material;

    /// <summary>The tint, alpha included; a change of it alone redraws only where the graphic is drawn.</summary>
    public SKColor Color
    {
        get => _color;
        set
        {
            if (_color != value)
            {
                _color = value;
                OnColorChanged();
                // A new tint covers the same pixels as the old one: the frame may redraw just this graphic's part.
                TouchLook();
                World?.MarkPlacementChanged();
            }
        }
    }

    /// <summary>The tint's opacity, 0 to 1.</summary>
    public float Alpha
    {
        get => _color.Alpha / 255f;
        set => Color = _color.WithAlpha((byte)Math.Clamp(MathF.Round(value * 255), 0, 255));
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool HitTarget
    {
        get => _hitTarget;
        set => _hitTarget = value;
    }

    /// <summary>A shared drawing material (grey, for instance) wrapped around the graphic and its effects; null for plain drawing.</summary>
    public GraphicMaterial? Material
    {
        get => _material;
        set
        {
            if (_material != value)
            {
                _material = value;
                MarkChanged();
            }
        }
    }

    /// <summary>The width a layout gives this graphic when it controls sizes.</summary>
    public virtual float PreferredWidth => 0;

    /// <summary>The height a layout gives this graphic when it controls sizes.</summary>
    public virtual float PreferredHeight => 0;

    /// <summary>The local rectangle the graphic's own drawing covers (its rectangle, unless it spills out of it).</summary>
    public virtual Area DrawnArea => Rect.Area;

    /// <summary>How far (local units) the graphic's own drawing may reach beyond <see cref="DrawnArea"/>: a soft shadow of its own, say.</summary>
    public virtual float Reach => 0;

    /// <summary>
    /// Whether the graphic draws only inside the ellipse that fills <see cref="DrawnArea"/> (a sunburst, a disc):
    /// turned, it then covers no more of the screen than upright, where a turned rectangle's corners reach further.
    /// </summary>
    public virtual bool DrawsRound => false;

    /// <summary>
    /// Whether the graphic's own drawing keeps inside <see cref="DrawnArea"/> (and <see cref="Reach"/>) to the
    /// pixel, with no soft edge or stroke past it, so that a change redraws no margin round it.
    /// </summary>
    public virtual bool DrawsInsideArea => false;

    /// <summary>
    /// The local rectangle inside which the graphic, at full opacity, paints every pixel opaque (a panel's face, its
    /// rounded corners left out), or null. What lies under it never shows, so a change there is not redrawn.
    /// </summary>
    public virtual Area? OpaqueArea => null;

    /// <summary>
    /// Adds the pieces of <see cref="DrawnArea"/> the graphic draws in, when it draws in pieces scattered over it
    /// (particles), so that a change redraws those pieces alone; adds none when it draws over the whole area.
    /// </summary>
    internal virtual void AddDrawnPieces(List<Area> pieces)
    {
    }

    /// <summary>
    /// The render of a costly picture the graphic would make at its next draw at <paramref name="pixelScale"/>
    /// device pixels per unit (see <see cref="KeptPicture.RenderAhead"/>), safe to run on any thread, or null when
    /// it has none to make. What is drawn ahead off-screen runs it on the thread pool first, so that the graphic's
    /// first drawing only uploads the picture.
    /// </summary>
    public virtual Action? PictureToRenderAhead(float pixelScale) => null;

    /// <summary>Counts changes to the look of this graphic and its effects, so a picture of it can tell it went stale.</summary>
    internal int LookVersion { get; private set; }

    /// <summary>Whether a point in local coordinates hits this graphic (the rectangle by default).</summary>
    public virtual bool HitTest(Vector2 local) => Rect.Area.Contains(local);

    /// <summary>Draws the graphic with its effects; the context's canvas is in local space.</summary>
    internal void Draw(GraphicDrawContext context)
    {
        _effects.Clear();
        Owner.GetComponents(_effects);
        _effects.RemoveAll(e => !e.IsActiveAndEnabled);
        if (_material is { } material)
        {
            material.Apply(context, this, next => DrawWithEffects(next, 0));
        }
        else
        {
            DrawWithEffects(context, 0);
        }
    }

    /// <summary>Draws the graphic itself (no effects) in local space: the rectangle is <see cref="Rect.Area"/>, y up.</summary>
    protected internal abstract void DrawContent(GraphicDrawContext context);

    /// <summary>Records a change of look (the graphic's own, or one of its effects').</summary>
    internal void TouchLook() => LookVersion++;

    /// <summary>
    /// Asks for the next frame to be drawn after a change of what the graphic draws (new words in a text) that keeps
    /// inside its <see cref="DrawnArea"/> and <see cref="Reach"/>, before and after, and leaves its material and
    /// effects as they were: like a move, the frame may redraw just the part the graphic covered and covers.
    /// </summary>
    protected void MarkDrawingChanged()
    {
        TouchLook();
        World?.MarkDrawingChanged();
    }

    /// <inheritdoc />
    private protected override void OnLookChanged() => TouchLook();

    /// <summary>Called after the colour changed (mesh graphics rebuild their vertex colours).</summary>
    protected virtual void OnColorChanged()
    {
    }

    private void DrawWithEffects(GraphicDrawContext context, int index)
    {
        if (index >= _effects.Count)
        {
            DrawContent(context);
            return;
        }

        var effects = _effects;
        effects[index].Apply(context, this, next => DrawWithEffects(next, index + 1));
    }
}
