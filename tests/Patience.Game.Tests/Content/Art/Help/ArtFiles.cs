using System.Xml.Linq;
using Patience.Game.Tests.Persistence.Support;
using Patience.Toolkit.Animation;
using SkiaSharp;
using Svg.Skia;

namespace Patience.Game.Tests.Content.Art.Help;

/// <summary>Finds the repository's clips and preview folder, and measures what a picture draws.</summary>
internal static class ArtFiles
{
    public static string Root => RepoPaths.Root;

    public static string Screens => Patience.Game.Tests.Screens.Screens.ScreensFolder();

    /// <summary>Reads the clip content/clips/{folder}/{name}.json.</summary>
    public static AnimationClip Clip(string folder, string name) =>
        ClipReader.Read(File.ReadAllText(Path.Combine(Root, "content", "clips", folder, name + ".json")));

    /// <summary>Every clip file of a folder, by file name without extension.</summary>
    public static IEnumerable<string> ClipNames(string folder) =>
        Directory.GetFiles(Path.Combine(Root, "content", "clips", folder), "*.json").Select(f => Path.GetFileNameWithoutExtension(f)!).Order(StringComparer.Ordinal);

    /// <summary>How many pixels of the picture are not transparent, drawn at its own size; −1 when it does not parse.</summary>
    public static int InkedPixels(XElement svg)
    {
        using var loaded = SKSvg.CreateFromSvg(svg.ToString(SaveOptions.DisableFormatting));
        if (loaded?.Picture is not { } picture)
            return -1;
        var size = picture.CullRect;
        using var bitmap = new SKBitmap(Math.Max(1, (int)Math.Ceiling(double.Parse(svg.Attribute("width")!.Value, System.Globalization.CultureInfo.InvariantCulture))),
            Math.Max(1, (int)Math.Ceiling(double.Parse(svg.Attribute("height")!.Value, System.Globalization.CultureInfo.InvariantCulture))));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(picture);
        }
        var count = 0;
        foreach (var pixel in bitmap.Pixels)
        {
            if (pixel.Alpha > 16)
                count++;
        }
        return size.IsEmpty ? 0 : count;
    }
}
