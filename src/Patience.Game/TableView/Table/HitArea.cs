using Patience.Toolkit.Drawing;

namespace Patience.Game.TableView.Table;

/// <summary>An invisible graphic that only takes pointer hits over its rectangle.</summary>
public sealed class HitArea : Graphic
{
    /// <inheritdoc />
    protected override void DrawContent(GraphicDrawContext context)
    {
    }
}
