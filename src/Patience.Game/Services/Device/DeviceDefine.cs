using Patience.Game.Frame.Utils;
using Patience.Toolkit.Hosting;

namespace Patience.Game.Services.Device;

/// <summary>
/// Device facts measured once at start-up (level, aspect, cutout) and live queries (auto-rotate, muted
/// audio), with the quit of the app.
/// </summary>
public static class DeviceDefine
{
    private const int MinHighSdk = 28;
    private const int MinHighShortSide = 720;
    /// <summary>The long side over the short one below which a screen is low-aspect (4:3 rather than 16:9).</summary>
    public const float LowAspectLimit = 1.58f;

    // Orientation codes of the cutout query: 0 portrait, 1 upside down, 2 and 3 the landscapes.
    private const int PortraitCode = 0;
    private const int LandscapeCode = 2;
    private const string AutoRotateSetting = "accelerometer_rotation";

    private static IDeviceImpl? _impl;

    /// <summary>The operations of a device implementation.</summary>
    public interface IDeviceImpl
    {
        /// <summary>The measured level.</summary>
        DeviceLevel GetDeviceLevelImpl();

        /// <summary>The system's API level.</summary>
        int GetSDKVersionImpl();

        /// <summary>Whether the screen's sides are closer than 1.58:1.</summary>
        bool IsLowAspectRatioImpl();

        /// <summary>Whether the display has a cutout.</summary>
        bool IsNotchScreenImpl();

        /// <summary>The cutout height in pixels.</summary>
        int GetNotchHeightImpl();

        /// <summary>Whether the system rotates the screen by itself.</summary>
        bool IsAutoRotationImpl();

        /// <summary>Leaves the app.</summary>
        void QuitAppImpl();

        /// <summary>Whether the device's audio is muted.</summary>
        bool IsAudioMute();
    }

    /// <summary>Measures the device with the host's screen; called first thing at start-up.</summary>
    public static void Init(ScreenInfo screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        _impl = new DeviceNative(screen.Width, screen.Height, screen.IsLowAspect, screen.IsLandscape);
    }

    /// <summary>The measured level.</summary>
    public static DeviceLevel GetDeviceLevel() => Impl.GetDeviceLevelImpl();

    /// <summary>Whether the device is high-end.</summary>
    public static bool IsHighLevelDevice() => GetDeviceLevel() == DeviceLevel.Height;

    /// <summary>The system's API level.</summary>
    public static int GetSDKVersion() => Impl.GetSDKVersionImpl();

    /// <summary>Whether the screen's sides are closer than 1.58:1.</summary>
    public static bool IsLowAspectRatio() => Impl.IsLowAspectRatioImpl();

    /// <summary>Whether the display has a cutout.</summary>
    public static bool IsNotchScreen() => Impl.IsNotchScreenImpl();

    /// <summary>The cutout height in pixels.</summary>
    public static int GetNotchHeight() => Impl.GetNotchHeightImpl();

    /// <summary>The system's auto-rotate setting, read at each call.</summary>
    public static bool IsAutoRotation() => Impl.IsAutoRotationImpl();

    /// <summary>Saves and leaves the game through the host's quit path.</summary>
    public static void QuitApp() => Impl.QuitAppImpl();

    /// <summary>Whether the device's audio is muted, read at each call.</summary>
    public static bool IsMute() => Impl.IsAudioMute();

    /// <summary>Hides the native splash screen.</summary>
    public static void HideNativeSplash() => ServiceHost.Bridge.CallStatic(NativeClasses.SplashSdk, "hideSplash");

    /// <summary>Forgets the measurement.</summary>
    internal static void Reset() => _impl = null;

    private static IDeviceImpl Impl => _impl ??= ServiceHost.Screen is { } screen
        ? new DeviceNative(screen.Width, screen.Height, screen.IsLowAspect, screen.IsLandscape)
        : new DeviceNative(0, 0, false, false);

    /// <summary>The implementation over the native classes, measured when it is made.</summary>
    private sealed class DeviceNative : IDeviceImpl
    {
        private readonly int _version;
        private readonly DeviceLevel _level;
        private readonly bool _isLowAspectRatio;
        private readonly bool _isNotch;
        private readonly int _notchHeight;

        public DeviceNative(int width, int height, bool isLowAspect, bool isLandscape)
        {
            var bridge = ServiceHost.Bridge;
            _version = bridge.CallStaticInt(NativeClasses.BuildVersion, "SDK_INT");
            var shortSide = Math.Min(width, height);
            _level = _version < MinHighSdk || shortSide < MinHighShortSide ? DeviceLevel.Low : DeviceLevel.Height;
            // The host decides the aspect class from the first window (its sides closer than 1.58:1).
            _isLowAspectRatio = isLowAspect;
            _notchHeight = bridge.CallStaticInt(NativeClasses.NotchUtils, "getSafeArea", isLandscape ? LandscapeCode : PortraitCode, null);
            _isNotch = _notchHeight > 0;
        }

        public DeviceLevel GetDeviceLevelImpl() => _level;

        public int GetSDKVersionImpl() => _version;

        public bool IsLowAspectRatioImpl() => _isLowAspectRatio;

        public bool IsNotchScreenImpl() => _isNotch;

        public int GetNotchHeightImpl() => _notchHeight;

        public bool IsAutoRotationImpl()
        {
            try
            {
                return ServiceHost.Bridge.CallStaticInt(NativeClasses.SystemSettings, "getInt", null, AutoRotateSetting) == 1;
            }
            catch (Exception e)
            {
                D.Error("[DeviceDefine] Auto-rotate read failed {0}", e.Message);
                return false;
            }
        }

        public void QuitAppImpl()
        {
            // The host's quit path tells the game, which saves; the save here makes sure of it.
            Persistence.Store.StoreManager.Instance?.Save();
            if (ServiceHost.Lifecycle is { } lifecycle)
                lifecycle.Quit();
            else
                D.Error("[DeviceDefine] No quit path");
        }

        public bool IsAudioMute() => ServiceHost.Bridge.CallStaticBool(NativeClasses.CommonUtil, "isAudioMute", (object?)null);
    }
}
