using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Hints;

/// <summary>The top of a pile of two or more (not an ace or King) to every foundation that takes it.</summary>
public sealed class MovePlayingToResult : HintRule
{
    readonly int _order = 1009;

    /// <inheritdoc/>
    public override int GetOrder() => _order;

    /// <inheritdoc/>
    public override void DoCheck(List<CheckResult> results, ChessData chess)
    {
        var play = chess.PlayData;
        for (var p = 0; p < play.Length; p++)
        {
            var pile = play.Holder(p);
            if (pile.Count >= 2 && pile[^1].CardValue is not (CardValue.One or CardValue.King))
                SuggestToFoundations(results, chess, pile[^1]);
        }
    }
}
