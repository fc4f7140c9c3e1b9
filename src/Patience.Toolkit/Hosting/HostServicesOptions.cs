using Patience.Toolkit.Audio;

namespace Patience.Toolkit.Hosting;

/// <summary>What a host supplies to build its <see cref="HostServices"/>.</summary>
public sealed record HostServicesOptions
{
    /// <summary>Wall-clock time and the local date.</summary>
    public required TimeProvider Time { get; init; }

    /// <summary>The seed of the game's random generator; null picks one.</summary>
    public int? Seed { get; init; }

    /// <summary>The player's data folder.</summary>
    public required IDataFolder DataFolder { get; init; }

    /// <summary>The packaged files.</summary>
    public required IPackagedFiles PackagedFiles { get; init; }

    /// <summary>The program's log.</summary>
    public required HostLog Log { get; init; }

    /// <summary>Starts the system's address opener.</summary>
    public required IProcessLauncher Launcher { get; init; }

    /// <summary>The screen facts the host keeps up to date.</summary>
    public required ScreenInfo Screen { get; init; }

    /// <summary>The mixer, when the host made one for its device; null makes a default one.</summary>
    public AudioMixer? Audio { get; init; }

    /// <summary>The address the program was opened with.</summary>
    public string? LaunchUrl { get; init; }

    /// <summary>Where the settings beside the program are read from; the program's own folder when null.</summary>
    public string? SettingsFolder { get; init; }
}
