/*
 * Checks the arithmetic that fits a virtual screen into a window: choosing the aspect class,
 * finding the largest centred rectangle, and converting points between window and virtual
 * coordinates. VirtualScreen works in pixels, and WindowScreen adds the pixel density on top.
 * Window y runs down from the top, while virtual y runs up from the bottom of the fitted
 * rectangle.
 */
using Patience.Toolkit.Hosting;

namespace Patience.Toolkit.Tests.Hosting;

public sealed class VirtualScreenTests
{
    /// <summary>
    /// The ratio is the longer side over the shorter, so a turned window gets the same class. The
    /// limit is 1.58: 1580/1000 stays wide and 1579/1000 = 1.579 is low.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, AspectClass.Wide)]
    [InlineData(720, 1280, AspectClass.Wide)]
    [InlineData(1280, 800, AspectClass.Wide)] // 1.6 is not below the limit
    [InlineData(1024, 768, AspectClass.Low)]
    [InlineData(768, 1024, AspectClass.Low)]
    [InlineData(1580, 1000, AspectClass.Wide)] // exactly at the limit stays wide
    [InlineData(1579, 1000, AspectClass.Low)]
    public void FirstWindowChoosesTheAspectClass(int width, int height, AspectClass expected) =>
        Assert.Equal(expected, VirtualScreen.ChooseAspect(width, height));

    [Theory]
    // window, class, orientation -> virtual size and offsets (the margins split evenly)
    [InlineData(1280, 720, AspectClass.Wide, ScreenOrientation.Landscape, 1280, 720, 0, 0)]
    [InlineData(1280, 800, AspectClass.Wide, ScreenOrientation.Landscape, 1280, 720, 0, 40)]
    [InlineData(2000, 720, AspectClass.Wide, ScreenOrientation.Landscape, 1280, 720, 360, 0)]
    [InlineData(720, 1280, AspectClass.Wide, ScreenOrientation.Portrait, 720, 1280, 0, 0)]
    [InlineData(1280, 720, AspectClass.Wide, ScreenOrientation.Portrait, 405, 720, 437, 0)]
    [InlineData(1024, 768, AspectClass.Low, ScreenOrientation.Landscape, 1024, 768, 0, 0)]
    [InlineData(1280, 768, AspectClass.Low, ScreenOrientation.Landscape, 1024, 768, 128, 0)]
    [InlineData(768, 1200, AspectClass.Low, ScreenOrientation.Portrait, 768, 1024, 0, 88)]
    public void FitsTheLargestCentredRectangle(int windowWidth, int windowHeight, AspectClass aspect, ScreenOrientation orientation,
        int width, int height, int offsetX, int offsetY)
    {
        // Halves are dropped. A wide portrait screen in a 1280x720 window is 720 * 9 / 16 = 405
        // wide, and its margin (1280 - 405) / 2 = 437.5 becomes 437.
        var fit = VirtualScreen.Fit(windowWidth, windowHeight, aspect, orientation);
        Assert.Equal((width, height, offsetX, offsetY), (fit.Width, fit.Height, fit.OffsetX, fit.OffsetY));
    }

    [Fact]
    public void PointerMapsBothWaysWithTheOriginAtTheBottomLeft()
    {
        // The fit is 1280x720 with a margin of 40, so virtual y = 720 - (window y - 40), which
        // gives -40 for window y 800.
        var fit = VirtualScreen.Fit(1280, 800, AspectClass.Wide, ScreenOrientation.Landscape);
        Assert.Equal((0f, 720f), fit.FromWindowPixels(0, 40));   // top left of the virtual screen
        Assert.Equal((0f, 0f), fit.FromWindowPixels(0, 760));    // bottom left
        Assert.Equal((100f, -40f), fit.FromWindowPixels(100, 800)); // in the bottom margin: below the screen
        Assert.Equal((100f, 800f), fit.ToWindowPixels(100, -40));
    }

    [Fact]
    public void WindowUnitsScaleByPixelDensity()
    {
        var screen = new WindowScreen(640, 400, pixelDensity: 2f);
        Assert.Equal((1280, 720), (screen.Info.Width, screen.Info.Height));
        Assert.Equal((0f, 720f), screen.ToVirtual(0, 20));
        // 640x400 units are 1280x800 pixels. Virtual y 320 lies at pixel 40 + 720 - 320 = 440,
        // which is 220 units.
        Assert.Equal((320f, 220f), screen.ToWindow(640, 320));
        Assert.Equal((123f, 456f), screen.ToVirtual(screen.ToWindow(123, 456).X, screen.ToWindow(123, 456).Y));
    }
}
