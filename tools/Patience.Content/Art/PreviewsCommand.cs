using System.CommandLine;
using Patience.Content.Art.Journey;
using Patience.Content.Art.Table;
using Patience.Content.Sounds;
using Patience.Toolkit.Audio;
using SkiaSharp;

namespace Patience.Content.Art;

/// <summary>
/// The "previews" command: draws the pictures people judge the art by (every deck's contact sheets, the table
/// backgrounds, splash and mock tables, the journey, trophy, calendar and event sheets, and every sound's waveform
/// and spectrogram) as PNG files in one folder.
/// </summary>
public static class PreviewsCommand
{
    private const int PreviewScale = 2;

    /// <summary>Makes the command, ready to be added to the content builder's root command.</summary>
    public static Command Create()
    {
        var output = new Option<DirectoryInfo>("--out") { Description = "Folder that receives the pictures.", Required = true };
        var decks = new Option<string[]>("--deck") { Description = "Draw only these decks' sheets, by name (all the pictures when left out).", AllowMultipleArgumentsPerToken = true };
        var command = new Command("previews", "Draws the preview pictures of the art.") { output, decks };
        command.SetAction(result => Run(result.GetValue(output)!, result.GetValue(decks) ?? []));
        return command;
    }

    /// <summary>
    /// Writes the pictures; with deck names, only those decks' sheets. Returns 0, or 1 (writing nothing) when a
    /// named deck does not exist.
    /// </summary>
    public static int Run(DirectoryInfo output, IReadOnlyCollection<string> deckNames)
    {
        if (DeckThemes.Choose(deckNames, "Previews") is not { } themes)
            return 1;
        output.Create();
        Parallel.ForEach(themes, theme => WriteDeck(theme, output.FullName));
        if (deckNames.Count == 0)
        {
            WriteTable(output.FullName);
            WriteProgress(output.FullName);
            WriteSounds(output.FullName);
        }
        Console.WriteLine($"[Previews] Wrote {output.GetFiles("*.png").Length} pictures to {output.FullName}");
        return 0;
    }

    private static void WriteDeck(DeckTheme theme, string folder)
    {
        string Path(string suffix) => System.IO.Path.Combine(folder, $"Deck.{theme.Name}{suffix}.png");
        ContactSheet.WriteDeck(theme, Path(""));
        ContactSheet.WritePiles(theme, Path(".piles"));
        ContactSheet.WriteCourts(theme, Path(".courts"));
        WriteCard(DeckPreviewArt.Build(theme), DeckPreviewArt.Width, DeckPreviewArt.Height, Path(".preview"));
        WriteCard(DeckBannerArt.Build(theme), DeckBannerArt.Width, DeckBannerArt.Height, Path(".banner"));
    }

    private static void WriteCard(System.Xml.Linq.XElement svg, double width, double height, string path)
    {
        using var picture = ContactSheet.RenderCard(svg, PreviewScale, width, height);
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    private static void WriteTable(string folder)
    {
        Parallel.ForEach(TableBackgrounds.All, background =>
        {
            TableArtSheet.WriteBackground(background, Path.Combine(folder, $"TableArt.background{background.Id}.png"));
            foreach (var landscape in new[] { true, false })
                TableArtSheet.WriteTable(Path.Combine(folder, $"TableArt.table{background.Id}.{Orientation(landscape)}.png"), background, landscape);
        });
        TableArtSheet.WriteBackgrounds(Path.Combine(folder, "TableArt.backgrounds.png"));
        TableArtSheet.WritePictures(Path.Combine(folder, "TableArt.pictures.png"));
        foreach (var landscape in new[] { true, false })
            TableArtSheet.WriteSplash(Path.Combine(folder, $"TableArt.splash.{Orientation(landscape)}.png"), landscape);
    }

    private static void WriteProgress(string folder)
    {
        var sheets = new (string Name, Action<string> Write)[]
        {
            ("Journey.portrait.png", p => ProgressSheets.WriteMap(p, false)),
            ("Journey.landscape.png", p => ProgressSheets.WriteMap(p, true)),
            ("Journey.nodes.png", p => ProgressSheets.WriteNodes(p)),
            ("Trophies.png", p => ProgressSheets.WriteTrophies(p)),
            ("Trophies.room.portrait.png", p => ProgressSheets.WriteRoom(p, false)),
            ("Trophies.room.landscape.png", p => ProgressSheets.WriteRoom(p, true)),
            ("Calendar.month.png", p => ProgressSheets.WriteCalendar(p)),
            ("Calendar.buffs.png", p => ProgressSheets.WriteBuffs(p)),
            ("Events.gems.royal.png", p => ProgressSheets.WriteEvents(p)),
        };
        Parallel.ForEach(sheets, sheet => sheet.Write(Path.Combine(folder, sheet.Name)));
    }

    // Through the WAVE encoding, so the sheet shows the sounds as the game reads them.
    private static void WriteSounds(string folder) =>
        SoundSheet.Save(
            [.. SoundCatalog.Entries.Select(e => (e, WavFile.Decode(WavFile.Encode(SoundSynthesizer.Render(e)), e.Clip)))],
            Path.Combine(folder, "Sounds.png"));

    private static string Orientation(bool landscape) => landscape ? "landscape" : "portrait";
}
