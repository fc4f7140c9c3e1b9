using Patience.Toolkit.Drawing;

namespace Patience.Game.Frame.Components;

/// <summary>An invisible click area: a graphic that draws nothing yet takes pointer hits on its rectangle.</summary>
public sealed class UIRaycast : Graphic
{
    /// <inheritdoc />
    protected override void DrawContent(GraphicDrawContext context)
    {
    }
}
