namespace Patience.Content.Art;

/// <summary>
/// Where things sit on a card, in canvas units. The corner index fits inside the top 66 units (what a pile
/// shows of a covered card) and the left 47 units (what the waste fan shows).
/// </summary>
public static class CardLayout
{
    /// <summary>The card's width.</summary>
    public const double Width = 154;

    /// <summary>The card's height.</summary>
    public const double Height = 228;

    /// <summary>The radius of the card's corners.</summary>
    public const double CornerRadius = 9;

    /// <summary>The width of the fine border.</summary>
    public const double BorderWidth = 1.1;

    /// <summary>How much of a covered card a pile shows, from the top.</summary>
    public const double PileReveal = 66;

    /// <summary>How much of a covered card the waste fan shows, from the left.</summary>
    public const double FanReveal = 47;

    /// <summary>The rank glyph's box: left, top, width, height.</summary>
    public static readonly (double X, double Y, double Width, double Height) RankBox = (10.5, 10, 24, 31);

    /// <summary>The ten's wider box, so both digits stay bold.</summary>
    public static readonly (double X, double Y, double Width, double Height) TenBox = (7.5, 10, 32, 31);

    /// <summary>The stroke width of rank glyphs.</summary>
    public const double RankStroke = 7;

    /// <summary>The centre and size of the small suit mark under the rank.</summary>
    public static readonly (double X, double Y, double Size) IndexSuit = (22.5, 56.5, 16);

    /// <summary>The centre and size of the large suit mark at the top right.</summary>
    public static readonly (double X, double Y, double Size) CornerSuit = (123, 27.5, 37);

    /// <summary>The x of the left, centre and right pip columns.</summary>
    public static readonly double[] PipColumns = [45, 77, 109];

    /// <summary>The y of the centre of the top and bottom pip rows.</summary>
    public const double PipTop = 90, PipBottom = 204;

    /// <summary>The size of a pip.</summary>
    public const double PipSize = 29;

    /// <summary>The centre of the pip field, where an ace's single pip sits.</summary>
    public const double FieldCentreY = (PipTop + PipBottom) / 2;

    /// <summary>The court picture's frame: left, top, width, height.</summary>
    public static readonly (double X, double Y, double Width, double Height) CourtFrame = (11, 69, 132, 151);
}
