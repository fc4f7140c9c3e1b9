using nietras.SeparatedValues;
using Patience.Content.Tables;

namespace Patience.Content;

/// <summary>
/// Checks the translation files: each is <c>Key,language</c>; a key appears once per file and every key has a
/// text in every language, so no screen falls back to showing a key.
/// </summary>
public static class LocaleCheck
{
    /// <summary>Adds an error for every repeated key and every key that a language lacks or leaves empty.</summary>
    public static void Validate(string contentRoot, List<ContentError> errors)
    {
        ArgumentNullException.ThrowIfNull(errors);
        var folder = Path.Combine(contentRoot, "locale");
        if (!Directory.Exists(folder))
            return;
        var files = Directory.GetFiles(folder, "*.csv").Order(StringComparer.Ordinal).ToList();
        var keysByFile = files.Select(file => ReadKeys(file, errors)).ToList();
        var allKeys = keysByFile.SelectMany(keys => keys.Keys).ToHashSet(StringComparer.Ordinal);
        for (var i = 0; i < files.Count; i++)
        {
            foreach (var key in allKeys.Where(k => !keysByFile[i].ContainsKey(k)).Order(StringComparer.Ordinal))
                errors.Add(new ContentError(Display(files[i]), 0, $"Text key \"{key}\" has no translation."));
        }
    }

    // Key → row of each key with a text; repeated and empty ones are errors.
    static Dictionary<string, int> ReadKeys(string file, List<ContentError> errors)
    {
        var keys = new Dictionary<string, int>(StringComparer.Ordinal);
        using var reader = Sep.New(',').Reader(o => o with { Unescape = true, HasHeader = true }).FromFile(file);
        var row = 1;
        foreach (var line in reader)
        {
            row++;
            if (line.ColCount < 2 || line[0].ToString() is not { Length: > 0 } key)
                continue;
            if (keys.TryGetValue(key, out var first))
                errors.Add(new ContentError(Display(file), row, $"Text key \"{key}\" is repeated (first in row {first})."));
            else if (line[1].ToString().Length == 0)
                errors.Add(new ContentError(Display(file), row, $"Text key \"{key}\" has an empty text."));
            else
                keys[key] = row;
        }
        return keys;
    }

    static string Display(string file) => "content/locale/" + Path.GetFileName(file);
}
