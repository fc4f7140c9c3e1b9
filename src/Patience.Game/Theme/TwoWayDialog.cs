using Patience.Game.Frame.Components;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Theme;

/// <summary>
/// A dialog frame whose body is composed twice: a column for tall windows, and for wide ones a row led by a side
/// column. The screen moves its pieces into whichever holder suits the window and then calls <see cref="TwoWayParts.Show"/>.
/// </summary>
public static class TwoWayDialog
{
    /// <summary>Builds the frame with both holders, the tall one showing.</summary>
    public static TwoWayParts Frame(TextGraphic title, float width)
    {
        var side = Stack.Column(Space.Large);
        var wide = Stack.Row(Space.XLarge, side);
        var tall = Stack.Column(Space.Large);
        var body = SceneObject.CreateRect("Body");
        tall.SetParent(body, keepWorld: false);
        wide.SetParent(body, keepWorld: false);
        var layout = body.AddComponent<ColumnLayout>();
        layout.ControlChildWidth = layout.ControlChildHeight = true;
        layout.ChildAlignment = Alignment.MiddleCenter;
        var fitter = body.AddComponent<SizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
        wide.SetActive(false);
        OrientBindingWidget[] bindings = [Turning.Binding(tall, isLand: false), Turning.Binding(wide, isLand: true)];
        return new TwoWayParts(Dialog.Frame(title, new Piece(body), width), tall, wide, side, bindings);
    }
}

/// <summary>The frame and the holders of a two-way dialog.</summary>
/// <param name="Frame">The dialog frame.</param>
/// <param name="Tall">The column used in tall windows.</param>
/// <param name="Wide">The row used in wide windows; its first child is <paramref name="Side"/>.</param>
/// <param name="Side">The column that leads the wide row.</param>
/// <param name="Bindings">The holders' orientation switches.</param>
public sealed record TwoWayParts(DialogParts Frame, SceneObject Tall, SceneObject Wide, SceneObject Side, IReadOnlyList<OrientBindingWidget> Bindings)
{
    /// <summary>Shows the holder for the window's shape and gives the panel its width.</summary>
    public void Show(bool isLandscape, float panelWidth)
    {
        foreach (var binding in Bindings)
            binding.Bind(isLandscape);
        Frame.Panel.GetComponent<LayoutElement>()!.MinWidth = panelWidth;
    }
}
