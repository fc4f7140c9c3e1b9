using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.UI;

/// <summary>
/// An invisible cover over a closing node: it takes every pointer event that lands where the node would
/// take it and does nothing with it, so the node's buttons cannot act twice and nothing beneath it is hit
/// by mistake. Elsewhere pointers pass through as before.
/// </summary>
internal sealed class ClosingShield : Graphic, IPressHandler, IReleaseHandler, IClickHandler,
    IDragStartHandler, IDragHandler, IDragEndHandler, IWheelHandler
{
    /// <summary>The name of the shield's object under the node's root.</summary>
    public const string ObjectName = "ClosingShield";

    private readonly List<Graphic> _graphics = [];

    /// <summary>The node whose hit area the shield covers.</summary>
    public SceneObject? Covered { get; set; }

    /// <inheritdoc />
    public override bool HitTest(Vector2 local)
    {
        if (Covered is null)
            return false;
        var world = Transform.TransformPoint(new Vector3(local, 0));
        var point = new Vector2(world.X, world.Y);
        _graphics.Clear();
        _graphics.AddRange(Covered.GetComponentsBelow<Graphic>());
        foreach (var graphic in _graphics)
        {
            if (graphic != this && graphic.HitTarget && graphic.IsActiveAndEnabled
                && graphic.Owner.Rect is { } rect && rect.ContainsWorldPoint(point))
                return true;
        }
        return false;
    }

    public void OnPress(PointerEvent e)
    {
    }

    public void OnRelease(PointerEvent e)
    {
    }

    public void OnClick(PointerEvent e)
    {
    }

    public void OnDragStart(PointerEvent e)
    {
    }

    public void OnDrag(PointerEvent e)
    {
    }

    public void OnDragEnd(PointerEvent e)
    {
    }

    public void OnWheel(PointerEvent e)
    {
    }

    /// <inheritdoc />
    protected override void DrawContent(GraphicDrawContext context)
    {
    }
}
