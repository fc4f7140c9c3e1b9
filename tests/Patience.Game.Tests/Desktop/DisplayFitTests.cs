using Patience.Desktop.Window;
using Xunit;

namespace Patience.Game.Tests.Desktop;

public sealed class DisplayFitTests
{
    [Theory]
    // A tall window on a display of 1200 lines comes down to 1200 high and keeps 9:16.
    [InlineData(720, 1280, 1600, 1200, 675, 1200)]
    [InlineData(1280, 720, 1600, 1200, 1280, 720)]
    // Too wide: the width sets the scale.
    [InlineData(1920, 1080, 1280, 1024, 1280, 720)]
    // An unknown room leaves the size asked for.
    [InlineData(720, 1280, 0, 0, 720, 1280)]
    public void A_window_that_does_not_fit_the_display_is_scaled_down_in_its_own_shape(int width, int height, int roomWidth, int roomHeight, int fitWidth, int fitHeight) =>
        Assert.Equal((fitWidth, fitHeight), DisplayFit.Fit(width, height, roomWidth, roomHeight));
}
