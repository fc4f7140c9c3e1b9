/*
 * Turns the content folder into the output folder the game reads, in two phases: check everything,
 * then write everything. Run calls Validate, which loads the tables and collects errors, and goes
 * on to Write only when that list is empty. Write produces table bundles, puzzle layouts, sounds
 * and art, then copies the plain folders. The set of remote atlases is worked out once and passed
 * to both the bundle step and the card art step, so the two agree on what is remote. A stamp file
 * is removed at the start of writing and put back at the very end.
 */
using System.Globalization;
using System.Text;
using nietras.SeparatedValues;
using Patience.Content.Bundles;
using Patience.Content.Tables;
using Patience.Game.Persistence.Bundles;
using Patience.Game.Persistence.Config;

namespace Patience.Content;

/// <summary>
/// Checks the content and writes what the game reads from its packaged files: the built-in table bundle,
/// the packaged content bundles with their manifest, the puzzle layouts and the packaged pages and sounds.
/// </summary>
public static class ContentBuild
{
    /// <summary>The packaged bundle folder inside the output.</summary>
    public const string BundleFolder = "AssetBundle";

    /// <summary>The version of the packaged content set.</summary>
    public const string ContentVersion = "1.0.0";

    /// <summary>Written last, so the build can tell the output is complete.</summary>
    public const string StampName = ".content-stamp";

    /// <summary>The packaged folder of the typeface files.</summary>
    public const string FontFolder = "fonts";

    /// <summary>
    /// The length each decoded layout must have, which is 416 hexadecimal digits in the CSV.
    /// </summary>
    const int PuzzleLayoutBytes = 208;
    /// <summary>
    /// Copied as they are from the content root to the same names under the output; a folder that
    /// does not exist is skipped.
    /// </summary>
    static readonly string[] CopiedFolders = ["pages", "sounds", "questionnaire", "abTest", "clips", "locale", "layouts"];

    /// <summary>Checks the content; the errors name file and row.</summary>
    public static List<ContentError> Validate(string contentRoot, out TableSet tables)
    {
        // One list is shared by all the loaders, so a single run reports problems from the
        // catalog, the tables and the locale files together instead of stopping at the first.
        var errors = new List<ContentError>();
        var catalog = ReferenceCatalog.Load(contentRoot, errors);
        // Both lookups must be set before TableSet.Load, which receives the catalog to check
        // references with.
        catalog.HasSprite = ArtSprites();
        catalog.HasClip = Sounds.SoundCatalog.HasClip;
        tables = TableSet.Load(contentRoot, catalog, errors);
        LocaleCheck.Validate(contentRoot, errors);
        return errors;
    }

