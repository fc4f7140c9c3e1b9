using Patience.Toolkit.Hosting;

namespace Patience.Toolkit.Tests.Hosting;

public sealed class HostLogTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void ErrorsReachTheListenersAndEveryLineTheFile()
    {
        var path = System.IO.Path.Combine(_temp.Path, HostLog.FileName);
        var heard = new List<string>();
        using (var log = HostLog.CreateForFile(path))
        {
            log.ErrorLogged += entry => heard.Add(entry.Message);
            log.ErrorLogged += _ => throw new InvalidOperationException("a listener that fails");
            log.Info("[Test] started");
            log.Error("[Test] failed {0} times", 3);
            log.Error("[Test] a translated {0 text} with {1", "x"); // not a valid format: written as it stands
        }

        Assert.Equal(["[Test] failed 3 times", "[Test] a translated {0 text} with {1 x"], heard);
        var lines = File.ReadAllLines(path);
        Assert.Contains(lines, l => l.Contains("INFO  [Test] started", StringComparison.Ordinal));
        Assert.Equal(2, lines.Count(l => l.Contains("ERROR [Test]", StringComparison.Ordinal)));
    }

    [Fact]
    public void LinesFromManyThreadsAreAllKeptWhole()
    {
        var path = System.IO.Path.Combine(_temp.Path, HostLog.FileName);
        using (var log = HostLog.CreateForFile(path))
            Parallel.For(0, 400, i => log.Warning("[Test] line {0} of many", i));

        var lines = File.ReadAllLines(path);
        Assert.Equal(400, lines.Length);
        Assert.All(lines, l => Assert.EndsWith("of many", l, StringComparison.Ordinal));
    }

    [Fact]
    public void ALargeLogIsMovedAsideAtStart()
    {
        var path = System.IO.Path.Combine(_temp.Path, HostLog.FileName);
        File.WriteAllText(path, new string('x', (int)HostLog.MaxFileBytes + 1));
        using (var log = HostLog.CreateForFile(path))
            log.Info("[Test] fresh");

        Assert.Single(File.ReadAllLines(path));
        Assert.Equal(HostLog.MaxFileBytes + 1, new FileInfo(path + HostLog.PreviousSuffix).Length);
    }

    [Fact]
    public void OnceWritesAKeyOnlyOnce()
    {
        using var log = HostLog.CreateInMemory();
        log.Once("k", LogLevel.Warning, "first");
        log.Once("k", LogLevel.Warning, "second");
        Assert.Equal(["first"], log.Recent.Select(e => e.Message));
    }
}
