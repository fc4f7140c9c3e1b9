using Patience.Desktop.Demo;
using Patience.Desktop.Launch;
using Patience.Toolkit.Hosting;

namespace Patience.Desktop;

/// <summary>The entry point of the desktop game.</summary>
public static class Program
{
    /// <summary>Reads the command line and runs the game in a window; returns the exit status.</summary>
    public static int Main(string[] args) =>
        DesktopCommandLine.Build(options => DesktopHost.Run(options, CreateApp)).Parse(args).Invoke();

    // The window's content until the game's own app is wired in here.
    private static IGameApp CreateApp() => new DemoApp();
}
