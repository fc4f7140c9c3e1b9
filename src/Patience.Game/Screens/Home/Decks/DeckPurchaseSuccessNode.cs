using Patience.Game.Frame.Utils;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Widgets;
using SuccessNodeArg = Patience.Game.Frame.Logic.DeckPurchaseUILogic.SuccessNodeArg;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>Says a deck was bought, with its back and the balance left; its one button hands back to the shop.</summary>
public sealed partial class DeckPurchaseSuccessNode : DeckPurchaseDialog
{
    /// <summary>The message's key.</summary>
    public const string TipKey = "857";

    /// <summary>The title's key.</summary>
    public const string TitleKey = "858";

    /// <summary>The button's key.</summary>
    public const string ButtonKey = "137";

    private TextGraphic _tip = null!;
    private TextGraphic _title = null!;
    private TextGraphic _buttonDesc = null!;
    private Button _button = null!;
    private SuccessNodeArg? _arg;

    /// <summary>The button that closes the dialog.</summary>
    public Button OkButton => _button;

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _tip.Value = LocaleManager.Translate(TipKey);
        _title.Value = LocaleManager.Translate(TitleKey);
        _buttonDesc.Value = LocaleManager.Translate(ButtonKey);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        _arg = args is [SuccessNodeArg arg, ..] ? arg : null;
        ShowPurchase(_arg?.PurchaseDeck);
    }

    /// <inheritdoc />
    protected override void OnClosed()
    {
        var run = _arg?.CloseCallback;
        _arg = null;
        run?.Invoke();
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks => [(_button, OnSureClicked)];

    private void OnSureClicked()
    {
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        ParentPage?.CloseNode<DeckPurchaseSuccessNode>(false);
    }
}
