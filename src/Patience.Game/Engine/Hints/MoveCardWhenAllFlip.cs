using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Hints;

/// <summary>A wholly face-up pile (not King-led) to every other pile that takes its bottom card.</summary>
public sealed class MoveCardWhenAllFlip : HintRule
{
    /// <inheritdoc/>
    public override int GetOrder() => 1018;

    /// <inheritdoc/>
    public override void DoCheck(List<CheckResult> results, ChessData chess)
    {
        var play = chess.PlayData;
        for (var p = 0; p < play.Length; p++)
        {
            var pile = play.Holder(p);
            if (pile.Count > 0 && pile[0].IsUnlock && pile[0].CardValue != CardValue.King)
                SuggestToPiles(results, chess, pile[0], p);
        }
    }
}
