/*
 * Reads packaged files straight from disk beneath Root: a path that ContentPath rejects or that
 * has no file reads as null, a missing folder lists as empty, and listings cover subfolders as
 * sorted, slash-separated paths relative to Root.
 */
using Patience.Toolkit.Hosting;

namespace Patience.Game.Tests.Persistence.Support;

/// <summary>Packaged files read from a real folder.</summary>
public sealed class FolderPackagedFiles(string root) : IPackagedFiles
{
    public string Root { get; } = root;

    public bool Exists(string path) => ContentPath.TryNormalize(path, out var p) && File.Exists(Path.Combine(Root, p));

    public byte[]? TryRead(string path) => Exists(path) ? File.ReadAllBytes(Path.Combine(Root, path)) : null;

    public IReadOnlyList<string> List(string folder)
    {
        var full = Path.Combine(Root, folder);
        return Directory.Exists(full)
            ? Directory.GetFiles(full, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/')).Order().ToList()
            : [];
    }
}
