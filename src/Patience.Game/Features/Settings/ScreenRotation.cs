using Patience.Game.Persistence.Records;
using Patience.Game.Services;
using Patience.Toolkit.Hosting;

namespace Patience.Game.Features.Settings;

/// <summary>
/// Tells the host how to choose the orientation from the saved setting: follow the window's shape, or hold
/// the chosen one whatever the window does.
/// </summary>
public static class ScreenRotation
{
    private static readonly Dictionary<OrientType, OrientationMode> Modes = new()
    {
        [OrientType.Portrait] = OrientationMode.Portrait,
        [OrientType.Landscape] = OrientationMode.Landscape,
        [OrientType.Auto] = OrientationMode.Auto,
    };

    /// <summary>Applies the saved orientation setting at once; an unknown value follows the window.</summary>
    public static void Apply()
    {
        if (ServiceHost.Screen is { } screen && SettingsData.Data is { } settings)
            screen.Mode = Modes.GetValueOrDefault(settings.OrientType, OrientationMode.Auto);
    }
}
