using System.Text.Json;

namespace Patience.Game.Persistence.Update;

/// <summary>The update manifest: versions below which the app must, or is invited to, update.</summary>
public sealed class VersionUpdateManifest
{
    /// <summary>The largest manifest text read.</summary>
    public const int MaxBytes = 64 * 1024;

    static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, MaxDepth = 8 };

    /// <summary>App versions below this one must update.</summary>
    public string? MinForceVersion { get; set; }

    /// <summary>App versions that must update, matched as exact text.</summary>
    public List<string>? ForceVersions { get; set; }

    /// <summary>App versions below this one are invited to update.</summary>
    public string? MinTipVersion { get; set; }

    /// <summary>Parses a manifest; null (with the reason) when it is not JSON, too large, or its versions are missing or malformed.</summary>
    public static VersionUpdateManifest? TryParse(string text, out string error)
    {
        error = "";
        if (text.Length > MaxBytes)
        {
            error = $"larger than {MaxBytes} bytes";
            return null;
        }
        try
        {
            var manifest = JsonSerializer.Deserialize<VersionUpdateManifest>(text, Options);
            if (manifest is null || !Bundles.AppVersion.TryParse(manifest.MinForceVersion, out _) || !Bundles.AppVersion.TryParse(manifest.MinTipVersion, out _))
            {
                error = "a version is missing or malformed";
                return null;
            }
            return manifest;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
    }
}
