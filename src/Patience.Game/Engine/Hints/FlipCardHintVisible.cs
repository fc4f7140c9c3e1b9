using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Hints;

/// <summary>A draw while both the stock and the waste hold cards.</summary>
public sealed class FlipCardHintVisible : HintRule
{
    /// <inheritdoc/>
    public override int GetOrder() => 1016;

    /// <inheritdoc/>
    public override void DoCheck(List<CheckResult> results, ChessData chess)
    {
        var hide = chess.HideData;
        if (hide.Waste.Count > 0 && hide.Stock.Count > 0)
            Suggest(results, hide.Stock[^1], Zone.Hide, HolderId.B);
    }
}
