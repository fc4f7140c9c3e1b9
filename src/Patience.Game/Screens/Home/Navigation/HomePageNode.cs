using System.Globalization;
using System.Numerics;
using Patience.Game.Engine.Control;
using Patience.Game.Features.Common;
using Patience.Game.Features.Deck;
using Patience.Game.Features.Levels;
using Patience.Game.Features.Props;
using Patience.Game.Features.Theme;
using Patience.Game.Frame.GameFlows;
using Patience.Game.Frame.Launch;
using Patience.Game.Frame.Logic;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Settings;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.Services.Support;
using Patience.Game.TableView;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Widgets;
using HomeNodeType = Patience.Game.Screens.Home.HomeNodeManager.HomeNodeType;

namespace Patience.Game.Screens.Home.Navigation;

/// <summary>
/// The home page, the first screen the player sees: level and experience, diamonds, the new-game and journey
/// actions, the recommendation, the deck in use, and the ways to statistics, settings and the level overview.
/// </summary>
public sealed partial class HomePageNode : Node
{
    /// <summary>The new-game label's key.</summary>
    public const string NewGameKey = "398";

    /// <summary>The journey label's key.</summary>
    public const string JourneyKey = "581";

    /// <summary>The journey level's key; one placeholder for the level.</summary>
    public const string JourneyLevelKey = "761";

    /// <summary>The deck banner's change label.</summary>
    public const string ChangeDeckKey = "859";

    /// <summary>The play finger's tip.</summary>
    public const string PlayGuideTipKey = "706";

    // The level badge's text, "Lv.N" in English.
    private const string LevelBadgeKey = "level_badge";

    private const string Source = "homepage_scr";
    private const string FingerGuideName = "FingerGuideNode";

    // The spade eight, nine, ten, jack, queen, king and ace: the banner's fan.
    private static readonly int[] BannerFaces = [46, 47, 48, 49, 50, 51, 39];
    private static readonly Vector2 PlayGuideTipSize = new(840, 180);
    private static readonly Vector3 PlayGuideOffset = new(3, 0, 0);

    private readonly Action<bool> _onAfterOrientChanged;
    private readonly Action<PropUpdateInfo> _refreshDiamondCount;

    /// <summary>Makes the node; the page sets it up from its template.</summary>
    public HomePageNode()
    {
        _onAfterOrientChanged = OnAfterOrientChanged;
        _refreshDiamondCount = RefreshDiamondCount;
    }

    /// <summary>The level label.</summary>
    public string LevelText => _levelText.Value;

    /// <summary>The diamond count shown.</summary>
    public string DiamondText => _diamondCount.Value;

    /// <summary>The new-game button, the page's main action.</summary>
    public Patience.Toolkit.Widgets.Button NewGameButton => _newGameButton;

    /// <summary>The unread help replies on the settings button.</summary>
    public SettingsRedDot SettingsRedDot => _settingsRedDot;

    /// <summary>The settings button.</summary>
    public Button SettingsButton => _settingsButton;

    /// <summary>The button that opens the statistics.</summary>
    public Button StatisticsButton => _statisticsButton;

    /// <summary>The level badge, which opens the level overview.</summary>
    public Button LevelButton => _expButton;

    /// <summary>The diamond count, which opens the ways to earn diamonds.</summary>
    public Button DiamondButton => _diamondButton;

    /// <summary>The deck banner.</summary>
    public CurrentDeckItem CurrentDeck => _currentDeckItem;

