using Patience.Game.Frame.Components;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using SkiaSharp;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Theme;

/// <summary>A row of tabs in a well: the selected one is a green pill, the others quiet text; one is always on.</summary>
public static class TabBar
{
    /// <summary>The height of the bar.</summary>
    public const float Height = 10 * Space.Unit;

    /// <summary>Builds a bar with one tab per label; the first is on.</summary>
    public static TabBarParts Create(float tabWidth, params string[] labels)
    {
        var bar = Stack.Row(Space.XSmall);
        bar.Name = "TabBar";
        bar.AddComponent<Surface>().Style = Styles.Well with { Radius = 100 };
        bar.GetComponent<RowLayout>()!.Padding = Edges.All(Space.XSmall);
        var group = bar.AddComponent<ToggleGroup>();
        var tabs = new List<Toggle>();
        foreach (var label in labels)
        {
            var tab = SceneObject.CreateRect("Tab").Sized(tabWidth, Height - (2 * Space.XSmall));
            tab.AddComponent<UIRaycast>();
            var on = Face(tab, "On", Styles.SwitchOn with { Radius = 100, Lit = new SKColor(255, 255, 255, 90) }, label, Palette.OnAction);
            var off = Face(tab, "Off", null, label, Palette.InkSoft);
            tab.SetParent(bar, keepWorld: false);
            var toggle = tab.AddComponent<Toggle>();
            toggle.OnMark = on;
            toggle.OffMark = off;
            toggle.SetWithoutNotify(tabs.Count == 0);
            toggle.Group = group;
            tabs.Add(toggle);
        }

        return new TabBarParts(bar, group, tabs);
    }

    private static SceneObject Face(SceneObject tab, string name, SurfaceStyle? style, string label, SKColor ink)
    {
        var face = SceneObject.CreateRect(name);
        face.SetParent(tab, keepWorld: false);
        face.Rect!.Stretch();
        if (style is not null)
        {
            face.AddComponent<Surface>().Style = style;
        }

        TextGraphic text = Label.Caption(label, ink);
        text.Style = Patience.Toolkit.Text.FontStyle.Bold;
        text.BestFit = true;
        text.Owner.SetParent(face, keepWorld: false);
        text.Rect.Stretch();
        return face;
    }
}

/// <summary>The parts of a tab bar a screen binds to.</summary>
public sealed record TabBarParts(SceneObject Root, ToggleGroup Group, IReadOnlyList<Toggle> Tabs)
{
    /// <summary>The bar as a layout piece.</summary>
    public static implicit operator Piece(TabBarParts parts) => new(parts.Root);
}
