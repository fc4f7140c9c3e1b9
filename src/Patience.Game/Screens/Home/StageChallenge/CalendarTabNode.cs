using System.Numerics;
using Patience.Game.Frame.UI;
using Patience.Game.Theme;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Home.StageChallenge;

/// <summary>
/// A challenge tab on the felt: the title ribbon, the calendar on its ivory card and a side column.
/// </summary>
public abstract class CalendarTabNode : ArrangedNode
{
    /// <summary>The card that holds the calendar.</summary>
    private protected SceneObject CalendarCard { get; private set; } = null!;

    /// <summary>The column beside the calendar (below it in portrait).</summary>
    private protected SceneObject Side { get; private set; } = null!;

    /// <inheritdoc />
    protected sealed override void Build(SceneObject root)
    {
        root.AddComponent<Felt>();
        BuildTop(root);
        CalendarCard = BuildCalendar();
        CalendarCard.SetParent(root, keepWorld: false);
        Side = BuildSide();
        Side.Name = "Side";
        Side.SetParent(root, keepWorld: false);
        Side.AddComponent<SizeFitter>();
        BuildCoin(root);
    }

    /// <summary>Puts the title ribbon (and what stands on it) on the tab.</summary>
    private protected abstract void BuildTop(SceneObject root);

    /// <summary>The calendar's card.</summary>
    private protected abstract SceneObject BuildCalendar();

    /// <summary>The side column.</summary>
    private protected abstract SceneObject BuildSide();

    /// <summary>Makes the coin that flies into the calendar.</summary>
    private protected abstract void BuildCoin(SceneObject root);

    /// <summary>Pins a part by one point, which is both its anchor on the tab and its own pivot.</summary>
    private protected static void Pin(Rect rect, Vector2 point, Vector2 position)
    {
        rect.AnchorMin = rect.AnchorMax = point;
        rect.Pivot = point;
        rect.AnchoredPosition = position;
    }
}
