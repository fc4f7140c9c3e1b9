using System.Numerics;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;

namespace Patience.Game.Theme;

/// <summary>Rows and columns that size to their content, so a layout reads like the picture it makes.</summary>
public static class Stack
{
    /// <summary>Pieces one under another, as wide as the widest, centred.</summary>
    public static SceneObject Column(float gap, params Piece[] pieces) => Make<ColumnLayout>("Column", gap, pieces);

    /// <summary>Pieces side by side, centred on a line.</summary>
    public static SceneObject Row(float gap, params Piece[] pieces) => Make<RowLayout>("Row", gap, pieces);

    /// <summary>Gives a piece a fixed size in the layout.</summary>
    public static T Sized<T>(this T piece, float width, float height)
        where T : Component
    {
        piece.Owner.Rect!.SizeDelta = new Vector2(width, height);
        var element = piece.Owner.GetComponent<LayoutElement>() ?? piece.Owner.AddComponent<LayoutElement>();
        element.PreferredWidth = width;
        element.PreferredHeight = height;
        return piece;
    }

    /// <summary>Gives an object a fixed size in the layout.</summary>
    public static SceneObject Sized(this SceneObject obj, float width, float height)
    {
        obj.Rect!.SizeDelta = new Vector2(width, height);
        var element = obj.GetComponent<LayoutElement>() ?? obj.AddComponent<LayoutElement>();
        element.PreferredWidth = width;
        element.PreferredHeight = height;
        return obj;
    }

    /// <summary>Gives a piece a fixed width in the layout; its height follows its content (wrapped text).</summary>
    public static T Wide<T>(this T piece, float width)
        where T : Component
    {
        piece.Owner.Rect!.SizeDelta = piece.Owner.Rect.SizeDelta with { X = width };
        var element = piece.Owner.GetComponent<LayoutElement>() ?? piece.Owner.AddComponent<LayoutElement>();
        element.PreferredWidth = width;
        return piece;
    }

    private static SceneObject Make<T>(string name, float gap, Piece[] pieces)
        where T : LinearLayout, new()
    {
        var node = SceneObject.CreateRect(name);
        var layout = node.AddComponent<T>();
        layout.Spacing = gap;
        layout.ChildAlignment = Alignment.MiddleCenter;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        var fitter = node.AddComponent<SizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        foreach (var piece in pieces)
        {
            piece.Object.SetParent(node, keepWorld: false);
        }

        return node;
    }
}
