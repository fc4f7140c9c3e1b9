using Patience.Game.Screens.Game.Result;

namespace Patience.Game.Frame.GameFlows;

/// <summary>Puts back the process-wide state of the game-start and game-win flows, their mediators and screens.</summary>
public static class WinFlowStatics
{
    /// <summary>Unsets every hook and stored value.</summary>
    public static void Reset()
    {
        GameStartWorkFlow.Reset();
        GameShowResultWork.Reset();
        ExtraBoxProgressItem.Progress = null;
    }
}
