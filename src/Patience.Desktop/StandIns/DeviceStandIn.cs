using System.Globalization;
using Patience.Toolkit.Bridge;

namespace Patience.Desktop.StandIns;

/// <summary>
/// The device utilities: system level 32, auto-rotate on, no cutout, audio never muted by the system, no
/// native splash, and the country of the system locale ("" when it tells none).
/// </summary>
public static class DeviceStandIn
{
    /// <summary>The system level the desktop reports.</summary>
    public const int SystemLevel = 32;

    /// <summary>Registers the device classes on the bridge.</summary>
    public static void Register(NativeBridge bridge, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(bridge);
        bridge.RegisterClass("android.os.Build$VERSION", new NativeMethodTable().Add("SDK_INT", _ => SystemLevel));
        bridge.RegisterClass("android.provider.Settings$System", new NativeMethodTable().Add("getInt", _ => 1));
        bridge.RegisterClass("com.pondax.tremolan.util.NotchUtils", new NativeMethodTable().Add("getSafeArea", _ => 0));
        bridge.RegisterClass("com.pondax.tremolan.util.CommonUtil", new NativeMethodTable().Add("isAudioMute", _ => false));
        bridge.RegisterClass("com.pondax.tremolan.OrvenaSplashSDK", new NativeMethodTable().Add("hideSplash", _ => { }));
        bridge.RegisterClass("com.velkarine.orvena.nativeutil.NativeUtils",
            new NativeMethodTable().Add("getDeviceCountry", _ => Country(environment)));
    }

    /// <summary>
    /// The country of the system locale: on Linux from <c>LC_ALL</c>, then <c>LANG</c> ("fr_FR.UTF-8" gives
    /// "FR"); elsewhere from the current culture. Empty when none is told.
    /// </summary>
    public static string Country(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            foreach (var variable in new[] { "LC_ALL", "LANG" })
            {
                if (environment(variable) is { Length: > 0 } locale)
                    return FromLocale(locale);
            }
            return "";
        }
        try
        {
            var name = CultureInfo.CurrentCulture.Name;
            return name.Length == 0 ? "" : new RegionInfo(name).TwoLetterISORegionName;
        }
        catch (ArgumentException)
        {
            return "";
        }
    }

    /// <summary>The region of a locale name such as "fr_FR.UTF-8@euro"; empty for "C", "POSIX" or none.</summary>
    public static string FromLocale(string locale)
    {
        var name = locale.Split('.', '@')[0];
        var parts = name.Split('_', '-');
        if (parts.Length < 2)
            return "";
        var region = parts[1];
        return region.Length == 2 && region.All(char.IsAsciiLetter) ? region.ToUpperInvariant() : "";
    }
}
