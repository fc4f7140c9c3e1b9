using Patience.Desktop.Window;
using Patience.Toolkit.Hosting;
using Xunit;

namespace Patience.Game.Tests.Desktop;

public sealed class X11ErrorsTests : IDisposable
{
    private const ulong Window = 0x200033;
    private readonly HostLog _log = HostLog.CreateInMemory();

    public X11ErrorsTests() => X11Errors.Reset(_log, (nuint)Window);

    public void Dispose()
    {
        X11Errors.Reset(null, 0);
        _log.Dispose();
    }

    [Fact]
    public void AnErrorIsLoggedOnceAKindAndTheGameGoesOn()
    {
        // The failed partial copy of a resized window: BadValue of MIT-SHM's put-image, in frame after frame.
        for (var i = 0; i < 3; i++)
            X11Errors.Report(2, 130, 3, 0);
        X11Errors.Report(8, 130, 3, 0);

        var errors = _log.Recent.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToArray();
        Assert.Equal(2, errors.Length);
        Assert.Contains("BadValue of request 130.3", errors[0], StringComparison.Ordinal);
        Assert.Contains("BadMatch", errors[1], StringComparison.Ordinal);
        Assert.False(X11Errors.WindowGone);
    }

    [Theory]
    [InlineData(3, Window, true)]     // BadWindow on the game's window: destroyed from outside
    [InlineData(9, Window, true)]     // BadDrawable, as the copy to it reports
    [InlineData(3, 0x400001u, false)] // another program's window
    [InlineData(2, Window, false)]    // a bad value in a call on a window that still exists
    public void OnlyAnErrorSayingTheGamesWindowIsGoneEndsTheGame(byte code, ulong resource, bool gone)
    {
        X11Errors.Report(code, 131, 55, (nuint)resource);
        X11Errors.Report(code, 131, 55, (nuint)resource);

        Assert.Equal(gone, X11Errors.WindowGone);
        // What is said about a gone window is a warning, once; the errors of closing it afterwards are not news.
        var lines = _log.Recent.Where(e => e.Level != LogLevel.Info).ToArray();
        Assert.Equal(gone ? LogLevel.Warning : LogLevel.Error, Assert.Single(lines).Level);
    }
}
