using System.Globalization;
using Patience.Game.Frame.Utils;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Widgets;
using ConfirmNodeArg = Patience.Game.Frame.Logic.DeckPurchaseUILogic.ConfirmNodeArg;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>
/// Asks before a whole deck is bought, with its back, its price and the balance. Confirming runs the purchase
/// it was given; when that fails (the balance no longer covers it) the question stays and nothing is charged.
/// </summary>
public sealed partial class DeckPurchaseConfirmNode : DeckPurchaseDialog
{
    /// <summary>The title's key, also the confirm button's label.</summary>
    public const string BuyKey = "deck_buy";

    /// <summary>The question's key, with {0} for the price.</summary>
    public const string TipKey = "856";

    /// <summary>The not-now button's key.</summary>
    public const string RejectKey = "760";

    private TextGraphic _tip = null!;
    private TextGraphic _deckName = null!;
    private TextGraphic _title = null!;
    private TextGraphic _confirmButtonDesc = null!;
    private TextGraphic _costCount = null!;
    private TextGraphic _rejectButtonDesc = null!;
    private Button _confirmButton = null!;
    private Button _rejectButton = null!;
    private ConfirmNodeArg? _arg;
    private string _descTemplate = "{0}";

    /// <summary>The buy button.</summary>
    public Button ConfirmButton => _confirmButton;

    /// <summary>The not-now button.</summary>
    public Button RejectButton => _rejectButton;

    /// <summary>The price as drawn.</summary>
    public string CostText => _costCount.Value;

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _descTemplate = LocaleManager.Translate(TipKey);
        _title.Value = LocaleManager.Translate(BuyKey);
        _confirmButtonDesc.Value = _title.Value;
        _rejectButtonDesc.Value = LocaleManager.Translate(RejectKey);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        _arg = args is [ConfirmNodeArg arg, ..] ? arg : null;
        var price = (_arg?.Cost ?? int.MaxValue).ToString(CultureInfo.InvariantCulture);
        ShowPurchase(_arg?.PurchaseDeck);
        _costCount.Value = price;
        _deckName.Value = _arg is { } deck ? Features.Deck.DeckPacketHandler.GetDeck(deck.DeckId).Name : "";
        _tip.Value = _descTemplate.Replace("{0}", price, StringComparison.Ordinal);
        AnalyzeMgr.SendScreenShow(new ScrShow.ScrNameEnum("deck_buy_scr"), new ScrShow.SourceEnum("deck_shop_scr"),
            new ScrShow.InfoEnum((_arg?.DeckId ?? -1).ToString(CultureInfo.InvariantCulture)));
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks =>
        [(_confirmButton, OnSureClicked), (_rejectButton, OnRejectClicked)];

    private void OnSureClicked()
    {
        AnalyzeMgr.SendBtnClick(new BtnClick.BtnNameEnum("confirm_btn"), new BtnClick.SourceEnum("deck_buy_scr"),
            new ButtonClickInfoExtra(new BtnClick.InfoEnum((_arg?.DeckId ?? -1).ToString(CultureInfo.InvariantCulture)), null));
        if (_arg?.SureCallback is { } sure && !sure())
            return;
        SoundMgr.Inst?.PlaySound(SoundIndex.PropGet);
        ParentPage?.CloseNode<DeckPurchaseConfirmNode>(false);
    }

    private void OnRejectClicked()
    {
        AnalyzeMgr.SendBtnClick(new BtnClick.BtnNameEnum("cancel_btn"), new BtnClick.SourceEnum("deck_buy_scr"));
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        _arg?.RejectCallback?.Invoke();
        ParentPage?.CloseNode<DeckPurchaseConfirmNode>(false);
    }
}
