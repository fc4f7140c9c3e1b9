using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Hints;

/// <summary>The run resting on face-down cards to another pile, piles with the most face-down cards first.</summary>
public sealed class FlipCardMovePlaying : HintRule
{
    /// <inheritdoc/>
    public override int GetOrder() => 1006;

    /// <inheritdoc/>
    public override void DoCheck(List<CheckResult> results, ChessData chess)
    {
        var play = chess.PlayData;
        foreach (var id in play.GetSortIdsByLockCountDec())
        {
            var p = (int)id;
            if (!HasHiddenBottom(play.Holder(p)) || play.GetLowestUnlocked(p) is not { } card || card.CardValue == CardValue.King)
                continue;
            SuggestToPiles(results, chess, card, p);
        }
    }
}
