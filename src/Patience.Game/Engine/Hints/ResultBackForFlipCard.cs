using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Hints;

/// <summary>A foundation top back to a pile, so that a run resting on face-down cards can lie on it.</summary>
public sealed class ResultBackForFlipCard : HintRule
{
    /// <inheritdoc/>
    public override int GetOrder() => 1015;

    /// <inheritdoc/>
    public override void DoCheck(List<CheckResult> results, ChessData chess)
    {
        var play = chess.PlayData;
        for (var f = 0; f < chess.ResultData.Length; f++)
        {
            if (chess.ResultData.GetTheLastCard((HolderId)f) is not { } top)
                continue;
            for (var p = 0; p < play.Length; p++)
            {
                if (!play.IsReadyToJoinZone((HolderId)p, top))
                    continue;
                // Listed once for each pile that profits, so the same move can stand more than once.
                for (var q = 0; q < play.Length; q++)
                {
                    if (q != p && HasHiddenBottom(play.Holder(q)) && play.GetLowestUnlocked(q) is { } low && CanLieOn(top, low))
                        Suggest(results, top, Zone.Play, (HolderId)p);
                }
            }
        }
    }
}
