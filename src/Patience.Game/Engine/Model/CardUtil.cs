namespace Patience.Game.Engine.Model;

/// <summary>Card helpers: indexes, deal letters and the rich texts of task and journey descriptions.</summary>
public static class CardUtil
{
    /// <summary>Number of cards in a deck.</summary>
    public const int DeckSize = 52;

    /// <summary>Cards per suit.</summary>
    public const int SuitSize = 13;

    const string RedTemplate = "<color=red>{0}{1}</color>";
    const string BlackTemplate = "<color=black>{0}{1}</color>";

    // The text font draws these private code points as suit symbols.
    static readonly string[] s_suitGlyphs = ["", "\uFB07", "\uFB08", "\uFB09", "\uFB0A"];

    /// <summary>The card index of a deal letter: "a" to "z" are 0 to 25, "A" to "Z" 26 to 51.</summary>
    public static int GetCardIndex(char c) => c > '`' ? c - 'a' : c - 39;

    /// <summary>Whether the character is one of the 52 deal letters.</summary>
    public static bool IsDealLetter(char c) => c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z');

    /// <summary>The deal letter of a card index.</summary>
    public static char GetCardChar(int index) => index > 25 ? (char)('A' + index - 26) : (char)('a' + index);

    /// <summary>The deal letter of a suit and rank.</summary>
    public static char GetCardCharCode(CardStyle style, CardValue value) => GetCardChar(GetCardId(style, value));

    /// <summary>The suit of a card index.</summary>
    public static CardStyle GetCardStyle(int index) => (CardStyle)(index / SuitSize + 1);

    /// <summary>The rank of a card index.</summary>
    public static CardValue GetCardValue(int index) => (CardValue)(index % SuitSize + 1);

    /// <summary>The card index of a suit and rank.</summary>
    public static int GetCardId(CardStyle style, CardValue value) => (int)value + SuitSize * (int)style - 14;

    /// <summary>"A", "J", "Q", "K" or the number.</summary>
    public static string GetCardValueStr(CardValue value) => value switch
    {
        CardValue.One => "A",
        CardValue.Jack => "J",
        CardValue.Queen => "Q",
        CardValue.King => "K",
        _ => ((int)value).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>The coloured suit glyph.</summary>
    public static string GetCardStyleRichStr(CardStyle style) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Template(style), Glyph(style), "");

    /// <summary>The coloured suit glyph and rank.</summary>
    public static string GetCardRichStr(CardStyle style, CardValue value) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Template(style), Glyph(style), GetCardValueStr(value));

    static string Template(CardStyle style) => style is CardStyle.Club or CardStyle.Spade ? BlackTemplate : RedTemplate;

    static string Glyph(CardStyle style) => (int)style is >= 0 and < 5 ? s_suitGlyphs[(int)style] : "";
}
