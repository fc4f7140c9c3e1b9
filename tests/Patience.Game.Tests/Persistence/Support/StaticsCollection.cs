using Microsoft.Extensions.Time.Testing;
using Patience.Game.Persistence;
using Patience.Game.Persistence.Store;
using Xunit;

namespace Patience.Game.Tests.Persistence.Support;

/// <summary>Tests that touch the process-wide records and tables run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticsCollection
{
    public const string Name = "Process-wide game state";
}

/// <summary>A stepped clock and a captured log, with every process-wide persistence value reset around a test.</summary>
public abstract class PersistenceTestBase : IDisposable
{
    protected PersistenceTestBase()
    {
        PersistenceStatics.ResetAll();
        Clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 10, 9, 30, 0, TimeSpan.Zero));
        Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        StoreEnvironment.Time = Clock;
        StoreEnvironment.Random = new Random(1234);
        PersistenceLog.Sink = Log.Add;
    }

    protected FakeTimeProvider Clock { get; }

    protected List<string> Log { get; } = [];

    public virtual void Dispose()
    {
        PersistenceStatics.ResetAll();
        GC.SuppressFinalize(this);
    }
}
