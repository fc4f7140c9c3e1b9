using Patience.Toolkit.Drawing;

namespace Patience.Toolkit.Widgets;

/// <summary>
/// A graphic that draws nothing yet takes pointer hits on its rectangle (an invisible touch area). Open for a
/// program to give it its own name.
/// </summary>
public class HitArea : Graphic
{
    /// <inheritdoc />
    protected internal sealed override void DrawContent(GraphicDrawContext context)
    {
    }
}
