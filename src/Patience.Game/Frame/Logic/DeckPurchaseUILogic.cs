using Patience.Game.Features.Deck;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Home.Decks;
using Patience.Toolkit.Drawing;

namespace Patience.Game.Frame.Logic;

/// <summary>
/// Buys a whole deck from the shop: asks first with its price and back, pays on confirm and then says so;
/// leaving either dialog opens the shop again on the tab the purchase began on. A purchase that cannot be
/// made (too few diamonds by now, or the deck already complete) keeps the question open and charges nothing.
/// </summary>
public sealed class DeckPurchaseUILogic : IUILogic
{
    /// <summary>The source the shop reports when it opens again.</summary>
    public const string ReturnSource = "card_scr";

    private DeckPurchaseArg? _arg;
    private Sprite? _deckPurchasing;
    private ConfirmNodeArg? _confirmNodeArg;
    private SuccessNodeArg? _successNodeArg;

    /// <inheritdoc />
    public void Prepare(object? data)
    {
        _arg = data as DeckPurchaseArg;
        if (_arg is not { } arg)
        {
            _confirmNodeArg = null;
            _successNodeArg = null;
            _deckPurchasing = null;
            return;
        }
        _deckPurchasing = DeckPacketHandler.GetDeckBack(arg.Id);
        _confirmNodeArg = new ConfirmNodeArg(DeckPacketHandler.GetDeckCost(arg.Id), _deckPurchasing, OnConfirmPurchase, OnRejectPurchase, arg.Id);
        _successNodeArg = new SuccessNodeArg(_deckPurchasing, OnSuccessPurchase);
    }

    /// <inheritdoc />
    public void DoLogic()
    {
        if (_confirmNodeArg is { } arg)
            MainPage.Instance?.OpenNode<DeckPurchaseConfirmNode>(OpenPolicy.Default, arg);
    }

    // The callbacks read the fields as they are when the player answers: a later run replaces them.
    private bool OnConfirmPurchase()
    {
        if (_arg is not { } arg || DeckPacketHandler.BuyDeck(arg.Id) != BuyDeckResult.Success)
            return false;
        MainPage.Instance?.OpenNode<DeckPurchaseSuccessNode>(OpenPolicy.Default, _successNodeArg);
        return true;
    }

    private void OnRejectPurchase() => BackToShop();

    private void OnSuccessPurchase() => BackToShop();

    private void BackToShop()
    {
        _deckPurchasing = null;
        var index = _arg?.Index ?? 0;
        MainPage.Instance?.OpenNode<DeckIapNode>(OpenPolicy.Default, new DeckIapNodeArg { source = ReturnSource, Index = index });
    }

    /// <summary>The deck to buy and the shop tab to return to.</summary>
    public sealed record DeckPurchaseArg(int Id, int Index);

    /// <summary>What the question shows and what its two answers do; the purchase answers whether it succeeded.</summary>
    public sealed record ConfirmNodeArg(int Cost, Sprite? PurchaseDeck, Func<bool>? SureCallback, Action? RejectCallback, int DeckId);

    /// <summary>The deck bought and what runs once the player has seen it.</summary>
    public sealed record SuccessNodeArg(Sprite? PurchaseDeck, Action? CloseCallback);
}
