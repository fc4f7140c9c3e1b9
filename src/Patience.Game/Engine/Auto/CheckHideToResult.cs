using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Auto;

/// <summary>The waste's top card, when it is safe to play up.</summary>
public sealed class CheckHideToResult : BaseQuickCheck
{
    /// <inheritdoc/>
    public override int GetOrder() => 20;

    /// <inheritdoc/>
    public override bool DoCheck(CheckResult answer, ChessData chess)
    {
        if (chess.HideData.GetTheLastCard(HolderId.B) is not { } top)
            return false;
        var f = GetTargetId(top, chess.ResultData);
        if (f == HolderId.None)
            return false;
        Fill(answer, top, f);
        return true;
    }
}
