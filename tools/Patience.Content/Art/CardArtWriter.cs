using System.Xml.Linq;

namespace Patience.Content.Art;

/// <summary>Writes a theme's card art as SVG files named after their sprites.</summary>
public static class CardArtWriter
{
    /// <summary>The sprite name of a face, e.g. "card_club_1" … "card_spade_13".</summary>
    public static string FaceName(CardSuit suit, int rank) => $"card_{suit.Name()}_{rank}";

    /// <summary>The sprite name of a back, e.g. "card_back_1".</summary>
    public static string BackName(int backId) => $"card_back_{backId}";

    /// <summary>Every face of a deck with its sprite name, in suit order then rank order.</summary>
    public static IEnumerable<(string Name, XElement Svg)> Faces(DeckTheme theme) =>
        from suit in CardSuits.All
        from rank in Enumerable.Range(1, 13)
        select (FaceName(suit, rank), CardFaceArt.Build(theme, suit, rank));

    /// <summary>Writes the 52 faces and the back as "{name}.svg" into the folder, creating it; returns the paths written.</summary>
    public static IReadOnlyList<string> WriteDeck(DeckTheme theme, string outputFolder)
    {
        Directory.CreateDirectory(outputFolder);
        var written = new List<string>();
        foreach (var (name, svg) in Faces(theme).Append((BackName(theme.BackId), CardBackArt.Build(theme))))
        {
            var path = Path.Combine(outputFolder, name + ".svg");
            var text = svg.ToString(SaveOptions.DisableFormatting);
            // Rewrite only what changed, so the content build stays incremental.
            if (!File.Exists(path) || File.ReadAllText(path) != text)
                File.WriteAllText(path, text);
            written.Add(path);
        }
        return written;
    }
}
