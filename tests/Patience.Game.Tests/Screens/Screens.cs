using System.Numerics;
using Patience.Game.Tests.Frame.Launch;
using Patience.Game.Tests.Persistence.Support;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using Xunit;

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

    /// <summary>A point of a rectangle on the screen, at a height from its bottom edge (0) to its top (1), in the middle across.</summary>
    public static Vector2 ScreenPoint(LaunchHost game, Rect rect, float height = 0.5f)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var bottom = (corners[0] + corners[3]) / 2;
        var top = (corners[1] + corners[2]) / 2;
        return game.Host.World.Camera.WorldToScreen(Vector3.Lerp(bottom, top, height));
    }

    /// <summary>
    /// A pager's arrows point outward, the way their pages lie: previous on the left in a left-to-right
    /// language and on the right in a right-to-left one. The arrow art points left at a positive scale.
    /// </summary>
    public static void AssertArrowsPointOutward(Button previous, Button next, bool rightToLeft)
    {
        var side = previous.Owner.Transform.Position.X - next.Owner.Transform.Position.X;
        Assert.True(rightToLeft ? side > 0 : side < 0, $"previous lies {(side > 0 ? "right" : "left")} of next");
        Assert.True(-MathF.Sign(previous.Owner.Transform.LossyScale.X) == MathF.Sign(side), "previous points outward");
        Assert.True(-MathF.Sign(next.Owner.Transform.LossyScale.X) == -MathF.Sign(side), "next points outward");
    }
}
