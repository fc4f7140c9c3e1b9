/*
 * Runs the whole content build on a temporary copy of the repository's content and checks its exit
 * code, log and output. One test builds the intact content twice and follows the manifest to the
 * bundles. The others damage a single table or translation first, then expect exit code 1 and an
 * error that names the file. Each case gets its own copy and output folder, which Dispose removes.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Patience.Content;
using Patience.Game.Persistence.Bundles;
using Patience.Game.Tests.Persistence.Support;
using Xunit;

namespace Patience.Game.Tests.Content;

/// <summary>
/// Test classes in the same xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(StaticsCollection.Name)]
public sealed class ContentBuildTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so an edit made by one case reaches neither
    /// the next case nor the repository.
    /// </summary>
    readonly string _content = RepoPaths.CopyToTemp(RepoPaths.Content);
    readonly string _out = Path.Combine(Path.GetTempPath(), "patience-built-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Directory.Delete(_content, true);
        // The output folder is created by the build, not here, so it may be missing after a failed
        // run.
        if (Directory.Exists(_out))
            Directory.Delete(_out, true);
    }

    [Fact]
    public void The_content_builds_a_table_bundle_and_a_packaged_bundle_named_by_its_hash()
    {
        var log = new StringWriter();
        Assert.Equal(0, ContentBuild.Run(_content, _out, log));
        Assert.Equal("", log.ToString());

        Assert.True(File.Exists(Path.Combine(_out, "Config/Core/config")));
        var manifest = Manifest.Parse(File.ReadAllText(Path.Combine(_out, "AssetBundle/manifest.json")));
        var bundle = Assert.Single(manifest.BundleInfos, b => b.BundleName!.StartsWith("config_", StringComparison.Ordinal));
        var bytes = File.ReadAllBytes(Path.Combine(_out, "AssetBundle", bundle.BundleName!));
        var hash = Convert.ToHexStringLower(SHA256.HashData(bytes));
        Assert.Equal((bytes.Length, hash), (bundle.Size, bundle.Hash));
        // The name carries the first 16 hex digits of the hash, so changed content gets a new
        // bundle name.
        Assert.Contains(hash[..16], bundle.BundleName, StringComparison.Ordinal);
        using var zip = new ZipArchive(new MemoryStream(bytes));
        Assert.Equal(["Config/ConfigBundle.bytes", "Config/language.txt"], zip.Entries.Select(e => e.FullName).Order());
        // The manifest's own list is not sorted here, so it must already be in order.
        Assert.Equal(bundle.Addressables, zip.Entries.Select(e => e.FullName).Order());

        // Each remote card atlas ships in a bundle of its own, as its sprite list and an SVG per sprite, and not as a folder.
        foreach (var atlas in ContentBuild.RemoteAtlases(_content))
        {
            var cards = Assert.Single(manifest.BundleInfos, b => b.Addressables.Contains(atlas));
            // Looks for one known sprite: an atlas Atlas/Backs/X must hold
            // Atlas/Backs/X/XBack.svg, any other must hold SpadeKing.svg.
            Assert.Contains(atlas + "/" + (atlas.StartsWith("Atlas/Backs/", StringComparison.Ordinal) ? atlas["Atlas/Backs/".Length..] + "Back" : "SpadeKing") + ".svg", cards.Addressables);
            Assert.False(Directory.Exists(Path.Combine(_out, atlas)));
        }

        // Unchanged content builds the same bundle, so its name and hash stay put.
        Assert.Equal(0, ContentBuild.Run(_content, _out, log));
        // Reads the first bundle of the manifest, so the config bundle has to stay at the front of
        // the list.
        Assert.Equal(bundle.BundleName, Manifest.Parse(File.ReadAllText(Path.Combine(_out, "AssetBundle/manifest.json"))).BundleInfos[0].BundleName);
    }

    /// <summary>
    /// Each case makes one edit. "old=&gt;new" replaces a whole line, "old=&gt;" removes it, and
    /// text without an arrow is appended. Row numbers count the header as row 1, so card 51, the
    /// 52nd data row, is reported as row 53. A missing row has no line to point to, so that case
    /// expects the file name alone.
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenContent => new()
    {
        // file, line to append (or a replacement "old=>new"), expected file(row), expected words
        { "gamefixtask.csv", "1,3,20,task_desc_win_games,WinGame=>1,3,10,,winGame", "gamefixtask.csv(2)", "GameFixTaskType" },
        { "deckpacket.csv", "42,,1,1,99,1,100,Atlas/Decks,ClassicBanner", "deckpacket.csv(12)", "\"deskface\" has no row 99" },
        { "deskbg.csv", "2,Atlas/Bg,Felt,Full,0.5,,false,,,false,0,false", "deskbg.csv(11)", "reserved" },
        { "buff.csv", "1,buff_hint_free,true,Hint,0=>1,NoSuchKey,true,Hint,2", "buff.csv(2)", "text key \"NoSuchKey\"" },
        { "treasurebox.csv", "0,Prefab/UI/TreasureBox/BoxWoodSmall,Prefab/UI/TreasureBox/BoxWood,2|3|5|6,2|3|1|50=>0,../outside,Box/Big,2,1", "treasurebox.csv(2)", "not a path inside the content" },
        { "levelup.csv", "1,100,,,0,0=>1,100,2|9,1|1,0,0", "levelup.csv(2)", "9 is not a PropType" },
        { "cardasset.csv", "0,Club,One,,,,ClubOne=>0,Club,Two,,,,ClubOne", "cardasset.csv(2)", "ID must be 1" },
        { "stepscore.csv", "22,3=>", "stepscore.csv", "Row 22 is missing" },
        { "sound.csv", "ID,Clip=>ID,Clip,Volume", "sound.csv(1)", "Column Volume" },
        { "carddata.csv", "ID,CardArray,Move,ResetCard=>ID,CardArray,Move,ResetCard\nx,abc,1,1", "carddata.csv(2)", "ID: \"x\" is not a Int" },
        { "cardasset.csv", "51,Spade,King,,,,SpadeKing=>51,Spade,King,,,,SpadeKings", "cardasset.csv(53)", "sprite \"SpadeKings\" is not in atlas \"Atlas/CardClassic\"" },
        { "deskback.csv", "1,Atlas/CardCommon,card_back_1,false,false,false,false=>1,Atlas/CardCommon,card_bak_1,false,false,false,false", "deskback.csv(2)", "sprite \"card_bak_1\" is not in atlas" },
    };

    [Theory]
    [MemberData(nameof(BrokenContent))]
    public void A_broken_reference_fails_with_file_and_row(string file, string change, string where, string words)
    {
        var path = Path.Combine(_content, "tables", file);
        if (change.Contains("=>", StringComparison.Ordinal))
        {
            var parts = change.Split("=>");
            // Only a line equal to the old text in full is replaced. If a shipped table changes so
            // that nothing matches, the content stays valid and the case fails on its exit code;
            // update the old text then. The filter on empty lines is what makes a removal work.
            var lines = File.ReadAllLines(path).Select(l => l == parts[0] ? parts[1] : l).Where(l => l.Length > 0);
            File.WriteAllLines(path, lines);
        }
        else
        {
            // Relies on the table ending in a line break, as otherwise the new row would run on
            // from the last one.
            File.AppendAllText(path, change + "\n");
        }

        var log = new StringWriter();
        Assert.Equal(1, ContentBuild.Run(_content, _out, log));
        // Other errors may appear beside it, since one edit can break several references, but
        // exactly one line may hold the expected words.
        var error = Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), line => line.Contains(words, StringComparison.Ordinal));
        Assert.StartsWith("content/tables/" + where, error, StringComparison.Ordinal);
        // The stamp file must not exist after a failed build.
        Assert.False(File.Exists(Path.Combine(_out, ContentBuild.StampName)));
    }

    [Theory]
    [InlineData("en.csv", "70,Patience again", "content/locale/en.csv(", "\"70\" is repeated")]
    [InlineData("en.csv", "only_english,Only here", "content/locale/ar.csv", "\"only_english\" has no translation")]
    [InlineData("ar.csv", "empty_text,", "content/locale/ar.csv(", "\"empty_text\" has an empty text")]
    public void A_translation_that_is_repeated_missing_or_empty_fails_the_build(string file, string line, string where, string words)
    {
        // A key added to one language alone is reported against the language that lacks it, so the
        // edit to en.csv expects an error in ar.csv. Where the expected place ends in an open
        // bracket, the row number is left open so that it need not follow the file's length.
        File.AppendAllText(Path.Combine(_content, "locale", file), line + "\n");

        var log = new StringWriter();
        Assert.Equal(1, ContentBuild.Run(_content, _out, log));
        var error = Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains(words, StringComparison.Ordinal));
        Assert.StartsWith(where, error, StringComparison.Ordinal);
    }
}
