using System.Numerics;
using Patience.Game.Features.Deck;
using Patience.Game.Features.Props;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Guide;
using Patience.Game.Frame.Logic;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.FunctionInfo;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Framework;
using Patience.Game.TableView.Sound;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>
/// The deck tab: a scrolling list of the deck groups, each a card of deck tiles showing each deck's back and
/// how many of its court cards are held. Only the rows in view exist, and their tiles come from one pool. A
/// tile opens the deck's details; the round arrow jumps to the last group from the top and back to the first
/// from anywhere else; the top bar shows the balance (the plus opens the get-diamonds dialog) and the shop button.
/// </summary>
public sealed partial class DeckCollectionNode : Node
{
    /// <summary>The title's translation key.</summary>
    public const string TitleKey = "707";

    /// <summary>The shop button's translation key.</summary>
    public const string ShopKey = "854";

    /// <summary>The owned-only switch's translation key.</summary>
    public const string OwnedOnlyKey = "853";

    /// <summary>The in-use mark's translation key.</summary>
    public const string InUseKey = "723";

    /// <summary>The row template's name in the list.</summary>
    public const string ThemeItemName = "ThemeCollectionItem";

    // How close, in world units, the first row's top must be to the list's top for the list to count as at its top.
    private const float TopTolerance = 0.001f;
    private const int GiftSteps = 5;
    private const float SettledDistance = 0.5f;
    private const int SettleFrames = (int)(HomeNodeManager.SlideSeconds * 2 * 60);
    private const float GiftStepSeconds = 0.1f;
    private const float GiftCountSeconds = 0.5f;
    private const float GiftCountStep = 0.05f;
    private const float GiftHitSeconds = 1f;

    private TextGraphic _title = null!;
    private TextGraphic _diamondCount = null!;
    private IncreaseNumberEffect _increaseNumberEffect = null!;
    private TextGraphic _onlyShowOwnedText = null!;
    private TextGraphic _deckShopButtonText = null!;
    private Button _diamondPlus = null!;
    private Button _deckShopButton = null!;
    private Button _infoButton = null!;
    private UIToggle _onlyShowOwnedToggle = null!;
    private Button _navigationButton = null!;
    private SceneObject _navigationImage = null!;
    private RecyclingList _themeLoopListView = null!;
    private ScrollView _scrollRect = null!;
    private ItemCache<DeckCollectionItem> _deckPool = null!;
    private SceneObject _titleRow = null!;
    private SceneObject _toolRow = null!;
    private SceneObject _balanceRow = null!;
    private DeckCollectionNodeArg _arg = new();
    private List<UIDeckPacketGroup> _uiDeckPacketGroups = [];
    private bool _stopRefreshDiamond;
    private bool _fillingAhead;
    private bool _showFreeDiamond;
    private bool _isTop = true;

    /// <summary>The tiles of the rows on show, by deck id.</summary>
    public IReadOnlyDictionary<int, DeckCollectionItem> Tiles =>
        ShownRows().SelectMany(row => row.Tiles).Where(t => t.Deck is not null).GroupBy(t => t.Deck!.Id).ToDictionary(g => g.Key, g => g.First());

    /// <summary>The list of groups.</summary>
    public RecyclingList List => _themeLoopListView;

    /// <summary>The button that jumps to the last group, or back to the first.</summary>
    public Button NavigationButton => _navigationButton;

    /// <summary>Whether the list is at its top, so the navigation arrow points down.</summary>
    public bool IsTop => _isTop;

    /// <summary>The shop button.</summary>
    public Button ShopButton => _deckShopButton;

    /// <summary>The switch that keeps only the collected decks in the list.</summary>
    public UIToggle OwnedOnlySwitch => _onlyShowOwnedToggle;

