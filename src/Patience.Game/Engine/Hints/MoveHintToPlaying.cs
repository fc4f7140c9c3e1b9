using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Hints;

/// <summary>The waste's top card (not an ace or King) to every pile that takes it.</summary>
public sealed class MoveHintToPlaying : HintRule
{
    /// <inheritdoc/>
    public override int GetOrder() => 1008;

    /// <inheritdoc/>
    public override void DoCheck(List<CheckResult> results, ChessData chess)
    {
        if (WasteTop(chess) is { CardValue: not (CardValue.One or CardValue.King) } card)
            SuggestToPiles(results, chess, card);
    }
}
