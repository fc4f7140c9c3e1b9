using System.Xml.Linq;

namespace Patience.Content.Art;

/// <summary>
/// Writes a theme's card art as SVG files named after their sprites. Face names follow the card table's
/// face column ("ClubOne" … "SpadeKing"); the back and the preview follow the face and back tables
/// ("card_back_1", "WinterPreview").
/// </summary>
public static class CardArtWriter
{
    private static readonly string[] RankWords =
        ["One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine", "Ten", "Jack", "Queen", "King"];

    /// <summary>The sprite name of a face, e.g. "ClubOne" … "SpadeKing".</summary>
    public static string FaceName(CardSuit suit, int rank) => $"{suit}{RankWords[rank - 1]}";

    /// <summary>Every face of a deck with its sprite name, in suit order then rank order.</summary>
    public static IEnumerable<(string Name, XElement Svg)> Faces(DeckTheme theme) =>
        from suit in CardSuits.All
        from rank in Enumerable.Range(1, 13)
        select (FaceName(suit, rank), CardFaceArt.Build(theme, suit, rank));

    /// <summary>Every sprite a deck's art provides, as (atlas, name) pairs, for checking the tables' references.</summary>
    public static IEnumerable<(string Atlas, string Name)> Sprites(DeckTheme theme) =>
        (from suit in CardSuits.All from rank in Enumerable.Range(1, 13) select (theme.FaceAtlas, FaceName(suit, rank)))
            .Append((theme.FaceAtlas, theme.PreviewImage))
            .Append((theme.FaceAtlas, theme.BannerImage))
            .Append((theme.BackAtlas, theme.BackImage));

    /// <summary>Writes the 52 faces, the back, the preview and the banner as "{sprite}.svg" into one folder, creating it; returns the paths written.</summary>
    public static IReadOnlyList<string> WriteDeck(DeckTheme theme, string outputFolder) =>
        Write(outputFolder, Faces(theme).Concat(Pictures(theme)).Append((theme.BackImage, CardBackArt.Build(theme))));

    /// <summary>
    /// Writes the faces, the preview and the banner into the theme's face folder and the back into its back folder,
    /// both under <paramref name="contentRoot"/>; returns the paths written.
    /// </summary>
    public static IReadOnlyList<string> WriteAtlases(DeckTheme theme, string contentRoot) => WriteAtlases(theme, contentRoot, new HashSet<string>());

    /// <summary>
    /// The same, leaving out the atlases named in <paramref name="remote"/> (they ship in content bundles), whose
    /// folders are removed from the output if an earlier build left them there.
    /// </summary>
    public static IReadOnlyList<string> WriteAtlases(DeckTheme theme, string contentRoot, IReadOnlySet<string> remote)
    {
        var written = new List<string>();
        foreach (var (atlas, sprites) in AtlasContents(theme))
        {
            var folder = Path.Combine(contentRoot, atlas);
            if (!remote.Contains(atlas))
                written.AddRange(Write(folder, sprites));
            else if (Directory.Exists(folder))
                Directory.Delete(folder, true);
        }
        return written;
    }

    /// <summary>The deck's two atlases with their sprites: the faces with the preview and the banner, and the back.</summary>
    public static IEnumerable<(string Atlas, IReadOnlyList<(string Name, XElement Svg)> Sprites)> AtlasContents(DeckTheme theme) =>
    [
        (theme.FaceAtlas, [.. Faces(theme), .. Pictures(theme)]),
        (theme.BackAtlas, [(theme.BackImage, CardBackArt.Build(theme))]),
    ];

    /// <summary>Writes the sprites as "{sprite}.svg" into the folder, creating it; returns the paths written.</summary>
    public static IReadOnlyList<string> WriteFolder(string folder, IEnumerable<(string Name, XElement Svg)> sprites) => Write(folder, sprites);

    private static IEnumerable<(string Name, XElement Svg)> Pictures(DeckTheme theme) =>
        [(theme.PreviewImage, DeckPreviewArt.Build(theme)), (theme.BannerImage, DeckBannerArt.Build(theme))];

    private static List<string> Write(string folder, IEnumerable<(string Name, XElement Svg)> sprites)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var (name, svg) in sprites)
        {
            var path = Path.Combine(folder, name + ".svg");
            var text = svg.ToString(SaveOptions.DisableFormatting);
            // Rewrite only what changed, so the content build stays incremental.
            if (!File.Exists(path) || File.ReadAllText(path) != text)
                File.WriteAllText(path, text);
            written.Add(path);
        }
        return written;
    }
}
