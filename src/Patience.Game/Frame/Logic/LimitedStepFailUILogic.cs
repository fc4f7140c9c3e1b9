using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.RewardedVideo;

namespace Patience.Game.Frame.Logic;

/// <summary>
/// A move-limited game ran out of moves: a video gives 15 more on the same table; the other answer starts
/// the next game of its kind, or leaves a stage challenge for its tab. The controller asks again every frame
/// while the limit holds; the dialog, once open, stays open once.
/// </summary>
public sealed class LimitedStepFailUILogic : IUILogic
{
    /// <summary>The moves a watched video adds.</summary>
    public const int RewardMoves = 15;

    private LimitedFailNodeArg? _arg;

    /// <inheritdoc />
    public void Prepare(object? data)
    {
        var type = ChessManager.Instance?.NowGameType() ?? GameType.Random;
        Action reject = type switch
        {
            GameType.BuffDc => OnRejectWhenBuffDc,
            GameType.Journey => OnRejectWhenJourney,
            _ => OnRejectNormal,
        };
        _arg = new LimitedFailNodeArg(false, GameFailType.MoveLimited, type, RewardMoves, reject, OnSure, null);
    }

    /// <inheritdoc />
    public void DoLogic()
    {
        if (_arg is { } arg)
            MainPage.Instance?.OpenNode<LimitedFailNode>(OpenPolicy.Default, arg);
    }

    private static void OnSure() => ChessManager.Instance?.ReviveFromLimit(PassLimitType.LimitStep, RewardMoves);

    private static void OnRejectNormal() => ChessManager.Instance?.NewGame();

    private static void OnRejectWhenJourney() => ChessManager.Instance?.JourneyNewGame();

    private static void OnRejectWhenBuffDc() => BuffDcUILogic.LeaveGame(BuffDcUILogic.FailSource);
}
