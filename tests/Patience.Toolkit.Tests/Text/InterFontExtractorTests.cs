/*
 * Checks that InterFontExtractor takes the Inter faces and their licence out of the restored
 * package assembly, and that it parses the resource block inside correctly. The extraction tests
 * write to a temporary folder and inspect the files there. The parser test needs no package: Block
 * builds a small resource block in memory, which is then read back whole and in damaged forms.
 */
using System.Text;
using Patience.Content.Fonts;
using SkiaSharp;

namespace Patience.Toolkit.Tests.Text;

public sealed class InterFontExtractorTests : IDisposable
{
    /// <summary>
    /// This is only a name: Extract has to create the folder itself. Dispose checks that it exists
    /// because the parser test never writes there.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "patience-fonts-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Extracts_the_three_faces_and_the_licence_from_the_package()
    {
        var written = InterFontExtractor.Extract(TestFonts.PackageAssembly, _folder);

        Assert.Equal(
            new[] { "Inter-Bold.ttf", "Inter-Regular.ttf", "Inter-SemiBold.ttf", InterFontExtractor.LicenceFileName }.Order(StringComparer.Ordinal),
            written.Order(StringComparer.Ordinal));
        // Compares the returned names with what is really on disk, so a file that was written but
        // not reported would show up.
        Assert.Equal(written.Order(StringComparer.Ordinal), Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        foreach (var (file, weight) in new[] { ("Inter-Regular.ttf", 400), ("Inter-SemiBold.ttf", 600), ("Inter-Bold.ttf", 700) })
        {
            using var typeface = SKTypeface.FromFile(Path.Combine(_folder, file));
            Assert.NotNull(typeface);
            Assert.Equal("Inter", typeface.FamilyName);
            Assert.Equal(weight, typeface.FontWeight);
        }
        var licence = File.ReadAllText(Path.Combine(_folder, InterFontExtractor.LicenceFileName));
        Assert.Contains("SIL Open Font License", licence, StringComparison.Ordinal);
        Assert.Contains("Copyright", licence, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_run_leaves_unchanged_files_alone()
    {
        InterFontExtractor.Extract(TestFonts.PackageAssembly, _folder);
        var regular = Path.Combine(_folder, "Inter-Regular.ttf");
        // A date far in the past makes a rewrite visible, since writing the file again would move
        // its time to now.
        var earlier = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(regular, earlier);

        InterFontExtractor.Extract(TestFonts.PackageAssembly, _folder);

        Assert.Equal(earlier, File.GetLastWriteTimeUtc(regular));
    }

    [Fact]
    public void Reads_a_resource_block_it_built_and_refuses_damaged_ones()
    {
        // The data offsets are 0 and 3 here. The folder part of each path must be dropped, and
        // files that are not fonts are still returned.
        var block = Block(("/Assets/Inter-Regular.ttf", [1, 2, 3]), ("/Assets/readme.txt", [9]));
        var files = InterFontExtractor.ParseResourceBlock(block);
        Assert.Equal(["Inter-Regular.ttf", "readme.txt"], files.Select(f => f.FileName));
        Assert.Equal([1, 2, 3], files[0].Data);

        // Without its last byte, the block is too short for the data of readme.txt. Ten bytes hold
        // the index length, the version and only half of the count.
        Assert.Throws<InvalidDataException>(() => InterFontExtractor.ParseResourceBlock(block[..^1]));
        Assert.Throws<InvalidDataException>(() => InterFontExtractor.ParseResourceBlock(block[..10]));
        // The first four bytes are the index length; the largest int there claims an index far
        // beyond the end of the block. A copy is changed so that the good block stays as it was.
        var hugeIndex = (byte[])block.Clone();
        BitConverter.GetBytes(int.MaxValue).CopyTo(hugeIndex, 0);
        Assert.Throws<InvalidDataException>(() => InterFontExtractor.ParseResourceBlock(hugeIndex));
    }

    /// <summary>Writes a resource block in the package's layout: index length, version, count, entries, then data.</summary>
    private static byte[] Block(params (string Path, byte[] Data)[] files)
    {
        // The index is built in a stream of its own because its length has to stand in front of it
        // and is only known once it is complete.
        using var index = new MemoryStream();
        // Disposing the writer flushes it, and leaveOpen keeps the stream usable, since its Length
        // is read further down.
        using (var writer = new BinaryWriter(index, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(2);
            writer.Write(files.Length);
            // Offsets count from the start of the data part, not of the block, so each one is the
            // sum of the data lengths before it.
            var offset = 0;
            foreach (var (path, data) in files)
            {
                writer.Write(path);
                writer.Write(offset);
                writer.Write(data.Length);
                offset += data.Length;
            }
        }
        using var block = new MemoryStream();
        using (var writer = new BinaryWriter(block))
        {
            writer.Write((int)index.Length);
            writer.Write(index.ToArray());
            foreach (var (_, data) in files)
                writer.Write(data);
        }
        return block.ToArray();
    }
}
