using Patience.Game.Features;
using Patience.Game.Features.Levels;
using Patience.Game.Frame.Flow;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Win;

namespace Patience.Game.Frame.GameFlows;

/// <summary>
/// Runs once a won game is booked and saved: the win effects, the tasks dialog when a task was finished, the
/// results screen, then the rate-us prompt and the questionnaire when they apply.
/// </summary>
public sealed class GameWinWorkFlow : WorkFlow
{
    /// <inheritdoc />
    public override bool Working => true;

    /// <inheritdoc />
    public override void Build()
    {
        var effects = new GameWinEffectFlow();
        effects.Build();
        AddWork(effects);
        AddWork(new GameFixTaskWork());
        AddWork(new GameShowResultWork());
        AddWork(new RateUsWork());
        AddWork(new QuestionnaireWork());
    }

    /// <inheritdoc />
    public override void OnStart()
    {
        Messager.Dispatch(MessageCmd.OnChessGameWin);
        ScreensAhead.PrepareAfterCelebration();
        if (ChessView.Instance is { } view)
            WinEffectTrailAhead.Start(view.CardTable, NothingLeftToBuild);
    }

    // The trails' raster is made once the screens that follow the celebration are built and drawn ahead.
    private static bool NothingLeftToBuild() => MainPage.Instance is not { } page || page.NodesToPrepare == 0;

    /// <summary>Finished or stopped: the stage challenge's box reward is spent and today's first win is marked.</summary>
    public override void OnFinish()
    {
        FeatureHooks.ClearDcBoxReward?.Invoke();
        LevelHandler.MarkShowFirstWinToadyFlag();
        if (ChessView.Instance is { } view)
            WinEffectTrailAhead.Drop(view.CardTable);
    }
}
