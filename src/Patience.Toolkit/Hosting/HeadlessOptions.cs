namespace Patience.Toolkit.Hosting;

/// <summary>How a headless host is set up.</summary>
public sealed record HeadlessOptions
{
    /// <summary>The pretend window's width in window units.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>The pretend window's height in window units.</summary>
    public int Height { get; init; } = 720;

    /// <summary>Drawing pixels per window unit.</summary>
    public float PixelDensity { get; init; } = 1f;

    /// <summary>Wall-clock time and the local date (a fake clock in tests).</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Moves <see cref="Time"/> on by a frame's step (pass a fake clock's advance); null leaves it alone.</summary>
    public Action<TimeSpan>? AdvanceTime { get; init; }

    /// <summary>The random seed.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The data folder's path; null makes a temporary folder that is deleted with the host.</summary>
    public string? DataFolder { get; init; }

    /// <summary>A data folder to use as it is (one that fails on purpose, say); wins over <see cref="DataFolder"/>.</summary>
    public IDataFolder? Folder { get; init; }

    /// <summary>The packaged files; null reads the <c>content/</c> folder beside the program.</summary>
    public IPackagedFiles? PackagedFiles { get; init; }

    /// <summary>Starts the address opener; null records the starts without running anything.</summary>
    public IProcessLauncher? Launcher { get; init; }

    /// <summary>The launch address.</summary>
    public string? LaunchUrl { get; init; }

    /// <summary>Where the settings beside the program are read from; the program's own folder when null.</summary>
    public string? SettingsFolder { get; init; }
}
