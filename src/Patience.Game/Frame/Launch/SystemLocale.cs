namespace Patience.Game.Frame.Launch;

/// <summary>The player's language and country, from the system locale (<c>LC_ALL</c>, else <c>LANG</c>).</summary>
/// <param name="Language">The two- or three-letter language code, such as "ar".</param>
/// <param name="Country">The country code, such as "EG", or empty.</param>
public sealed record SystemLocale(string Language, string Country)
{
    /// <summary>The language used when the system's is unknown to the game.</summary>
    public const string Fallback = "en";

    /// <summary>
    /// Reads a locale name such as "ar_EG.UTF-8" or "en_US@euro"; a language the game has no texts for
    /// (or "C", "POSIX", nothing) is English, keeping the country.
    /// </summary>
    public static SystemLocale Parse(string? name, IReadOnlyCollection<string> knownLanguages)
    {
        ArgumentNullException.ThrowIfNull(knownLanguages);
        var text = (name ?? "").Trim();
        var cut = text.IndexOfAny(['.', '@']);
        if (cut >= 0)
            text = text[..cut];
        var parts = text.Split(['_', '-'], 2);
        var language = parts[0].ToLowerInvariant();
        var country = parts.Length > 1 ? parts[1].ToUpperInvariant() : "";
        if (!knownLanguages.Contains(language))
            language = Fallback;
        return new SystemLocale(language, country);
    }

    /// <summary>The locale of this process's environment.</summary>
    public static SystemLocale FromEnvironment(IReadOnlyCollection<string> knownLanguages) =>
        Parse(FirstSet(Environment.GetEnvironmentVariable("LC_ALL"), Environment.GetEnvironmentVariable("LANG")), knownLanguages);

    private static string? FirstSet(params string?[] values) => values.FirstOrDefault(v => !string.IsNullOrWhiteSpace(v));
}
