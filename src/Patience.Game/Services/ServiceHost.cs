using Patience.Toolkit.Bridge;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Scene;

namespace Patience.Game.Services;

/// <summary>
/// What the platform services take from the host: the native bridge, stored preferences, the data folder, the
/// packaged files, the clock, the world whose loop runs their waits, and the quit path.
/// </summary>
public static class ServiceHost
{
    /// <summary>The bridge to the native libraries.</summary>
    public static NativeBridge Bridge { get; private set; } = new(HostLog.CreateInMemory());

    /// <summary>Stored preferences.</summary>
    public static IPreferences Preferences { get; private set; } = new MemoryPreferences();

    /// <summary>The player's data folder, when the host gave one.</summary>
    public static IDataFolder? DataFolder { get; private set; }

    /// <summary>The packaged files, when the host gave them.</summary>
    public static IPackagedFiles? PackagedFiles { get; private set; }

    /// <summary>Wall-clock time; local dates come from its time zone.</summary>
    public static TimeProvider Time { get; set; } = TimeProvider.System;

    /// <summary>The world whose frame loop runs the services' timed waits.</summary>
    public static World? World { get; private set; }

    /// <summary>Pause, focus and quit notifications.</summary>
    public static AppLifecycle? Lifecycle { get; private set; }

    /// <summary>The host's log, whose error lines go to the crash reporter.</summary>
    public static HostLog? Log { get; private set; }

    /// <summary>The random id of this install.</summary>
    public static string DeviceId { get; private set; } = "";

    /// <summary>The virtual screen, when the host gave one.</summary>
    public static ScreenInfo? Screen { get; private set; }

    /// <summary>The addresses and ids that are settings (all empty by default: nothing is requested).</summary>
    public static ServiceSettings Settings { get; set; } = new();

    /// <summary>The local time now, as a plain value without a kind.</summary>
    public static DateTime Now => DateTime.SpecifyKind(Time.GetLocalNow().DateTime, DateTimeKind.Unspecified);

    /// <summary>Binds the services to the host and its world.</summary>
    public static void Init(HostServices services, World world)
    {
        ArgumentNullException.ThrowIfNull(services);
        Bridge = services.Bridge;
        Preferences = services.Preferences;
        DataFolder = services.DataFolder;
        PackagedFiles = services.PackagedFiles;
        Time = services.Time;
        World = world;
        Lifecycle = services.Lifecycle;
        Log = services.Log;
        DeviceId = services.DeviceId;
        Screen = services.Screen;
    }

    /// <summary>Back to an unbound state with an empty bridge.</summary>
    internal static void Reset()
    {
        Bridge = new NativeBridge(HostLog.CreateInMemory());
        Preferences = new MemoryPreferences();
        DataFolder = null;
        PackagedFiles = null;
        Time = TimeProvider.System;
        World = null;
        Lifecycle = null;
        Log = null;
        DeviceId = "";
        Screen = null;
        Settings = new ServiceSettings();
    }
}
