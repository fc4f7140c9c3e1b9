using System.Buffers.Binary;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text;

namespace Patience.Content.Fonts;

/// <summary>
/// Takes the Inter font files out of the typeface package's assembly and writes them, with the font's
/// licence notice, to a folder of packaged content.
/// </summary>
/// <remarks>
/// The fonts sit in the assembly's manifest resource "!AvaloniaResources": an int32 index length, then the
/// index (int32 version, int32 count, and per file a length-prefixed path, an int32 offset and an int32 size),
/// then the file bytes, whose offsets count from the end of the index. The assembly is only read as data,
/// never loaded. The notice is assembled from the copyright and licence records of the fonts' own name table.
/// The content builder calls <c>Extract(AssemblyPath(nugetPackageRoot), fontsFolder)</c>; the package is a
/// <c>PackageDownload</c> of the builder's project, so it is in the NuGet package root after a restore.
/// </remarks>
public static class InterFontExtractor
{
    /// <summary>The package that carries the typeface.</summary>
    public const string PackageId = "avalonia.fonts.inter";

    /// <summary>The package version the build downloads.</summary>
    public const string PackageVersion = "12.1.6";

    /// <summary>The manifest resource that holds the font files.</summary>
    public const string ResourceName = "!AvaloniaResources";

    /// <summary>The file name of the licence notice written beside the fonts.</summary>
    public const string LicenceFileName = "Inter-LICENSE.txt";

    /// <summary>The faces the game uses, by the suffix of their file name.</summary>
    public static readonly IReadOnlyList<string> DefaultFaces = ["Regular", "SemiBold", "Bold"];

    private const string FilePrefix = "Inter-";
    private const string FileSuffix = ".ttf";

    /// <summary>One font file found in the resource.</summary>
    /// <param name="FileName">The plain file name, such as "Inter-Regular.ttf".</param>
    /// <param name="Data">The whole font file.</param>
    public sealed record FontFile(string FileName, byte[] Data);

    /// <summary>The typeface assembly inside a package folder (the NuGet package root).</summary>
    public static string AssemblyPath(string packageRoot) =>
        Path.Combine(packageRoot, PackageId, PackageVersion, "lib", "net10.0", "Avalonia.Fonts.Inter.dll");

    /// <summary>Reads every Inter font file out of the assembly.</summary>
    /// <exception cref="InvalidDataException">The assembly has no such resource or its index is damaged.</exception>
    public static IReadOnlyList<FontFile> ReadFonts(string assemblyPath)
    {
        var resource = ReadManifestResource(assemblyPath, ResourceName);
        return ParseResourceBlock(resource)
            .Where(file => file.FileName.StartsWith(FilePrefix, StringComparison.Ordinal)
                && file.FileName.EndsWith(FileSuffix, StringComparison.OrdinalIgnoreCase))
            .ToList();
    }

    /// <summary>
    /// Writes the wanted faces (default: regular, semibold, bold, where present) and the licence notice to the
    /// folder. Files whose bytes are already there unchanged are left alone, so repeated builds stay incremental.
    /// Returns the file names in the folder that belong to the typeface.
    /// </summary>
    public static IReadOnlyList<string> Extract(string assemblyPath, string outputFolder, IReadOnlyList<string>? faces = null)
    {
        faces ??= DefaultFaces;
        var wanted = ReadFonts(assemblyPath)
            .Where(file => faces.Contains(FaceOf(file.FileName), StringComparer.Ordinal))
            .ToList();
        if (wanted.Count == 0)
            throw new InvalidDataException($"[InterFontExtractor] No wanted face in {assemblyPath}");

        Directory.CreateDirectory(outputFolder);
        var written = new List<string>();
        foreach (var file in wanted)
        {
            WriteIfChanged(Path.Combine(outputFolder, file.FileName), file.Data);
            written.Add(file.FileName);
        }
        WriteIfChanged(Path.Combine(outputFolder, LicenceFileName), Encoding.UTF8.GetBytes(LicenceNotice(wanted[0].Data)));
        written.Add(LicenceFileName);
        return written;
    }

