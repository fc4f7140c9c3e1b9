using Patience.Game.Frame.Components;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Widgets;
using SuccessNodeArg = Patience.Game.Frame.Logic.DeckPurchaseUILogic.SuccessNodeArg;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>Says a deck was bought, with its back and the balance left; its one button hands back to the shop.</summary>
public sealed partial class DeckPurchaseSuccessNode : DialogNode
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
    private Image _purchaseTarget = null!;
    private PropCountInfoWidget _diamond = null!;
    private SuccessNodeArg? _arg;

    /// <summary>The button that closes the dialog.</summary>
    public Button OkButton => _button;

    /// <summary>The balance as drawn.</summary>
    public string DiamondText => _diamond.CountText?.Value ?? "";

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        IsShowAnim = false;
        Layer = UILayer.Dialog;
        AnimType = AnimationType.Down;
    }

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
        _purchaseTarget.Sprite = _arg?.PurchaseDeck;
        _diamond.Apply();
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        base.OnClose(callback);
        var run = _arg?.CloseCallback;
        _arg = null;
        run?.Invoke();
        _purchaseTarget.Sprite = null;
        _diamond.DisApply();
    }

    /// <inheritdoc />
    protected override void AddEvent() => _button.Clicked += OnSureClicked;

    /// <inheritdoc />
    protected override void RemoveEvent() => _button.Clicked -= OnSureClicked;

    private void OnSureClicked()
    {
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        ParentPage?.CloseNode<DeckPurchaseSuccessNode>(false);
    }
}
