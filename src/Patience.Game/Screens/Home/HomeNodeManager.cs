using System.Collections;
using System.Numerics;
using Patience.Game.Frame.Guide;
using Patience.Game.Frame.Launch;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Screens.Home.Navigation;
using Patience.Toolkit.Motion;

namespace Patience.Game.Screens.Home;

/// <summary>
/// The home layer of the main page: one full-screen home screen at a time under the tab bar, switched at once
/// or with a sideways slide, closed as a whole when a game takes the screen, and the back key's home check.
/// </summary>
public static class HomeNodeManager
{
    /// <summary>Seconds of the sideways slide between two home screens.</summary>
    public const float SlideSeconds = 0.5f;

    /// <summary>The screen source with which start-up opens the home page; it runs no prompts.</summary>
    public const string StartSource = "homepage_scr";

    // The screens in left-to-right order; their numbers set the direction of every slide. The screens that
    // other parts of the game bring are found by class name, so that home works before they exist.
    private static readonly Dictionary<HomeNodeType, string> ScreenNames = new()
    {
        [HomeNodeType.DeckPacket] = "DeckCollectionNode",
        [HomeNodeType.HomePage] = nameof(HomePageNode),
        [HomeNodeType.Journey] = "JourneyNode",
        [HomeNodeType.Dc] = "DailyChallengeNode",
        [HomeNodeType.BuffDc] = "BuffDcNode",
    };

    private static readonly Dictionary<HomeNodeType, string> Sources = new()
    {
        [HomeNodeType.DeckPacket] = "card_scr",
        [HomeNodeType.HomePage] = "homepage_scr",
        [HomeNodeType.Journey] = "journey_scr",
        [HomeNodeType.Dc] = "dc_scr",
        [HomeNodeType.BuffDc] = "dc_scr",
    };

    // The order in which closing the whole layer closes its screens.
    private static readonly HomeNodeType[] CloseAllOrder =
        [HomeNodeType.HomePage, HomeNodeType.Journey, HomeNodeType.Dc, HomeNodeType.Tab, HomeNodeType.BuffDc, HomeNodeType.DeckPacket];

    private static HomeNodeType _currentHomeNodeType;
    private static Node? _currentNode;
    private static HomeBehaviourNode? _homeBehaviourNode;
    private static HomePageNode? _homePageNode;

    /// <summary>The home screens and the whole-layer states.</summary>
    public enum HomeNodeType
    {
        /// <summary>Before start-up opens home.</summary>
        None = 0,

        /// <summary>The whole layer is closed and a game shows.</summary>
        All = 1,

        /// <summary>The deck collection.</summary>
        DeckPacket = 2,

        /// <summary>The home page.</summary>
        HomePage = 3,

        /// <summary>The journey map.</summary>
        Journey = 4,

        /// <summary>The calendar daily challenge.</summary>
        Dc = 5,

        /// <summary>The tab bar.</summary>
        Tab = 6,

        /// <summary>The stage daily challenge.</summary>
        BuffDc = 7,
    }

    /// <summary>Whether the home screens take the back key (help pages and some dialogs switch it off).</summary>
    public static bool ResponseEsc { get; set; } = true;

    /// <summary>The home screen type now showing (All during a game, None before start-up).</summary>
    public static HomeNodeType CurrentType => _currentHomeNodeType;

    /// <summary>The home screen now showing, or null.</summary>
    public static Node? CurrentNode => _currentNode;

    /// <summary>The tab bar, once start-up has made it.</summary>
    public static HomeBehaviourNode? TabBar => _homeBehaviourNode;

    /// <summary>The home page, once start-up has made it.</summary>
    public static HomePageNode? HomePage => _homePageNode;

    /// <summary>Start-up's last step: makes the tab bar and the home page, one frame each, then opens the home page.</summary>
    public static IEnumerator Init()
    {
        _homeBehaviourNode = MainPage.Instance?.GetNode<HomeBehaviourNode>();
        yield return null;
        _homePageNode = MainPage.Instance?.GetNode<HomePageNode>();
        yield return null;
        OpenHome(HomeNodeType.HomePage, [new UiArg { source = StartSource }]);
    }

    /// <summary>The node class of a home screen type, or null when the game has no such screen yet.</summary>
    public static Type? ScreenClass(HomeNodeType type) => type switch
    {
        HomeNodeType.HomePage => typeof(HomePageNode),
        HomeNodeType.Tab => typeof(HomeBehaviourNode),
        _ => ScreenNames.TryGetValue(type, out var name) ? UITypes.FindNode(name) : null,
    };

    /// <summary>Shows a home screen at once, without a slide.</summary>
    public static void OpenHome(HomeNodeType nodeType, IReadOnlyList<object?>? args = null)
    {
        if (nodeType == _currentHomeNodeType)
            return;
        CloseHome(_currentHomeNodeType);
        _currentNode = OpenNode(nodeType, args ?? []);
        _currentHomeNodeType = nodeType;
        if (OpenNode(HomeNodeType.Tab, []) is HomeBehaviourNode tabs)
            tabs.SetNodeType(nodeType);
        if (nodeType != HomeNodeType.HomePage)
            return;
        var arg = args is [UiArg first, ..] ? first : null;
        if (arg?.source != StartSource)
            GuideManager.Inst?.ShowGuideWhenOpenHome();
    }

