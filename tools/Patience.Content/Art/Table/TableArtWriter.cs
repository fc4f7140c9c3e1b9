using System.Xml.Linq;

namespace Patience.Content.Art.Table;

/// <summary>
/// Writes the table's art besides the cards, as SVG files named after their sprites in folders named after their
/// atlases: the backgrounds and their thumbnails, the animated scene's sprites, the table watermarks, the stock,
/// slot and hint pictures, the logo and splash, and the window icon (also as a 256-pixel PNG).
/// </summary>
public static class TableArtWriter
{
    /// <summary>The atlas of the full-size backgrounds.</summary>
    public const string BackgroundAtlas = "Atlas/DeskBg";

    /// <summary>The fixed atlas of the background thumbnails.</summary>
    public const string ThumbnailAtlas = "Atlas/DeskSmall";

    /// <summary>The atlas of the table watermarks.</summary>
    public const string LogoAtlas = "Atlas/DeskLogo";

    /// <summary>The atlas of the splash's pictures.</summary>
    public const string SplashAtlas = "Atlas/Splash";

    /// <summary>The folder of the window icon.</summary>
    public const string IconFolder = "icon";

    /// <summary>The window icon's file name, without extension.</summary>
    public const string IconName = "patience";

    /// <summary>The pixel size of the window icon's PNG.</summary>
    public const int IconPixels = 256;

    /// <summary>A thumbnail's size: a quarter of the portrait screen, 9 : 16.</summary>
    public const double ThumbnailWidth = 216, ThumbnailHeight = 384;

    /// <summary>Every sprite written, as (atlas, name), for checking the tables' references.</summary>
    public static IEnumerable<(string Atlas, string Name)> Sprites() => Pictures().Select(p => (p.Atlas, p.Name));

    /// <summary>Every picture by atlas and sprite name.</summary>
    public static IEnumerable<(string Atlas, string Name, Func<XElement> Draw)> Pictures()
    {
        foreach (var background in TableBackgrounds.All)
        {
            yield return (BackgroundAtlas, background.Image, () => background.Draw(true));
            yield return (ThumbnailAtlas, background.Image, () => Thumbnail(background));
        }
        foreach (var (name, draw) in KoiPondScene.Sprites)
            yield return (KoiPondScene.Atlas, name, draw);
        yield return (LogoAtlas, "desk_logo_1", () => LogoArt.Watermark(withWords: false));
        yield return (LogoAtlas, "desk_logo_2", () => LogoArt.Watermark(withWords: true));
        foreach (var (name, draw) in TablePictures.All)
            yield return (TablePictures.Atlas, name, draw);
        yield return (SplashAtlas, "logo", LogoArt.Build);
        yield return (SplashAtlas, "splash_bg", SplashArt.Background);
    }

    /// <summary>A background's thumbnail: what portrait shows of it, small, without grain.</summary>
    public static XElement Thumbnail(TableBackground background)
    {
        var art = background.Draw(false);
        var left = (background.Width - TableBackground.FullWidth) / 2;
        return new XElement(Svg.Ns + "svg",
            new XAttribute("width", Svg.Num(ThumbnailWidth)), new XAttribute("height", Svg.Num(ThumbnailHeight)),
            new XAttribute("viewBox", $"{Svg.Num(left)} 0 {Svg.Num(TableBackground.FullWidth)} {Svg.Num(TableBackground.Height)}"),
            art.Elements());
    }

    /// <summary>Writes every picture under <paramref name="contentRoot"/>, and the window icon; returns the paths written.</summary>
    public static IReadOnlyList<string> WriteAll(string contentRoot)
    {
        var written = new List<string>();
        foreach (var (atlas, name, draw) in Pictures())
            written.Add(WriteIfChanged(Path.Combine(contentRoot, atlas, name + ".svg"), draw()));
        var icon = LogoArt.Icon();
        written.Add(WriteIfChanged(Path.Combine(contentRoot, IconFolder, IconName + ".svg"), icon));
        var png = Path.Combine(contentRoot, IconFolder, $"{IconName}_{IconPixels}.png");
        using (var bitmap = TableArtSheet.Render(icon, IconPixels, IconPixels))
            TableArtSheet.Save(bitmap, png);
        written.Add(png);
        return written;
    }

    private static string WriteIfChanged(string path, XElement svg)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var text = svg.ToString(SaveOptions.DisableFormatting);
        // Rewrite only what changed, so the content build stays incremental.
        if (!File.Exists(path) || File.ReadAllText(path) != text)
            File.WriteAllText(path, text);
        return path;
    }
}
