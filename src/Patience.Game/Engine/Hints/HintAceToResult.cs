/*
 * Appends at most one suggestion, sending an ace on top of the waste to the lowest-numbered
 * foundation without cards.
 */
using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Hints;

/// <summary>The waste's ace to the first empty foundation.</summary>
public sealed class HintAceToResult : HintRule
{
    /// <inheritdoc/>
    public override int GetOrder() => 1001;

    /// <inheritdoc/>
    public override void DoCheck(List<CheckResult> results, ChessData chess)
    {
        var empty = chess.ResultData.GetFirstEmptyZoneId();
        // A null top card fails the pattern, so nothing is added.
        if (WasteTop(chess) is { CardValue: CardValue.One } ace && empty != HolderId.None)
            Suggest(results, ace, Zone.Result, empty);
    }
}
