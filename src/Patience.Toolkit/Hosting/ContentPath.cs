namespace Patience.Toolkit.Hosting;

/// <summary>Checks names that come from tables, manifests or servers before they become paths.</summary>
public static class ContentPath
{
    /// <summary>
    /// Normalises a relative content path: forward slashes, no empty, "." or ".." segments, not rooted.
    /// Returns false for anything that could leave the folder it is resolved in.
    /// </summary>
    public static bool TryNormalize(string? path, out string normalized)
    {
        normalized = "";
        if (string.IsNullOrWhiteSpace(path))
            return false;
        var unified = path.Replace('\\', '/');
        if (unified.StartsWith('/') || unified.Contains(':') || unified.Contains('\0'))
            return false;
        var segments = unified.Split('/');
        foreach (var segment in segments)
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
                return false;
        }
        normalized = unified;
        return true;
    }

    /// <summary>Whether the name is a plain file name: no folder part, no "." or "..", nothing rooted.</summary>
    public static bool IsPlainFileName(string? name) =>
        TryNormalize(name, out var normalized) && !normalized.Contains('/');
}
