using SkiaSharp;

namespace Patience.Toolkit.Tests;

/// <summary>Where tests leave pictures for people to look at.</summary>
internal static class Artifacts
{
    /// <summary>The folder artifacts/screens at the top of the repository, created on demand.</summary>
    public static string ScreensFolder
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Patience.slnx")))
                folder = folder.Parent;
            var root = folder?.FullName ?? Path.GetTempPath();
            var screens = Path.Combine(root, "artifacts", "screens");
            Directory.CreateDirectory(screens);
            return screens;
        }
    }

    /// <summary>Writes a picture as a PNG file of that name in <see cref="ScreensFolder"/>.</summary>
    public static void Save(SKBitmap bitmap, string name)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(ScreensFolder, name), data.ToArray());
    }
}
