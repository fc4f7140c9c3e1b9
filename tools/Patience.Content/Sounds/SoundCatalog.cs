using System.Globalization;
using System.Text;

namespace Patience.Content.Sounds;

/// <summary>Every sound the game plays, and the rows of the sound table that point the game at their clips.</summary>
public static class SoundCatalog
{
    /// <summary>The folder part of every clip's resource path.</summary>
    public const string ClipPrefix = "Sound/";

    /// <summary>The folder of the built content that the clips are written to.</summary>
    public const string BuiltFolder = "sounds";

    /// <summary>The extension of every built clip.</summary>
    public const string FileExtension = ".wav";

    /// <summary>The sounds in id order.</summary>
    public static IReadOnlyList<SoundEntry> Entries { get; } =
        [.. SoundRecipes.All.Select(r => new SoundEntry(r.Id, r.Name, ClipPrefix + r.File))];

    /// <summary>Whether a clip resource path names one of the built sounds.</summary>
    public static bool HasClip(string clip) => Entries.Any(e => e.Clip == clip);

    /// <summary>The sound table as CSV: the header "ID,Clip", then one row per sound.</summary>
    public static string TableCsv()
    {
        var text = new StringBuilder("ID,Clip\n");
        foreach (var entry in Entries)
            text.Append(CultureInfo.InvariantCulture, $"{entry.Id},{entry.Clip}\n");
        return text.ToString();
    }
}
