using System.Numerics;
using Patience.Game.Tests.Frame.Launch;
using Patience.Game.Tests.Persistence.Support;
using Patience.Toolkit.Scene;

namespace Patience.Game.Tests.Screens;

/// <summary>Where the screen pictures go, and a click on a screen's rectangle through hit-testing.</summary>
static class Screens
{
    /// <summary>artifacts/screens under the repository.</summary>
    public static string ScreensFolder()
    {
        var screens = Path.Combine(RepoPaths.Root, "artifacts", "screens");
        Directory.CreateDirectory(screens);
        return screens;
    }

    /// <summary>Clicks the middle of the rectangle, as a pointer would, through the game's hit-testing.</summary>
    public static void Click(LaunchHost game, Rect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var point = game.Host.World.Camera.WorldToScreen((corners[0] + corners[2]) / 2);
        game.Host.Click(point.X, point.Y);
    }
}
