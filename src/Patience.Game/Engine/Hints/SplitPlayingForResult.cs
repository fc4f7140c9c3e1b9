using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Hints;

/// <summary>Splits a pile so that a face-up card inside it is uncovered for its foundation.</summary>
public sealed class SplitPlayingForResult : HintRule
{
    /// <inheritdoc/>
    public override int GetOrder() => 1010;

    /// <inheritdoc/>
    public override void DoCheck(List<CheckResult> results, ChessData chess)
    {
        var play = chess.PlayData;
        for (var p = 0; p < play.Length; p++)
        {
            var pile = play.Holder(p);
            if (pile.Count < 2)
                continue;
            for (var i = 0; i <= pile.Count - 2; i++)
            {
                if (pile[i].IsUnlock && FirstFoundationFor(chess, pile[i]) != HolderId.None)
                    SuggestToPiles(results, chess, pile[i + 1], p);
            }
        }
    }
}
