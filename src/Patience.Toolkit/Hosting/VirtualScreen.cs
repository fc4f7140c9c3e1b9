namespace Patience.Toolkit.Hosting;

/// <summary>
/// Where the virtual screen sits inside a window: the largest rectangle of the aspect class that fits,
/// centred, in drawing pixels. The margins around it are left to the background.
/// </summary>
/// <param name="WindowWidth">The window's drawing width in pixels.</param>
/// <param name="WindowHeight">The window's drawing height in pixels.</param>
/// <param name="Width">The virtual screen's width in pixels.</param>
/// <param name="Height">The virtual screen's height in pixels.</param>
/// <param name="OffsetX">Pixels from the window's left edge to the virtual screen.</param>
/// <param name="OffsetY">Pixels from the window's top edge to the virtual screen.</param>
public readonly record struct VirtualScreen(int WindowWidth, int WindowHeight, int Width, int Height, int OffsetX, int OffsetY)
{
    /// <summary>Long side over short side below which the first window chooses the 4:3 class.</summary>
    public const float LowAspectLimit = 1.58f;

    /// <summary>The aspect class for a first window of this size.</summary>
    public static AspectClass ChooseAspect(int width, int height)
    {
        var longSide = Math.Max(width, height);
        var shortSide = Math.Max(1, Math.Min(width, height));
        return (float)longSide / shortSide < LowAspectLimit ? AspectClass.Low : AspectClass.Wide;
    }

    /// <summary>Width over height of a virtual screen of this class and orientation.</summary>
    public static double Ratio(AspectClass aspect, ScreenOrientation orientation)
    {
        var wide = aspect == AspectClass.Wide ? 16.0 / 9.0 : 4.0 / 3.0;
        return orientation == ScreenOrientation.Landscape ? wide : 1.0 / wide;
    }

    /// <summary>Fits the virtual screen into a window of the given drawing size.</summary>
    public static VirtualScreen Fit(int windowWidth, int windowHeight, AspectClass aspect, ScreenOrientation orientation)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var ratio = Ratio(aspect, orientation);
        int width, height;
        if ((double)windowWidth / windowHeight > ratio)
        {
            height = windowHeight;
            width = Math.Max(1, (int)Math.Round(height * ratio));
        }
        else
        {
            width = windowWidth;
            height = Math.Max(1, (int)Math.Round(width / ratio));
        }
        return new VirtualScreen(windowWidth, windowHeight, width, height, (windowWidth - width) / 2, (windowHeight - height) / 2);
    }

    /// <summary>A drawing pixel of the window (origin top left, y down) as a virtual-screen point (origin bottom left, y up).</summary>
    public (float X, float Y) FromWindowPixels(float x, float y) => (x - OffsetX, Height - (y - OffsetY));

    /// <summary>A virtual-screen point (origin bottom left, y up) as a drawing pixel of the window (origin top left, y down).</summary>
    public (float X, float Y) ToWindowPixels(float x, float y) => (x + OffsetX, OffsetY + Height - y);
}
