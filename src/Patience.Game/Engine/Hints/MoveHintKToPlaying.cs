/*
 * Appends at most one suggestion, sending a King on top of the waste to the lowest-numbered empty
 * pile.
 */
using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Hints;

/// <summary>The waste's King to the first empty pile.</summary>
public sealed class MoveHintKToPlaying : HintRule
{
    /// <inheritdoc/>
    public override int GetOrder() => 1007;

    /// <inheritdoc/>
    public override void DoCheck(List<CheckResult> results, ChessData chess)
    {
        var empty = chess.PlayData.GetFirstEmptyZoneId();
        // MoveHintToPlaying leaves Kings out, so they depend on this rule.
        if (WasteTop(chess) is { CardValue: CardValue.King } king && empty != HolderId.None)
            Suggest(results, king, Zone.Play, empty);
    }
}