    /// <summary>The balance as drawn.</summary>
    public string DiamondText => _diamondCount.Value;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Panel;
        IsShowAnim = false;
        _deckPool = new ItemCache<DeckCollectionItem>(MakeTile, _themeLoopListView.Content.Owner, 0);
        _themeLoopListView.Initialize(0, OnUpdateTheme);
    }

    /// <inheritdoc />
    /// <remarks>
    /// The list's first rows are filled with every deck, as the tab opens on them, so that their tiles are made and
    /// their pictures drawn ahead with the screen; its opening fills them again from the tiles' pool. The page calls
    /// this in the frame after the one that built the screen: making the tiles costs as much as building it.
    /// </remarks>
    public override void PrepareToOpen()
    {
        _arg = new DeckCollectionNodeArg();
        _fillingAhead = true;
        RefreshUiData();
        RefreshThemeGroup(true);
        _fillingAhead = false;
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _title.Value = LocaleManager.Translate(TitleKey);
        _deckShopButtonText.Value = LocaleManager.Translate(ShopKey);
        _onlyShowOwnedText.Value = LocaleManager.Translate(OwnedOnlyKey);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        _arg = args is [DeckCollectionNodeArg arg, ..] ? arg : new DeckCollectionNodeArg();
        AnalyzeMgr.SendScreenShow(new ScrShow.ScrNameEnum("card_scr"), new ScrShow.SourceEnum(_arg.source ?? "none"));
        _stopRefreshDiamond = false;
        _showFreeDiamond = false;
        ShowAllDecks();
        RefreshUiData();
        RefreshThemeGroup(true);
        RefreshDiamondCount(0);
        Messager.Dispatch(MessageCmd.SetThemeLogo, ThemeLogo.None, "", LogoType.Home);
        StartTask(ShowGuideWhenSettled());
    }

    // The tab may be sliding in from the side: the tutorial waits until it has come to rest, so its dialog
    // and its finger point at tiles where they stay.
    private System.Collections.IEnumerator ShowGuideWhenSettled()
    {
        yield return null;
        for (var frame = 0; MathF.Abs(Rect.AnchoredPosition.X) > SettledDistance && frame < SettleFrames; frame++)
            yield return null;
        GuideManager.Inst?.TryShowDeckGuide(this);
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        base.OnClose(callback);
        ExitAllTheme();
        StopAllTasks();
        _arg.CloseCallback?.Invoke();
    }

    /// <inheritdoc />
    public override void OnOrientChanged(bool isLandscape)
    {
        base.OnOrientChanged(isLandscape);
        Arrange(isLandscape);
        if (!IsOpening)
            return;
        // The rows take the new width and height: the list is made again with the same row at its top.
        var first = _themeLoopListView.FirstShownIndex;
        _themeLoopListView.Reset(moveToStart: false);
        if (first >= 0)
            _themeLoopListView.MoveTo(first);
        _themeLoopListView.RefreshShown();
        OnThemeListScroll();
    }

    /// <inheritdoc />
    public override void OnRTLChanged(bool isRTL, bool isLandscape)
    {
        base.OnRTLChanged(isRTL, isLandscape);
        Arrange(isLandscape);
        if (!isRTL)
            return;
        // The bar's rows are placed on their sides by Arrange; only what is inside them turns round.
        foreach (var row in new[] { _titleRow, _balanceRow, _toolRow })
            Mirror.ForRightToLeft(row);
    }

    /// <summary>The deck guide starts: the balance holds still until it ends.</summary>
    public void BehindDeckGuide() => _stopRefreshDiamond = true;

    /// <summary>The guide has granted the new-player diamonds; their count-up plays once its dialog has told of them.</summary>
    public void PreShowFreeDiamondObtaining() => _showFreeDiamond = true;

    /// <summary>Counts up the gift the guide granted, once; nothing when there was none or it was counted.</summary>
    public void ShowFreeDiamondObtaining()
    {
        if (!_showFreeDiamond)
            return;
        _showFreeDiamond = false;
        ShowDiamondObtaining();
    }

    /// <summary>The deck guide ended: the balance follows again, counting up the gift if that has not been done.</summary>
    public void AfterDeckGuide()
    {
        _stopRefreshDiamond = false;
        ShowFreeDiamondObtaining();
        RefreshThemeGroup(false);
    }

    /// <summary>
    /// The tile of a deck, for the tutorial's finger and the flight of the deck's card: the list moves so that
    /// the deck's group row is at its top. Null when the deck is in no group on show or its row is not shown.
    /// </summary>
    public Rect? GetDeckTransform(int deckId)
    {
        var (group, deck) = GetDeckIndex(deckId);
        if (group < 0)
            return null;
        _themeLoopListView.MoveTo(group);
        return _themeLoopListView.GetShownItem(group)?.Row<ThemeCollectionItem>()?.GetDeckItem(deck);
    }

    /// <summary>The first group on show that holds the deck and the deck's place in it; (−1, −1) when none does.</summary>
    public (int Group, int Deck) GetDeckIndex(int deckId)
    {
        for (var g = 0; g < _uiDeckPacketGroups.Count; g++)
        {
            var decks = _uiDeckPacketGroups[g].DeckPackets;
            for (var d = 0; d < decks.Count; d++)
            {
                if (decks[d].Id == deckId)
                    return (g, d);
            }
        }
        return (-1, -1);
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks =>
        [(_diamondPlus, OpenDiamondPlus), (_deckShopButton, OpenDeckShop), (_infoButton, OnClickInfo), (_navigationButton, OnClickNavigationButton)];

    /// <inheritdoc />
    protected override void AddEvent()
    {
        base.AddEvent();
        _onlyShowOwnedToggle.actionChange = OnClickOwnedDeckToggle;
        _scrollRect.Moved += OnThemeListScroll;
        ListenWhileOpen<PropUpdateInfo>(MessageCmd.PropUpdate, OnPropUpdate);
        ListenWhileOpen(MessageCmd.OnNewCardInfoUpdate, OnNewCardInfoUpdate);
        ListenWhileOpen(MessageCmd.OnDeckLotteryFinished, OnLotteryFinished);
    }

    /// <inheritdoc />
    protected override void RemoveEvent()
    {
        base.RemoveEvent();
        _onlyShowOwnedToggle.actionChange = null;
        _scrollRect.Moved -= OnThemeListScroll;
    }

    private void RefreshUiData()
    {
        var source = _onlyShowOwnedToggle.isOn ? _arg.GetOwnedDeckListCallback : _arg.GetDeckGroupListCallback;
        if (source?.Invoke() is { } groups)
            _uiDeckPacketGroups = groups;
    }

    // The list shows the groups from the top, or keeps its first visible row at the top.
    private void RefreshThemeGroup(bool resetPos)
    {
        _themeLoopListView.SetItemCount(_uiDeckPacketGroups.Count, resetPos);
        var target = resetPos ? 0 : Math.Max(0, _themeLoopListView.FirstShownIndex);
        _themeLoopListView.Reset(moveToStart: false);
        if (_uiDeckPacketGroups.Count > 0)
            _themeLoopListView.MoveTo(target);
        _themeLoopListView.RefreshShown();
        OnThemeListScroll();
    }

    // A row for a list index: left first (its old tiles go back to the pool), then filled while the tab is open.
    private ListItem? OnUpdateTheme(RecyclingView list, int index)
    {
        if (index < 0 || index >= _uiDeckPacketGroups.Count)
            return null;
        var item = list.TakeItem(ThemeItemName);
        var row = item.Row<ThemeCollectionItem>()!;
        row.Exit();
        if (!IsOpening && !_fillingAhead)
            return item;
        row.Enter(new ThemeCollectionItemArg(_uiDeckPacketGroups[index], _deckPool.Pop, _deckPool.Push,
            _arg.HasNewDeckCallback, OpenDeckDetails));
        return item;
    }

    private IEnumerable<ThemeCollectionItem> ShownRows() =>
        _themeLoopListView.ShownItems.Select(item => item.Row<ThemeCollectionItem>()).OfType<ThemeCollectionItem>();

    // Every row the list holds, shown or pooled, gives its tiles back.
    private void ExitAllTheme()
    {
        foreach (var row in _themeLoopListView.Content.Owner.GetComponentsBelow<ThemeCollectionItem>(includeInactive: true))
            row.Exit();
    }

    // The arrow points down while the first row's top is at the list's top, and up anywhere else.
    private void OnThemeListScroll()
    {
        _isTop = _themeLoopListView.GetShownItem(0) is { } first && TopOf(first.Rect) <= TopOf(_scrollRect.Viewport) + TopTolerance;
        _navigationImage.Transform.SetLocalRotationZ(_isTop ? 0 : 180);
    }

    private static float TopOf(Rect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return corners[1].Y;
    }

    private void OnClickNavigationButton()
    {
        var down = _isTop;
        AnalyzeMgr.SendBtnClick(new BtnClick.BtnNameEnum("slide_btn"), new BtnClick.SourceEnum("card_scr"),
            new ButtonClickInfoExtra(new BtnClick.InfoEnum(down ? "down" : "up"), null));
        _themeLoopListView.MoveTo(down ? Math.Max(0, _uiDeckPacketGroups.Count - 1) : 0);
        OnThemeListScroll();
    }

    private static void OpenDeckDetails(int deckId, Vector3 cardBack) =>
        UILogicMgr.Inst?.DoLogic<DeckDetailsUILogic>(new DeckDetailsUILogicArg(deckId, cardBack, "card_scr"));

    // The gift counts up from the balance shown before it over half a second, while five diamonds flash on the
    // balance a tenth of a second apart.
    private void ShowDiamondObtaining()
    {
        var to = DeckKit.DiamondCount;
        var from = Math.Max(0, to - DeckGuideFlow.FreeDiamonds);
        _increaseNumberEffect.Show(from, to, GiftCountStep, GiftCountSeconds, () => RefreshDiamondCount(0));
        StartTask(HitDiamonds());
    }

    private System.Collections.IEnumerator HitDiamonds()
    {
        for (var i = 0; i < GiftSteps; i++)
        {
            if (i > 0)
                yield return Patience.Toolkit.Tasks.Wait.Seconds(GiftStepSeconds);
            var at = _diamondPlus.Rect.Position;
            PfxMgr.Inst?.Show(new PfxInfo(PfxDefine.ToInt(PfxType.DiamondReward)) { Duration = GiftHitSeconds, OriginPos = at, TargetPos = at });
            SoundMgr.Inst?.PlaySound(SoundIndex.PropGet);
        }
    }

    private void RefreshDiamondCount(long del) => _diamondCount.Value = DeckKit.Number(Math.Max(0, DeckKit.DiamondCount - del));

    private void OnPropUpdate(PropUpdateInfo info)
    {
        if (!_stopRefreshDiamond && info.Type == PropType.Diamond && info.GetSource != DeckPacketHandler.DuplicateSource)
            RefreshDiamondCount(0);
    }

    private void OnLotteryFinished() => RefreshDiamondCount(0);

    private void OnNewCardInfoUpdate()
    {
        ShowAllDecks();
        RefreshUiData();
        RefreshThemeGroup(false);
    }

    // A switch left on at the last visit goes off, and the list follows as if the player had turned it off.
    private void ShowAllDecks()
    {
        if (!_onlyShowOwnedToggle.isOn)
            return;
        _onlyShowOwnedToggle.isOn = false;
        OnClickOwnedDeckToggle(false);
    }

    private void OnClickOwnedDeckToggle(bool isOn)
    {
        AnalyzeMgr.SendBtnClick(new BtnClick.BtnNameEnum("deck_onlyshow_btn"), new BtnClick.SourceEnum("card_scr"));
        RefreshUiData();
        RefreshThemeGroup(true);
    }

    private void OpenDiamondPlus()
    {
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        AnalyzeMgr.SendBtnClick(new BtnClick.BtnNameEnum("diomand_btn"), new BtnClick.SourceEnum("card_scr"));
        ParentPage?.OpenNode<EarnDiamondsNode>(OpenPolicy.Default, new EarnDiamondNodeArg { source = "card_scr" });
    }

    private void OpenDeckShop()
    {
        AnalyzeMgr.SendBtnClick(new BtnClick.BtnNameEnum("deckshop_btn"), new BtnClick.SourceEnum("card_scr"));
        ParentPage?.OpenNode<DeckIapNode>(OpenPolicy.Default, new DeckIapNodeArg { source = "card_scr", Index = 0 });
    }

    private void OnClickInfo()
    {
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameHelpBtn, new BtnClick.SourceEnum("card_scr"),
            new ButtonClickInfoExtra(new BtnClick.InfoEnum("deck"), null));
        FunctionInfoUILogic.Run(FunctionInfoType.Deck);
    }
}
