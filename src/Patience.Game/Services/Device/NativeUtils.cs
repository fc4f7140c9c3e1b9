namespace Patience.Game.Services.Device;

/// <summary>The device-country query.</summary>
public static class NativeUtils
{
    /// <summary>The device's country code, upper-cased; empty when the system tells none.</summary>
    public static string GetDeviceCountry() =>
        (ServiceHost.Bridge.CallStaticString(NativeClasses.NativeUtils, "getDeviceCountry") ?? "").ToUpperInvariant();
}
