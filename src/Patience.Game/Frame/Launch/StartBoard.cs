using System.Numerics;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;

namespace Patience.Game.Frame.Launch;

/// <summary>
/// What the main page shows until the home screens and the card table fill it: the felt, the wordmark and
/// a button that offers to leave, as the back key does.
/// </summary>
public static class StartBoard
{
    /// <summary>The button's translation key.</summary>
    public const string LeaveKey = "board_leave";

    /// <summary>The object's name on the page's panel layer.</summary>
    public const string ObjectName = "StartBoard";

    private const float LeaveWidth = 60 * Space.Unit;
    private static readonly Vector2 LeavePosition = new(0, 160);
    private static readonly List<SceneObject> _parts = [];

    /// <summary>The leave button, once the board is up.</summary>
    public static Button? Leave { get; private set; }

    /// <summary>Puts the board on the page's background and panel layers.</summary>
    public static void Add(MainPage page)
    {
        ArgumentNullException.ThrowIfNull(page);
        if (page.GetLayer(UILayer.Background) is not { } background || page.GetLayer(UILayer.Panel) is not { } panel)
            return;
        var felt = SceneObject.CreateRect("Felt");
        felt.SetParent(background, keepWorld: false);
        felt.Rect!.Stretch();
        felt.Rect.SizeDelta = new Vector2(2000, 2000);
        felt.AddComponent<Felt>();

        var board = SceneObject.CreateRect(ObjectName);
        board.SetParent(panel, keepWorld: false);
        board.Rect!.Stretch();
        Loading.Logo().Object.SetParent(board, keepWorld: false);

        var leave = Buttons.Secondary(LocaleManager.Translate(LeaveKey), LeaveWidth);
        leave.Owner.SetParent(board, keepWorld: false);
        var rect = leave.Rect;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0);
        rect.AnchoredPosition = LeavePosition;
        leave.Clicked += () =>
        {
            if (UITypes.FindNode(EscapeManager.QuitAppNodeName) is { } quit)
                page.OpenNode(quit, OpenPolicy.Default, false);
        };
        Leave = leave;
        _parts.Clear();
        _parts.AddRange([felt, board]);
    }

    /// <summary>Takes the board and its felt away, so that the card table shows.</summary>
    public static void Hide()
    {
        foreach (var part in _parts)
            part.SetActive(false);
    }

    /// <summary>Forgets the button.</summary>
    internal static void Reset()
    {
        Leave = null;
        _parts.Clear();
    }
}
