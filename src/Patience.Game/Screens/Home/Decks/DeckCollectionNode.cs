using System.Numerics;
using Patience.Game.Features.Deck;
using Patience.Game.Features.Props;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Guide;
using Patience.Game.Frame.Logic;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.FunctionInfo;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Framework;
using Patience.Game.TableView.Sound;
using Patience.Game.Theme;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>
/// The deck tab: every deck group as a card of deck tiles showing each deck's back and how many of its court
/// cards are held. A tile opens the deck's details; the top bar shows the balance (the plus opens the
/// get-diamonds dialog) and the bottom button opens the shop.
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

    private const float LockedGlow = 0.45f;
    private const int GiftSteps = 5;
    private const float SettledDistance = 0.5f;
    private const int SettleFrames = (int)(HomeNodeManager.SlideSeconds * 2 * 60);
    private const float GiftStepSeconds = 0.1f;
    private const float GiftCountSeconds = 0.5f;
    private const float GiftCountStep = 0.05f;
    private const float GiftHitSeconds = 1f;
    // A tile is its card, a large gap and its progress bar: the grid's cell and the row's share are this size.
    private const float TileHeight = 37 * Space.Unit;
    private const float TileWidth = 24 * Space.Unit;
    private const float CardHeight = 27 * Space.Unit;

    private TextGraphic _title = null!;
    private TextGraphic _diamondCount = null!;
    private IncreaseNumberEffect _increaseNumberEffect = null!;
    private TextGraphic _onlyShowOwnedText = null!;
    private TextGraphic _deckShopButtonText = null!;
    private Button _diamondPlus = null!;
    private Button _deckShopButton = null!;
    private Button _infoButton = null!;
    private UIToggle _onlyShowOwnedToggle = null!;
    private SceneObject _groups = null!;
    private SceneObject _titleRow = null!;
    private SceneObject _toolRow = null!;
    private SceneObject _balanceRow = null!;
    private DeckCollectionNodeArg _arg = new();
    private List<UIDeckPacketGroup> _uiDeckPacketGroups = [];
    private readonly Dictionary<int, Button> _tiles = [];
    private bool _stopRefreshDiamond;
    private bool _showFreeDiamond;

    /// <summary>The tiles on show by deck id.</summary>
    public IReadOnlyDictionary<int, Button> Tiles => _tiles;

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
        RefreshThemeGroup();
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
        StopAllTasks();
        _arg.CloseCallback?.Invoke();
    }

    /// <inheritdoc />
    public override void OnOrientChanged(bool isLandscape)
    {
        base.OnOrientChanged(isLandscape);
        Arrange(isLandscape);
        if (IsOpening)
            RefreshThemeGroup();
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
        RefreshThemeGroup();
    }

    /// <summary>The tile of a deck on show, or null.</summary>
    public Rect? GetDeckTransform(int deckId) => _tiles.TryGetValue(deckId, out var tile) ? tile.Rect : null;

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks =>
        [(_diamondPlus, OpenDiamondPlus), (_deckShopButton, OpenDeckShop), (_infoButton, OnClickInfo)];

    /// <inheritdoc />
    protected override void AddEvent()
    {
        base.AddEvent();
        _onlyShowOwnedToggle.actionChange = OnClickOwnedDeckToggle;
        ListenWhileOpen<PropUpdateInfo>(MessageCmd.PropUpdate, OnPropUpdate);
        ListenWhileOpen(MessageCmd.OnNewCardInfoUpdate, OnNewCardInfoUpdate);
        ListenWhileOpen(MessageCmd.OnDeckLotteryFinished, OnLotteryFinished);
    }

    /// <inheritdoc />
    protected override void RemoveEvent()
    {
        base.RemoveEvent();
        _onlyShowOwnedToggle.actionChange = null;
    }

    private static string SafeProgress(int current, int total) => $" ({current}/{total})";

    private void RefreshUiData()
    {
        var source = _onlyShowOwnedToggle.isOn ? _arg.GetOwnedDeckListCallback : _arg.GetDeckGroupListCallback;
        if (source?.Invoke() is { } groups)
            _uiDeckPacketGroups = groups;
    }

    // Rebuilds the group cards: a column of wide rows in portrait, a row of two-column cards in landscape.
    private void RefreshThemeGroup()
    {
        foreach (var child in _groups.Children.ToList())
            child.Destroy();
        _tiles.Clear();
        var landscape = OrientManager.CurrentIsLandscape;
        var cards = _uiDeckPacketGroups.Select(g => (Piece)GroupCard(g, landscape)).ToArray();
        var list = landscape ? Row(Space.Large, cards) : Column(Space.Large, cards);
        list.SetParent(_groups, keepWorld: false);
        if (LocaleManager.IsRtl())
            Mirror.ForRightToLeft(list);
        list.Rect!.AnchorMin = list.Rect.AnchorMax = list.Rect.Pivot = new Vector2(0.5f, 1);
        list.Rect.AnchoredPosition = Vector2.Zero;
    }

    // A deck's tile: its back (a blank one until a card is held) in the glow of its rarity, with the rarity's
    // gems on its lower edge, over its progress or its in-use mark.
    private SceneObject Tile(UIDeckPacket deck)
    {
        var started = deck.Current > 0;
        var complete = deck.Current == deck.Total;
        var back = DeckKit.Card(CardHeight, started ? DeckPacketHandler.GetDeckBack(deck.Id) : DeckKit.Sprite("UnknownDeck"));
        back.HitTarget = true;
        var gems = DeckKit.RarityMark(deck.LevelId);
        gems.SetParent(back.Owner, keepWorld: false);
        gems.AddComponent<Patience.Toolkit.Layout.LayoutElement>().IgnoreLayout = true;
        // The gems sit on the card's lower edge like a seal, clear of the picture.
        gems.Rect!.AnchorMin = gems.Rect.AnchorMax = new Vector2(0.5f, 0);
        gems.Rect.Pivot = new Vector2(0.5f, 0.5f);
        gems.Rect.AnchoredPosition = Vector2.Zero;
        Piece under = complete
            ? Label.Caption(DeckPacketHandler.IsDeckInUsing(deck.Id) ? LocaleManager.Translate(InUseKey) : " ", Palette.Action)
            : Bars.Progress((float)deck.Current / deck.Total, $"{deck.Current}/{deck.Total}", TileWidth);
        var glow = DeckKit.Glowing(back, DeckKit.RarityColor(deck.LevelId), started ? 1f : LockedGlow);
        var tile = Column(Space.Large, glow, under);
        SizedByItsParent(tile);
        var button = Buttons.Pressable(tile);
        button.IsInteractable = started;
        button.Clicked += () => OnClickDeck(deck.Id, back.Rect);
        if (_arg.HasNewDeckCallback?.Invoke(deck.Id) == true)
        {
            var badge = Bars.NewRibbon(LocaleManager.Translate("deck_new"));
            badge.SetParent(back.Owner, keepWorld: false);
            badge.AddComponent<Patience.Toolkit.Layout.LayoutElement>().IgnoreLayout = true;
            badge.Rect!.AnchorMin = badge.Rect.AnchorMax = new Vector2(1, 1);
            badge.Rect.AnchoredPosition = new Vector2(-Space.Small, -Space.Small);
        }
        _tiles[deck.Id] = button;
        return tile;
    }

    // The grid or row that holds a tile sets its size, so the tile does not fit itself to its content as well
    // (the two would undo each other in every layout pass). Each tile asks for a full cell, so the narrower
    // in-use caption keeps its tile as wide as the others, and the cards line up along the top.
    private static void SizedByItsParent(SceneObject tile)
    {
        tile.GetComponent<SizeFitter>()!.Destroy();
        tile.GetComponent<ColumnLayout>()!.ChildAlignment = Alignment.UpperCenter;
        var cell = tile.AddComponent<LayoutElement>();
        cell.MinWidth = TileWidth;
        cell.MinHeight = TileHeight;
    }

    private void OnClickDeck(int deckId, Rect cardBack)
    {
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        UILogicMgr.Inst?.DoLogic<DeckDetailsUILogic>(new DeckDetailsUILogicArg(deckId, cardBack.Position, "card_scr"));
    }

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
        RefreshThemeGroup();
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
        RefreshThemeGroup();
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
