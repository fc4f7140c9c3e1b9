/*
 * Checks that ArabicFontExtractor unpacks the chosen font tarball into a folder and refuses any
 * other with an InvalidDataException that tells why. The good case reads the extracted fonts back
 * with SkiaSharp. The bad cases start from the real tarball's bytes, which Entries unpacks and
 * WriteTarball packs again after a change. All output goes to a temporary folder that Dispose
 * removes after each test.
 */
using System.Formats.Tar;
using System.IO.Compression;
using Patience.Content.Fonts;
using SkiaSharp;

namespace Patience.Toolkit.Tests.Text;

public sealed class ArabicFontExtractorTests : IDisposable
{
    /// <summary>
    /// The folder is created here at once under a unique name, which is why Dispose can delete it
    /// without first asking whether it exists.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("patience-arabic-fonts-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Extracts_the_three_weights_and_the_licence_from_the_npm_tarball()
    {
        var written = ArabicFontExtractor.Extract(TestFonts.ArabicTarball, _folder);

        Assert.Equal(
            new[] { "NotoSansArabic-Regular.ttf", "NotoSansArabic-SemiBold.ttf", "NotoSansArabic-Bold.ttf", ArabicFontExtractor.LicenceFileName }.Order(StringComparer.Ordinal),
            written.Order(StringComparer.Ordinal));
        foreach (var (file, weight) in new[] { ("NotoSansArabic-Regular.ttf", 400), ("NotoSansArabic-SemiBold.ttf", 600), ("NotoSansArabic-Bold.ttf", 700) })
        {
            using var typeface = SKTypeface.FromFile(Path.Combine(_folder, file));
            // Name and weight are read from the font data itself, so a weight written under
            // another weight's file name would fail here.
            Assert.Equal(("Noto Sans Arabic", weight), (typeface.FamilyName, typeface.FontWeight));
        }
        var licence = File.ReadAllText(Path.Combine(_folder, ArabicFontExtractor.LicenceFileName));
        Assert.Contains("SIL Open Font License, Version 1.1", licence, StringComparison.Ordinal);
        Assert.Contains("Copyright 2022 The Noto Project Authors", licence, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first value picks the damage done to the tarball, the second is a piece of the message
    /// that must follow. "missing" has no case in the switch below, so no file is written at all.
    /// </summary>
    public static TheoryData<string, string> BadTarballs => new()
    {
        { "missing", "the build fetches it with npm pack" },
        { "cut short", "is damaged" },
        { "another font", "is not the chosen font" },
        { "a weight left out", "has no package/700Bold/NotoSansArabic_700Bold.ttf" },
    };

    [Theory]
    [MemberData(nameof(BadTarballs))]
    public void A_tarball_that_is_not_the_chosen_one_stops_the_build_with_the_reason(string kind, string reason)
    {
        var tarball = Path.Combine(_folder, "fonts.tgz");
        var real = File.ReadAllBytes(TestFonts.ArabicTarball);
        switch (kind)
        {
            case "cut short":
                File.WriteAllBytes(tarball, real[..(real.Length / 2)]);
                break;
            case "another font":
                // Names and lengths stay as they were and only one byte differs, so the refusal
                // has to come from looking at the content.
                WriteTarball(tarball, Entries(real, replace: "package/400Regular/NotoSansArabic_400Regular.ttf"));
                break;
            case "a weight left out":
                WriteTarball(tarball, Entries(real).Where(e => !e.Key.Contains("700Bold", StringComparison.Ordinal)));
                break;
        }
        // The test only names this folder and does not create it, so its absence afterwards shows
        // that a refused tarball left no partial output.
        var output = Path.Combine(_folder, "out");

        var error = Assert.Throws<InvalidDataException>(() => ArabicFontExtractor.Extract(tarball, output));

        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        Assert.False(Directory.Exists(output), "nothing is written from a bad tarball");
    }

    /// <summary>The files of a tarball; the one named <paramref name="replace"/> gets other bytes of the same length.</summary>
    private static Dictionary<string, byte[]> Entries(byte[] tarball, string? replace = null)
    {
        var entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        using var tar = new TarReader(new GZipStream(new MemoryStream(tarball), CompressionMode.Decompress));
        // The pattern ends the loop when GetNextEntry returns null, and also at an entry without a
        // data stream, so it counts on file entries that carry data.
        while (tar.GetNextEntry(copyData: true) is { DataStream: { } data } entry)
        {
            using var bytes = new MemoryStream();
            data.CopyTo(bytes);
            entries[entry.Name] = bytes.ToArray();
        }
        // Flips all bits of the last byte. The indexer throws if the name is not in the tarball,
        // so a misspelt name cannot pass as an unchanged archive.
        if (replace is not null)
            entries[replace][^1] ^= 0xFF;
        return entries;
    }

    private static void WriteTarball(string path, IEnumerable<KeyValuePair<string, byte[]>> entries)
    {
        using var file = File.Create(path);
        using var gzip = new GZipStream(file, CompressionLevel.Fastest);
        // The three are disposed in reverse order: the tar writer adds its end marker, gzip then
        // flushes its last block, and the file closes last. Another order would leave a broken
        // archive.
        using var tar = new TarWriter(gzip);
        foreach (var (name, data) in entries)
            tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, name) { DataStream = new MemoryStream(data) });
    }
}
