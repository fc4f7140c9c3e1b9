using Patience.Game.Features.Levels;
using Patience.Game.Frame.Flow;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Hub;
using Patience.Game.Screens.Game.Result;

namespace Patience.Game.Frame.GameFlows;

/// <summary>Opens the results screen; the flow goes on once its entrance has finished, with the screen still open.</summary>
public sealed class GameShowResultWork : Work
{
    /// <summary>The stage challenge's first stage.</summary>
    public const int MinStage = 1;

    /// <summary>The stage challenge's last stage.</summary>
    public const int MaxStage = 10;

    /// <summary>The stage challenge's stage of the game just won, and whether the challenge is complete; set by the stage challenge.</summary>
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
        var (stage, completed) = StageOfGame?.Invoke() ?? (MinStage, false);
        return new RoyalResultNodeArg(levels?.GetGameResult() ?? new GameResult(),
            stats?.TimeBest == true, stats?.ScoreBest == true, stats?.MovesBest == true, levels?.IsLevelUp == true,
            completed ? stage : stage - 1, stage, MaxStage, null, success);
    }

    /// <summary>Unsets the stage challenge's answer.</summary>
    internal static void Reset() => StageOfGame = null;
}
