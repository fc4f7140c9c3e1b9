using System.Numerics;
using Patience.Game.Frame.Utils;
using Patience.Game.Theme;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.StageChallenge;

/// <summary>The layout blocks the challenge tabs and the trophy room share: the title ribbon, the ivory card, the flying coin.</summary>
public static class ChallengeLayout
{
    /// <summary>The title ribbon's height.</summary>
    public const float TopBarHeight = 19 * Space.Unit;

    private const float LogoSide = 8 * Space.Unit;
    private const float TitleWidth = 70 * Space.Unit;
    private static readonly SurfaceStyle TopBar = Styles.Ribbon with { Radius = 0, ShadowBlur = 12, ShadowDrop = 4 };

    /// <summary>A full-width ribbon along the top of <paramref name="root"/> with a gold emblem before the title.</summary>
    public static SceneObject TitleRibbon(SceneObject root, IconKind emblem, out TextGraphic title)
    {
        ArgumentNullException.ThrowIfNull(root);
        var top = SceneObject.CreateRect("Top");
        top.SetParent(root, keepWorld: false);
        var rect = top.Rect!;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, TopBarHeight);
        top.AddComponent<Surface>().Style = TopBar;
        var mark = SceneObject.CreateRect("Logo").Sized(LogoSide, LogoSide);
        var icon = mark.AddComponent<Icon>();
        icon.Kind = emblem;
        icon.Color = Palette.Gold;
        var row = Row(Space.Small, mark, (title = Label.Title(color: Palette.OnFelt)).Wide(TitleWidth));
        row.SetParent(top, keepWorld: false);
        row.AddComponent<SizeFitter>();
        title.BestFit = true;
        return top;
    }

    /// <summary>An ivory card around <paramref name="content"/>, as tall as it needs.</summary>
    public static SceneObject Card(string name, Edges padding, params Piece[] content)
    {
        var card = Column(Space.Small, content);
        card.Name = name;
        card.AddComponent<Surface>().Style = Styles.Panel;
        card.GetComponent<ColumnLayout>()!.Padding = padding;
        card.AddComponent<SizeFitter>();
        return card;
    }

    /// <summary>In Arabic the calendar and the side column change places in landscape.</summary>
    public static void ReadingOrder(bool isLandscape, Rect calendar, Rect side)
    {
        if (!isLandscape || !LocaleManager.IsRtl())
            return;
        Mirror.SwapSides(calendar);
        Mirror.SwapSides(side);
    }
}
