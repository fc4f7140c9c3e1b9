using System.Text.Json.Serialization;

namespace Patience.Game.Persistence.Bundles;

/// <summary>One bundle of a manifest: its file name, size, hash, flags, dependencies and addresses.</summary>
public sealed class BundleInfo
{
    /// <summary>The bundle's file name in every folder and on the server.</summary>
    [JsonPropertyName("BN")]
    public string? BundleName { get; set; }

    /// <summary>The file's size in bytes.</summary>
    [JsonPropertyName("S")]
    public int Size { get; set; }

    /// <summary>The content hash; checked when it is a SHA-256 in hexadecimal.</summary>
    [JsonPropertyName("H")]
    public string? Hash { get; set; }

    /// <summary>Never taken from the packaged files.</summary>
    [JsonPropertyName("RO")]
    public bool IsRemoteOnly { get; set; }

    /// <summary>Left out of the automatic download walk.</summary>
    [JsonPropertyName("MO")]
    public bool IsManualOnly { get; set; }

    /// <summary>Bundles that must be open before this one's assets are used.</summary>
    [JsonPropertyName("DEP")]
    public List<string> Dependencies { get; set; } = [];

    /// <summary>Addresses of the assets the bundle holds.</summary>
    [JsonPropertyName("ADR")]
    public List<string> Addressables { get; set; } = [];
}
