using Patience.Game.Frame;
using Patience.Game.Frame.Utils;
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
        D.Sink = Log;
    }

    /// <summary>The error lines written during the test.</summary>
    protected ListSink Log { get; } = new();

    public void Dispose()
    {
        GameStatics.ResetAll();
        GC.SuppressFinalize(this);
    }

    /// <summary>Keeps the error lines in a list.</summary>
    protected sealed class ListSink : ILogSink
    {
        public List<string> Lines { get; } = [];

        public void Error(string line) => Lines.Add(line);
    }
}
