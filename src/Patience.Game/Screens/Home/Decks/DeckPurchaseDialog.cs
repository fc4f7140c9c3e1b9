using Patience.Game.Frame.Components;
using Patience.Game.Frame.UI;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>
/// A step of buying a whole deck: it shows the deck's back and a balance that follows every change while the
/// dialog is open, and opens and closes without a slide.
/// </summary>
public abstract class DeckPurchaseDialog : DeckDialogNode
{
    /// <summary>The deck's back.</summary>
    protected Image _purchaseTarget = null!;

    /// <summary>The balance.</summary>
    protected PropCountInfoWidget _diamond = null!;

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
    public override void OnClose(Action? callback)
    {
        base.OnClose(callback);
        OnClosed();
        _purchaseTarget.Sprite = null;
        _diamond.DisApply();
    }

    /// <summary>Runs once the dialog has closed, before its parts are cleared.</summary>
    protected virtual void OnClosed()
    {
    }

    /// <summary>Shows the deck's back and starts following the balance.</summary>
    protected void ShowPurchase(Sprite? deckBack)
    {
        _purchaseTarget.Sprite = deckBack;
        _diamond.Apply();
    }

    /// <summary>A balance pill bound to <see cref="_diamond"/>.</summary>
    protected SceneObject BalancePill()
    {
        var (pill, widget) = FollowingBalance();
        _diamond = widget;
        return pill;
    }
}
