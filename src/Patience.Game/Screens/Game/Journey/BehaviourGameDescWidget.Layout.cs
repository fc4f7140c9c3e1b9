/*
 * Builds the goal line's scene objects and returns the widget wired to them. Create stores the
 * label, icon and button in private fields that the game-start code uses without null checks, so a
 * widget has to be made here. The line starts hidden; Apply later runs OnGameStart, which picks
 * the mark, fills the text and shows the line only for a game whose handler can use it.
 */
using System.Numerics;
using Patience.Game.Engine.Model;
using Patience.Game.Theme;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Game.Journey;

/// <summary>The line's objects: a felt-green pill with a gold mark of the game's feature and the goal, hanging under the HUD's top bar.</summary>
public sealed partial class BehaviourGameDescWidget
{
    private const float LineWidth = 80 * Space.Unit;
    private const float LineHeight = 8 * Space.Unit;
    private const float MarkSide = 5 * Space.Unit;
    private const float TopInset = 2 * Space.Unit;

    /// <summary>Builds the line under <paramref name="parent"/> (the HUD's slot), centred at its top.</summary>
    public static BehaviourGameDescWidget Create(SceneObject parent)
    {
        var mark = SceneObject.CreateRect("Mark").Sized(MarkSide, MarkSide);
        var icon = mark.AddComponent<Icon>();
        icon.Kind = MarkOf(GameType.Journey);
        icon.Color = Palette.Gold;
        var info = Label.Caption(color: Palette.OnFelt);
        info.BestFit = true;
        // The text gets what is left of the line: two of the three Medium steps are the side
        // padding set below, the third leaves room for the gap after the mark.
        var line = Row(Space.Small, mark, info.Wide(LineWidth - MarkSide - (3 * Space.Medium)));
        line.Name = "GameDesc";
        line.SetParent(parent, keepWorld: false);
        line.AddComponent<Surface>().Style = Styles.Ribbon with { Radius = LineHeight / 2 };
        line.GetComponent<RowLayout>()!.Padding = new Edges(Space.Medium, Space.Medium, Space.XSmall, Space.XSmall);
        var element = line.AddComponent<LayoutElement>();
        element.MinWidth = LineWidth;
        element.MinHeight = LineHeight;
        line.AddComponent<SizeFitter>();
        var rect = line.Rect!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, -TopInset);
        var widget = line.AddComponent<BehaviourGameDescWidget>();
        widget._info = info;
        widget._mark = icon;
        widget._tipButton = Buttons.Pressable(line);
        line.SetActive(false);
        return widget;
    }
}
