/*
 * Checks translation lookup, argument filling and reading direction in LocaleManager, which keeps
 * its table, language and country in static state. Each test calls UseTable first, because that
 * replaces the state the assertions depend on.
 */
using Patience.Game.Frame.Utils;
using Patience.Toolkit.Localization;
using Xunit;

namespace Patience.Game.Tests.Frame.Utils;

public sealed class LocaleManagerTests : GlobalStateTest
{
    /// <summary>
    /// Rows 82 to 84 leave the Arabic column empty, which is what makes the fallback to English
    /// testable; their English texts are also ones that cannot be formatted with two arguments.
    /// </summary>
    private const string Texts = """
        Key,en,ar
        81,"Move {0} of {1}",نقل {0} من {1}
        82,"Move {0} of {1",
        83,Draw {2},
        84,100% {sure},
        """;

    private static void UseTable(string language = "en", string country = "us") =>
        LocaleManager.Init(TranslationTable.FromCsv(Texts), language, country);

    [Theory]
    [InlineData("81", "Move 2 of 5", false)]
    [InlineData("82", "Move {0} of {1", true)] // unclosed brace
    [InlineData("83", "Draw {2}", true)] // names an argument that is not given
    [InlineData("84", "100% {sure}", true)]
    [InlineData("unknown", "unknown", false)]
    public void Translations_fill_their_arguments_or_show_unformatted_and_log(string key, string shown, bool logged)
    {
        UseTable();

        Assert.Equal(shown, LocaleManager.TranslateFormat(key, 2, 5));

        // Compares with the expected flag in both directions, so a needless log line for a good
        // text fails too.
        Assert.Equal(logged, Errors.Any(e => e.StartsWith("[LocaleManager]", StringComparison.Ordinal) && e.Contains(key)));
    }

    [Fact]
    public void Arabic_texts_fill_their_arguments_and_untranslated_keys_fall_back_to_English()
    {
        UseTable("ar");

        Assert.Equal("نقل 2 من 5", LocaleManager.TranslateFormat("81", 2, 5));
        Assert.Equal("Move {0} of {1", LocaleManager.TranslateFormat("82", 2, 5));
    }

    [Theory]
    [InlineData("en", "ab")]
    [InlineData("ar", "ba")]
    [InlineData("ar-EG", "ba")]
    [InlineData("de", "ab")]
    public void Joined_texts_follow_the_reading_direction(string language, string joined)
    {
        // A regional tag such as ar-EG must follow its base language, and a language outside the
        // table reads left to right.
        UseTable(language);

        Assert.Equal(joined, LocaleManager.ContactText("a", "b"));
    }

    [Fact]
    public void The_country_is_upper_cased_and_only_US_counts_as_a_US_user()
    {
        UseTable(country: "us");
        Assert.True(LocaleManager.IsUsUser());

        // The code "usa" shows that the whole country code is compared and not just its first two
        // letters.
        UseTable(country: "usa");
        Assert.Equal("USA", LocaleManager.GetCountry());
        Assert.False(LocaleManager.IsUsUser());
    }
}
