using System.CommandLine;

namespace Patience.Content.Art;

/// <summary>
/// The "card-art" command: writes every deck's faces, preview and back as SVG files into their sprite folders
/// ("Atlas/CardClassic", "Atlas/Faces/Winter", "Atlas/Backs/Winter" …) under a content folder; the "previews"
/// command draws the sheets to judge them by.
/// </summary>
public static class CardArtCommand
{
    /// <summary>Makes the command, ready to be added to the content builder's root command.</summary>
    public static Command Create()
    {
        var output = new Option<DirectoryInfo>("--out") { Description = "Content folder that receives the sprite folders.", Required = true };
        var themes = new Option<string[]>("--theme") { Description = "Decks to draw, by name (all when left out).", AllowMultipleArgumentsPerToken = true };
        var command = new Command("card-art", "Draws the card faces and backs.") { output, themes };
        command.SetAction(result => Run(result.GetValue(output)!, result.GetValue(themes) ?? []));
        return command;
    }

    /// <summary>Writes the chosen decks; returns 0, or 1 when a named deck does not exist.</summary>
    public static int Run(DirectoryInfo output, IReadOnlyCollection<string> names)
    {
        if (DeckThemes.Choose(names, "CardArt") is not { } themes)
            return 1;
        foreach (var theme in themes)
        {
            var written = CardArtWriter.WriteAtlases(theme, output.FullName);
            Console.WriteLine($"[CardArt] {theme.Name}: {written.Count} files in {theme.FaceAtlas} and {theme.BackAtlas}");
        }
        return 0;
    }
}
