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

    /// <summary>A wide-brimmed straw hat with a ribbon and a bloom.</summary>
    StrawHat,

    /// <summary>A ring of small flowers and leaves.</summary>
    FlowerWreath,

    /// <summary>A wreath of leaves with berries.</summary>
    LeafWreath,

    /// <summary>A three-cornered hat with a gold edge and a cockade.</summary>
    Tricorn,

    /// <summary>A broad two-cornered hat worn sideways, with tassels.</summary>
    Bicorne,

    /// <summary>A peaked cap with a band and a badge.</summary>
    CaptainCap,

    /// <summary>A fine band crowned with a crescent moon.</summary>
    CrescentCirclet,

    /// <summary>A circlet of rays round a sun disc.</summary>
    SunCrown,

    /// <summary>A band set with five-pointed stars.</summary>
    StarCirclet,

    /// <summary>A tall arched crown set with large gems and pearls.</summary>
    GemCrown,

    /// <summary>A tall hat with a band and a small gear.</summary>
    TopHat,

    /// <summary>A leather cap with brass goggles on the brow.</summary>
    GoggleCap,

    /// <summary>A spotted headscarf tied in a bow on top.</summary>
    Kerchief,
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

    /// <summary>Two plaits falling over the shoulders.</summary>
    Braids,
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

    /// <summary>A broad square collar with stripes.</summary>
    Sailor,

    /// <summary>A scalloped lace collar with eyelets.</summary>
    Lace,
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

    /// <summary>Pairs of leaves along a vine.</summary>
    Leaves,

    /// <summary>Rows of rolling waves.</summary>
    Waves,

    /// <summary>Small five-pointed stars.</summary>
    Stars,

    /// <summary>Ears of wheat in rows.</summary>
    Wheat,

    /// <summary>Set gems in small rings.</summary>
    Gems,

    /// <summary>Small toothed gears.</summary>
    Gears,

    /// <summary>Cross-stitched diamonds.</summary>
    Stitches,

    /// <summary>Small five-petalled blossoms.</summary>
    Blossoms,

    /// <summary>A twisted rope down the middle.</summary>
    Rope,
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

    /// <summary>A garden trowel, blade up.</summary>
    Trowel,

    /// <summary>A garden rake, tines up.</summary>
    Rake,

    /// <summary>Three flowers on long stems.</summary>
    Bouquet,

    /// <summary>A staff topped with an anchor.</summary>
    Anchor,

    /// <summary>A drawn brass spyglass.</summary>
    Spyglass,

    /// <summary>A three-pronged spear.</summary>
    Trident,

    /// <summary>A wand tipped with a star.</summary>
    StarWand,

    /// <summary>A staff crowned with a crescent moon.</summary>
    MoonStaff,

    /// <summary>A curved harvest blade.</summary>
    Sickle,

    /// <summary>A bundle of wheat ears.</summary>
    WheatSheaf,

    /// <summary>A jewelled goblet.</summary>
    Goblet,

    /// <summary>A wand topped with a cut gem.</summary>
    GemWand,

    /// <summary>An open-jawed wrench.</summary>
    Wrench,

    /// <summary>A staff topped with a gear.</summary>
    CogStaff,

    /// <summary>A painted tulip with two leaves.</summary>
    Tulip,

    /// <summary>A wand streaming three ribbons.</summary>
    RibbonWand,
}
