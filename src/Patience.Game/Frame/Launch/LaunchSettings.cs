using System.Text.Json;
using Patience.Game.Persistence.Bundles;
using Patience.Game.Persistence.Update;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Net;

namespace Patience.Game.Frame.Launch;

/// <summary>
/// The settings in <c>settings.json</c> beside the program: the content server's address and project name, the
/// web site, the store page and the support service. An empty address (the default) means no request is ever
/// made, and the pages open from the packaged ones.
/// </summary>
public sealed record LaunchSettings
{
    /// <summary>The file's name beside the program.</summary>
    public const string FileName = "settings.json";

    /// <summary>The content server's base address; empty for none.</summary>
    public string Host { get; init; } = "";

    /// <summary>The project's folder on the content server.</summary>
    public string ProjectName { get; init; } = "project";

    /// <summary>The web site that serves the terms and privacy pages; empty for the packaged ones.</summary>
    public string WebSite { get; init; } = "";

    /// <summary>The store's web address, where the game's store page lies; empty for none.</summary>
    public string StoreWebAddress { get; init; } = "";

    /// <summary>The support service's domain; empty for none.</summary>
    public string SupportDomain { get; init; } = "";

    /// <summary>The application's id at the support service.</summary>
    public string SupportAppId { get; init; } = "";

    /// <summary>The services' addresses.</summary>
    public Services.ServiceSettings Services => new() { WebSite = WebSite, StoreWebAddress = StoreWebAddress, SupportDomain = SupportDomain, SupportAppId = SupportAppId };

    /// <summary>The content service's settings.</summary>
    public BundleSettings Bundles => new() { Host = Host, ProjectName = ProjectName, EnableRemoteBundle = Host.Length > 0 };

    /// <summary>The update check's settings.</summary>
    public VersionUpdateSettings VersionUpdate => new() { Host = Host, ProjectName = ProjectName };

    /// <summary>Reads the settings beside the program; a missing file gives the defaults, a damaged one is logged.</summary>
    public static LaunchSettings Load(HostLog? log, string? folder = null)
    {
        var path = Path.Combine(folder ?? AppContext.BaseDirectory, FileName);
        if (!File.Exists(path))
            return new LaunchSettings();
        try
        {
            return Completed(JsonSerializer.Deserialize(File.ReadAllText(path), LaunchSettingsContext.Default.LaunchSettings));
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            log?.Error("[Launcher] {0} could not be read {1}", FileName, e.Message);
            return new LaunchSettings();
        }
    }

    // The generated reader leaves a value that the file does not name empty rather than at its default.
    static LaunchSettings Completed(LaunchSettings? read)
    {
        var defaults = new LaunchSettings();
        if (read is null)
            return defaults;
        return read with
        {
            Host = read.Host ?? defaults.Host,
            ProjectName = string.IsNullOrEmpty(read.ProjectName) ? defaults.ProjectName : read.ProjectName,
        };
    }

    /// <summary>A web client when there is a server to ask, else null (nothing is requested).</summary>
    public WebClient? CreateClient() => Host.Length > 0 ? new WebClient() : null;
}
