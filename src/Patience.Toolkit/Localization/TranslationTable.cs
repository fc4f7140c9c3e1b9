using System.Globalization;
using nietras.SeparatedValues;

namespace Patience.Toolkit.Localization;

/// <summary>
/// Texts by key and language, read from CSV tables such as <c>content/locale/*.csv</c>.
/// </summary>
/// <remarks>
/// A table is one CSV file whose header row is <c>Key</c> followed by one column per language code
/// (<c>Key,en,ar</c>); each further row gives a key and its text in each language. Fields follow the usual CSV
/// quoting, so a text may hold commas, quotes and line breaks. An empty cell means "not translated". Several
/// tables merge in order: a later table replaces the texts of keys it repeats and adds new keys and languages.
/// A lookup falls back from the language to English and then to the key itself. Language codes compare
/// without case, and a regional code ("ar-SA") finds its language ("ar").
/// </remarks>
public sealed class TranslationTable
{
    /// <summary>The language every key is expected in, and the fallback of all others.</summary>
    public const string English = "en";

    private const string KeyColumn = "Key";

    private static readonly HashSet<string> RightToLeftLanguages = new(StringComparer.OrdinalIgnoreCase)
    {
        "ar", "fa", "he", "iw", "ur", "ps", "sd", "ug", "yi", "dv", "ckb",
    };

    private readonly Dictionary<string, Dictionary<string, string>> _texts = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, int> _keyOrder = new(StringComparer.Ordinal);
    private readonly Action<string> _log;

    /// <summary>Makes an empty table; failures are reported to the log.</summary>
    public TranslationTable(Action<string>? log = null) =>
        _log = log ?? (message => Console.Error.WriteLine(message));

    /// <summary>The language codes that have at least one text, in lower case.</summary>
    public IReadOnlyCollection<string> Languages => _texts.Keys;

    /// <summary>Every key of every language, in the order first seen.</summary>
    public IEnumerable<string> Keys => _keyOrder.OrderBy(pair => pair.Value).Select(pair => pair.Key);

    /// <summary>The number of distinct keys.</summary>
    public int Count => _keyOrder.Count;

    /// <summary>Makes a table from the text of one CSV file.</summary>
    public static TranslationTable FromCsv(string csv, Action<string>? log = null)
    {
        var table = new TranslationTable(log);
        table.MergeCsv(csv);
        return table;
    }

    /// <summary>Whether the language is written right to left.</summary>
    public static bool IsRightToLeft(string language) => RightToLeftLanguages.Contains(PrimaryTag(language));

    /// <summary>
    /// Merges a CSV table: its texts replace those of the same key and language, and its new keys are added.
    /// A table without a key column, or a damaged one, is logged and merged as far as it could be read.
    /// Returns the number of rows merged.
    /// </summary>
    public int MergeCsv(string csv, string source = "table")
    {
        var rows = 0;
        try
        {
            using var reader = Sep.New(',').Reader(o => o with { Unescape = true, DisableColCountCheck = true })
                .FromText(csv.TrimStart('\uFEFF'));
            var columns = reader.Header.ColNames;
            if (columns.Count == 0 || !string.Equals(columns[0].Trim(), KeyColumn, StringComparison.OrdinalIgnoreCase))
            {
                _log($"[TranslationTable] {source} has no {KeyColumn} column");
                return 0;
            }
            var languages = columns.Select(c => PrimaryTag(c.Trim())).ToArray();
            foreach (var row in reader)
            {
                var key = row[0].ToString().Trim();
                if (key.Length == 0)
                    continue;
                for (var column = 1; column < Math.Min(row.ColCount, languages.Length); column++)
                {
                    var text = row[column].ToString();
                    if (text.Length > 0 && languages[column].Length > 0)
                        Set(key, languages[column], text);
                }
                rows++;
            }
        }
        catch (Exception error) when (error is InvalidDataException or ArgumentException or FormatException or IndexOutOfRangeException)
        {
            _log($"[TranslationTable] {source} could not be read after {rows} rows: {error.Message}");
        }
        return rows;
    }

    /// <summary>Merges another table: its texts win over this table's.</summary>
    public void Merge(TranslationTable later)
    {
        foreach (var key in later.Keys)
        {
            foreach (var (language, texts) in later._texts)
            {
                if (texts.TryGetValue(key, out var text))
                    Set(key, language, text);
            }
        }
    }

    /// <summary>Sets the text of a key in a language.</summary>
    public void Set(string key, string language, string text)
    {
        language = PrimaryTag(language);
        if (!_texts.TryGetValue(language, out var texts))
            _texts[language] = texts = new Dictionary<string, string>(StringComparer.Ordinal);
        texts[key] = text;
        _keyOrder.TryAdd(key, _keyOrder.Count);
    }

    /// <summary>Finds the text of a key in exactly this language, without fallback.</summary>
    public bool TryGet(string key, string language, out string text)
    {
        text = "";
        return _texts.TryGetValue(PrimaryTag(language), out var texts) && texts.TryGetValue(key, out text!);
    }

    /// <summary>The text of a key in the language, else in English, else the key itself.</summary>
    public string Translate(string key, string language) =>
        TryGet(key, language, out var text) || TryGet(key, English, out text) ? text : key;

    /// <summary>
    /// The translated text with the arguments put in its {0}, {1}… places. Never throws: a text whose places
    /// do not match the arguments is logged and shown unformatted.
    /// </summary>
    public string Format(string key, string language, params object?[] arguments) =>
        SafeFormat(Translate(key, language), arguments, _log, key);

    /// <summary>Formats with the invariant culture; a malformed format is logged and returned as it stands.</summary>
    public static string SafeFormat(string format, object?[] arguments, Action<string> log, string? key = null)
    {
        if (arguments.Length == 0)
            return format;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, arguments);
        }
        catch (FormatException error)
        {
            log($"[TranslationTable] Bad format for key {key ?? "(none)"}: \"{format}\" ({error.Message})");
            return format;
        }
    }

    private static string PrimaryTag(string language)
    {
        var cut = language.IndexOfAny(['-', '_']);
        return (cut < 0 ? language : language[..cut]).ToLowerInvariant();
    }
}
