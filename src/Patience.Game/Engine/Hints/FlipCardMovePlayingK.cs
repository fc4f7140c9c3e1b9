/*
 * Suggests moving a King out of a pile whose bottom card is face down, with every suggestion aimed
 * at the same lowest-numbered empty pile.
 */
using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Hints;

/// <summary>A King resting on face-down cards to the first empty pile.</summary>
public sealed class FlipCardMovePlayingK : HintRule
{
    /// <inheritdoc/>
    public override int GetOrder() => 1005;

    /// <inheritdoc/>
    public override void DoCheck(List<CheckResult> results, ChessData chess)
    {
        var play = chess.PlayData;
        var empty = play.GetFirstEmptyZoneId();
        if (empty == HolderId.None)
            return;
        for (var p = 0; p < play.Length; p++)
        {
            // A King that is itself the bottom card fails HasHiddenBottom, so it is not shuffled
            // between piles.
            if (HasHiddenBottom(play.Holder(p)) && play.GetLowestUnlocked(p) is { CardValue: CardValue.King } king)
                Suggest(results, king, Zone.Play, empty);
        }
    }
}
