/*
 * Scans the piles in ascending order and suggests a foundation for each ace lying on top.
 */
using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Hints;

/// <summary>Every ace on a pile top to the first empty foundation.</summary>
public sealed class PlayingAceToResult : HintRule
{
    /// <inheritdoc/>
    public override int GetOrder() => 1002;

    /// <inheritdoc/>
    public override void DoCheck(List<CheckResult> results, ChessData chess)
    {
        // One lookup serves all aces: with foundations 1 to 3 empty and two aces on top, both
        // suggestions name foundation 1.
        var empty = chess.ResultData.GetFirstEmptyZoneId();
        if (empty == HolderId.None)
            return;
        for (var p = 0; p < chess.PlayData.Length; p++)
        {
            if (chess.PlayData.GetTheLastCard((HolderId)p) is { CardValue: CardValue.One } ace)
                Suggest(results, ace, Zone.Result, empty);
        }
    }
}
