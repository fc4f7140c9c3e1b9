using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.RewardedVideo;

namespace Patience.Game.Frame.Logic;

/// <summary>
/// A stage challenge ran out of stock turns: a video gives two more; the other answer leaves the challenge
/// for its tab. This dialog may be closed: the game goes on with the limit reached, and the next turn of the
/// stock asks again.
/// </summary>
public sealed class CardFlipFailUILogic : IUILogic
{
    /// <summary>The stock turns a watched video adds.</summary>
    public const int RewardResets = 2;

    private LimitedFailNodeArg? _arg;

    /// <inheritdoc />
    public void Prepare(object? data)
    {
        var type = ChessManager.Instance?.NowGameType() ?? GameType.BuffDc;
        _arg = new LimitedFailNodeArg(true, GameFailType.CardResetLimited, type, RewardResets, OnReject, OnSure, null);
    }

    /// <inheritdoc />
    public void DoLogic()
    {
        if (_arg is { } arg)
            MainPage.Instance?.OpenNode<LimitedFailNode>(OpenPolicy.Default, arg);
    }

    private static void OnSure() => ChessManager.Instance?.ReviveFromLimit(PassLimitType.LimitCardReset, RewardResets);

    private static void OnReject() => BuffDcUILogic.LeaveGame(BuffDcUILogic.FailSource);
}
