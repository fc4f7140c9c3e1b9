using System.Formats.Tar;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Patience.Content.Fonts;

/// <summary>
/// Takes the Noto Sans Arabic font files out of the tarball of their npm package and writes them, with the
/// font's licence, to a folder of packaged content. The game draws every character that Inter lacks with them.
/// </summary>
/// <remarks>
/// The build fetches the tarball with <c>npm pack</c> into the npm package folder (see Patience.Content.csproj);
/// each face is checked against the hash it had when it was chosen, so a damaged or altered download stops the
/// build rather than shipping another font.
/// </remarks>
public static class ArabicFontExtractor
{
    /// <summary>The npm package that carries the typeface.</summary>
    public const string PackageName = "@expo-google-fonts/noto-sans-arabic";

    /// <summary>The package version the build fetches.</summary>
    public const string PackageVersion = "0.4.3";

    /// <summary>The file name <c>npm pack</c> gives the package's tarball.</summary>
    public const string TarballName = "expo-google-fonts-noto-sans-arabic-" + PackageVersion + ".tgz";

    /// <summary>The file name of the licence notice written beside the fonts.</summary>
    public const string LicenceFileName = "NotoSansArabic-LICENSE.txt";

    private const string LicenceEntry = "package/LICENSE_FONT";

    /// <summary>One weight the game draws with: where it sits in the tarball, the name it ships under, its SHA-256.</summary>
    private sealed record Face(string Entry, string FileName, string Sha256);

    private static readonly Face[] Faces =
    [
        new("package/400Regular/NotoSansArabic_400Regular.ttf", "NotoSansArabic-Regular.ttf", "252629ca0e87b6233851249b8cbf7b43445211a8caf199f1b306a19202251508"),
        new("package/600SemiBold/NotoSansArabic_600SemiBold.ttf", "NotoSansArabic-SemiBold.ttf", "35e3c8bd9e17754ca30497fcd4a82921ee672c0e36a5e2b9aad7ed4b8d92e427"),
        new("package/700Bold/NotoSansArabic_700Bold.ttf", "NotoSansArabic-Bold.ttf", "a86a704ff8b315082f4859b04c2f8f746f4cefb14553ef10505f143e0d4829d3"),
    ];

    /// <summary>The tarball inside the npm package folder.</summary>
    public static string TarballPath(string npmPackageRoot) => Path.Combine(npmPackageRoot, TarballName);

    /// <summary>Reads the three faces out of the tarball, each checked against its hash, under their shipped names.</summary>
    /// <exception cref="InvalidDataException">The tarball is damaged, lacks a face, or a face is not the one chosen.</exception>
    public static IReadOnlyList<InterFontExtractor.FontFile> ReadFonts(string tarballPath) =>
        ReadFonts(ReadEntries(tarballPath), tarballPath);

    /// <summary>
    /// Writes the faces and the licence notice to the folder, leaving files whose bytes are already there alone.
    /// Returns the file names written.
    /// </summary>
    public static IReadOnlyList<string> Extract(string tarballPath, string outputFolder)
    {
        var entries = ReadEntries(tarballPath);
        var fonts = ReadFonts(entries, tarballPath);
        if (!entries.TryGetValue(LicenceEntry, out var licence))
            throw new InvalidDataException($"[ArabicFontExtractor] No licence in {tarballPath}");

        Directory.CreateDirectory(outputFolder);
        var written = new List<string>();
        foreach (var font in fonts)
        {
            InterFontExtractor.WriteIfChanged(Path.Combine(outputFolder, font.FileName), font.Data);
            written.Add(font.FileName);
        }
        InterFontExtractor.WriteIfChanged(Path.Combine(outputFolder, LicenceFileName), Encoding.UTF8.GetBytes(LicenceNotice(licence)));
        written.Add(LicenceFileName);
        return written;
    }

    private static string LicenceNotice(byte[] licence) =>
        "The Noto Sans Arabic typeface, shipped with this game as packaged font files.\n\n"
        + Encoding.UTF8.GetString(licence).ReplaceLineEndings("\n").TrimEnd() + "\n";

    private static List<InterFontExtractor.FontFile> ReadFonts(IReadOnlyDictionary<string, byte[]> entries, string tarballPath)
    {
        var fonts = new List<InterFontExtractor.FontFile>();
        foreach (var face in Faces)
        {
            if (!entries.TryGetValue(face.Entry, out var data))
                throw new InvalidDataException($"[ArabicFontExtractor] {tarballPath} has no {face.Entry}");
            var hash = Convert.ToHexStringLower(SHA256.HashData(data));
            if (hash != face.Sha256)
                throw new InvalidDataException($"[ArabicFontExtractor] {face.Entry} in {tarballPath} is not the chosen font (SHA-256 {hash}); delete the tarball and build again");
            fonts.Add(new InterFontExtractor.FontFile(face.FileName, data));
        }
        return fonts;
    }

    /// <summary>The tarball's files that the extractor wants, by their path in the archive.</summary>
    private static Dictionary<string, byte[]> ReadEntries(string tarballPath)
    {
        var wanted = Faces.Select(face => face.Entry).Append(LicenceEntry).ToHashSet(StringComparer.Ordinal);
        var entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        try
        {
            using var file = File.OpenRead(tarballPath);
            using var gzip = new GZipStream(file, CompressionMode.Decompress);
            using var tar = new TarReader(gzip);
            while (tar.GetNextEntry() is { } entry)
            {
                if (entry.EntryType is not (TarEntryType.RegularFile or TarEntryType.V7RegularFile)
                    || !wanted.Contains(entry.Name) || entry.DataStream is null)
                    continue;
                using var data = new MemoryStream();
                entry.DataStream.CopyTo(data);
                entries[entry.Name] = data.ToArray();
            }
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new InvalidDataException($"[ArabicFontExtractor] No {tarballPath}; the build fetches it with npm pack {PackageName}@{PackageVersion}", error);
        }
        catch (Exception error) when (error is InvalidDataException or FormatException or EndOfStreamException)
        {
            throw new InvalidDataException($"[ArabicFontExtractor] {tarballPath} is damaged; delete it and build again", error);
        }
        return entries;
    }
}
