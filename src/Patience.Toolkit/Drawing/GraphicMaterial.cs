namespace Patience.Toolkit.Drawing;

/// <summary>
/// A shared way of drawing that graphics take by reference (<see cref="Graphic.Material"/>): one grey
/// material can be handed to many images and texts and taken back. It wraps the graphic and its effects.
/// </summary>
public abstract class GraphicMaterial
{
    /// <summary>Draws <paramref name="graphic"/> through <paramref name="drawRest"/> in this material's way.</summary>
    public abstract void Apply(GraphicDrawContext context, Graphic graphic, Action<GraphicDrawContext> drawRest);
}
