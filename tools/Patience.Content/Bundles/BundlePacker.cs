using System.IO.Compression;
using System.Security.Cryptography;
using Patience.Game.Persistence.Bundles;

namespace Patience.Content.Bundles;

/// <summary>
/// Packs content bundles: a zip of assets stored under their addresses, written byte-for-byte the same for
/// the same assets, whose file name carries its hash.
/// </summary>
public static class BundlePacker
{
    static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The zip bytes of the assets, in address order with fixed times.</summary>
    public static byte[] Zip(IReadOnlyDictionary<string, byte[]> assets)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (address, bytes) in assets.OrderBy(a => a.Key, StringComparer.Ordinal))
            {
                var entry = zip.CreateEntry(address, CompressionLevel.Optimal);
                entry.LastWriteTime = FixedTime;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }
        return buffer.ToArray();
    }

    /// <summary>The lower-case hexadecimal SHA-256 of the bytes.</summary>
    public static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>Writes a bundle named "{name}_{hash prefix}.bundle" into the folder and returns its manifest entry.</summary>
    public static BundleInfo Pack(string folder, string name, IReadOnlyDictionary<string, byte[]> assets, IEnumerable<string>? dependencies = null)
    {
        var bytes = Zip(assets);
        var hash = Hash(bytes);
        var fileName = $"{name}_{hash[..16]}.bundle";
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, fileName), bytes);
        return new BundleInfo
        {
            BundleName = fileName,
            Size = bytes.Length,
            Hash = hash,
            Dependencies = dependencies?.ToList() ?? [],
            Addressables = assets.Keys.Order(StringComparer.Ordinal).ToList(),
        };
    }
}