    /// <summary>Splits a resource block into its files, checking every offset against the block.</summary>
    public static IReadOnlyList<FontFile> ParseResourceBlock(byte[] block)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(block, writable: false), Encoding.UTF8);
            var indexLength = reader.ReadInt32();
            var dataStart = sizeof(int) + (long)indexLength;
            if (indexLength < 2 * sizeof(int) || dataStart > block.Length)
                throw new InvalidDataException("[InterFontExtractor] Index longer than the resource");
            reader.ReadInt32(); // index version: every known version has the same entry layout
            var count = reader.ReadInt32();
            var files = new List<FontFile>();
            for (var i = 0; i < count; i++)
            {
                var path = reader.ReadString();
                var offset = reader.ReadInt32();
                var size = reader.ReadInt32();
                if (reader.BaseStream.Position > dataStart || offset < 0 || size < 0 || dataStart + offset + size > block.Length)
                    throw new InvalidDataException($"[InterFontExtractor] Entry {path} lies outside the resource");
                var name = Path.GetFileName(path.Replace('\\', '/'));
                if (name.Length == 0 || name.Contains(':'))
                    continue;
                files.Add(new FontFile(name, block.AsSpan((int)(dataStart + offset), size).ToArray()));
            }
            return files;
        }
        catch (IOException error)
        {
            throw new InvalidDataException("[InterFontExtractor] Resource index is cut short or damaged", error);
        }
    }

    /// <summary>The licence notice of a font: its copyright, trademark and licence records.</summary>
    public static string LicenceNotice(byte[] font)
    {
        var names = ReadNameRecords(font);
        var text = new StringBuilder();
        text.AppendLine("The Inter typeface, shipped with this game as packaged font files.");
        text.AppendLine();
        foreach (var id in NoticeNameIds)
        {
            if (names.TryGetValue(id, out var value) && value.Length > 0)
                text.AppendLine(value).AppendLine();
        }
        return text.ToString().TrimEnd() + "\n";
    }

    // Copyright, trademark, designer URL, licence description, licence URL.
    private static readonly int[] NoticeNameIds = [0, 7, 12, 13, 14];

    private static string FaceOf(string fileName) =>
        fileName[FilePrefix.Length..^FileSuffix.Length];

    /// <summary>Writes a file through a temporary one, unless the same bytes are already there.</summary>
    internal static void WriteIfChanged(string path, byte[] bytes)
    {
        if (File.Exists(path) && new FileInfo(path).Length == bytes.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    private static byte[] ReadManifestResource(string assemblyPath, string name)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var metadata = pe.GetMetadataReader();
        foreach (var handle in metadata.ManifestResources)
        {
            var resource = metadata.GetManifestResource(handle);
            if (!resource.Implementation.IsNil || metadata.GetString(resource.Name) != name)
                continue;
            var directory = pe.PEHeaders.CorHeader?.ResourcesDirectory
                ?? throw new InvalidDataException("[InterFontExtractor] Not a managed assembly");
            var section = pe.GetSectionData(directory.RelativeVirtualAddress);
            var reader = section.GetReader((int)resource.Offset, section.Length - (int)resource.Offset);
            var length = reader.ReadInt32();
            return reader.ReadBytes(length);
        }
        throw new InvalidDataException($"[InterFontExtractor] No resource {name} in {assemblyPath}");
    }

    /// <summary>Reads the name table of a TrueType file: name id to text, preferring the Windows English records.</summary>
    private static Dictionary<int, string> ReadNameRecords(byte[] font)
    {
        var result = new Dictionary<int, string>();
        var span = font.AsSpan();
        if (!TryFindTable(span, "name", out var table))
            return result;
        var count = BinaryPrimitives.ReadUInt16BigEndian(table[2..]);
        var storage = BinaryPrimitives.ReadUInt16BigEndian(table[4..]);
        for (var i = 0; i < count; i++)
        {
            var record = table.Slice(6 + i * 12, 12);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            var language = BinaryPrimitives.ReadUInt16BigEndian(record[4..]);
            var nameId = BinaryPrimitives.ReadUInt16BigEndian(record[6..]);
            var length = BinaryPrimitives.ReadUInt16BigEndian(record[8..]);
            var offset = BinaryPrimitives.ReadUInt16BigEndian(record[10..]);
            if (storage + offset + length > table.Length)
                continue;
            var bytes = table.Slice(storage + offset, length);
            if (platform == 3 && language == 0x409)
                result[nameId] = Encoding.BigEndianUnicode.GetString(bytes);
            else if (platform == 1 && !result.ContainsKey(nameId))
                result[nameId] = Encoding.Latin1.GetString(bytes);
        }
        return result;
    }

    private static bool TryFindTable(ReadOnlySpan<byte> font, string tag, out ReadOnlySpan<byte> table)
    {
        table = default;
        if (font.Length < 12)
            return false;
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (var i = 0; i < tables; i++)
        {
            var entry = font.Slice(12 + i * 16, 16);
            if (Encoding.ASCII.GetString(entry[..4]) != tag)
                continue;
            var offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (offset + (long)length > font.Length)
                return false;
            table = font.Slice((int)offset, (int)length);
            return true;
        }
        return false;
    }
}
