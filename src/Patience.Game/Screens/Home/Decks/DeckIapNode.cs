using System.Globalization;
using Patience.Game.Features.Deck;
using Patience.Game.Features.Props;
using Patience.Game.Frame.Logic;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>
/// The deck shop: a tab per group, the group's card pack (one draw, or ten at a discount) and every deck of
/// the group not yet complete, each for sale whole. A draw pays at once and hands over to its reveal, after
/// which the shop opens again on the same tab; too few diamonds open the get-diamonds dialog and cost nothing.
/// </summary>
public sealed class DeckIapNode : DeckDialogNode
{
    private const float DrawButtonWidth = 34 * Space.Unit;
    private const float BodyWidthAcross = 202 * Space.Unit;
    private const int TabPoolCapacity = 5;

    // The deck rows on show at once before the list scrolls: across, two and a half, so the next row peeks out.
    private const float RowsShownAcross = 2.5f;
    private const float RowsShownUpright = 3f;

    private TextGraphic _title = null!;
    private TextGraphic _diamondCount = null!;
    private Button _close = null!;
    private SceneObject _tabs = null!;
    private SceneObject _balance = null!;
    private SceneObject _headerAcross = null!;
    private SceneObject _headerUpright = null!;
    private SceneObject _body = null!;
    private RecyclingList _cardFace = null!;
    private SceneObject _listPark = null!;
    private List<UIDeckPacketGroup> _groups = [];
    private readonly List<DeckIapTopItem> _items = [];
    private ItemCache<DeckIapTopItem> _itemCache = null!;
    private int _currentIndex = -1;
    private bool _isClickClose;

    /// <summary>The one-draw button of the selected tab, when it has a pack.</summary>
    public Button? DrawOneButton { get; private set; }

    /// <summary>The ten-draw button of the selected tab, when it has a pack.</summary>
    public Button? DrawTenButton { get; private set; }

    /// <summary>The deck rows on show, in list order.</summary>
    public IEnumerable<DeckIapItem> DeckRows =>
        _cardFace.ShownItems.Where(i => i.Owner.ActiveInHierarchy).OrderBy(i => i.Index)
            .Select(i => i.Owner.GetComponent<DeckIapItem>()!).Where(r => r.DeckId >= 0);

    /// <summary>The list of decks for sale.</summary>
    public RecyclingList DeckList => _cardFace;

    /// <summary>The buy buttons of the decks for sale on show, by deck id.</summary>
    public IReadOnlyDictionary<int, Button> BuyButtons => DeckRows.ToDictionary(r => r.DeckId, r => r.BuyButton);

    /// <summary>The tabs in group order.</summary>
    public IReadOnlyList<DeckIapTopItem> Tabs => _items;

    /// <summary>The selected tab.</summary>
    public int CurrentIndex => _currentIndex;

