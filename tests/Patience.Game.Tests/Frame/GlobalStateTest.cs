using Patience.Game.Frame;
using Patience.Game.Frame.Utils;
using Patience.Toolkit.Hosting;
using Xunit;

namespace Patience.Game.Tests.Frame;

/// <summary>Tests that touch the game's process-wide state run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalStateCollection
{
    /// <summary>The collection's name.</summary>
    public const string Name = "Global game state";
}

/// <summary>Starts each test from a fresh process state, with the error log captured.</summary>
[Collection(GlobalStateCollection.Name)]
public abstract class GlobalStateTest : IDisposable
{
    protected GlobalStateTest()
    {
        GameStatics.ResetAll();
        D.IsDebug = true;
        D.Log = HostLog;
    }

    /// <summary>The log that the game writes to during the test.</summary>
    protected HostLog HostLog { get; } = HostLog.CreateInMemory();

    /// <summary>The error lines written during the test.</summary>
    protected IReadOnlyList<string> Errors =>
        [.. HostLog.Recent.Where(e => e.Level == LogLevel.Error).Select(e => e.Message)];

    public void Dispose()
    {
        GameStatics.ResetAll();
        HostLog.Dispose();
        GC.SuppressFinalize(this);
    }
}
