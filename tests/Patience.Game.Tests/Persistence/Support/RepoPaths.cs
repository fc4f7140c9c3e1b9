/*
 * Locates the repository by walking up from the test's output folder to the first folder holding
 * Patience.slnx, and derives the content folder from it. CopyToTemp gives a test its own copy of a
 * tree to change; the caller has to delete it.
 */
namespace Patience.Game.Tests.Persistence.Support;

/// <summary>Finds the repository's folders from the test's output folder.</summary>
public static class RepoPaths
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Patience.slnx")))
                    return dir.FullName;
            }
            throw new DirectoryNotFoundException("No repository root above " + AppContext.BaseDirectory);
        }
    }

    public static string Content => Path.Combine(Root, "content");

    /// <summary>Copies a folder tree to a new temporary folder.</summary>
    public static string CopyToTemp(string folder)
    {
        var target = Path.Combine(Path.GetTempPath(), "patience-content-" + Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(target, Path.GetRelativePath(folder, file));
            // File.Copy does not create missing parent folders.
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        // Covers a source without files, where the loop created nothing; otherwise it has no
        // effect.
        Directory.CreateDirectory(target);
        return target;
    }
}
