using System.Reflection;
using Patience.Content.Fonts;
using Patience.Toolkit.Text;

namespace Patience.Toolkit.Tests.Text;

/// <summary>The game's real typefaces for the text tests, Inter and the Arabic one, read once out of their packages.</summary>
internal static class TestFonts
{
    private static readonly Lazy<FontLibrary> SharedLibrary = new(LoadLibrary);

    /// <summary>The typeface assembly in the package folder the build restored.</summary>
    public static string PackageAssembly => InterFontExtractor.AssemblyPath(Metadata("NuGetPackageRoot"));

    /// <summary>The Arabic typeface's tarball in the npm package folder the build fetched it to.</summary>
    public static string ArabicTarball => ArabicFontExtractor.TarballPath(Metadata("NpmPackageRoot"));

    /// <summary>A library of regular, semibold and bold with the Arabic fallback, shared by the tests (it is safe to share).</summary>
    public static FontLibrary Library => SharedLibrary.Value;

    /// <summary>A fresh engine over the shared fonts, so cache counts belong to one test.</summary>
    public static TextEngine Engine() => new(Library);

    private static string Metadata(string key) =>
        typeof(TestFonts).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().First(a => a.Key == key).Value!;

    private static FontLibrary LoadLibrary()
    {
        var library = new FontLibrary();
        var fonts = InterFontExtractor.ReadFonts(PackageAssembly);
        library.Add(FontStyle.Regular, fonts.Single(f => f.FileName == "Inter-Regular.ttf").Data);
        library.Add(FontStyle.SemiBold, fonts.Single(f => f.FileName == "Inter-SemiBold.ttf").Data);
        library.Add(FontStyle.Bold, fonts.Single(f => f.FileName == "Inter-Bold.ttf").Data);
        var arabic = ArabicFontExtractor.ReadFonts(ArabicTarball);
        library.AddFallback(FontStyle.Regular, arabic.Single(f => f.FileName == "NotoSansArabic-Regular.ttf").Data);
        library.AddFallback(FontStyle.SemiBold, arabic.Single(f => f.FileName == "NotoSansArabic-SemiBold.ttf").Data);
        library.AddFallback(FontStyle.Bold, arabic.Single(f => f.FileName == "NotoSansArabic-Bold.ttf").Data);
        return library;
    }
}
