namespace Patience.Toolkit.Hosting;

/// <summary>
/// Keeps a window and its virtual screen in step. A resize changes the drawing resolution at once; a change
/// between wide and tall becomes an orientation change only once the window has stopped changing for
/// <see cref="SettleTime"/>, so dragging a window's corner across the diagonal doesn't flip the layout back
/// and forth.
/// </summary>
public sealed class WindowScreen
{
    /// <summary>How long the window must keep its shape before a new orientation counts.</summary>
    public static readonly TimeSpan SettleTime = TimeSpan.FromMilliseconds(250);

    private int _logicalWidth;
    private int _logicalHeight;
    private float _density;
    private TimeSpan _lastResize;

    /// <summary>Starts from the first window; its shape fixes the aspect class for the run.</summary>
    /// <param name="logicalWidth">Window width in window units.</param>
    /// <param name="logicalHeight">Window height in window units.</param>
    /// <param name="pixelDensity">Drawing pixels per window unit.</param>
    public WindowScreen(int logicalWidth, int logicalHeight, float pixelDensity)
    {
        _logicalWidth = Math.Max(1, logicalWidth);
        _logicalHeight = Math.Max(1, logicalHeight);
        _density = pixelDensity > 0 ? pixelDensity : 1f;
        var aspect = VirtualScreen.ChooseAspect(_logicalWidth, _logicalHeight);
        var orientation = WindowShape;
        Fit = VirtualScreen.Fit(PixelWidth, PixelHeight, aspect, orientation);
        Info = new ScreenInfo(Fit.Width, Fit.Height, _density, orientation, aspect);
    }

    /// <summary>The facts handed to the game.</summary>
    public ScreenInfo Info { get; }

    /// <summary>Where the virtual screen sits in the window now.</summary>
    public VirtualScreen Fit { get; private set; }

    /// <summary>The window's drawing width in pixels.</summary>
    public int PixelWidth => Math.Max(1, (int)Math.Round(_logicalWidth * _density));

    /// <summary>The window's drawing height in pixels.</summary>
    public int PixelHeight => Math.Max(1, (int)Math.Round(_logicalHeight * _density));

    private ScreenOrientation WindowShape =>
        _logicalHeight > _logicalWidth ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;

    /// <summary>The window changed size or density at <paramref name="now"/>; the drawing size follows at once.</summary>
    public void Resize(int logicalWidth, int logicalHeight, float pixelDensity, TimeSpan now)
    {
        _logicalWidth = Math.Max(1, logicalWidth);
        _logicalHeight = Math.Max(1, logicalHeight);
        _density = pixelDensity > 0 ? pixelDensity : _density;
        _lastResize = now;
        Refit();
    }

    /// <summary>
    /// Commits the orientation the window and the mode ask for once the window has settled.
    /// Call once a frame; returns true when the orientation changed.
    /// </summary>
    public bool Settle(TimeSpan now)
    {
        var wanted = Info.Mode switch
        {
            OrientationMode.Portrait => ScreenOrientation.Portrait,
            OrientationMode.Landscape => ScreenOrientation.Landscape,
            _ => WindowShape,
        };
        if (wanted == Info.Orientation)
            return false;
        if (Info.Mode == OrientationMode.Auto && now - _lastResize < SettleTime)
            return false;
        Fit = VirtualScreen.Fit(PixelWidth, PixelHeight, Info.Aspect, wanted);
        Info.SetDrawingSize(Fit.Width, Fit.Height, _density);
        Info.SetOrientation(wanted);
        return true;
    }

    /// <summary>A point in window units (origin top left, y down) as a virtual-screen point in pixels (y up).</summary>
    public (float X, float Y) ToVirtual(float windowX, float windowY) => Fit.FromWindowPixels(windowX * _density, windowY * _density);

    /// <summary>A virtual-screen point in pixels (y up) as a point in window units (origin top left, y down).</summary>
    public (float X, float Y) ToWindow(float x, float y)
    {
        var (px, py) = Fit.ToWindowPixels(x, y);
        return (px / _density, py / _density);
    }

    private void Refit()
    {
        Fit = VirtualScreen.Fit(PixelWidth, PixelHeight, Info.Aspect, Info.Orientation);
        Info.SetDrawingSize(Fit.Width, Fit.Height, _density);
    }
}
