/*
 * Loads the packaged fonts and the translations, then looks for characters that no packaged face
 * covers and for texts that leave no mark when drawn. On Linux with system fonts installed, the
 * test starts itself again in a child process with an empty font configuration and takes over that
 * result. In the child the font count is zero, so the checks run there.
 */
using System.Diagnostics;
using System.Globalization;
using Patience.Game.Frame.Launch;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Text;
using SkiaSharp;
using Xunit;

namespace Patience.Game.Tests.Content;

/// <summary>
/// Every text the game ships is drawn from its packaged fonts alone: run on a machine without any font (an empty
/// font configuration), each character of each translation, in each weight, finds a packaged face that has it.
/// </summary>
public sealed class ShippedTextFontTests
{
    // Characters the code puts between translated texts: separators, the draw counts' sign, the cut-off mark.
    private const string JoiningMarks = "– × · …";

    /// <summary>
    /// The environment variable from which fontconfig takes the path of its configuration file.
    /// </summary>
    private const string FontConfigVariable = "FONTCONFIG_FILE";

    /// <summary>
    /// A newly packaged family must be added here, or its characters are reported as uncovered.
    /// </summary>
    private static readonly string[] PackagedFamilies = ["Inter", "Noto Sans Arabic"];

    [Fact]
    public void Every_shipped_string_is_drawn_from_the_packaged_fonts_with_no_system_font()
    {
        // The child must see zero families, or it would start a child of its own. Systems other
        // than Linux do the checks in place.
        if (SKFontManager.Default.FontFamilyCount > 0 && OperatingSystem.IsLinux())
        {
            RunAgainWithoutSystemFonts(nameof(Every_shipped_string_is_drawn_from_the_packaged_fonts_with_no_system_font));
            return;
        }
        var errors = new List<string>();
        using var log = HostLog.CreateInMemory();
        // Problems that loading only logs are gathered here, so that they fail the test as well.
        log.ErrorLogged += entry => errors.Add(entry.Message);
        var files = FolderPackagedFiles.BesideProgram();
        var fonts = GameApp.LoadFonts(files, log);
        var table = GameApp.LoadTranslations(files);
        var engine = new TextEngine(fonts);
        var texts = table.Languages
            .SelectMany(language => table.Keys.Select(key => (Where: $"{language}:{key}", Text: table.Translate(key, language))))
            .Append((Where: "code", Text: JoiningMarks))
            .ToList();
        // Guards against a pass on an empty or half-loaded translation table.
        Assert.True(texts.Count > 600, $"only {texts.Count} texts were found");

        var uncovered = texts.SelectMany(text => Uncovered(fonts, text.Where, text.Text)).Distinct().ToList();
        var blank = texts.Where(text => HasLetters(text.Text) && !LeavesInk(engine, text.Text)).Select(text => text.Where).ToList();

        Assert.Empty(errors);
        Assert.Empty(uncovered);
        Assert.Empty(blank);
    }

    /// <summary>Each character that no packaged face draws in some weight, with where it came from.</summary>
    private static IEnumerable<string> Uncovered(FontLibrary fonts, string where, string text)
    {
        // A surrogate pair takes two chars, so a pair at index 0 is followed by index 2. Stepping
        // by one would land on its second half, where ConvertToUtf32 throws.
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            var codePoint = char.ConvertToUtf32(text, i);
            // Spaces, control and format characters have no shape of their own to look for, and
            // suit signs are left out through SuitGlyphs.
            if (char.IsWhiteSpace(text, i) || char.IsControl(text, i) || SuitGlyphs.IsSuit(codePoint)
                || CharUnicodeInfo.GetUnicodeCategory(codePoint) == UnicodeCategory.Format)
                continue;
            foreach (var style in Enum.GetValues<FontStyle>())
            {
                // The resolved face may still lack the character, so coverage is asked for
                // separately; the family check catches a face from outside the package.
                var face = fonts.Resolve(codePoint, style);
                if (!face.Covers(codePoint) || !PackagedFamilies.Contains(face.FamilyName))
                    yield return $"U+{codePoint:X4} {style} in {where} ({face.FamilyName})";
            }
        }
    }

    /// <summary>
    /// Texts of punctuation alone are exempt from the ink check.
    /// </summary>
    private static bool HasLetters(string text) => text.Any(char.IsLetterOrDigit);

    private static bool LeavesInk(TextEngine engine, string text)
    {
        var layout = engine.Layout(new TextSettings { Text = text, FontSize = 32, Width = 1600, Wrap = true });
        // The text starts 20 pixels in from the top left, and the extra 40 rows leave the same
        // margin below it. Max keeps the height valid for the bitmap.
        using var bitmap = new SKBitmap(1700, Math.Max(1, (int)MathF.Ceiling(layout.ContentHeight) + 40));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        layout.Draw(canvas, new SKPoint(20, 20), SKColors.Black);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                // Black on white gives greys, so one channel is enough; pale edge pixels do not
                // count as ink.
                if (bitmap.GetPixel(x, y).Red < 128)
                    return true;
            }
        }
        return false;
    }

    /// <summary>Runs this test in a child process whose font configuration names no font folder at all.</summary>
    private static void RunAgainWithoutSystemFonts(string method)
    {
        var folder = Directory.CreateTempSubdirectory("patience-nofonts-").FullName;
        try
        {
            var config = Path.Combine(folder, "fonts.conf");
            // The configuration has no dir element, so fontconfig finds no fonts, and its cache
            // stays in the folder deleted afterwards.
            File.WriteAllText(config, $"""
                <?xml version="1.0"?>
                <!DOCTYPE fontconfig SYSTEM "urn:fontconfig:fonts.dtd">
                <fontconfig><cachedir>{Path.Combine(folder, "cache")}</cachedir></fontconfig>
                """);
            var program = Environment.ProcessPath!;
            var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
            // Under the dotnet host the process path is the host itself, so the test assembly has
            // to be its first argument.
            if (Path.GetFileNameWithoutExtension(program) == "dotnet")
                info.ArgumentList.Add(typeof(ShippedTextFontTests).Assembly.Location);
            // The test program's own runner: one method, by name.
            foreach (var argument in new[] { "-method", $"*.{nameof(ShippedTextFontTests)}.{method}" })
                info.ArgumentList.Add(argument);
            info.Environment[FontConfigVariable] = config;
            using var child = Process.Start(info)!;
            // Both pipes are read while the child runs; a full pipe would block the child and
            // WaitForExit would not return.
            var output = child.StandardOutput.ReadToEndAsync();
            var error = child.StandardError.ReadToEndAsync();
            child.WaitForExit();
            var report = output.Result + error.Result;
            Assert.True(child.ExitCode == 0, report);
            // The exit code alone does not show that the name filter matched; the total of 1 does.
            Assert.Contains("Total: 1, Errors: 0, Failed: 0", report, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
