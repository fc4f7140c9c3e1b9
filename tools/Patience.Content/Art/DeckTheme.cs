namespace Patience.Content.Art;

/// <summary>
/// Everything that makes one deck look like itself: its colours, its ornament, its court figures and its back.
/// Every theme shares the pip layout and the figure construction.
/// </summary>
/// <param name="Name">The theme's short name, used in file names of previews.</param>
/// <param name="Title">The capitalised name the sprite folders and names are made from, e.g. "Classic".</param>
/// <param name="FaceId">The face id, as in sprite folders ("face 1" is the classic deck).</param>
/// <param name="BackId">The back id; the back is written as "card_back_{BackId}".</param>
/// <param name="Palette">The face colours.</param>
/// <param name="Ornament">The ornament drawn on aces and court frames.</param>
/// <param name="Back">The back's pattern and colours.</param>
/// <param name="Courts">The twelve court figures, by suit and rank (11 to 13).</param>
public sealed record DeckTheme(
    string Name,
    string Title,
    int FaceId,
    int BackId,
    ThemePalette Palette,
    OrnamentStyle Ornament,
    BackDesign Back,
    IReadOnlyDictionary<(CardSuit Suit, int Rank), CourtCostume> Courts)
{
    /// <summary>The sprite folder of the faces and the preview, as the face table names it, e.g. "Atlas/Faces/Winter".</summary>
    public string FaceAtlas { get; init; } = $"Atlas/Faces/{Title}";

    /// <summary>The sprite folder of the back, as the back table names it, e.g. "Atlas/Backs/Winter".</summary>
    public string BackAtlas { get; init; } = $"Atlas/Backs/{Title}";

    /// <summary>The back's sprite name, e.g. "WinterBack".</summary>
    public string BackImage { get; init; } = $"{Title}Back";

    /// <summary>The preview's sprite name, e.g. "ClassicPreview".</summary>
    public string PreviewImage => $"{Title}Preview";

    /// <summary>The banner's sprite name, e.g. "ClassicBanner".</summary>
    public string BannerImage => $"{Title}Banner";
}

/// <summary>The colours of a deck's faces.</summary>
/// <param name="Paper">The card's face.</param>
/// <param name="PaperShade">The face's lower edge, for a soft sheen.</param>
/// <param name="Edge">The fine border.</param>
/// <param name="Red">Hearts and diamonds.</param>
/// <param name="Black">Clubs and spades.</param>
/// <param name="Line">Outlines inside court pictures.</param>
/// <param name="Gold">Metal: crowns, hilts, frames.</param>
/// <param name="GoldShade">The shaded side of metal.</param>
/// <param name="Skin">Faces and hands.</param>
/// <param name="SkinShade">Shading on faces.</param>
/// <param name="FrameFill">The court picture's ground.</param>
/// <param name="Accent">Fine ornament on faces: rings round aces, marks in corners.</param>
public sealed record ThemePalette(
    string Paper,
    string PaperShade,
    string Edge,
    string Red,
    string Black,
    string Line,
    string Gold,
    string GoldShade,
    string Skin,
    string SkinShade,
    string FrameFill,
    string Accent)
{
    /// <summary>The ink of a suit.</summary>
    public string Ink(CardSuit suit) => suit.IsRed() ? Red : Black;
}

/// <summary>The family of ornament a deck draws on aces and court frames.</summary>
public enum OrnamentStyle
{
    /// <summary>Scrolls, leaves and beads.</summary>
    Scroll,

    /// <summary>Crystals and six-fold stars.</summary>
    Frost,

    /// <summary>Stepped lines, fans and sunbursts.</summary>
    Deco,

    /// <summary>Leafy sprigs, vines and small blooms.</summary>
    Garden,

    /// <summary>Anchors, rope rings and ships' wheels.</summary>
    Nautical,

    /// <summary>Stars, crescent moons and rays.</summary>
    Celestial,

    /// <summary>Ears of wheat, sheaves and low suns.</summary>
    Harvest,

    /// <summary>Cut gems, pearls and jewelled settings.</summary>
    Jewel,

    /// <summary>Gears, rivets and clock faces.</summary>
    Clockwork,

    /// <summary>Painted tulips, hearts and stitched borders.</summary>
    Folk,
}

/// <summary>The kind of pattern on a card back.</summary>
public enum BackPattern
{
    /// <summary>A lattice of lozenges round a rosette.</summary>
    Lattice,

    /// <summary>A field of snow crystals round a large star.</summary>
    Snowflake,

    /// <summary>Rays and stepped arches round a sunburst.</summary>
    Sunburst,

    /// <summary>A trellis of leafy vines with roses, round a rose medallion.</summary>
    Trellis,

    /// <summary>Rows of breaking waves in a rope border, round a compass rose.</summary>
    Waves,

    /// <summary>A night sky of stars and constellations, round a sun and moon.</summary>
    Starfield,

    /// <summary>Rows of wheat ears, round a sheaf in a wreath.</summary>
    Sheaves,

    /// <summary>A harlequin of cut facets studded with gems, round a great brilliant.</summary>
    Facets,

    /// <summary>Meshing gears and rivets, round a clock face.</summary>
    Gearwork,

    /// <summary>Cross-stitched diamonds and borders, round a painted tulip.</summary>
    Embroidery,
}

/// <summary>A card back's design.</summary>
/// <param name="Pattern">The pattern.</param>
/// <param name="Field">The ground colour at the centre.</param>
/// <param name="FieldDeep">The ground colour at the edges.</param>
/// <param name="Line">The pattern's lines.</param>
/// <param name="Accent">Highlights: the rosette, dots and border.</param>
/// <param name="Margin">The narrow paper margin round the pattern.</param>
public sealed record BackDesign(BackPattern Pattern, string Field, string FieldDeep, string Line, string Accent, string Margin);