    /// <summary>The recommendation area.</summary>
    public TopDisplayAreaWidget Recommendation => _topDisplayArea;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        IsShowAnim = false;
        Layer = UILayer.Panel;
        var landscape = OrientManager.CurrentIsLandscape;
        foreach (var widget in _behaviourWidgets)
            widget.OnAfterOrientChanged(landscape);
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _newGameButtonText.Value = LocaleManager.Translate(NewGameKey);
        _journeyText.Value = LocaleManager.Translate(JourneyKey);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        // Behind the splash, set-up decides whether the home page is what the player will see.
        if (GameManager.Instance is { HasInit: true })
            ScreensAhead.PrepareFromHome();
        _levelText.Value = LocaleManager.TranslateFormat(LevelBadgeKey, CurrentLevel());
        _expBar.Value = ExperienceShare();
        ApplyWidgets();
        ShowCurrentDeck();
        _settingsRedDot.Enter();
        _titleBar.SetActive(!OrientManager.CurrentIsLandscape);
        _landscapeLogo.SetActive(OrientManager.CurrentIsLandscape);
        Messager.Dispatch(MessageCmd.SetThemeLogo, ThemeLogo.Home, "", LogoType.Home);
        SendScreenShow(args);
        RefreshDiamondCount(new PropUpdateInfo(false, PropType.Diamond, "", ""));
        _journeyLevelText.Value = LocaleManager.TranslateFormat(JourneyLevelKey, JourneyData.Data?.JourneyLevel ?? 1);
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        base.OnClose(callback);
        _currentDeckItem.Exit();
        _settingsRedDot.Exit();
        DisApplyWidgets();
    }

    /// <inheritdoc />
    public override void OnOrientChanged(bool isLandscape)
    {
        base.OnOrientChanged(isLandscape);
        foreach (var widget in _behaviourWidgets)
            widget.OnOrientationChanged(isLandscape);
        _titleBar.SetActive(!isLandscape);
        _landscapeLogo.SetActive(isLandscape);
        SetUIStateForPlatform(isLandscape);
    }

    /// <inheritdoc />
    public override void OnRTLChanged(bool isRTL, bool isLandscape)
    {
        base.OnRTLChanged(isRTL, isLandscape);
        foreach (var widget in _behaviourWidgets)
            widget.OnRtlChanged(isRTL, OrientManager.CurrentIsLandscape);
    }

    /// <inheritdoc />
    protected override bool MirrorsForRightToLeft => true;

    /// <inheritdoc />
    protected override void OnMirrored()
    {
        _mirrored = true;
        PointChangeArrow();
        FaceLevelPlate();
    }

    /// <summary>The finger that points at the new-game button on a fresh install; finishing it deals a game.</summary>
    public FingerGuideNodeArg GetPlayGuideArg() => new()
    {
        source = Source,
        TipKey = PlayGuideTipKey,
        Offset = PlayGuideOffset,
        FingerSlot = _newGameButton.Transform,
        GuideSlot = _newGameButton.Rect,
        TipSize = PlayGuideTipSize,
        FinishCallback = () =>
        {
            OnClickNewGame();
            if (UITypes.FindNode(FingerGuideName) is { } finger)
                MainPage.Instance?.CloseNode(finger, false);
        },
    };

    /// <summary>
    /// Starts reading, on other threads, the card art the home page shows first (its deck banner and the classic
    /// game's fan, in the player's deck), so that it is made while the splash still shows.
    /// </summary>
    public static void ReadAheadArt()
    {
        var (faceAtlas, faceRemote) = DeskHandler.TryGetCardFaceConfig(ThemeDataManager.CardFaceId, 1);
        ResManager.ReadAhead(faceAtlas, faceRemote, BannerFaces.Concat(ClassicRecommend.FanCards).Distinct().Select(CardFaceNames.Of));
        var (backAtlas, backImage, backRemote) = DeskHandler.TryGetCardBackConf(ThemeDataManager.CardBackgroundId, 1);
        ResManager.ReadAhead(backAtlas, backRemote, [backImage]);
    }

    /// <summary>Shows the deck in use on the banner; it leads to the collection once that is open.</summary>
    public void ShowCurrentDeck()
    {
        var (faceAtlas, faceRemote) = DeskHandler.TryGetCardFaceConfig(ThemeDataManager.CardFaceId, 1);
        var (backAtlas, backImage, backRemote) = DeskHandler.TryGetCardBackConf(ThemeDataManager.CardBackgroundId, 1);
        var faces = BannerFaces.Select(i => ResManager.GetSpriteFromPool(faceAtlas, CardFaceNames.Of(i), faceRemote)).ToArray();
        var active = CommonHandler.IsConditionFunctionMet(ConditionFunction.Deck);
        _currentDeckItem.Enter(new CurrentDeckItemArg(ResManager.GetSpriteFromPool(backAtlas, backImage, backRemote), faces, ChangeDeckKey,
            OnClickCurrentDeck, active, DeckPacketHandler.CurrentDeckName()));
    }

    /// <summary>Shows the held diamonds when the change is of diamonds.</summary>
    public void RefreshDiamondCount(PropUpdateInfo info)
    {
        if (info.Type != PropType.Diamond)
            return;
        var count = Game.TreasureBox.TreasureBoxNode.ShownBalance(PropType.Diamond);
        _diamondCount.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Applies every home widget in order.</summary>
    public void ApplyWidgets()
    {
        foreach (var widget in _behaviourWidgets)
            widget.Apply();
    }

    /// <summary>Withdraws every home widget in order.</summary>
    public void DisApplyWidgets()
    {
        foreach (var widget in _behaviourWidgets)
            widget.DisApply();
    }

    /// <summary>Places the page's groups for the orientation: the page is composed for each.</summary>
    public void SetUIStateForPlatform(bool isLandscape)
    {
        // The places are written for left-to-right reading; a mirrored page takes each from the other side.
        var side = _mirrored ? -1 : 1;
        foreach (var (rect, portrait, landscape) in _placements)
        {
            var at = isLandscape ? landscape : portrait;
            rect.AnchoredPosition = at with { X = side * at.X };
        }
    }

    /// <summary>The new-game action: a classic deal, and home gives the screen to the table.</summary>
    public void OnClickNewGame()
    {
        ChessManager.Instance?.NewGame();
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameNewgameBtn, BtnClick.SourceEnum.SourceHomepageScr);
        HomeNodeManager.CloseHome(HomeNodeType.All);
    }

    /// <summary>The journey action: the next journey level.</summary>
    public void OnClickJourney()
    {
        ChessManager.Instance?.JourneyNewGame();
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameJourneyGameBtn, BtnClick.SourceEnum.SourceHomepageScr);
        HomeNodeManager.CloseHome(HomeNodeType.All);
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks =>
    [
        (_statisticsButton, OnClickStatistics),
        (_settingsButton, OnClickSettings),
        (_newGameButton, OnClickNewGame),
        (_journeyButton, OnClickJourney),
        (_diamondButton, OnClickDiamond),
        (_expButton, OnClickExp),
    ];

    /// <inheritdoc />
    protected override void AddEvent()
    {
        base.AddEvent();
        ListenWhileOpen(MessageCmd.AfterOrientChanged, _onAfterOrientChanged);
        ListenWhileOpen(MessageCmd.PropUpdate, _refreshDiamondCount);
    }

    private static int CurrentLevel() => LevelDataManager.Instance?.Level ?? LevelStoreData.Data?.CurLevel ?? 1;

    private static float ExperienceShare()
    {
        if (LevelDataManager.Instance is not { } levels)
            return 0;
        var need = levels.GetExpByLevel(levels.Level);
        return need <= 0 ? 1 : Math.Clamp(levels.Exp / (float)need, 0, 1);
    }

    private static void PlayClick() => SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);

    // Opens another feature's screen by its class name, and says so in the log when it is not in the game yet.
    private static void OpenByName(string className, params object?[] args)
    {
        if (UITypes.FindNode(className) is { } type)
        {
            MainPage.Instance?.OpenNode(type, OpenPolicy.Default, args);
            return;
        }
        if (D.IsDebug)
            D.Log?.Info("[HomepageNode] {0} is not in the game yet", className);
    }

    private static void SendScreenShow(IReadOnlyList<object?> args)
    {
        if (args is null || args.Count == 0)
        {
            D.Error("[HomepageNode]: screen show source is null");
            AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameHomepageScr, ScrShow.SourceEnum.SourceHomepageScr);
            return;
        }
        if (args[0] is UiArg arg)
            AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameHomepageScr, new ScrShow.SourceEnum(arg.source));
    }

    private void OnAfterOrientChanged(bool isLandscape)
    {
        foreach (var widget in _behaviourWidgets)
            widget.OnAfterOrientChanged(isLandscape);
    }

    private void OnClickStatistics()
    {
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameStatisticsBtn, BtnClick.SourceEnum.SourceHomepageScr);
        OpenByName("StatisticsNode");
    }

    private void OnClickSettings()
    {
        if (SupportMgr.Inst is { IsActive: false } support)
            support.SetActive();
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameOptionsBtn, BtnClick.SourceEnum.SourceHomepageScr);
        OpenByName("SimpleSettingsNode", new UiArg { source = Source });
    }

    private void OnClickExp()
    {
        UILogicMgr.Inst?.DoLogic<LevelUILogic>(ScrShow.SourceEnum.SourceHomepageScr);
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameLevelBtn, BtnClick.SourceEnum.SourceHomepageScr);
    }

    private void OnClickDiamond()
    {
        OpenByName("EarnDiamondsNode", new UiArg { source = Source });
        PlayClick();
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameDiomandBtn, BtnClick.SourceEnum.SourceHomepageScr);
    }

    private void OnClickCurrentDeck()
    {
        PlayClick();
        UILogicMgr.Inst?.DoLogic<DeckCollectionUILogic>(new DeckCollectionUILogicArg { Source = "banner_card", OpenType = HomePageOpenType.Normal });
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameHomeBannerBtn, BtnClick.SourceEnum.SourceHomepageScr,
            new ButtonClickInfoExtra(BtnClick.InfoEnum.InfoDeck, null));
    }
}
