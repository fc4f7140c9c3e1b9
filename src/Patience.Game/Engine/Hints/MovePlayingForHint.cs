using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Hints;

/// <summary>A pile top to its foundation, so that the waste's card of its suit can follow.</summary>
public sealed class MovePlayingForHint : HintRule
{
    /// <inheritdoc/>
    public override int GetOrder() => 1013;

    /// <inheritdoc/>
    public override void DoCheck(List<CheckResult> results, ChessData chess)
    {
        if (WasteTop(chess) is not { } waste)
            return;
        var play = chess.PlayData;
        for (var p = 0; p < play.Length; p++)
        {
            if (play.GetTheLastCard((HolderId)p) is not { } top)
                continue;
            if (waste.CardStyle != top.CardStyle || waste.CardValueInt != top.CardValueInt + 1)
                continue;
            var f = FirstFoundationFor(chess, top);
            if (f != HolderId.None)
                Suggest(results, top, Zone.Result, f);
        }
    }
}
