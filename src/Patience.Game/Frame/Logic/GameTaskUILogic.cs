using Patience.Game.Features.Tasks;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.GameTask;

namespace Patience.Game.Frame.Logic;

/// <summary>Opens the tasks dialog: newly finished tasks are credited first, so the dialog can celebrate them.</summary>
public sealed class GameTaskUILogic
{
    GameTaskUILogicArg? _arg;

    /// <summary>Takes the opener's argument.</summary>
    public void Prepare(object? data) => _arg = data as GameTaskUILogicArg;

    /// <summary>Credits the finished tasks and opens the dialog; without tasks the callback runs at once.</summary>
    public void DoLogic()
    {
        var arg = _arg ?? new GameTaskUILogicArg("homepage_scr", null);
        _arg = null;
        if (GameTaskDataManager.Instance is not { } tasks || MainPage.Instance is not { } page)
        {
            arg.Callback?.Invoke();
            return;
        }
        var result = tasks.UpdateFixTaskStates();
        page.OpenNode<GameFixTaskNode>(OpenPolicy.Default, new GameFixTaskNodeArg(result, tasks.GetFixTasks(), tasks.DailyTaskTime, arg.Callback, arg.Source));
    }

    /// <summary>Prepares and runs the mediator in one call.</summary>
    public static void Run(GameTaskUILogicArg arg)
    {
        var logic = new GameTaskUILogic();
        logic.Prepare(arg);
        logic.DoLogic();
    }
}
