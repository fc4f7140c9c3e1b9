/*
 * Checks how JsonPreferences turns typed values into a JSON file and back, and what it salvages
 * from a damaged one. The tests put bytes in the data folder or set values and save, then call
 * Load and compare both the values read and the files left on disk. xUnit builds a new instance
 * for each test case, so a case starts with an empty temporary folder and its own log. Load can
 * itself set aside and rewrite the file, so the order of loads and file checks matters.
 */
using System.Text;
using Patience.Toolkit.Hosting;

namespace Patience.Toolkit.Tests.Hosting;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly DiskDataFolder _folder;
    private readonly HostLog _log = HostLog.CreateInMemory();

    public PreferencesTests() => _folder = new DiskDataFolder(_temp.Path);

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void ValuesSurviveASaveAndAReload()
    {
        var preferences = JsonPreferences.Load(_folder, _log);
        preferences.SetInt("launches", 3);
        preferences.SetFloat("volume", 0.75f);
        preferences.SetString("name", "ünïcødé \"quoted\"");
        preferences.SetString("gone", "x");
        preferences.DeleteKey("gone");
        preferences.SetString("kind", "text");
        preferences.SetInt("kind", 7); // a key holds one kind at a time
        preferences.Save();

        // The file's form is kept exactly, so that files written by earlier builds and this one agree.
        Assert.Equal("""
            {
              "ints": {
                "kind": 7,
                "launches": 3
              },
              "floats": {
                "volume": 0.75
              },
              "strings": {
                "name": "\u00FCn\u00EFc\u00F8d\u00E9 \u0022quoted\u0022"
              }
            }
            """, Encoding.UTF8.GetString(_folder.ReadAllBytes(JsonPreferences.FileName)).ReplaceLineEndings("\n"));

        var reloaded = JsonPreferences.Load(_folder, _log);
        Assert.Equal(3, reloaded.GetInt("launches"));
        Assert.Equal(0.75f, reloaded.GetFloat("volume"));
        Assert.Equal("ünïcødé \"quoted\"", reloaded.GetString("name"));
        Assert.False(reloaded.HasKey("gone"));
        Assert.Equal(7, reloaded.GetInt("kind"));
        // SetInt replaced the string stored under the same key, so the string getter has to fall
        // back.
        Assert.Equal("fallback", reloaded.GetString("kind", "fallback"));
        Assert.Equal(5, reloaded.GetInt("missing", 5));
    }

    [Fact]
    public void NothingIsWrittenUntilSave()
    {
        var preferences = JsonPreferences.Load(_folder, _log);
        preferences.SetInt("a", 1);
        Assert.False(_folder.FileExists(JsonPreferences.FileName));
        // A second Load reads from disk, so it can't see a value held only by the first instance.
        Assert.False(JsonPreferences.Load(_folder, _log).HasKey("a"));
    }

    // One bad value costs that value alone: the sound ones, of every kind, keep what was stored and are
    // written back at once, and the damaged file is kept aside as it was.
    [Fact]
    public void ADamagedValueCostsOnlyThatValue()
    {
        // Four values are sound. The others fail in different ways: a wrong JSON type, a number
        // beyond the int range (1e20), a fraction where an int is needed, a null, and a top-level
        // entry that is no section.
        const string content = """
            {
              "ints": { "accepted": 1, "notify": 0, "word": "text", "huge": 1e20, "list": [1, 2], "half": 1.5 },
              "floats": { "volume": 0.5, "odd": "x", "none": null },
              "strings": { "name": "ann", "number": 5, "nested": { "a": 1 } },
              "other": 12
            }
            """;
        _folder.WriteAllBytes(JsonPreferences.FileName, Encoding.UTF8.GetBytes(content));
        var errors = new List<LogEntry>();
        _log.ErrorLogged += errors.Add;

        var preferences = JsonPreferences.Load(_folder, _log);

        // The fallback 9 differs from both stored ints, so a lost value would show. "notify" also
        // proves that a stored 0 is not taken for a missing key.
        Assert.Equal((1, 0, 0.5f, "ann"), (preferences.GetInt("accepted", 9), preferences.GetInt("notify", 9), preferences.GetFloat("volume"), preferences.GetString("name")));
        Assert.All(["word", "huge", "list", "half", "odd", "none", "number", "nested", "other"], key => Assert.False(preferences.HasKey(key), key));
        Assert.Equal(content, Encoding.UTF8.GetString(_folder.ReadAllBytes(JsonPreferences.FileName + JsonPreferences.DamagedSuffix)));
        var reloaded = JsonPreferences.Load(_folder, _log);
        Assert.Equal((1, 0, 0.5f, "ann"), (reloaded.GetInt("accepted", 9), reloaded.GetInt("notify", 9), reloaded.GetFloat("volume"), reloaded.GetString("name")));
        // The handler was still attached during the second Load, so a single entry also proves
        // that the rewritten file loads without an error.
        var error = Assert.Single(errors);
        Assert.Contains("'ints.word'", error.Message, StringComparison.Ordinal);
        Assert.Contains("'strings.nested'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AFileCutShortKeepsTheValuesBeforeTheCut()
    {
        // The text ends inside the string that starts with "an": the ints are complete, but "name"
        // has no closing quote and must be dropped, not kept in part.
        _folder.WriteAllBytes(JsonPreferences.FileName, """{"ints": {"accepted": 1, "notify": 0}, "strings": {"name": "an"""u8);

        var preferences = JsonPreferences.Load(_folder, _log);

        Assert.Equal((1, 0), (preferences.GetInt("accepted", 9), preferences.GetInt("notify", 9)));
        Assert.False(preferences.HasKey("name"));
        Assert.True(_folder.FileExists(JsonPreferences.FileName + JsonPreferences.DamagedSuffix));
        Assert.Equal(1, JsonPreferences.Load(_folder, _log).GetInt("accepted"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\": {\"a\": \"text\"}}")]
    [InlineData("{\"ints\": 5}")]
    public void ADamagedFileIsSetAsideAndDefaultsAreUsed(string content)
    {
        _folder.WriteAllBytes(JsonPreferences.FileName, Encoding.UTF8.GetBytes(content));
        var errors = new List<LogEntry>();
        _log.ErrorLogged += errors.Add;

        var preferences = JsonPreferences.Load(_folder, _log);

        Assert.False(preferences.HasKey("a"));
        Assert.Equal(content, Encoding.UTF8.GetString(_folder.ReadAllBytes(JsonPreferences.FileName + JsonPreferences.DamagedSuffix)));
        // None of the four inputs holds a sound value, so nothing is written back and the main
        // file stays absent until the Save below.
        Assert.False(_folder.FileExists(JsonPreferences.FileName));
        Assert.Single(errors);
        Assert.StartsWith("[Preferences]", errors[0].Message, StringComparison.Ordinal);

        preferences.SetInt("a", 2);
        preferences.Save();
        Assert.Equal(2, JsonPreferences.Load(_folder, _log).GetInt("a"));
    }
}
