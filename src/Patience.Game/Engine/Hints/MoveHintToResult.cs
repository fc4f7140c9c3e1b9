using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Hints;

/// <summary>The waste's top card (not an ace) to the first foundation that takes it.</summary>
public sealed class MoveHintToResult : HintRule
{
    readonly int _order = 1012;

    /// <inheritdoc/>
    public override int GetOrder() => _order;

    /// <inheritdoc/>
    public override void DoCheck(List<CheckResult> results, ChessData chess)
    {
        if (WasteTop(chess) is not { CardValue: not CardValue.One } card)
            return;
        var f = FirstFoundationFor(chess, card);
        if (f != HolderId.None)
            Suggest(results, card, Zone.Result, f);
    }
}
