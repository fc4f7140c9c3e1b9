/*
 * Checks how WindowScreen follows a window that changes size over time. Resize updates the drawing
 * size at once, but a change between landscape and portrait waits until Settle is called with a
 * time at least SettleTime after the last resize. The tests pass the times in themselves, so no
 * real waiting takes place. Settle returns true when it applies a change.
 */
using Patience.Toolkit.Hosting;

namespace Patience.Toolkit.Tests.Hosting;

public sealed class WindowScreenTests
{
    private static readonly TimeSpan Settle = WindowScreen.SettleTime;
    private static readonly TimeSpan Moment = TimeSpan.FromMilliseconds(50);

    [Fact]
    public void OnlyASettledChangeOfShapeChangesTheOrientation()
    {
        var screen = new WindowScreen(1280, 720, 1f);
        var changes = new List<ScreenOrientation>();
        screen.Info.SizeChanged += info => changes.Add(info.Orientation);
        var now = TimeSpan.FromSeconds(10);

        screen.Resize(700, 1200, 1f, now);
        Assert.False(screen.Settle(now + Settle - Moment));
        // Still dragging: back to wide and tall again before it settles.
        screen.Resize(1300, 700, 1f, now + Moment);
        // This resize restarts the wait, so the change is due at now + 2 * Settle, and one Moment
        // earlier is still too soon.
        screen.Resize(700, 1250, 1f, now + Settle);
        Assert.False(screen.Settle(now + Settle + Settle - Moment));
        Assert.True(screen.Settle(now + Settle + Settle));
        // The change has been applied already, so a later call has nothing to report.
        Assert.False(screen.Settle(now + Settle * 4));

        Assert.Equal([ScreenOrientation.Portrait], changes);
        // The width limits the fit: 700 * 16 / 9 = 1244.4, cut to 1244.
        Assert.Equal((700, 1244), (screen.Info.Width, screen.Info.Height));
    }

    [Fact]
    public void ResizeWithinTheSameShapeChangesOnlyTheDrawingSize()
    {
        var screen = new WindowScreen(1280, 720, 1f);
        var changed = 0;
        screen.Info.SizeChanged += _ => changed++;

        screen.Resize(1920, 1080, 1f, TimeSpan.Zero);
        screen.Settle(TimeSpan.FromSeconds(5));

        // SizeChanged stays silent although Width and Height do change, so a listener can't rely
        // on it to learn the drawing size.
        Assert.Equal(0, changed);
        Assert.Equal((1920, 1080), (screen.Info.Width, screen.Info.Height));
        Assert.True(screen.Info.IsLandscape);
    }

    [Fact]
    public void FixedOrientationKeepsItsVirtualScreenWhateverTheWindow()
    {
        var screen = new WindowScreen(1280, 720, 1f);
        screen.Info.Mode = OrientationMode.Portrait;
        Assert.True(screen.Settle(TimeSpan.Zero)); // applies at once, no settling needed
        Assert.Equal((405, 720), (screen.Info.Width, screen.Info.Height));

        screen.Resize(1600, 900, 1f, TimeSpan.FromSeconds(1));
        Assert.False(screen.Settle(TimeSpan.FromSeconds(5)));
        Assert.Equal(ScreenOrientation.Portrait, screen.Info.Orientation);
        // 900 * 9 / 16 = 506.25, cut to 506: the fixed portrait shape is fitted anew into the
        // wider window.
        Assert.Equal((506, 900), (screen.Info.Width, screen.Info.Height));
    }

    [Fact]
    public void AspectClassStaysThatOfTheFirstWindow()
    {
        var screen = new WindowScreen(1024, 768, 1f);
        screen.Resize(1920, 1080, 1f, TimeSpan.Zero);
        Assert.True(screen.Info.IsLowAspect);
        // 1024 / 768 is below the limit, so the 4:3 shape is kept and 1080 * 4 / 3 = 1440. No
        // Settle call is needed for the new size.
        Assert.Equal((1440, 1080), (screen.Info.Width, screen.Info.Height));
    }
}
