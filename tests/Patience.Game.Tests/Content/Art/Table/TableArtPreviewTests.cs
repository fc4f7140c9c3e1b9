/*
 * Renders the table backgrounds, the picture sheet, the splash and mock tables through
 * TableArtSheet into one folder of PNG files. The checks are light, a minimum file size or a
 * file's existence, because the pictures are meant to be judged by eye.
 */
using Patience.Content.Art.Table;
using Xunit;

namespace Patience.Game.Tests.Content.Art.Table;

/// <summary>Leaves pictures of the table art in artifacts/screens for people to look at.</summary>
public sealed class TableArtPreviewTests
{
    [Fact]
    public void Writes_every_background()
    {
        var folder = ScreensFolder();
        foreach (var background in TableBackgrounds.All)
        {
            var path = Path.Combine(folder, $"TableArt.background{background.Id}.png");
            TableArtSheet.WriteBackground(background, path);
            // A file of 10,000 bytes or less suggests an almost empty picture; the path is the
            // failure message, so it names the background.
            Assert.True(new FileInfo(path).Length > 10_000, path);
        }
    }

    [Fact]
    public void Writes_the_background_sheet()
    {
        var path = Path.Combine(ScreensFolder(), "TableArt.backgrounds.png");
        TableArtSheet.WriteBackgrounds(path);
        Assert.True(new FileInfo(path).Length > 10_000, path);
    }

    [Fact]
    public void Writes_the_picture_sheet_the_splash_and_mock_tables()
    {
        var folder = ScreensFolder();
        TableArtSheet.WritePictures(Path.Combine(folder, "TableArt.pictures.png"));
        foreach (var landscape in new[] { true, false })
        {
            var orientation = landscape ? "landscape" : "portrait";
            TableArtSheet.WriteSplash(Path.Combine(folder, $"TableArt.splash.{orientation}.png"), landscape);
            foreach (var background in TableBackgrounds.All)
                TableArtSheet.WriteTable(Path.Combine(folder, $"TableArt.table{background.Id}.{orientation}.png"), background, landscape);
        }
        // Portrait is the second pass of the loop, so this file appears only after the landscape
        // pass is through. It needs a background with id 1.
        Assert.True(File.Exists(Path.Combine(folder, "TableArt.table1.portrait.png")));
    }

    internal static string ScreensFolder()
    {
        // Walks up from the test binaries to the folder holding Patience.slnx. If no parent has
        // it, the walk ends at null and the pictures go below the binaries instead.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Patience.slnx")))
            folder = folder.Parent;
        return Path.Combine(folder?.FullName ?? AppContext.BaseDirectory, "artifacts", "screens");
    }
}