    /// <summary>The balance as drawn.</summary>
    public string DiamondText => _diamondCount.Value;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        AnimType = AnimationType.Down;
        Layer = UILayer.Dialog;
        _itemCache = new ItemCache<DeckIapTopItem>(MakeTab, _tabs, TabPoolCapacity);
    }

    /// <inheritdoc />
    public override void RefreshLocale() => _title.Value = LocaleManager.Translate("854");

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        IsShowAnim = true;
        base.OnOpen(args);
        if (args is [DeckIapNodeArg arg, ..])
        {
            _currentIndex = arg.Index;
            AnalyzeMgr.SendScreenShow(new ScrShow.ScrNameEnum("deck_shop_scr"), new ScrShow.SourceEnum(arg.source ?? "none"));
        }
        else
            D.Error("[DeckIapNode]: screen show source is null");
        _isClickClose = false;
        _groups = DeckPacketHandler.GetDeckPackets(true);
        DeckPacketHandler.SortDeckPacketByCost(_groups);
        _currentIndex = _groups.Count == 0 ? -1 : (_currentIndex < 0 || _currentIndex >= _groups.Count ? 0 : _currentIndex);
        SoundMgr.Inst?.PlaySound(SoundIndex.Popup);
        SetItemData();
        RefreshCardFace();
        _diamondCount.Value = DeckKit.Number(DeckKit.DiamondCount);
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        IsShowAnim = _isClickClose;
        base.OnClose(callback);
        ReleaseTabs();
        _currentIndex = -1;
        _groups = [];
        StopAllTasks();
    }

    /// <inheritdoc />
    public override void OnOrientChanged(bool isLandscape)
    {
        base.OnOrientChanged(isLandscape);
        // Across, the tabs and the balance share a line; upright there is no room, so the balance goes above.
        var header = isLandscape ? _headerAcross : _headerUpright;
        _balance.SetParent(header, keepWorld: false);
        _tabs.SetParent(header, keepWorld: false);
        _headerAcross.SetActive(isLandscape);
        _headerUpright.SetActive(!isLandscape);
        // Across, the panel keeps the width of a full tab (the pack and three decks), so it neither narrows nor
        // moves its close button from one tab or visit to the next.
        var body = _body.GetComponent<Patience.Toolkit.Layout.LayoutElement>() ?? _body.AddComponent<Patience.Toolkit.Layout.LayoutElement>();
        body.MinWidth = isLandscape ? BodyWidthAcross : 0;
        if (IsOpen)
            RefreshCardFace();
    }

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var (pill, count) = StillBalance();
        _diamondCount = count;
        _balance = pill;
        _tabs = Row(Space.Small);
        _body = Column(Space.Large);
        _listPark = root;
        _cardFace = MakeDeckList(root);
        _cardFace.Initialize(0, OnCardFaceItemUpdated);
        _headerAcross = Row(Space.XLarge, _tabs, pill);
        _headerUpright = Column(Space.Medium);
        var parts = Dialog.Frame(title: _title = Label.Title(), Column(Space.Large, _headerAcross, _headerUpright, _body), 120 * Space.Unit);
        Mount(root, parts, closable: true);
        _close = parts.Close;
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks => [(_close, OnClickClose)];

    /// <inheritdoc />
    protected override void AddEvent()
    {
        base.AddEvent();
        ListenWhileOpen<PropUpdateInfo>(MessageCmd.PropUpdate, OnDiamondInfoChanged);
    }

    // A tab per group, from the pool, in group order; the selected one shows its bright face.
    private void SetItemData()
    {
        ReleaseTabs();
        for (var i = 0; i < _groups.Count; i++)
        {
            if (_itemCache.Pop() is not { } tab)
                continue;
            tab.Owner.BringToFront();
            tab.Init(_groups[i].Name, i == _currentIndex);
            tab.Enter(i, OnTab);
            _items.Add(tab);
        }
    }

    // Every tab goes back to the pool, the last first, so the next opening takes them in group order again.
    private void ReleaseTabs()
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            _items[i].Exit();
            _itemCache.Push(_items[i]);
        }
        _items.Clear();
    }

    // The row of tabs was turned with the screen; only the new tabs are turned here, or the row would turn back
    // and put the first group on the left in Arabic.
    private static SceneObject MakeTab(SceneObject parent)
    {
        var tab = DeckIapTopItem.Build();
        tab.SetParent(parent, keepWorld: false);
        MirrorBuilt(tab);
        return tab;
    }

    private void OnTab(int index)
    {
        _currentIndex = index;
        SoundMgr.Inst?.PlaySound(SoundIndex.Press);
        AnalyzeMgr.SendBtnClick(new BtnClick.BtnNameEnum("deckshop_theme_btn"), new BtnClick.SourceEnum("deck_shop_scr"),
            new ButtonClickInfoExtra(new BtnClick.InfoEnum(_groups[index].Id.ToString(CultureInfo.InvariantCulture)), null));
        for (var i = 0; i < _items.Count; i++)
            _items[i].SetOn(i == index);
        RefreshCardFace();
    }

    // The list of decks lives as long as the shop; the pack and the arrangement around it are made anew.
    private static RecyclingList MakeDeckList(SceneObject park)
    {
        var view = SceneObject.CreateRect("DeckList").Sized(DeckIapItem.Width, DeckIapItem.Height);
        var list = RecyclingList.AddTo(view);
        list.Direction = ListDirection.TopToBottom;
        list.Spacing = Space.Medium;
        list.EstimatedItemSize = DeckIapItem.Height;
        list.AddTemplate(DeckIapItem.TemplateName, MakeDeckRow);
        view.SetParent(park, keepWorld: false);
        view.SetActive(false);
        return list;
    }

    // A row made after the screen was turned for Arabic is turned on its own.
    private static SceneObject MakeDeckRow()
    {
        var row = DeckIapItem.Build();
        MirrorBuilt(row);
        return row;
    }

    private void RefreshCardFace()
    {
        // The list waits, hidden, outside what is rebuilt.
        var view = _cardFace.Owner;
        view.SetParent(_listPark, keepWorld: false);
        _cardFace.SetItemCount(0);
        _cardFace.RefreshShown();
        view.SetActive(false);
        foreach (var child in _body.Children.ToList())
            child.Destroy();
        DrawOneButton = DrawTenButton = null;
        if (_currentIndex < 0)
            return;
        var group = _groups[_currentIndex];
        if (group.DeckPackets.Count == 0)
        {
            var empty = Label.Body(LocaleManager.Translate("855")).Wide(100 * Space.Unit);
            empty.Owner.SetParent(_body, keepWorld: false);
            MirrorBuilt(empty.Owner);
            return;
        }
        var landscape = Patience.Game.TableView.OrientManager.CurrentIsLandscape;
        var shown = Math.Min(group.DeckPackets.Count, landscape ? RowsShownAcross : RowsShownUpright);
        view.Sized(DeckIapItem.Width, (shown * DeckIapItem.Height) + ((MathF.Ceiling(shown) - 1) * _cardFace.Spacing));
        // Across in landscape, the pack beside the decks; upright, the pack above them.
        var pack = PackRow(group);
        var content = landscape ? Row(Space.XLarge, pack) : Column(Space.Large, pack);
        content.SetParent(_body, keepWorld: false);
        MirrorBuilt(content);
        view.SetActive(true);
        view.SetParent(content, keepWorld: false);
        _cardFace.Reset(moveToStart: true);
        _cardFace.SetItemCount(group.DeckPackets.Count);
        _cardFace.RefreshShown();
    }

    // Row k of the list is deck k of the selected group, its price on its button.
    private ListItem? OnCardFaceItemUpdated(RecyclingView view, int index)
    {
        if (_currentIndex < 0 || _currentIndex >= _groups.Count || index < 0 || index >= _groups[_currentIndex].DeckPackets.Count)
            return null;
        var item = view.TakeItem(DeckIapItem.TemplateName);
        var row = item.Owner.GetComponent<DeckIapItem>()!;
        row.Exit();
        row.Enter(_groups[_currentIndex].DeckPackets[index], OnPurchasePacket);
        return item;
    }

    // Parts built after the screen was turned for Arabic are turned on their own.
    private static void MirrorBuilt(SceneObject part)
    {
        if (LocaleManager.IsRtl())
            Mirror.ForRightToLeft(part);
    }

    private SceneObject PackRow(UIDeckPacketGroup group)
    {
        var pack = DeckKit.Picture(20 * Space.Unit, 28 * Space.Unit, DeckKit.Sprite("Pack"));
        var draw = LocaleManager.Translate("713");
        DrawOneButton = Buttons.Primary($"{draw} ×1", DrawButtonWidth);
        DrawTenButton = Buttons.Gold($"{draw} ×10", width: DrawButtonWidth);
        DrawOneButton.Clicked += () => OnDraw(group.Id, ten: false, pack.Rect.Position);
        DrawTenButton.Clicked += () => OnDraw(group.Id, ten: true, pack.Rect.Position);
        var content = Label.Body(LocaleManager.Translate("861").Replace("{0}", PackName(group.IapName), StringComparison.Ordinal)).Wide(64 * Space.Unit);
        var row = Row(Space.Large, pack,
            Column(Space.Medium, Label.Title(LocaleManager.Translate("860")), content,
                Row(Space.Large, Priced(DrawOneButton, DeckPacketDataMgr.LotteryCost(1)), Priced(DrawTenButton, DeckPacketDataMgr.LotteryCost(10)))));
        return DeckKit.RowPanel(row);
    }

    // The pack's name stands out in the main action's green, in its deep shade so that it reads on ivory.
    private static string PackName(string name) =>
        $"<color=#{Palette.ActionDeep.Red:X2}{Palette.ActionDeep.Green:X2}{Palette.ActionDeep.Blue:X2}>{name}</color>";

    // A draw button over its price, the diamond beside the amount.
    private static SceneObject Priced(Button button, int price)
    {
        var cost = DeckKit.Price(out var amount);
        amount.Value = DeckKit.Number(price);
        return Column(Space.Small, button, cost);
    }

    private void OnDraw(int groupId, bool ten, System.Numerics.Vector3 packPosition)
    {
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        var code = ten ? DeckPacketHandler.LotteryTenTimes(out var result, groupId) : DeckPacketHandler.Lottery(out result, groupId);
        if (code == DeckLotteryResult.DiamondNotEnough)
            OpenEarnDiamonds();
        else if (code == DeckLotteryResult.Success && result is not null)
        {
            var returnTab = _currentIndex;
            var page = ParentPage;
            Leave();
            var arg = new DrawCardArg(packPosition, result, () => OnDrawCardFinish(page, returnTab), groupId);
            if (ten)
                page?.OpenNode<DrawTenCardsNode>(OpenPolicy.Default, arg);
            else
                page?.OpenNode<DrawOneCardNode>(OpenPolicy.Default, arg);
            _diamondCount.Value = DeckKit.Number(Math.Max(0, DeckKit.DiamondCount - result.Diamond));
        }
        AnalyzeMgr.SendBtnClick(new BtnClick.BtnNameEnum(ten ? "deckshop_open10_btn" : "deckshop_open1_btn"), new BtnClick.SourceEnum("deck_shop_scr"),
            new ButtonClickInfoExtra(new BtnClick.InfoEnum(groupId.ToString(CultureInfo.InvariantCulture)), null));
    }

    private static void OnDrawCardFinish(Page? page, int returnTab)
    {
        Messager.Dispatch(MessageCmd.OnDeckLotteryFinished);
        // The reveal is still closing on its page: the shop opens once that has finished.
        page?.Owner.World?.Post(() => page.OpenNode<DeckIapNode>(OpenPolicy.Default, new DeckIapNodeArg { source = "card_scr", Index = returnTab }));
    }

    private void OnPurchasePacket(int deckId, int cost)
    {
        AnalyzeMgr.SendBtnClick(new BtnClick.BtnNameEnum("deckshop_buy_btn"), new BtnClick.SourceEnum("deck_shop_scr"),
            new ButtonClickInfoExtra(new BtnClick.InfoEnum(deckId.ToString(CultureInfo.InvariantCulture)), null));
        if (DeckKit.DiamondCount < cost)
        {
            OpenEarnDiamonds();
            return;
        }
        var returnTab = _currentIndex;
        Leave();
        UILogicMgr.Inst?.DoLogic<DeckPurchaseUILogic>(new DeckPurchaseUILogic.DeckPurchaseArg(deckId, returnTab));
    }

    // Too few diamonds: the video offer opens over the shop, which stays.
    private void OpenEarnDiamonds() =>
        ParentPage?.OpenNode<EarnDiamondsNode>(OpenPolicy.Default, new EarnDiamondNodeArg { source = "deck_shop_scr" });

    private void Leave()
    {
        _isClickClose = false;
        ParentPage?.CloseNode<DeckIapNode>(false);
    }

    private void OnDiamondInfoChanged(PropUpdateInfo info)
    {
        if (info.Type == PropType.Diamond)
            _diamondCount.Value = DeckKit.Number(DeckKit.DiamondCount);
    }

    private void OnClickClose()
    {
        _isClickClose = true;
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        AnalyzeMgr.SendBtnClick(new BtnClick.BtnNameEnum("close_btn"), new BtnClick.SourceEnum("deck_shop_scr"));
        ParentPage?.CloseNode<DeckIapNode>(false);
    }
}
