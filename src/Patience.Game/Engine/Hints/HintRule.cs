using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Hints;

/// <summary>The shared helpers of the hint rules.</summary>
public abstract class HintRule : ICheckCondition
{
    /// <summary>Offset between a rule's order number and its hint type.</summary>
    protected const int OrderBase = 1000;

    /// <inheritdoc/>
    public abstract int GetOrder();

    /// <inheritdoc/>
    public HintType GetHintType() => (HintType)(GetOrder() - OrderBase);

    /// <inheritdoc/>
    public abstract void DoCheck(List<CheckResult> results, ChessData chess);

    /// <summary>Appends one suggestion of this rule.</summary>
    protected void Suggest(List<CheckResult> results, CardData? card, Zone toZone, HolderId toHolder) =>
        results.Add(CheckResult.Create(card, toZone, toHolder, GetHintType(), GetOrder()));

    /// <summary>Suggests the card to every pile that accepts it, except its own.</summary>
    protected void SuggestToPiles(List<CheckResult> results, ChessData chess, CardData card, int except = -1)
    {
        var play = chess.PlayData;
        for (var p = 0; p < play.Length; p++)
        {
            if (p != except && play.IsReadyToJoinZone((HolderId)p, card))
                Suggest(results, card, Zone.Play, (HolderId)p);
        }
    }

    /// <summary>Suggests the card to every foundation that accepts it.</summary>
    protected void SuggestToFoundations(List<CheckResult> results, ChessData chess, CardData card)
    {
        var result = chess.ResultData;
        for (var f = 0; f < result.Length; f++)
        {
            if (result.IsReadyToJoinZone((HolderId)f, card))
                Suggest(results, card, Zone.Result, (HolderId)f);
        }
    }

    /// <summary>The first foundation that accepts the card, or None.</summary>
    protected static HolderId FirstFoundationFor(ChessData chess, CardData card)
    {
        var result = chess.ResultData;
        for (var f = 0; f < result.Length; f++)
        {
            if (result.IsReadyToJoinZone((HolderId)f, card))
                return (HolderId)f;
        }
        return HolderId.None;
    }

    /// <summary>The waste's top card, or nothing.</summary>
    protected static CardData? WasteTop(ChessData chess) => chess.HideData.GetTheLastCard(HolderId.B);

    /// <summary>A pile of two or more cards whose bottom card is face down.</summary>
    protected static bool HasHiddenBottom(List<CardData> pile) => pile.Count >= 2 && !pile[0].IsUnlock;

    /// <summary>A lies one higher than B and of the other colour, so B can lie on A.</summary>
    protected static bool CanLieOn(CardData a, CardData b) => a.IsReadyToJoinZone(b, true, false);
}
