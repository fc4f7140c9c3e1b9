using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Auto;

/// <summary>The first pile top, piles A to G, that is safe to play up.</summary>
public sealed class CheckPlayToResult : BaseQuickCheck
{
    /// <inheritdoc/>
    public override int GetOrder() => 10;

    /// <inheritdoc/>
    public override bool DoCheck(CheckResult answer, ChessData chess)
    {
        for (var p = 0; p < chess.PlayData.Length; p++)
        {
            if (chess.PlayData.GetTheLastCard((HolderId)p) is not { } top)
                continue;
            var f = GetTargetId(top, chess.ResultData);
            if (f == HolderId.None)
                continue;
            Fill(answer, top, f);
            return true;
        }
        return false;
    }
}
