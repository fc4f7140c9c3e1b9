namespace Patience.Toolkit.Hosting;

/// <summary>Read-only files that ship with the program (built content, pages, bundles).</summary>
public interface IPackagedFiles
{
    /// <summary>Whether a packaged file exists at the relative path.</summary>
    bool Exists(string path);

    /// <summary>Reads a packaged file, or returns null when there is none.</summary>
    byte[]? TryRead(string path);

    /// <summary>The relative paths of the packaged files below a folder.</summary>
    IReadOnlyList<string> List(string folder);
}
