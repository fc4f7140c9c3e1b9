namespace Patience.Game.Persistence.Bundles;

/// <summary>Dotted numeric versions of two to four parts; a missing part counts below any present one.</summary>
public static class AppVersion
{
    /// <summary>Parses a version of two to four non-negative numeric parts.</summary>
    public static bool TryParse(string? text, out Version version)
    {
        version = new Version();
        if (string.IsNullOrWhiteSpace(text) || text.Trim() != text || text.Contains('+') || text.Contains('-'))
            return false;
        if (!Version.TryParse(text, out var parsed))
            return false;
        version = parsed;
        return true;
    }

    /// <summary>Whether a is below b; false when either does not parse.</summary>
    public static bool IsBelow(string? a, string? b) =>
        TryParse(a, out var left) && TryParse(b, out var right) && left < right;
}
