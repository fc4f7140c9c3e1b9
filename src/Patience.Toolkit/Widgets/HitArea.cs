using Patience.Toolkit.Drawing;

namespace Patience.Toolkit.Widgets;

/// <summary>A graphic that draws nothing yet takes pointer hits on its rectangle (an invisible touch area).</summary>
public sealed class HitArea : Graphic
{
    /// <inheritdoc />
    protected internal override void DrawContent(GraphicDrawContext context)
    {
    }
}
