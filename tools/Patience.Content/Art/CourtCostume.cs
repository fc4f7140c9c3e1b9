namespace Patience.Content.Art;

/// <summary>
/// The pieces one court figure is dressed in. The figure construction draws every combination, so a theme
/// varies its courts by choosing pieces and colours.
/// </summary>
/// <param name="Headwear">What the figure wears on its head.</param>
/// <param name="Hair">The hair's cut.</param>
/// <param name="HairColor">The hair's colour.</param>
/// <param name="Beard">The beard or moustache, if any.</param>
/// <param name="Collar">The collar.</param>
/// <param name="Robe">The robe's main colour.</param>
/// <param name="RobeShade">The robe's folds and shaded side.</param>
/// <param name="Trim">The robe's borders and the central panel.</param>
/// <param name="Pattern">The pattern on the central panel.</param>
/// <param name="PatternColor">The pattern's colour.</param>
/// <param name="Emblem">What the figure holds.</param>
/// <param name="EmblemColor">The emblem's main colour (its blade, flower or jewel).</param>
/// <param name="Lean">Which hand holds the emblem: +1 the figure's left (the viewer's right), -1 the other.</param>
public sealed record CourtCostume(
    Headwear Headwear,
    HairStyle Hair,
    string HairColor,
    BeardStyle Beard,
    CollarStyle Collar,
    string Robe,
    string RobeShade,
    string Trim,
    RobePattern Pattern,
    string PatternColor,
    Emblem Emblem,
    string EmblemColor,
    int Lean);

/// <summary>Headwear of a court figure.</summary>
public enum Headwear
{
    /// <summary>A tall crown with five points and jewels.</summary>
    Crown,

    /// <summary>A low crown of three points over a veil.</summary>
    Tiara,

    /// <summary>A soft cap with a feather.</summary>
    FeatherCap,

    /// <summary>A broad flat cap.</summary>
    Beret,

    /// <summary>A hood with a fur rim.</summary>
    FurHood,

    /// <summary>A tall fur hat with a jewel.</summary>
    FurHat,

    /// <summary>A crown of stepped blocks.</summary>
    SteppedCrown,

    /// <summary>A close bell-shaped hat with a band.</summary>
    Cloche,

    /// <summary>A jewelled band with a tall plume.</summary>
    Headband,
}

/// <summary>A court figure's hair.</summary>
public enum HairStyle
{
    /// <summary>Short, ending at the ears.</summary>
    Short,

    /// <summary>Curls falling to the jaw.</summary>
    Curls,

    /// <summary>Long, falling to the shoulders.</summary>
    Long,

    /// <summary>A straight bob cut level with the chin.</summary>
    Bob,
}

/// <summary>A court figure's beard.</summary>
public enum BeardStyle
{
    /// <summary>Clean-shaven.</summary>
    None,

    /// <summary>A moustache only.</summary>
    Moustache,

    /// <summary>A full rounded beard with a moustache.</summary>
    Full,

    /// <summary>A beard in two points with a moustache.</summary>
    Forked,
}

/// <summary>A court figure's collar.</summary>
public enum CollarStyle
{
    /// <summary>A pleated ruff.</summary>
    Ruff,

    /// <summary>A deep V with a trim.</summary>
    Vee,

    /// <summary>A thick fur collar.</summary>
    Fur,

    /// <summary>A collar of stepped bands.</summary>
    Stepped,
}

/// <summary>The pattern on a robe's central panel.</summary>
public enum RobePattern
{
    /// <summary>Upright stripes.</summary>
    Stripes,

    /// <summary>A grid of dots.</summary>
    Dots,

    /// <summary>Stacked chevrons.</summary>
    Chevrons,

    /// <summary>A chain of lozenges.</summary>
    Lozenges,

    /// <summary>Small six-armed crystals.</summary>
    Crystals,

    /// <summary>Rows of half-circle fans.</summary>
    Fans,
}

/// <summary>What a court figure holds.</summary>
public enum Emblem
{
    /// <summary>A straight sword, point up.</summary>
    Sword,

    /// <summary>A sceptre topped with a jewel.</summary>
    Sceptre,

    /// <summary>A battle axe.</summary>
    Axe,

    /// <summary>An orb with a cross, held before the chest.</summary>
    Orb,

    /// <summary>A flower on a leafy stem.</summary>
    Flower,

    /// <summary>A pole arm with a blade and spike.</summary>
    Halberd,

    /// <summary>A staff crowned with an ice crystal.</summary>
    CrystalStaff,

    /// <summary>A lantern on a crook.</summary>
    Lantern,

    /// <summary>A sprig of fir.</summary>
    FirSprig,

    /// <summary>An opened pleated fan.</summary>
    Fan,

    /// <summary>A tall key.</summary>
    Key,
}
