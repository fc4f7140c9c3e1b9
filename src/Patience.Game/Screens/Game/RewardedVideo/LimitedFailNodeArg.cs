using Patience.Game.Engine.Model;

namespace Patience.Game.Screens.Game.RewardedVideo;

/// <summary>
/// Opens the limit-failure dialog: whether it can be closed, the limit that ran out, the game's type, the
/// moves or stock turns a video gives, and what to do after each answer (each may be null).
/// </summary>
public sealed record LimitedFailNodeArg(
    bool Skip,
    GameFailType Type,
    GameType GameType,
    int LimitedRewardCount,
    Action? RejectCallback,
    Action? SureCallback,
    Action? SkipCallBack);
