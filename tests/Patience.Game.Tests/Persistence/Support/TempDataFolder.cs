/*
 * Implements the data folder on real files, with each path taken relative to a uniquely named
 * temporary Root, so tests running side by side do not share files. Writers create missing parent
 * folders, while deletes and listings accept a path that does not exist. Derived classes can
 * override reading, stream creation and moving to change how those steps behave.
 */
using Patience.Toolkit.Hosting;

namespace Patience.Game.Tests.Persistence.Support;

/// <summary>A real data folder in a fresh temporary directory, removed on dispose.</summary>
public class TempDataFolder : IDataFolder, IDisposable
{
    public TempDataFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "patience-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public string Full(string path) => Path.Combine(Root, path);

    public bool FileExists(string path) => File.Exists(Full(path));

    public virtual byte[] ReadAllBytes(string path) => File.ReadAllBytes(Full(path));

    /// <summary>
    /// The existence check matters because File.GetLastWriteTimeUtc returns a date in 1601 for a
    /// missing file instead of failing.
    /// </summary>
    public DateTime? LastWriteTimeUtc(string path) => File.Exists(Full(path)) ? File.GetLastWriteTimeUtc(Full(path)) : null;

    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        // The bytes go to a sibling file, are flushed to disk and only then moved over the target,
        // so a write that fails partway leaves the previous content in place.
        var temp = Full(path) + ".write";
        Directory.CreateDirectory(Path.GetDirectoryName(temp)!);
        using (var stream = new FileStream(temp, FileMode.Create))
        {
            stream.Write(bytes);
            stream.Flush(true);
        }
        File.Move(temp, Full(path), true);
    }

    public virtual Stream Create(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Full(path))!);
        return new FileStream(Full(path), FileMode.Create);
    }

    public virtual void Move(string from, string to) => File.Move(Full(from), Full(to), true);

    public void Delete(string path)
    {
        if (File.Exists(Full(path)))
            File.Delete(Full(path));
    }

    public void CreateFolder(string path) => Directory.CreateDirectory(Full(path));

    public void DeleteFolder(string path)
    {
        if (Directory.Exists(Full(path)))
            Directory.Delete(Full(path), true);
    }

    public IReadOnlyList<string> ListFiles(string folder)
    {
        var full = Full(folder);
        if (!Directory.Exists(full))
            return [];
        // Lists direct children only, as paths relative to Root rather than to the folder asked
        // for, so results can be passed back to the other methods.
        return Directory.GetFiles(full).Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/')).Order().ToList();
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
