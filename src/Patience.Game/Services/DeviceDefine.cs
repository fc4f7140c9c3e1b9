using Patience.Toolkit.Hosting;

namespace Patience.Game.Services;

/// <summary>Facts about the device measured at start-up: the screen's aspect class and its display cutout.</summary>
public static class DeviceDefine
{
    /// <summary>The longest side over the shortest below which a screen counts as low-aspect (4:3 rather than 16:9).</summary>
    public const float LowAspectLimit = 1.58f;

    private static bool _isLowAspect;

    /// <summary>Takes the facts from the host's screen.</summary>
    public static void Init(ScreenInfo screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        _isLowAspect = screen.IsLowAspect;
    }

    /// <summary>Whether the screen's long side over its short side was below 1.58 at start-up.</summary>
    public static bool IsLowAspectRatio() => _isLowAspect;

    /// <summary>Whether the device has a display cutout: a desktop window never has one.</summary>
    public static bool IsNotchScreen() => false;

    /// <summary>The cutout's height in pixels: none on the desktop.</summary>
    public static int GetNotchHeight() => 0;

    /// <summary>How the application quits; the host's quit path (which saves and exits) on the desktop.</summary>
    public static Action? QuitAppHandler { get; set; }

    /// <summary>Whether the device is high-end: every desktop is.</summary>
    public static bool IsHighLevelDevice() => true;

    /// <summary>Leaves the application through the host's quit path.</summary>
    public static void QuitApp() => QuitAppHandler?.Invoke();

    /// <summary>Back to a 16:9 screen without a quit path.</summary>
    internal static void Reset()
    {
        _isLowAspect = false;
        QuitAppHandler = null;
    }
}
