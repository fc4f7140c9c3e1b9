using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.FunctionInfo;
using Patience.Game.Screens.Home.Events;

namespace Patience.Game.Frame.Logic;

/// <summary>Opens a feature's help page; the gem event's page hands back to the gem ladder when it closes.</summary>
public sealed class FunctionInfoUILogic : IUILogic
{
    private FunctionInfoNodeArg? _arg;

    /// <inheritdoc />
    public void Prepare(object? data)
    {
        // Only the four features have pages; anything else (None, or a stray number) opens nothing.
        _arg = data is FunctionInfoType type && Enum.IsDefined(type) && type != FunctionInfoType.None
            ? FunctionInfoNodeArg.For(type, CallbackOf(type))
            : null;
    }

    /// <inheritdoc />
    public void DoLogic()
    {
        if (_arg is { } arg)
            FunctionInfoNode.Open(arg);
    }

    /// <summary>Runs the mediator for a feature through the shared runner (or a fresh one before start-up has made it).</summary>
    public static void Run(FunctionInfoType type)
    {
        if (UILogicMgr.Inst is { } runner)
        {
            runner.DoLogic<FunctionInfoUILogic>(type);
            return;
        }
        var logic = new FunctionInfoUILogic();
        logic.Prepare(type);
        logic.DoLogic();
    }

    private static Action? CallbackOf(FunctionInfoType type) =>
        type == FunctionInfoType.Gem ? ReopenGemReward : null;

    private static void ReopenGemReward() => MainPage.Instance?.OpenNode<GemRewardNode>(OpenPolicy.Default);
}
