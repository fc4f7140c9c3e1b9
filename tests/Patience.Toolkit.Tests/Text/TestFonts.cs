using System.Reflection;
using Patience.Content.Fonts;
using Patience.Toolkit.Text;

namespace Patience.Toolkit.Tests.Text;

/// <summary>The game's real typeface for the text tests, read once out of its package.</summary>
internal static class TestFonts
{
    private static readonly Lazy<FontLibrary> SharedLibrary = new(LoadLibrary);

    /// <summary>The typeface assembly in the package folder the build restored.</summary>
    public static string PackageAssembly
    {
        get
        {
            var root = typeof(TestFonts).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                .First(a => a.Key == "NuGetPackageRoot").Value!;
            return InterFontExtractor.AssemblyPath(root);
        }
    }

    /// <summary>A library of regular, semibold and bold, shared by the tests (it is safe to share).</summary>
    public static FontLibrary Library => SharedLibrary.Value;

    /// <summary>A fresh engine over the shared fonts, so cache counts belong to one test.</summary>
    public static TextEngine Engine() => new(Library);

    private static FontLibrary LoadLibrary()
    {
        var library = new FontLibrary();
        var fonts = InterFontExtractor.ReadFonts(PackageAssembly);
        library.Add(FontStyle.Regular, fonts.Single(f => f.FileName == "Inter-Regular.ttf").Data);
        library.Add(FontStyle.SemiBold, fonts.Single(f => f.FileName == "Inter-SemiBold.ttf").Data);
        library.Add(FontStyle.Bold, fonts.Single(f => f.FileName == "Inter-Bold.ttf").Data);
        return library;
    }
}
