namespace Patience.Toolkit.Drawing;

/// <summary>
/// A component beside a graphic that changes how it is drawn (the material of the graphic): it receives the
/// drawing context and a call that draws the rest (further effects, then the graphic itself), and may call it
/// several times, shifted or recoloured, or inside a layer.
/// </summary>
public abstract class GraphicEffect : Scene.Component
{
    /// <summary>Draws <paramref name="graphic"/> through <paramref name="drawRest"/> with this effect applied.</summary>
    public abstract void Apply(GraphicDrawContext context, Graphic graphic, Action<GraphicDrawContext> drawRest);

    /// <summary>How far, in local units, this effect draws beyond the graphic's own drawing.</summary>
    public virtual float Spread => 0;

    /// <summary>Stores a setting and redraws the graphic with it.</summary>
    protected void Set<T>(ref T field, T value)
    {
        field = value;
        MarkChanged();
    }

    /// <inheritdoc />
    private protected override void OnLookChanged()
    {
        if (OwnerOrNull is { } owner)
        {
            owner.GetComponent<Graphic>()?.TouchLook();
        }
    }
}
