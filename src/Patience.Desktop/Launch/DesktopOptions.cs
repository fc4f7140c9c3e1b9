namespace Patience.Desktop.Launch;

/// <summary>What the command line asked for.</summary>
/// <param name="DataDir">The data folder.</param>
/// <param name="Width">The first window's width in window units.</param>
/// <param name="Height">The first window's height in window units.</param>
/// <param name="LaunchUrl">The link the program was opened with, or empty.</param>
/// <param name="FrameLog">The file to write frame times to, or empty for none.</param>
/// <param name="QuickWin">Whether a game is won at its first move, for measuring the win celebration.</param>
/// <param name="SelfPlay">Whether the game in play plays itself, for the kill test.</param>
/// <param name="TableReport">The file to keep the table's cards in, for checking the window from outside, or empty for none.</param>
public sealed record DesktopOptions(string DataDir, int Width, int Height, string LaunchUrl, string FrameLog = "", bool QuickWin = false, bool SelfPlay = false, string TableReport = "")
{
    /// <summary>The first window's width when none is asked for.</summary>
    public const int DefaultWidth = 1280;

    /// <summary>The first window's height when none is asked for.</summary>
    public const int DefaultHeight = 720;
}
