namespace Patience.Toolkit.Hosting;

/// <summary>The player's writable data folder. Paths are relative, with forward slashes.</summary>
public interface IDataFolder
{
    /// <summary>The absolute path of the folder on disk.</summary>
    string Root { get; }

    /// <summary>Whether a file exists at the relative path.</summary>
    bool FileExists(string path);

    /// <summary>Reads a whole file; throws <see cref="IOException"/> when it can't.</summary>
    byte[] ReadAllBytes(string path);

    /// <summary>Replaces a whole file safely: a temporary file is written, flushed to disk and renamed over the old one.</summary>
    void WriteAllBytes(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Opens a new file for writing, replacing any file of that name.</summary>
    Stream Create(string path);

    /// <summary>Renames a file, replacing the target.</summary>
    void Move(string from, string to);

    /// <summary>Deletes a file if it exists.</summary>
    void Delete(string path);

    /// <summary>Creates a folder and its parents.</summary>
    void CreateFolder(string path);

    /// <summary>Deletes a folder and everything in it, if it exists.</summary>
    void DeleteFolder(string path);

    /// <summary>The relative paths of the files directly inside a folder; empty when it doesn't exist.</summary>
    IReadOnlyList<string> ListFiles(string folder);

    /// <summary>When the file was last written (UTC); null when that isn't known.</summary>
    DateTime? LastWriteTimeUtc(string path) => null;
}
