namespace Patience.Content.Art;

/// <summary>
/// The four suit outlines as SVG path data in a <see cref="Box"/>-unit square, shared by the card faces and by
/// anyone who draws suit marks to match the cards (the strings parse with <c>SKPath.ParseSvgPathData</c>).
/// Every outline winds clockwise on screen, so they fill correctly under the non-zero rule as well as even-odd.
/// </summary>
public static class SuitPaths
{
    /// <summary>The side of the square the outlines are drawn in.</summary>
    public const double Box = 100;

    /// <summary>The club: three lobes on a flared stem.</summary>
    public const string Club =
        "M30,29a20,20 0 1,1 40,0a20,20 0 1,1 -40,0Z" +
        "M8,60a19.5,19.5 0 1,1 39,0a19.5,19.5 0 1,1 -39,0Z" +
        "M53,60a19.5,19.5 0 1,1 39,0a19.5,19.5 0 1,1 -39,0Z" +
        "M50,36L68,62L32,62Z" +
        "M45.5,56L54.5,56C54.5,74 58,86 68,96L32,96C42,86 45.5,74 45.5,56Z";

    /// <summary>The heart.</summary>
    public const string Heart =
        "M50,94C36,78 5,60 5,33C5,16 17,6 30,6C40,6 47,12 50,21C53,12 60,6 70,6C83,6 95,16 95,33C95,60 64,78 50,94Z";

    /// <summary>The diamond, with gently drawn-in sides.</summary>
    public const string Diamond =
        "M50,3C59,20 71,37 86,50C71,63 59,80 50,97C41,80 29,63 14,50C29,37 41,20 50,3Z";

    /// <summary>The spade: a pointed leaf on a flared stem.</summary>
    public const string Spade =
        "M50,4C62,22 95,38 95,63C95,78 84,86 71,86C62,86 55,81 52.5,74C53,84 57,91 66,96L34,96C43,91 47,84 47.5,74" +
        "C45,81 38,86 29,86C16,86 5,78 5,63C5,38 38,22 50,4Z";

    /// <summary>The outline of a suit.</summary>
    public static string For(CardSuit suit) => suit switch
    {
        CardSuit.Club => Club,
        CardSuit.Diamond => Diamond,
        CardSuit.Heart => Heart,
        _ => Spade,
    };
}
