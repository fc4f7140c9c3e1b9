using Patience.Game.Engine.Deals;
using Patience.Game.Engine.Model;

namespace Patience.Game.Engine;

/// <summary>The engine's process-wide state, put back in one place.</summary>
public static class EngineStatics
{
    /// <summary>Forgets the table, the deal library and the log sink.</summary>
    public static void ResetAll()
    {
        ChessData.Reset();
        CardDatabase.Reset();
        EngineLog.Reset();
    }
}
