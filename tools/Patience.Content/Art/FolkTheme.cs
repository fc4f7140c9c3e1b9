/*
 * Describes the Folk deck for the content builder, with Create assembling identity, palette, back
 * and twelve court costumes in a single expression. Three cloth colours rotate through clubs,
 * diamonds and hearts so that no suit repeats a robe, while the spades share one dark cloth and
 * one hair colour. FaceId and BackId are both 10, this deck's place in DeckThemes.All counting
 * from one. The constants reach the costumes only, so a change to them leaves the palette and the
 * back untouched.
 */
namespace Patience.Content.Art;

/// <summary>A folk-art deck: villagers in headscarves, flower wreaths and feathered caps, embroidered in red, blue, green and yellow, with painted tulips and ribbon wands.</summary>
public static class FolkTheme
{
    /// <summary>
    /// Robe of the king of clubs, jack of diamonds and queen of hearts. Poppy also appears without
    /// its shade as a secondary colour on other costumes, so a change here spreads well beyond
    /// those three.
    /// </summary>
    private const string Poppy = "#C23A3A", PoppyShade = "#87221F";
    private const string Cornflower = "#2F5FA8", CornflowerShade = "#1C3C70";
    private const string Meadow = "#3E8A4C", MeadowShade = "#25582F";
    /// <summary>
    /// Has no shade because it is never a robe: it goes just before the robe pattern or colours a
    /// tulip. The palette's Gold has the same value in its own literal.
    /// </summary>
    private const string Sunny = "#E8B83A";
    /// <summary>
    /// Used for the three spade robes and nowhere else. The shade drops to about 40% of the base
    /// (red 44 to 18), deeper than Meadow's 60% or so (62 to 37).
    /// </summary>
    private const string Coal = "#2C2A28", CoalShade = "#121110";
    /// <summary>
    /// Blue repeats Cornflower's value but colours emblems only, so cloth and emblems can be tuned
    /// apart. Steel is kept for the axes and the sword.
    /// </summary>
    private const string Linen = "#F6F1E6", Blue = "#2F5FA8", Red = "#D8354A", Steel = "#DCE2E8";
    /// <summary>
    /// Hair colours only; Ink covers all three spades, so changing it alters that whole suit.
    /// </summary>
    private const string Brown = "#5E3A22", Auburn = "#8E3F20", White = "#E2E2E0", Blond = "#D2A350", Chestnut = "#6B4A2E", Rust = "#A0522D", Grey = "#9A958C", Ink = "#2A2320";

    /// <summary>The folk theme.</summary>
    public static DeckTheme Create() => new(
        Name: "folk",
        Title: "Folk",
        FaceId: 10,
        BackId: 10,
        Palette: new ThemePalette(
            Paper: "#FFFDF5", PaperShade: "#F3EAD4", Edge: "#B6A07A", Red: "#C8283C", Black: "#1C1C1C",
            Line: "#1E1A16", Gold: "#E8B83A", GoldShade: "#A8801E", Skin: "#F8DDC3", SkinShade: "#E3B28C", FrameFill: "#FFF8E8", Accent: "#2F5FA8"),
        Ornament: OrnamentStyle.Folk,
        Back: new BackDesign(BackPattern.Embroidery, Field: "#BC2B3B", FieldDeep: "#6E1221", Line: "#FBF3E2", Accent: "#F2C14E", Margin: "#FFFDF5"),
        Courts: new Dictionary<(CardSuit, int), CourtCostume>
        {
            // Argument order matters, since the colours are all strings: hair, then robe, its
            // shade and a contrasting colour before the pattern, one more after it, and the
            // emblem's colour last. Here that gives Blond, Cornflower, CornflowerShade, Linen,
            // Poppy and Red.
            [(CardSuit.Club, 11)] = new(Headwear.Beret, HairStyle.Curls, Blond, BeardStyle.None, CollarStyle.Vee,
                Cornflower, CornflowerShade, Linen, RobePattern.Stitches, Poppy, Emblem.RibbonWand, Red, 1),
            [(CardSuit.Club, 12)] = new(Headwear.Kerchief, HairStyle.Braids, Blond, BeardStyle.None, CollarStyle.Lace,
                Meadow, MeadowShade, Poppy, RobePattern.Blossoms, Linen, Emblem.Tulip, Sunny, -1),
            [(CardSuit.Club, 13)] = new(Headwear.Crown, HairStyle.Curls, Grey, BeardStyle.Full, CollarStyle.Fur,
                Poppy, PoppyShade, Sunny, RobePattern.Blossoms, Cornflower, Emblem.Sceptre, Blue, 1),
            [(CardSuit.Diamond, 11)] = new(Headwear.FeatherCap, HairStyle.Short, Chestnut, BeardStyle.None, CollarStyle.Ruff,
                Poppy, PoppyShade, Sunny, RobePattern.Chevrons, Poppy, Emblem.Tulip, Sunny, -1),
            [(CardSuit.Diamond, 12)] = new(Headwear.FlowerWreath, HairStyle.Braids, Auburn, BeardStyle.None, CollarStyle.Lace,
                Cornflower, CornflowerShade, Linen, RobePattern.Blossoms, Poppy, Emblem.Bouquet, Red, 1),
            [(CardSuit.Diamond, 13)] = new(Headwear.Crown, HairStyle.Long, Brown, BeardStyle.Forked, CollarStyle.Vee,
                Meadow, MeadowShade, Poppy, RobePattern.Stitches, Linen, Emblem.Axe, Steel, -1),
            [(CardSuit.Heart, 11)] = new(Headwear.StrawHat, HairStyle.Curls, Rust, BeardStyle.Moustache, CollarStyle.Vee,
                Meadow, MeadowShade, Sunny, RobePattern.Stripes, Meadow, Emblem.Tulip, Red, 1),
            [(CardSuit.Heart, 12)] = new(Headwear.Kerchief, HairStyle.Long, Chestnut, BeardStyle.None, CollarStyle.Ruff,
                Poppy, PoppyShade, Cornflower, RobePattern.Dots, Linen, Emblem.Flower, Red, -1),
            [(CardSuit.Heart, 13)] = new(Headwear.Crown, HairStyle.Short, White, BeardStyle.Full, CollarStyle.Lace,
                Cornflower, CornflowerShade, Sunny, RobePattern.Stitches, Poppy, Emblem.Sword, Steel, 1),
            [(CardSuit.Spade, 11)] = new(Headwear.Beret, HairStyle.Short, Ink, BeardStyle.Moustache, CollarStyle.Ruff,
                Coal, CoalShade, Poppy, RobePattern.Blossoms, Linen, Emblem.Axe, Steel, -1),
            [(CardSuit.Spade, 12)] = new(Headwear.FlowerWreath, HairStyle.Long, Ink, BeardStyle.None, CollarStyle.Vee,
                Coal, CoalShade, Poppy, RobePattern.Stitches, Linen, Emblem.RibbonWand, Blue, 1),
            [(CardSuit.Spade, 13)] = new(Headwear.Crown, HairStyle.Curls, Ink, BeardStyle.Forked, CollarStyle.Fur,
                Coal, CoalShade, Sunny, RobePattern.Leaves, Meadow, Emblem.Sceptre, Red, -1),
        });
}
