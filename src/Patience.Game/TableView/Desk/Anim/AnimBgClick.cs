using Patience.Game.Engine.Handlers;
using Patience.Game.Frame.Components;
using Patience.Toolkit.Input;

namespace Patience.Game.TableView.Desk.Anim;

/// <summary>The open water of an animated table: a tap there counts as a tap on the table's background.</summary>
public sealed class AnimBgClick : ClickListener
{
    /// <inheritdoc />
    public override void OnPointerClick(PointerEvent e)
    {
        base.OnPointerClick(e);
        ChessHandler.DoClickBackground();
    }
}
