using Patience.Desktop.Launch;
using Patience.Game.Frame.Launch;
using Patience.Toolkit.Hosting;

namespace Patience.Desktop;

/// <summary>The entry point of the desktop game.</summary>
public static class Program
{
    /// <summary>Reads the command line and runs the game in a window; returns the exit status.</summary>
    public static int Main(string[] args)
    {
        // First of all, so that a quit signal during start-up still ends through the save on quit.
        using var signals = QuitSignals.Listen();
        return DesktopCommandLine.Build(options => DesktopHost.Run(options, signals, CreateApp)).Parse(args).Invoke();
    }

    // The game itself: the splash, the start-up sequence and then the main page.
    private static IGameApp CreateApp() => new GameApp();
}
