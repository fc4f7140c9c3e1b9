using System.Text.Json;

namespace Patience.Game.Persistence.Bundles;

/// <summary>
/// A content set: its version, revision, lowest app version and bundles. A manifest that is too large, has
/// a missing or malformed version, more bundles than a content set needs, a bundle name that is no plain file name, or a dependency cycle is unreadable.
/// </summary>
public sealed class Manifest
{
    /// <summary>The largest manifest text read.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>The most bundles one manifest may list; the game ships a few dozen.</summary>
    public const int MaxBundles = 4096;

    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Disallow,
        MaxDepth = 16,
    };

    /// <summary>Version of the content set.</summary>
    public string? BundleVersion { get; set; }

    /// <summary>Revision of the content within that version.</summary>
    public int BundleCode { get; set; }

    /// <summary>Lowest app version allowed to use the manifest.</summary>
    public string? MinAppVersion { get; set; }

    /// <summary>Every bundle of the set.</summary>
    public List<BundleInfo> BundleInfos { get; set; } = [];

    /// <summary>Parses and checks a manifest text; throws <see cref="FormatException"/> when it is unreadable.</summary>
    public static Manifest Parse(string text)
    {
        if (text.Length > MaxBytes)
            throw new FormatException($"The manifest is larger than {MaxBytes} bytes.");
        Manifest? manifest;
        try
        {
            manifest = JsonSerializer.Deserialize<Manifest>(text, Options);
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
        if (manifest is null)
            throw new FormatException("The manifest is null.");
        manifest.Check();
        return manifest;
    }

    /// <summary>Parses a manifest, or logs why it can't and gives null.</summary>
    public static Manifest? TryParse(string text, out string error)
    {
        try
        {
            error = "";
            return Parse(text);
        }
        catch (FormatException e)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>The manifest's text.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, Options);

    void Check()
    {
        if (!AppVersion.TryParse(BundleVersion, out _))
            throw new FormatException($"Bad BundleVersion \"{BundleVersion}\".");
        if (MinAppVersion is not null && !AppVersion.TryParse(MinAppVersion, out _))
            throw new FormatException($"Bad MinAppVersion \"{MinAppVersion}\".");
        BundleInfos ??= [];
        BundleInfos.RemoveAll(info => info is null);
        if (BundleInfos.Count > MaxBundles)
            throw new FormatException($"The manifest lists {BundleInfos.Count} bundles, more than {MaxBundles}.");
        foreach (var info in BundleInfos)
        {
            if (!IsBundleFileName(info.BundleName))
                throw new FormatException($"Bad bundle name \"{info.BundleName}\".");
            if (info.Size < 0)
                throw new FormatException($"Bundle {info.BundleName} has a negative size.");
            info.Dependencies = (info.Dependencies ?? []).Where(d => d is not null).ToList();
            info.Addressables = (info.Addressables ?? []).Where(a => a is not null).ToList();
        }
        CheckAcyclic();
    }

    // A bundle shares its folder with the manifests and the downloads in progress, so it may not take their names.
    static bool IsBundleFileName(string? name) =>
        Patience.Toolkit.Hosting.ContentPath.IsPlainFileName(name)
        && !name!.StartsWith("manifest", StringComparison.OrdinalIgnoreCase)
        && !name.EndsWith(".download", StringComparison.OrdinalIgnoreCase);

    // Loading, unloading and manual downloads walk dependencies recursively, so a cycle is refused here.
    void CheckAcyclic()
    {
        var byName = new Dictionary<string, BundleInfo>(StringComparer.Ordinal);
        foreach (var info in BundleInfos)
            byName.TryAdd(info.BundleName!, info);
        var state = new Dictionary<string, bool>(StringComparer.Ordinal); // false: on the path, true: done
        foreach (var name in byName.Keys)
            Visit(name);

        void Visit(string name)
        {
            if (state.TryGetValue(name, out var done))
            {
                if (!done)
                    throw new FormatException($"Bundle {name} depends on itself.");
                return;
            }
            state[name] = false;
            if (byName.TryGetValue(name, out var info))
            {
                foreach (var dependency in info.Dependencies)
                    Visit(dependency);
            }
            state[name] = true;
        }
    }
}
