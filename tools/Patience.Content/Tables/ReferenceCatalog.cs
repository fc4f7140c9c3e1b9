using nietras.SeparatedValues;

namespace Patience.Content.Tables;

/// <summary>
/// What a table may refer to. Text keys come from the locale files; sprites, templates and clips are
/// checked by lookups that later content registers (a null lookup accepts any name).
/// </summary>
public sealed class ReferenceCatalog
{
    /// <summary>Every translation key of the locale files.</summary>
    public HashSet<string> TextKeys { get; } = new(StringComparer.Ordinal);

    /// <summary>Whether a sprite exists in an atlas; null while no art is registered.</summary>
    public Func<string, string, bool>? HasSprite { get; set; }

    /// <summary>Whether a template path exists; null while no templates are registered.</summary>
    public Func<string, bool>? HasTemplate { get; set; }

    /// <summary>Whether a sound clip exists; null while no sounds are registered.</summary>
    public Func<string, bool>? HasClip { get; set; }

    /// <summary>Loads the keys of every content/locale/*.csv (first column) and reports keys missing in one language.</summary>
    public static ReferenceCatalog Load(string contentRoot, List<ContentError> errors)
    {
        var catalog = new ReferenceCatalog();
        var folder = Path.Combine(contentRoot, "locale");
        if (!Directory.Exists(folder))
            return catalog;
        var perFile = new List<(string File, HashSet<string> Keys)>();
        foreach (var path in Directory.GetFiles(folder, "*.csv").Order(StringComparer.Ordinal))
        {
            var keys = new HashSet<string>(StringComparer.Ordinal);
            using var reader = Sep.New(',').Reader(o => o with { Unescape = true, HasHeader = true }).FromFile(path);
            foreach (var row in reader)
            {
                if (row.ColCount > 0 && row[0].ToString() is { Length: > 0 } key)
                    keys.Add(key);
            }
            perFile.Add(("content/locale/" + Path.GetFileName(path), keys));
            catalog.TextKeys.UnionWith(keys);
        }
        foreach (var (file, keys) in perFile)
        {
            foreach (var missing in catalog.TextKeys.Except(keys).Order(StringComparer.Ordinal))
                errors.Add(new ContentError(file, 0, $"Text key \"{missing}\" is missing in this language."));
        }
        return catalog;
    }
}
