using Patience.Toolkit.Audio;
using Patience.Toolkit.Bridge;

namespace Patience.Toolkit.Hosting;

/// <summary>Everything the host gives the game: clock, randomness, files, settings, log, sound, bridge and screen.</summary>
public sealed class HostServices
{
    /// <summary>The application's version; lower versions change the difficulty ladder and first-launch prompts.</summary>
    public const string Version = "1.27.0";

    /// <summary>The frame rate the loop aims for.</summary>
    public const int TargetFrameRate = 60;

    private const int LooksSeedFactor = -1640531535;
    private const int LooksSeedSalt = 0x4C4F4F4B;

    /// <summary>Wall-clock time and the local date.</summary>
    public required TimeProvider Time { get; init; }

    /// <summary>The generator of the game's rules (deals, rolls, draws), seeded by the host so a run can be repeated.</summary>
    public required Random Random { get; init; }

    /// <summary>The generator of looks alone (particles, shakes, jitter), seeded from the same seed as <see cref="Random"/>.</summary>
    /// <remarks>Kept apart so that adding or removing an effect never changes what the rules draw.</remarks>
    public required Random LooksRandom { get; init; }

    /// <summary>The player's writable data folder.</summary>
    public required IDataFolder DataFolder { get; init; }

    /// <summary>The files that ship with the program.</summary>
    public required IPackagedFiles PackagedFiles { get; init; }

    /// <summary>Small stored settings.</summary>
    public required IPreferences Preferences { get; init; }

    /// <summary>The program's log (<c>patience.log</c> in the data folder on the desktop).</summary>
    public required HostLog Log { get; init; }

    /// <summary>The one way to open an address.</summary>
    public required AddressOpener Opener { get; init; }

    /// <summary>The sound mixer.</summary>
    public required AudioMixer Audio { get; init; }

    /// <summary>The bridge to the native libraries.</summary>
    public required NativeBridge Bridge { get; init; }

    /// <summary>The virtual screen's size, density and orientation.</summary>
    public required ScreenInfo Screen { get; init; }

    /// <summary>Pause, resume, focus and quit notifications.</summary>
    public required AppLifecycle Lifecycle { get; init; }

    /// <summary>The random id of this install.</summary>
    public required string DeviceId { get; init; }

    /// <summary>The address the program was opened with, or empty.</summary>
    public string LaunchUrl { get; init; } = "";

    /// <summary>Where the settings beside the program are read from; the program's own folder when null.</summary>
    public string? SettingsFolder { get; init; }

    /// <summary>The application's version.</summary>
    public string AppVersion => Version;

    /// <summary>Builds the services over a data folder, making the preferences, device id and opener from it.</summary>
    public static HostServices Create(HostServicesOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var log = options.Log;
        var pages = options.PackagedFiles as FolderPackagedFiles;
        var seed = options.Seed ?? Environment.TickCount;
        return new HostServices
        {
            Time = options.Time,
            Random = new Random(seed),
            LooksRandom = new Random(LooksSeed(seed)),
            DataFolder = options.DataFolder,
            PackagedFiles = options.PackagedFiles,
            Preferences = JsonPreferences.Load(options.DataFolder, log),
            Log = log,
            Opener = new AddressOpener(options.Launcher, path => pages?.TryGetFullPath(path), log),
            Audio = options.Audio ?? new AudioMixer(),
            Bridge = new NativeBridge(log),
            Screen = options.Screen,
            Lifecycle = new AppLifecycle(log),
            DeviceId = Hosting.DeviceId.LoadOrCreate(options.DataFolder, log),
            LaunchUrl = options.LaunchUrl ?? "",
            SettingsFolder = options.SettingsFolder,
        };
    }

    // A fixed mix of the host's seed: the looks repeat with the rules but never walk in step with them.
    private static int LooksSeed(int seed) => unchecked((seed * LooksSeedFactor) ^ LooksSeedSalt);
}
