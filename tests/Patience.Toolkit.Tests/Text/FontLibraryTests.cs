/*
 * Checks how FontLibrary copes when fonts are missing or unreadable. One test loads Inter through
 * an in-memory IPackagedFiles that lacks the bold file, the other feeds in bytes that are no font
 * and then lays out text with what is left. Both collect the library's messages in _log and check
 * them as well.
 */
using Patience.Content.Fonts;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Text;
using SkiaSharp;

namespace Patience.Toolkit.Tests.Text;

public sealed class FontLibraryTests
{
    private readonly List<string> _log = [];

    [Fact]
    public void Loads_packaged_weights_and_draws_a_missing_one_from_the_nearest_thicker()
    {
        var regular = InterFontExtractor.ReadFonts(TestFonts.PackageAssembly).Single(f => f.FileName == "Inter-Regular.ttf").Data;
        // Only the regular file is in the package although the map below also names a bold one.
        // That gap causes the log line and the emboldened face checked at the end.
        var files = new PackagedFiles(new() { ["fonts/Inter-Regular.ttf"] = regular });

        var library = FontLibrary.FromPackagedFiles(files, new Dictionary<FontStyle, string>
        {
            [FontStyle.Regular] = "fonts/Inter-Regular.ttf",
            [FontStyle.Bold] = "fonts/Inter-Bold.ttf",
        }, _log.Add);

        Assert.Equal("Inter", library.Primary(FontStyle.Regular).FamilyName);
        Assert.False(library.Primary(FontStyle.Regular).Embolden);
        // Bold is served from the regular typeface, so Embolden must be set to make it look
        // heavier; the regular face itself must stay unmarked.
        var bold = library.Primary(FontStyle.Bold);
        Assert.Equal("Inter", bold.FamilyName);
        Assert.True(bold.Embolden);
        Assert.Equal(["[FontLibrary] Font file missing fonts/Inter-Bold.ttf"], _log);
    }

    [Fact]
    public void Bytes_that_are_no_font_are_refused_and_the_system_face_serves()
    {
        var library = new FontLibrary(log: _log.Add);

        Assert.False(library.Add(FontStyle.Regular, [1, 2, 3, 4]));
        Assert.False(library.AddFallback(FontStyle.Regular, [5, 6, 7, 8]));
        var face = library.Primary(FontStyle.Regular);

        Assert.Equal(SKTypeface.Default.FamilyName, face.FamilyName);
        // Counts the messages of the construction, the two refused fonts and the lookup together,
        // so one more or one less on that path breaks the test.
        Assert.Equal(3, _log.Count);
        // On a machine with no fonts at all the default face has no glyphs: text then lays out empty, never fails.
        var layout = new TextEngine(library).Layout(new TextSettings { Text = "still drawn" });
        Assert.Single(layout.Lines);
        if (face.Covers('a'))
            Assert.True(layout.ContentWidth > 0);
    }

    /// <summary>
    /// Keeps files in a dictionary keyed by exact, case-sensitive path. An unknown path reads as
    /// null instead of throwing.
    /// </summary>
    private sealed class PackagedFiles(Dictionary<string, byte[]> files) : IPackagedFiles
    {
        public bool Exists(string path) => files.ContainsKey(path);

        public byte[]? TryRead(string path) => files.GetValueOrDefault(path);

        /// <summary>
        /// Matches on the start of the path, so files in deeper folders are listed too.
        /// </summary>
        public IReadOnlyList<string> List(string folder) => files.Keys.Where(k => k.StartsWith(folder, StringComparison.Ordinal)).ToList();
    }
}
