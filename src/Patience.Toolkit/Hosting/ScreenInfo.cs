using SkiaSharp;

namespace Patience.Toolkit.Hosting;

/// <summary>
/// What the game knows of its screen: the virtual screen's size in pixels, its pixel density and its
/// orientation. <see cref="SizeChanged"/> is raised only when the orientation changes; other resizes
/// change the drawing resolution quietly.
/// </summary>
public sealed class ScreenInfo
{
    /// <summary>Creates the facts for a first virtual screen.</summary>
    public ScreenInfo(int width, int height, float pixelDensity, ScreenOrientation orientation, AspectClass aspect)
    {
        Width = width;
        Height = height;
        PixelDensity = pixelDensity;
        Orientation = orientation;
        Aspect = aspect;
    }

    /// <summary>The virtual screen's width in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>The virtual screen's height in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>Drawing pixels per window unit (2 on a high-density display).</summary>
    public float PixelDensity { get; private set; }

    /// <summary>The current orientation.</summary>
    public ScreenOrientation Orientation { get; private set; }

    /// <summary>Whether the screen is wider than tall.</summary>
    public bool IsLandscape => Orientation == ScreenOrientation.Landscape;

    /// <summary>The aspect class, fixed for the run.</summary>
    public AspectClass Aspect { get; }

    /// <summary>Whether the virtual screen is of the 4:3 class.</summary>
    public bool IsLowAspect => Aspect == AspectClass.Low;

    /// <summary>How the orientation is chosen; the game sets it (auto-rotate on by default).</summary>
    public OrientationMode Mode { get; set; } = OrientationMode.Auto;

    /// <summary>The colour of the window's margins beside the virtual screen; the game sets it to its background's edge.</summary>
    public SKColor MarginColor { get; set; } = new(0x08, 0x35, 0x24);

    /// <summary>Raised on the main thread after the orientation changed, with the new facts in place.</summary>
    public event Action<ScreenInfo>? SizeChanged;

    /// <summary>Takes a new drawing size without telling the game (the host calls this on every resize).</summary>
    public void SetDrawingSize(int width, int height, float pixelDensity)
    {
        Width = width;
        Height = height;
        PixelDensity = pixelDensity;
    }

    /// <summary>Takes a new orientation and tells the game when it differs.</summary>
    public void SetOrientation(ScreenOrientation orientation)
    {
        if (orientation == Orientation)
            return;
        Orientation = orientation;
        SizeChanged?.Invoke(this);
    }
}
