using System.Numerics;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Theme;

/// <summary>The shared dialog frame: a backdrop that swallows presses, an ivory panel, a title ribbon and a close button.</summary>
public static class Dialog
{
    /// <summary>Builds a dialog around a body; the result fills its parent and centres the panel.</summary>
    public static DialogParts Frame(TextGraphic title, Piece body, float width = 110 * Space.Unit)
    {
        var root = SceneObject.CreateRect("Dialog");
        root.Rect!.Stretch();
        var backdrop = SceneObject.CreateRect("Backdrop");
        backdrop.SetParent(root, keepWorld: false);
        backdrop.Rect!.Stretch();
        backdrop.Rect.SizeDelta = new Vector2(4000, 4000);
        backdrop.AddComponent<Backdrop>();

        var panel = Stack.Column(Space.Large, body);
        panel.Name = "Panel";
        panel.SetParent(root, keepWorld: false);
        panel.AddComponent<Surface>().Style = Styles.Panel;
        var layout = panel.GetComponent<ColumnLayout>()!;
        layout.Padding = new Edges(Space.XLarge, Space.XLarge, Space.XLarge, 13 * Space.Unit);
        panel.AddComponent<LayoutElement>().MinWidth = width;

        var ribbon = SceneObject.CreateRect("Ribbon");
        ribbon.SetParent(panel, keepWorld: false);
        ribbon.AddComponent<LayoutElement>().IgnoreLayout = true;
        ribbon.AddComponent<Surface>().Style = Styles.Ribbon;
        var ribbonRect = ribbon.Rect!;
        ribbonRect.AnchorMin = new Vector2(0, 1);
        ribbonRect.AnchorMax = new Vector2(1, 1);
        ribbonRect.SizeDelta = new Vector2(-16 * Space.Unit, 11 * Space.Unit);
        ribbonRect.AnchoredPosition = new Vector2(0, 0);
        title.Color = Palette.OnFelt;
        title.BestFit = true;
        title.Owner.SetParent(ribbon, keepWorld: false);
        title.Rect.Stretch();
        title.Rect.OffsetMin = new Vector2(Space.Large, 0);
        title.Rect.OffsetMax = new Vector2(-Space.Large, 0);

        var close = Buttons.Icon(IconKind.Close);
        close.Owner.SetParent(panel, keepWorld: false);
        close.Owner.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        var closeRect = close.Rect;
        closeRect.AnchorMin = closeRect.AnchorMax = new Vector2(1, 1);
        closeRect.AnchoredPosition = new Vector2(-Space.Small, -Space.Small);
        return new DialogParts(root, panel, title, close);
    }

    /// <summary>A dialog that asks one thing: the body's pieces in a column, then the quiet answer beside the main action.</summary>
    public static DialogParts Ask(TextGraphic title, Button quiet, Button primary, params Piece[] body) =>
        Frame(title, Stack.Column(Space.Large, [.. body, Answers(quiet, primary)]));

    /// <summary>A question's two answers side by side: the quiet one first, the main action last.</summary>
    public static SceneObject Answers(Button quiet, Button primary) => Stack.Row(Space.Medium, quiet, primary);
}

/// <summary>The parts of a dialog frame a screen binds to.</summary>
public sealed record DialogParts(SceneObject Root, SceneObject Panel, TextGraphic Title, Button Close)
{
    /// <summary>The dialog as a layout piece.</summary>
    public static implicit operator Piece(DialogParts parts) => new(parts.Root);
}
