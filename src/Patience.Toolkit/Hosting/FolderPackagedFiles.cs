namespace Patience.Toolkit.Hosting;

/// <summary>Packaged files read from a folder beside the program (the built <c>content/</c> folder).</summary>
public sealed class FolderPackagedFiles : IPackagedFiles
{
    /// <summary>The folder name beside the program.</summary>
    public const string DefaultFolderName = "content";

    private readonly string _root;

    /// <summary>Maps the folder at <paramref name="root"/>; a missing folder reads as empty.</summary>
    public FolderPackagedFiles(string root) => _root = Path.GetFullPath(root);

    /// <summary>The packaged files beside the running program.</summary>
    public static FolderPackagedFiles BesideProgram() => new(Path.Combine(AppContext.BaseDirectory, DefaultFolderName));

    /// <inheritdoc/>
    public bool Exists(string path) => TryGetFullPath(path) is { } full && File.Exists(full);

    /// <inheritdoc/>
    public byte[]? TryRead(string path)
    {
        if (TryGetFullPath(path) is not { } full || !File.Exists(full))
            return null;
        try
        {
            return File.ReadAllBytes(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <inheritdoc/>
    public IReadOnlyList<string> List(string folder)
    {
        var full = folder.Length == 0 ? _root : TryGetFullPath(folder);
        if (full is null || !Directory.Exists(full))
            return [];
        return [.. Directory.GetFiles(full, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(_root, f).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal)];
    }

    /// <summary>The absolute path of a packaged file, or null for a path that isn't a safe relative one.</summary>
    public string? TryGetFullPath(string path) =>
        ContentPath.TryNormalize(path, out var normalized)
            ? Path.Combine(_root, normalized.Replace('/', Path.DirectorySeparatorChar))
            : null;
}
