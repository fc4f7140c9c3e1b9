namespace Patience.Game.Tests.Screens;

/// <summary>Where the screen pictures go.</summary>
static class Screens
{
    /// <summary>artifacts/screens under the repository.</summary>
    public static string ScreensFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Patience.slnx")))
            folder = folder.Parent;
        var screens = Path.Combine(folder?.FullName ?? Path.GetTempPath(), "artifacts", "screens");
        Directory.CreateDirectory(screens);
        return screens;
    }
}
