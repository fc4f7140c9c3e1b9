using Patience.Game.Engine;
using Patience.Game.Engine.Deals;
using Xunit;

namespace Patience.Game.Tests.Engine;

/// <summary>Tests that use the engine's process-wide state (the deal library, the log) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineStaticsCollection
{
    public const string Name = "Engine statics";

    /// <summary>Resets the deal library and captures the log into a list.</summary>
    public static List<string> Fresh()
    {
        CardDatabase.Reset();
        var log = new List<string>();
        EngineLog.Sink = log.Add;
        return log;
    }
}
