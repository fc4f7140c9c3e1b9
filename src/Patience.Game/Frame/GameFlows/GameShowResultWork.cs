using Patience.Game.Features.Dc;
using Patience.Game.Features.Levels;
using Patience.Game.Frame.Flow;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Hub;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Screens.Home.StageChallenge;

namespace Patience.Game.Frame.GameFlows;

/// <summary>Opens the results screen; the flow goes on once its entrance has finished, with the screen still open.</summary>
public sealed class GameShowResultWork : Work
{
    /// <summary>The stage challenge's first stage.</summary>
    public const int MinStage = 1;

    /// <summary>The stage challenge's last stage.</summary>
    public const int MaxStage = 10;

    /// <summary>Overrides the stage of the game just won and whether its day is finished; unset, the stage run's own.</summary>
    public static Func<(int Stage, bool Completed)>? StageOfGame { get; set; }

    /// <inheritdoc />
    public override bool Working => true;

    /// <inheritdoc />
    public override void DoWork()
    {
        base.DoWork();
        MainPage.Instance?.OpenNode<RoyalResultNode>(OpenPolicy.Default, BuildArg(DoWorkSuccess));
    }

    /// <summary>The results of the last win, as the results screen shows them.</summary>
    public static RoyalResultNodeArg BuildArg(Action? success)
    {
        var levels = LevelDataManager.Instance;
        var stats = StatisticsDataManager.Instance;
        var (stage, completed) = StageOfGame?.Invoke() ?? StageOfDay();
        var lastFinished = completed ? stage : stage - 1;
        var bar = new BuffDcProgressItemArg
        {
            IsPreAnim = true,
            LastFinishedStage = lastFinished,
            CurrentStage = stage,
            MinStage = MinStage,
            MaxStage = MaxStage,
            BoxArg = DcDataManager.Inst?.BoxResult ?? default,
        };
        return new RoyalResultNodeArg(levels?.GetGameResult() ?? new GameResult(),
            stats?.TimeBest == true, stats?.ScoreBest == true, stats?.MovesBest == true, levels?.IsLevelUp == true,
            lastFinished, stage, MaxStage, bar, success);
    }

    // A won stage has already moved the run on: the stage now due, or the last one once the day is finished.
    private static (int Stage, bool Completed) StageOfDay() =>
        DcDataManager.Inst is { } dc ? (dc.GameStage, dc.IsBuffDcCompleted()) : (MinStage, false);

    /// <summary>Unsets the stage challenge's answer.</summary>
    internal static void Reset() => StageOfGame = null;
}
