namespace Patience.Game.Services.Device;

/// <summary>The native classes of the device utilities.</summary>
public static class NativeClasses
{
    /// <summary>The system's version facts; its "SDK_INT" is the API level.</summary>
    public const string BuildVersion = "android.os.Build$VERSION";

    /// <summary>The system settings; "getInt" reads one.</summary>
    public const string SystemSettings = "android.provider.Settings$System";

    /// <summary>The display cutout query.</summary>
    public const string NotchUtils = "com.pondax.tremolan.util.NotchUtils";

    /// <summary>The audio-mute query.</summary>
    public const string CommonUtil = "com.pondax.tremolan.util.CommonUtil";

    /// <summary>The native splash screen.</summary>
    public const string SplashSdk = "com.pondax.tremolan.OrvenaSplashSDK";

    /// <summary>The device-country query.</summary>
    public const string NativeUtils = "com.velkarine.orvena.nativeutil.NativeUtils";
}
