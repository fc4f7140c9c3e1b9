using System.CommandLine;

namespace Patience.Content.Art;

/// <summary>
/// The "card-art" command: writes every deck's faces, preview and back as SVG files into their sprite folders
/// ("Atlas/CardClassic", "Atlas/Faces/Winter", "Atlas/Backs/Winter" …) under a content folder, and optionally the preview sheets.
/// </summary>
public static class CardArtCommand
{
    /// <summary>Makes the command, ready to be added to the content builder's root command.</summary>
    public static Command Create()
    {
        var output = new Option<DirectoryInfo>("--out") { Description = "Content folder that receives the sprite folders.", Required = true };
        var previews = new Option<DirectoryInfo?>("--previews") { Description = "Folder for the preview sheets (none when left out)." };
        var themes = new Option<string[]>("--theme") { Description = "Decks to draw, by name (all when left out).", AllowMultipleArgumentsPerToken = true };
        var command = new Command("card-art", "Draws the card faces and backs.") { output, previews, themes };
        command.SetAction(result => Run(result.GetValue(output)!, result.GetValue(previews), result.GetValue(themes) ?? []));
        return command;
    }

    /// <summary>Writes the chosen decks; returns 0, or 1 when a named deck does not exist.</summary>
    public static int Run(DirectoryInfo output, DirectoryInfo? previews, IReadOnlyCollection<string> names)
    {
        var unknown = names.Where(n => DeckThemes.All.All(t => t.Name != n)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"[CardArt] Unknown deck {string.Join(", ", unknown)}; known: {string.Join(", ", DeckThemes.All.Select(t => t.Name))}");
            return 1;
        }
        foreach (var theme in DeckThemes.All.Where(t => names.Count == 0 || names.Contains(t.Name)))
        {
            var written = CardArtWriter.WriteAtlases(theme, output.FullName);
            Console.WriteLine($"[CardArt] {theme.Name}: {written.Count} files in {theme.FaceAtlas} and {theme.BackAtlas}");
            if (previews != null)
            {
                ContactSheet.WriteDeck(theme, Path.Combine(previews.FullName, $"Deck.{theme.Name}.png"));
                ContactSheet.WritePiles(theme, Path.Combine(previews.FullName, $"Deck.{theme.Name}.piles.png"));
                ContactSheet.WriteCourts(theme, Path.Combine(previews.FullName, $"Deck.{theme.Name}.courts.png"));
            }
        }
        return 0;
    }
}
