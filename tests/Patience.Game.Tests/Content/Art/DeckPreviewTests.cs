/*
 * Renders each deck theme to five PNG files and then checks only their size, so how they look is
 * left to a person. The output folder is found by walking up from the test binaries to the
 * solution file.
 */
using Patience.Content.Art;
using Xunit;

namespace Patience.Game.Tests.Content.Art;

/// <summary>Leaves preview pictures of every deck in artifacts/screens for people to look at.</summary>
public sealed class DeckPreviewTests
{
    public static TheoryData<string> Themes => new(DeckThemes.All.Select(t => t.Name));

    [Theory]
    [MemberData(nameof(Themes))]
    public void Writes_the_contact_sheet_and_the_pile_sheet(string name)
    {
        var theme = DeckThemes.All.Single(t => t.Name == name);
        var folder = Path.Combine(RepositoryRoot(), "artifacts", "screens");
        var deck = Path.Combine(folder, $"Deck.{name}.png");
        var piles = Path.Combine(folder, $"Deck.{name}.piles.png");
        var courts = Path.Combine(folder, $"Deck.{name}.courts.png");
        var preview = Path.Combine(folder, $"Deck.{name}.preview.png");
        var banner = Path.Combine(folder, $"Deck.{name}.banner.png");

        ContactSheet.WriteDeck(theme, deck);
        ContactSheet.WritePiles(theme, piles);
        ContactSheet.WriteCourts(theme, courts);
        // Preview and banner have their own sizes, so these are passed along. The using blocks
        // close each file before its length is read below.
        using (var picture = ContactSheet.RenderCard(DeckPreviewArt.Build(theme), 2, DeckPreviewArt.Width, DeckPreviewArt.Height))
        using (var file = File.Create(preview))
            picture.Encode(file, SkiaSharp.SKEncodedImageFormat.Png, 100);
        using (var picture = ContactSheet.RenderCard(DeckBannerArt.Build(theme), 2, DeckBannerArt.Width, DeckBannerArt.Height))
        using (var file = File.Create(banner))
            picture.Encode(file, SkiaSharp.SKEncodedImageFormat.Png, 100);

        // Length throws for a missing file, so a picture that was never written fails as well as a
        // nearly empty one.
        Assert.All(new[] { deck, piles, courts, preview, banner }, p => Assert.True(new FileInfo(p).Length > 10_000, p));
    }

    /// <summary>
    /// If no parent folder holds the solution file, the pictures go below the test binaries instead
    /// of the test failing.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Patience.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? AppContext.BaseDirectory;
    }
}
