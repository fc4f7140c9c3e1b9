/*
 * Adds the last stock card as a hint; its waste test is the opposite of FlipCardHintVisible's, so
 * one table state never triggers both.
 */
using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Hints;

/// <summary>A draw while the waste is empty.</summary>
public sealed class FlipCardHintInvisible : HintRule
{
    readonly int _order = 1003;

    /// <inheritdoc/>
    public override int GetOrder() => _order;

    /// <inheritdoc/>
    public override void DoCheck(List<CheckResult> results, ChessData chess)
    {
        var hide = chess.HideData;
        // The stock count check also keeps `[^1]` from throwing on an empty stock.
        if (hide.Waste.Count == 0 && hide.Stock.Count > 0)
            Suggest(results, hide.Stock[^1], Zone.Hide, HolderId.B);
    }
}
