/*
 * Checks how TranslationTable reads CSV text, looks up a key for a language, merges a later table
 * over an earlier one, and formats arguments. Two sample tables share key 217, so a merge has
 * something to replace as well as to add. Messages go to a list through the callback given to
 * FromCsv, which lets a test tell a quiet fallback from a logged problem.
 */
using Patience.Toolkit.Localization;

namespace Patience.Toolkit.Tests.Localization;

public sealed class TranslationTableTests
{
    /// <summary>
    /// Four quotes delimit this literal because the text itself contains three in a row. It covers
    /// doubled quotes, an empty cell and a line break inside a field.
    /// </summary>
    private const string Packaged = """"
        Key,en,ar
        217,Play,العب
        218,"Hello, ""friend""",مرحبا
        219,Only English,
        220,"Two
        lines",سطران
        """";

    private const string Downloaded = """
        Key,en,ar,fr
        217,Play now,العب الآن,Jouer
        300,New key,مفتاح جديد,
        """;

    private readonly List<string> _log = [];

    private TranslationTable Table(string csv) => TranslationTable.FromCsv(csv, _log.Add);

    [Fact]
    public void Reads_quoted_fields_and_falls_back_to_english_then_to_the_key()
    {
        var table = Table(Packaged);

        Assert.Equal(4, table.Count);
        Assert.Equal("العب", table.Translate("217", "ar"));
        Assert.Equal("Hello, \"friend\"", table.Translate("218", "en"));
        // The line break comes from the source text, so its form depends on how the source is
        // saved.
        Assert.Equal("Two\nlines", table.Translate("220", "en").Replace("\r\n", "\n", StringComparison.Ordinal));
        // An empty cell counts as missing and falls back to English, as does the unknown language
        // "de". An unknown key comes back as itself.
        Assert.Equal("Only English", table.Translate("219", "ar"));
        Assert.Equal("Play", table.Translate("217", "de"));
        Assert.Equal("999", table.Translate("999", "ar"));
        // Letter case and the region part are ignored, so "AR-sa" finds the "ar" column.
        Assert.Equal("العب", table.Translate("217", "AR-sa"));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_later_table_replaces_its_keys_and_adds_new_ones()
    {
        var table = Table(Packaged);

        table.MergeCsv(Downloaded, "downloaded");

        Assert.Equal("Play now", table.Translate("217", "en"));
        Assert.Equal("العب الآن", table.Translate("217", "ar"));
        Assert.Equal("مرحبا", table.Translate("218", "ar"));
        Assert.Equal("مفتاح جديد", table.Translate("300", "ar"));
        // The "fr" cell of this key is empty, so a merged-in language falls back to English too.
        Assert.Equal("New key", table.Translate("300", "fr"));
        Assert.Equal("Jouer", table.Translate("217", "fr"));
        Assert.Equal(["217", "218", "219", "220", "300"], table.Keys);

        // Merging a parsed table must give the same result as merging its CSV text.
        var merged = Table(Packaged);
        merged.Merge(Table(Downloaded));
        Assert.Equal(table.Keys, merged.Keys);
        Assert.All(table.Keys, key => Assert.Equal(table.Translate(key, "ar"), merged.Translate(key, "ar")));
    }

    [Fact]
    public void Formats_arguments_and_shows_a_malformed_format_unformatted()
    {
        var table = Table("Key,en\n1,Level {0} of {1}\n2,Broken {0\n3,Braces {} stay");

        Assert.Equal("Level 3 of 10", table.Format("1", "en", 3, 10));
        Assert.Equal("Level 1.5 of x", table.Format("1", "en", 1.5, "x"));
        // Without arguments the text isn't treated as a format, so its bare braces cause no error.
        Assert.Equal("Braces {} stay", table.Format("3", "en"));
        Assert.Empty(_log);

        Assert.Equal("Broken {0", table.Format("2", "en", 1));
        // The text is well formed but needs two arguments and gets one, which counts as a bad
        // format too.
        Assert.Equal("Level {0} of {1}", table.Format("1", "en", 1));
        Assert.Equal(2, _log.Count);
        Assert.All(_log, line => Assert.StartsWith("[TranslationTable] Bad format", line, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Name,en\n1,x")]
    [InlineData("")]
    public void A_table_without_a_key_column_is_logged_and_adds_nothing(string csv)
    {
        var table = Table(csv);

        Assert.Equal(0, table.Count);
        // Even empty input gives exactly one message instead of an exception.
        Assert.Single(_log);
    }

    [Theory]
    [InlineData("ar", true)]
    [InlineData("ar-EG", true)]
    [InlineData("he", true)]
    [InlineData("en", false)]
    [InlineData("fr", false)]
    public void Knows_which_languages_read_right_to_left(string language, bool expected) =>
        Assert.Equal(expected, TranslationTable.IsRightToLeft(language));
}
