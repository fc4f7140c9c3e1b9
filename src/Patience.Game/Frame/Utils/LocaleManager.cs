using Patience.Toolkit.Localization;

namespace Patience.Game.Frame.Utils;

/// <summary>
/// Translation by key (keys are mostly digit strings such as "357"), the current language and the player's
/// country. Texts come back in logical order; the text layout puts right-to-left runs and digits in order
/// when it draws them.
/// </summary>
public static class LocaleManager
{
    private const string UsCountry = "US";

    private static string _languageCode = TranslationTable.English;
    private static string _country = "";

    /// <summary>The translation table; the downloaded translations are merged into it during set-up.</summary>
    public static TranslationTable Table { get; private set; } = new();

    /// <summary>Binds the facade to the translation table and the current language, and records the device's country code.</summary>
    public static void Init(TranslationTable table, string languageCode, string country)
    {
        Table = table ?? throw new ArgumentNullException(nameof(table));
        _languageCode = string.IsNullOrEmpty(languageCode) ? TranslationTable.English : languageCode;
        _country = (country ?? "").ToUpperInvariant();
    }

    /// <summary>The text of the key in the current language (else English, else the key), without parameters filled in.</summary>
    public static string Translate(string key) => Table.Translate(key, _languageCode);

    /// <summary>
    /// The text of the key used as a format for the arguments. Translations are edited by hand: a malformed one
    /// is logged and shown as it stands rather than thrown.
    /// </summary>
    public static string TranslateFormat(string key, params object?[] args)
    {
        var text = Translate(key);
        if (SafeFormat.TryFormat(text, args ?? [], out var formatted))
            return formatted;
        D.Error("[LocaleManager] Malformed text of key {0}: {1}", key, text);
        return text;
    }

    /// <summary>The current language code, such as "en" or "ar".</summary>
    public static string GetLanguageCode() => _languageCode;

    /// <summary>The device's country code, upper-cased; empty when unknown.</summary>
    public static string GetCountry() => _country;

    /// <summary>Whether the player's country is exactly "US".</summary>
    public static bool IsUsUser() => string.Equals(GetCountry(), UsCountry, StringComparison.Ordinal);

    /// <summary>Whether the current language is written right to left.</summary>
    public static bool IsRtl() => TranslationTable.IsRightToLeft(_languageCode);

    /// <summary>
    /// A number with a per-cent sign, such as "73.05%", as a right-to-left line should carry it. There digits after
    /// Arabic words read as Arabic numbers, which leave the sign behind ("%73.05"); held between left-to-right marks,
    /// as the Arabic locales write it, the sign stays after the number.
    /// </summary>
    public static string PercentInLine(string number) =>
        IsRtl() ? number.Replace("%", LeftToRightPercent, StringComparison.Ordinal) : number;

    private const string LeftToRightPercent = "\u200E%\u200E";

    /// <summary>The two texts side by side in reading order: a then b, or b then a right to left.</summary>
    public static string ContactText(string a, string b) => IsRtl() ? b + a : a + b;

    /// <summary>Back to English with keys shown as they are and no country.</summary>
    internal static void Reset() => Init(new TranslationTable(), TranslationTable.English, "");
}
