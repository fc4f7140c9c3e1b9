using System.Globalization;
using Patience.Game.Features.Deck;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>The deck to buy and the shop tab to return to.</summary>
public sealed record DeckPurchaseArg(int Id, int Index);

/// <summary>
/// Asks before a whole deck is bought, with its back, its price and the balance. Buying pays and completes the
/// deck and then says so; either way out returns to the shop on the same tab. A purchase that fails (the
/// balance no longer covers it) keeps the dialog open and charges nothing.
/// </summary>
public sealed class DeckPurchaseConfirmNode : Node
{
    /// <summary>The title's key, also the confirm button's label.</summary>
    public const string BuyKey = "deck_buy";

    private TextGraphic _title = null!;
    private TextGraphic _tip = null!;
    private Image _purchaseTarget = null!;
    private Button _confirm = null!;
    private Button _reject = null!;
    private Button _close = null!;
    private TextGraphic _balance = null!;
    private DeckPurchaseArg? _arg;
    private bool _bought;

    /// <summary>The buy button.</summary>
    public Button ConfirmButton => _confirm;

    /// <summary>The not-now button.</summary>
    public Button RejectButton => _reject;

    /// <summary>Whether the deck was bought in this opening.</summary>
    public bool Bought => _bought;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        IsShowAnim = false;
        AnimType = AnimationType.Down;
        Layer = UILayer.Dialog;
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        _arg = args is [DeckPurchaseArg arg, ..] ? arg : null;
        _bought = false;
        var id = _arg?.Id ?? -1;
        var cost = DeckPacketHandler.GetDeckCost(id);
        _title.Value = LocaleManager.Translate(BuyKey);
        DeckKit.LabelOf(_confirm).Value = LocaleManager.Translate(BuyKey) + "  " + DeckKit.Number(cost);
        DeckKit.LabelOf(_reject).Value = LocaleManager.Translate("760");
        _tip.Value = LocaleManager.Translate("856").Replace("{0}", DeckKit.Number(cost), StringComparison.Ordinal);
        _purchaseTarget.Sprite = DeckPacketHandler.GetDeckBack(id);
        _balance.Value = DeckKit.Number(DeckKit.DiamondCount);
        _confirm.Owner.SetActive(true);
        _reject.Owner.SetActive(true);
        AnalyzeMgr.SendScreenShow(new ScrShow.ScrNameEnum("deck_buy_scr"), new ScrShow.SourceEnum("deck_shop_scr"), new ScrShow.InfoEnum(id.ToString(CultureInfo.InvariantCulture)));
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        base.OnClose(callback);
        _purchaseTarget.Sprite = null;
    }

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var (pill, count) = DeckKit.Balance();
        pill.IsInteractable = false;
        _balance = count;
        _confirm = Buttons.Gold("", IconKind.Diamond, 44 * Space.Unit);
        _reject = Buttons.Quiet("", 36 * Space.Unit);
        var parts = Dialog.Frame(title: _title = Label.Title(),
            Column(Space.Large, pill, _purchaseTarget = DeckKit.Card(36 * Space.Unit), _tip = Label.Body().Wide(80 * Space.Unit), Row(Space.Medium, _reject, _confirm)));
        parts.Root.SetParent(root, keepWorld: false);
        _close = parts.Close;
        Content = parts.Panel.Rect;
        _blackImage = parts.Root.GetComponentBelow<Backdrop>();
    }

    /// <inheritdoc />
    protected override void AddEvent()
    {
        _confirm.Clicked += OnSureClicked;
        _reject.Clicked += OnRejectClicked;
        _close.Clicked += OnRejectClicked;
    }

    /// <inheritdoc />
    protected override void RemoveEvent()
    {
        _confirm.Clicked -= OnSureClicked;
        _reject.Clicked -= OnRejectClicked;
        _close.Clicked -= OnRejectClicked;
    }

    private void OnSureClicked()
    {
        if (_arg is not { } arg)
            return;
        if (_bought)
        {
            BackToShop(arg);
            return;
        }
        AnalyzeMgr.SendBtnClick(new BtnClick.BtnNameEnum("confirm_btn"), new BtnClick.SourceEnum("deck_buy_scr"),
            new ButtonClickInfoExtra(new BtnClick.InfoEnum(arg.Id.ToString(CultureInfo.InvariantCulture)), null));
        if (DeckPacketHandler.BuyDeck(arg.Id) != BuyDeckResult.Success)
            return;
        SoundMgr.Inst?.PlaySound(SoundIndex.PropGet);
        _bought = true;
        _title.Value = LocaleManager.Translate("858");
        _tip.Value = LocaleManager.Translate("857");
        DeckKit.LabelOf(_confirm).Value = LocaleManager.Translate("137");
        _reject.Owner.SetActive(false);
        _balance.Value = DeckKit.Number(DeckKit.DiamondCount);
    }

    private void OnRejectClicked()
    {
        if (_arg is not { } arg)
            return;
        if (!_bought)
            AnalyzeMgr.SendBtnClick(new BtnClick.BtnNameEnum("cancel_btn"), new BtnClick.SourceEnum("deck_buy_scr"));
        BackToShop(arg);
    }

    private void BackToShop(DeckPurchaseArg arg)
    {
        var page = ParentPage;
        page?.CloseNode<DeckPurchaseConfirmNode>(false);
        page?.OpenNode<DeckIapNode>(OpenPolicy.Default, new DeckIapNodeArg { source = "card_scr", Index = arg.Index });
    }
}