    /// <summary>Checks the content and, when it is sound, writes the output folder; returns the process status.</summary>
    public static int Run(string contentRoot, string outRoot, TextWriter log, string? packageRoot = null, string? npmPackageRoot = null)
    {
        var errors = Validate(contentRoot, out var tables);
        foreach (var error in errors)
            log.WriteLine(error);
        // Leaving here means nothing in the output has been touched, so an earlier output keeps
        // its files and its stamp.
        if (errors.Count > 0)
            return 1;
        // Only the exception types listed in the catch become a logged line and status 1, among
        // them the FormatException that PuzzleLevels throws for a bad layout. Any other type
        // passes through to the caller.
        try
        {
            Write(contentRoot, outRoot, tables);
            // Each font source is optional: a null root skips that extraction, and the run still
            // counts as complete.
            if (packageRoot is not null)
                Fonts.InterFontExtractor.Extract(Fonts.InterFontExtractor.AssemblyPath(packageRoot), Path.Combine(outRoot, FontFolder));
            if (npmPackageRoot is not null)
                Fonts.ArabicFontExtractor.Extract(Fonts.ArabicFontExtractor.TarballPath(npmPackageRoot), Path.Combine(outRoot, FontFolder));
            // Reached only if every step above succeeded. Anything added to the build belongs
            // before this line, or the stamp would vouch for an output that is still unfinished.
            File.WriteAllText(Path.Combine(outRoot, StampName), DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException or InvalidDataException)
        {
            log.WriteLine($"content: error: {e.Message}");
            return 1;
        }
        return 0;
    }

    /// <summary>
    /// Expects tables that passed Validate. A failure part way leaves the files written so far, but
    /// no stamp.
    /// </summary>
    static void Write(string contentRoot, string outRoot, TableSet tables)
    {
        Directory.CreateDirectory(outRoot);
        // Removed before the first write, so a run that fails later cannot be taken for complete.
        // The folder has to exist by now, because File.Delete ignores a missing file but throws
        // for a missing directory.
        File.Delete(Path.Combine(outRoot, StampName));
        WriteFile(outRoot, ConfigManager.CoreConfigPath, tables.Bundle(Configs.Names));
        WriteFile(outRoot, ConfigManager.PuzzleLevelsPath, PuzzleLevels(contentRoot));
        var remote = RemoteAtlases(contentRoot);
        WriteBundles(contentRoot, outRoot, tables, remote);
        Sounds.SoundSynthesizer.WriteAll(Path.Combine(outRoot, Sounds.SoundCatalog.BuiltFolder));
        foreach (var theme in Art.DeckThemes.All)
            Art.CardArtWriter.WriteAtlases(theme, outRoot, remote);
        Art.CardArtWriter.WriteFolder(Path.Combine(outRoot, Art.DeckShopArt.Atlas), Art.DeckShopArt.Pictures());
        Art.Table.TableArtWriter.WriteAll(outRoot);
        Art.Rewards.RewardArtWriter.WriteAll(outRoot);
        Art.Help.HelpArtWriter.WriteAll(outRoot);
        Art.Journey.ProgressArt.WriteAll(outRoot);
        foreach (var folder in CopiedFolders)
            CopyFolder(Path.Combine(contentRoot, folder), Path.Combine(outRoot, folder));
    }

    /// <summary>The card atlases that the face and back tables mark remote: they ship in content bundles, not as folders.</summary>
    public static HashSet<string> RemoteAtlases(string contentRoot)
    {
        // Read straight from the CSV files rather than from the loaded tables. Duplicates collapse
        // in the set, and names compare by exact case.
        var remote = new HashSet<string>(StringComparer.Ordinal);
        foreach (var table in new[] { "deskface", "deskback" })
        {
            var path = Path.Combine(contentRoot, "tables", table + ".csv");
            if (!File.Exists(path))
                continue;
            using var reader = Sep.New(',').Reader(o => o with { HasHeader = true, Unescape = true }).FromFile(path);
            foreach (var row in reader)
            {
                // TryParse accepts true in any letter case; an empty cell or a 1 does not parse
                // and leaves the atlas local.
                if (bool.TryParse(row["IsRemote"].ToString(), out var isRemote) && isRemote)
                    remote.Add(row["Atlas"].ToString());
            }
        }
        return remote;
    }

    static void WriteBundles(string contentRoot, string outRoot, TableSet tables, IReadOnlySet<string> remote)
    {
        var folder = Path.Combine(outRoot, BundleFolder);
        // Bundle names contain a hash of their contents, so changed content gets a new name
        // instead of overwriting the old file. Clearing the folder keeps outdated bundles from
        // piling up.
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
        var config = BundlePacker.Pack(folder, "config", new Dictionary<string, byte[]>
        {
            [ConfigManager.HotUpdateConfigPath] = tables.Bundle(HotUpdateConfigs.Names),
            ["Config/language.txt"] = Encoding.UTF8.GetBytes(LanguageTable(contentRoot)),
        });
        // CardArtBundles is lazy, and spreading it into this list is what packs the card bundles.
        // They are therefore on disk before the manifest that names them is written.
        var manifest = new Manifest
        {
            BundleVersion = ContentVersion,
            BundleCode = 1,
            MinAppVersion = "1.0.0",
            BundleInfos = [config, .. CardArtBundles(folder, remote)],
        };
        File.WriteAllText(Path.Combine(folder, "manifest.json"), manifest.ToJson());
    }

    // One bundle per remote card atlas: the atlas's address lists its sprite names, and each sprite is an SVG beside it.
    static IEnumerable<BundleInfo> CardArtBundles(string folder, IReadOnlySet<string> remote)
    {
        // A remote atlas that no theme draws yields no bundle.
        foreach (var (atlas, sprites) in Art.DeckThemes.All.SelectMany(Art.CardArtWriter.AtlasContents).Where(a => remote.Contains(a.Atlas)))
        {
            // For an atlas "Atlas/X" with sprites a and b, the assets are "Atlas/X" holding
            // "a\nb", then "Atlas/X/a.svg" and "Atlas/X/b.svg". The bundle's name starts with
            // "cards_atlas_x_".
            var assets = new Dictionary<string, byte[]>(StringComparer.Ordinal)
            {
                [atlas] = Encoding.UTF8.GetBytes(string.Join('\n', sprites.Select(s => s.Name))),
            };
            foreach (var (name, svg) in sprites)
                assets[atlas + "/" + name + ".svg"] = Encoding.UTF8.GetBytes(svg.ToString(System.Xml.Linq.SaveOptions.DisableFormatting));
            yield return BundlePacker.Pack(folder, "cards_" + atlas.Replace('/', '_').ToLowerInvariant(), assets);
        }
    }

    /// <summary>Every locale file merged into one table: a key column, then one column per language file.</summary>
    public static string LanguageTable(string contentRoot)
    {
        var folder = Path.Combine(contentRoot, "locale");
        // Ordinal order fixes the columns whatever order the file system lists files in, and the
        // sorted dictionary does the same for rows. The config bundle's hash thus depends on the
        // texts alone.
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.csv").Order(StringComparer.Ordinal).ToList() : [];
        var languages = files.Select(Path.GetFileNameWithoutExtension).ToList();
        var texts = new SortedDictionary<string, string[]>(StringComparer.Ordinal);
        for (var i = 0; i < files.Count; i++)
        {
            using var reader = Sep.New(',').Reader(o => o with { Unescape = true, HasHeader = true }).FromFile(files[i]);
            foreach (var row in reader)
            {
                // Rows without a second column or with an empty key are dropped.
                if (row.ColCount < 2 || row[0].ToString() is not { Length: > 0 } key)
                    continue;
                // The array has one slot per file, so a key found in only some languages keeps
                // null in the others. If a file repeats a key, its last row wins.
                if (!texts.TryGetValue(key, out var values))
                    texts[key] = values = new string[files.Count];
                values[i] = row[1].ToString();
            }
        }
        var text = new StringBuilder();
        text.Append("Key");
        foreach (var language in languages)
            text.Append(',').Append(language);
        text.Append('\n');
        foreach (var (key, values) in texts)
        {
            text.Append(Quote(key));
            // With de.csv and en.csv the header is "Key,de,en", and a key k found only in English
            // becomes "k,,Hello".
            foreach (var value in values)
                text.Append(',').Append(Quote(value ?? ""));
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// Quotes a field only when it holds a comma, a quote or a line break, doubling inner quotes:
    /// say "hi" becomes "say ""hi""".
    /// </summary>
    static string Quote(string text) =>
        text.AsSpan().IndexOfAny(",\"\n\r") < 0 ? text : "\"" + text.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";

    /// <summary>The puzzle layouts: per puzzle its int32 id and 208 layout bytes, from content/deals/puzzles.csv.</summary>
    public static byte[] PuzzleLevels(string contentRoot)
    {
        var path = Path.Combine(contentRoot, "deals", "puzzles.csv");
        using var output = new MemoryStream();
        // Without the file the result is empty, and Write still creates an empty puzzle file.
        if (!File.Exists(path))
            return [];
        using var reader = Sep.New(',').Reader(o => o with { HasHeader = true }).FromFile(path);
        foreach (var row in reader)
        {
            var layout = Convert.FromHexString(row["Layout"].ToString());
            // Records are written back to back with no count or separator, 4 + 208 = 212 bytes
            // each, so one layout of another length would shift every record after it.
            if (layout.Length != PuzzleLayoutBytes)
                throw new FormatException($"content/deals/puzzles.csv({row.LineNumberFrom}): a layout must be {PuzzleLayoutBytes} bytes.");
            TableBundleWriter.WriteInt(output, int.Parse(row["ID"].ToString(), CultureInfo.InvariantCulture));
            output.Write(layout);
        }
        return output.ToArray();
    }

    // The deck art names every sprite of its atlases; an atlas it does not draw is not checked yet.
    static Func<string, string, bool> ArtSprites()
    {
        var sprites = Art.DeckThemes.All.SelectMany(Art.CardArtWriter.Sprites).Concat(Art.DeckShopArt.Sprites()).Concat(Art.Table.TableArtWriter.Sprites())
            .Concat(Art.Rewards.RewardArtWriter.Sprites()).Concat(Art.Help.HelpArtWriter.Sprites())
            .Concat(Art.Journey.ProgressArt.Sprites().Select(s => (s.Atlas, s.Name))).ToHashSet();
        var atlases = sprites.Select(s => s.Atlas).ToHashSet(StringComparer.Ordinal);
        // A misspelled name in a drawn atlas such as "Atlas/DeskLogo" is rejected, while any name
        // in an atlas absent from the set is accepted.
        return (atlas, name) => !atlases.Contains(atlas) || sprites.Contains((atlas, name));
    }

    static void WriteFile(string root, string relative, byte[] bytes)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Copies the whole tree, keeping relative paths and overwriting files that already exist at
    /// the target.
    /// </summary>
    static void CopyFolder(string from, string to)
    {
        if (!Directory.Exists(from))
            return;
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, true);
        }
    }
}
