using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Hints;

/// <summary>A stock reset, once the stock is empty and the waste holds enough cards to be worth turning.</summary>
public sealed class HintReset : HintRule
{
    const int MinWasteDrawOne = 2;
    const int MinWasteDrawThree = 4;

    /// <inheritdoc/>
    public override int GetOrder() => 1017;

    /// <inheritdoc/>
    public override void DoCheck(List<CheckResult> results, ChessData chess)
    {
        var hide = chess.HideData;
        var least = chess.IsDraw3CardMode ? MinWasteDrawThree : MinWasteDrawOne;
        if (hide.Stock.Count == 0 && hide.Waste.Count >= least)
            Suggest(results, null, Zone.Hide, HolderId.A);
    }
}
