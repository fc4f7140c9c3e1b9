using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Hints;

/// <summary>A foundation top back to a pile, so that the waste's card can lie on it.</summary>
public sealed class ResultBackForHintMove : HintRule
{
    /// <inheritdoc/>
    public override int GetOrder() => 1014;

    /// <inheritdoc/>
    public override void DoCheck(List<CheckResult> results, ChessData chess)
    {
        if (WasteTop(chess) is not { } waste)
            return;
        for (var f = 0; f < chess.ResultData.Length; f++)
        {
            if (chess.ResultData.GetTheLastCard((HolderId)f) is { } top && CanLieOn(top, waste))
                SuggestToPiles(results, chess, top);
        }
    }
}
