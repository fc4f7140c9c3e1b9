using Patience.Game.Engine.Deals;
using Patience.Game.Engine.Model;

namespace Patience.Game.Engine;

/// <summary>The engine's process-wide state, put back in one place.</summary>
public static class EngineStatics
{
    /// <summary>Forgets the controller, the game's buffs, the table, the deal library and the log sink.</summary>
    public static void ResetAll()
    {
        Control.ChessManager.Reset();
        Features.Buff.BuffDataMgr.Reset();
        ChessData.Reset();
        CardDatabase.Reset();
        EngineLog.Reset();
    }
}
