using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Hints;

/// <summary>A lone pile card (not an ace) to every foundation that takes it.</summary>
public sealed class SinglePlayingToResult : HintRule
{
    readonly int _order = 1011;

    /// <inheritdoc/>
    public override int GetOrder() => _order;

    /// <inheritdoc/>
    public override void DoCheck(List<CheckResult> results, ChessData chess)
    {
        var play = chess.PlayData;
        for (var p = 0; p < play.Length; p++)
        {
            var pile = play.Holder(p);
            if (pile.Count == 1 && pile[0].CardValue != CardValue.One)
                SuggestToFoundations(results, chess, pile[0]);
        }
    }
}
