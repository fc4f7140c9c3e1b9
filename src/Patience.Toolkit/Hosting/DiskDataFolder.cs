namespace Patience.Toolkit.Hosting;

/// <summary>The data folder on disk. Every relative path is checked so nothing can leave the folder.</summary>
public sealed class DiskDataFolder : IDataFolder
{
    private const string TempSuffix = ".tmp";

    /// <summary>Opens (and creates) the folder at <paramref name="root"/>.</summary>
    public DiskDataFolder(string root)
    {
        Root = Path.GetFullPath(root);
        Directory.CreateDirectory(Root);
    }

    /// <inheritdoc/>
    public string Root { get; }

    /// <summary>Runs between writing the temporary file and renaming it; lets tests fail a write half-way.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    /// <inheritdoc/>
    public bool FileExists(string path) => File.Exists(Resolve(path));

    /// <inheritdoc/>
    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(Resolve(path));

    /// <inheritdoc/>
    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var target = Resolve(path);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var temp = target + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(temp);
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <inheritdoc/>
    public Stream Create(string path)
    {
        var target = Resolve(path);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        return new FileStream(target, FileMode.Create, FileAccess.Write, FileShare.Read);
    }

    /// <inheritdoc/>
    public void Move(string from, string to)
    {
        var target = Resolve(to);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Move(Resolve(from), target, overwrite: true);
    }

    /// <inheritdoc/>
    public void Delete(string path) => File.Delete(Resolve(path));

    /// <inheritdoc/>
    public void CreateFolder(string path) => Directory.CreateDirectory(Resolve(path));

    /// <inheritdoc/>
    public void DeleteFolder(string path)
    {
        var folder = Resolve(path);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <inheritdoc/>
    public IReadOnlyList<string> ListFiles(string folder)
    {
        var full = folder.Length == 0 ? Root : Resolve(folder);
        if (!Directory.Exists(full))
            return [];
        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        return [.. Directory.GetFiles(full).Select(f => prefix + Path.GetFileName(f)).Order(StringComparer.Ordinal)];
    }

    /// <inheritdoc/>
    public DateTime? LastWriteTimeUtc(string path)
    {
        var file = Resolve(path);
        return File.Exists(file) ? File.GetLastWriteTimeUtc(file) : null;
    }

    /// <summary>The absolute path of a checked relative path; throws <see cref="IOException"/> for an unsafe one.</summary>
    public string Resolve(string path)
    {
        if (!ContentPath.TryNormalize(path, out var normalized))
            throw new IOException($"Not a path inside the data folder: '{path}'");
        return Path.Combine(Root, normalized.Replace('/', Path.DirectorySeparatorChar));
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file is left behind; the next write replaces it.
        }
    }
}