    /// <summary>The entry of tab presses: a slide to the screen.</summary>
    public static void ClickPage(HomeNodeType nodeType, IReadOnlyList<object?>? args = null) => SwitchHomeTo(nodeType, args);

    /// <summary>
    /// Shows a home screen with a slide: in from the right when its tab lies to the right of the current one. With no
    /// screen showing there is nothing to slide from, and the screen opens at once as <see cref="OpenHome"/> does.
    /// </summary>
    public static void SwitchHomeTo(HomeNodeType nodeType, IReadOnlyList<object?>? args = null)
    {
        if (nodeType == _currentHomeNodeType)
            return;
        if (_currentNode is null)
        {
            OpenHome(nodeType, args);
            return;
        }
        var node = OpenNode(nodeType, args ?? []);
        BringTabTop();
        if (node is null)
            return;
        UIManager.Instance?.SetInputActive(false);
        var isRightToLeft = IsRightOf(nodeType, _currentHomeNodeType);
        node.Rect.AnchoredPosition = GetMoveNodePosition(isRightToLeft);
        DoAnimation(node, isRightToLeft);
        _currentHomeNodeType = nodeType;
        _currentNode = node;
        if (nodeType == HomeNodeType.HomePage)
            GuideManager.Inst?.ShowGuideWhenOpenHome();
    }

    /// <summary>Closes one home screen, or with All the whole layer, which brings the card table and the HUD.</summary>
    public static void CloseHome(HomeNodeType nodeType)
    {
        if (nodeType == HomeNodeType.All)
        {
            foreach (var type in CloseAllOrder)
                CloseOne(type);
            GameManager.Instance?.ShowGameContent(GetNodeSource(_currentHomeNodeType));
            _currentNode = null;
            _currentHomeNodeType = HomeNodeType.All;
            return;
        }
        CloseOne(nodeType);
    }

    /// <summary>Opens the node of a type on the main page and returns it; null for None, All and a screen the game lacks.</summary>
    public static Node? OpenNode(HomeNodeType nodeType, IReadOnlyList<object?> args)
    {
        if (MainPage.Instance is not { } main || nodeType is HomeNodeType.None or HomeNodeType.All)
            return null;
        if (ScreenClass(nodeType) is not { } type)
            return null;
        if (main.OpenNode(type, OpenPolicy.Default, args) is not { } node)
            return null;
        if (nodeType == HomeNodeType.Tab)
        {
            node.Owner.BringToFront();
            return node;
        }
        OnNodeOpen(node);
        return node;
    }

    /// <summary>The analytics source of a home screen type; empty for the others.</summary>
    public static string GetNodeSource(HomeNodeType type) => Sources.GetValueOrDefault(type, "");

    /// <summary>Whether a home screen shows.</summary>
    public static bool IsShow() => _currentNode is not null;

    /// <summary>Whether a home screen shows and takes the back key.</summary>
    public static bool IsCanResponseEsc() => IsShow() && ResponseEsc;

    /// <summary>Back to no home screen.</summary>
    internal static void Reset()
    {
        ResponseEsc = true;
        _currentHomeNodeType = HomeNodeType.None;
        _currentNode = null;
        _homeBehaviourNode = null;
        _homePageNode = null;
    }

    // In front, in place, and the table out of sight.
    private static void OnNodeOpen(Node node)
    {
        node.Owner.BringToFront();
        node.Rect.AnchoredPosition = Vector2.Zero;
        GameManager.Instance?.HideGameContent();
    }

    private static void BringTabTop()
    {
        if (MainPage.Instance?.FindNode(typeof(HomeBehaviourNode)) is { IsOpen: true } tabs)
            tabs.Owner.BringToFront();
    }

    // Whether a screen's tab lies to the right of another's: the numbers run left to right, and the other way
    // when the tab bar reads right to left.
    private static bool IsRightOf(HomeNodeType type, HomeNodeType other) => type - other > 0 != LocaleManager.IsRtl();

    private static Vector2 GetMoveNodePosition(bool isRightToLeft)
    {
        var width = MainPage.Instance?.GetCurrentScreeWidth() ?? 0;
        return new Vector2(isRightToLeft ? width : -width, 0);
    }

    private static void DoAnimation(Node node, bool isRightToLeft)
    {
        var closeType = _currentHomeNodeType;
        var x = GetMoveNodePosition(isRightToLeft).X;
        if (_currentNode is { } old)
        {
            old.Rect.KillTweens();
            old.Rect.MoveAnchoredX(-x, SlideSeconds).CompleteAction += () =>
            {
                UIManager.Instance?.SetInputActive(true);
                CloseHome(closeType);
            };
        }
        else
        {
            UIManager.Instance?.SetInputActive(true);
        }
        node.Rect.KillTweens();
        node.Rect.MoveAnchoredX(0, SlideSeconds);
    }

    private static void CloseOne(HomeNodeType type)
    {
        if (MainPage.Instance is not { } main || ScreenClass(type) is not { } nodeClass)
            return;
        main.CloseNode(nodeClass, false);
    }
}
