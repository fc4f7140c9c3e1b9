/*
 * Defines the Harvest deck, from its name and ids to its palette, sheaf-patterned back and court
 * costumes, all returned by Create as one new DeckTheme. DeckThemes builds it with the other decks
 * and finds it by the exact name "harvest". The constants are private, so a name such as Rust or
 * Cream may have another value, or another use, in a different theme. Cloths come as base and
 * shade pairs, while accent, emblem and hair colours stand alone.
 */
namespace Patience.Content.Art;

/// <summary>An autumn harvest deck: reapers, gleaners and orchard lords in straw hats and leaf wreaths, with sickles, sheaves and lanterns under a low sun.</summary>
public static class HarvestTheme
{
    /// <summary>
    /// Equal to the palette's Accent, which is a separate literal: to keep robes and accent
    /// matching, change both.
    /// </summary>
    private const string Rust = "#B2542A", RustShade = "#7A3415";
    /// <summary>
    /// Only the jack of diamonds wears this as a robe; the queen of diamonds takes Pumpkin alone as
    /// the contrast to her olive one.
    /// </summary>
    private const string Pumpkin = "#D9822B", PumpkinShade = "#A05A17";
    private const string Olive = "#6E7A35", OliveShade = "#465020";
    private const string Plum = "#7A3048", PlumShade = "#4D1C2D";
    /// <summary>
    /// Bark has the same value as the hair colour Chestnut below, yet the two are independent. It
    /// also follows the pattern on the jack and king of clubs, so it is not confined to the spades.
    /// </summary>
    private const string Bark = "#6B4A2E", BarkShade = "#45301C";
    /// <summary>
    /// Wheat does the widest duty: contrast before the pattern on seven costumes, the colour after
    /// it on the jack of diamonds, and the tint of all three wheat sheaves. It is unrelated to
    /// RobePattern.Wheat, which picks a motif and not a colour.
    /// </summary>
    private const string Wheat = "#E3C16F", Cream = "#F4E6C4", Leafy = "#C9762E";
    /// <summary>
    /// Emblem colours: Steel for sickles and the rake, Amber for both lanterns, Apple for a goblet
    /// and a sceptre, Sun for a single flower.
    /// </summary>
    private const string Steel = "#DCE2E8", Apple = "#C8283C", Amber = "#EFA93C", Sun = "#F0B429";
    /// <summary>
    /// Hair colours; Ink serves the three spades and Auburn three courts in clubs and hearts.
    /// </summary>
    private const string Brown = "#5E3A22", Auburn = "#8E3F20", Grey = "#A8A29A", Blond = "#C99A4B", White = "#E2E2E0", Chestnut = "#6B4A2E", Ink = "#2A2320";

    /// <summary>The harvest theme.</summary>
    public static DeckTheme Create() => new(
        Name: "harvest",
        Title: "Harvest",
        FaceId: 7,
        BackId: 7,
        Palette: new ThemePalette(
            Paper: "#FFFBF0", PaperShade: "#F2E5C9", Edge: "#BAA478", Red: "#BE2A32", Black: "#2A1C13",
            Line: "#2E2117", Gold: "#DDAA45", GoldShade: "#9E7425", Skin: "#F5D9BC", SkinShade: "#DDB08A", FrameFill: "#FBF3DF", Accent: "#B2542A"),
        Ornament: OrnamentStyle.Harvest,
        Back: new BackDesign(BackPattern.Sheaves, Field: "#A94C20", FieldDeep: "#4E1D0C", Line: "#F0C96A", Accent: "#F7E2A8", Margin: "#FFF8EA"),
        Courts: new Dictionary<(CardSuit, int), CourtCostume>
        {
            // From the king of diamonds to the end of the table, the colour after the pattern
            // repeats the robe: Plum, PlumShade, Wheat, then Plum again. The earlier entries use a
            // different colour there, as here with Olive and Bark. When recolouring one of the
            // later robes, change the base, its shade and that repeat together.
            [(CardSuit.Club, 11)] = new(Headwear.StrawHat, HairStyle.Short, Brown, BeardStyle.None, CollarStyle.Vee,
                Olive, OliveShade, Wheat, RobePattern.Wheat, Bark, Emblem.Sickle, Steel, 1),
            [(CardSuit.Club, 12)] = new(Headwear.LeafWreath, HairStyle.Braids, Auburn, BeardStyle.None, CollarStyle.Lace,
                Plum, PlumShade, Leafy, RobePattern.Blossoms, Cream, Emblem.WheatSheaf, Wheat, -1),
            [(CardSuit.Club, 13)] = new(Headwear.Crown, HairStyle.Curls, Grey, BeardStyle.Full, CollarStyle.Fur,
                Rust, RustShade, Wheat, RobePattern.Lozenges, Bark, Emblem.WheatSheaf, Wheat, 1),
            [(CardSuit.Diamond, 11)] = new(Headwear.FeatherCap, HairStyle.Curls, Blond, BeardStyle.None, CollarStyle.Ruff,
                Pumpkin, PumpkinShade, Olive, RobePattern.Stripes, Wheat, Emblem.Lantern, Amber, -1),
            [(CardSuit.Diamond, 12)] = new(Headwear.Kerchief, HairStyle.Long, Chestnut, BeardStyle.None, CollarStyle.Lace,
                Olive, OliveShade, Pumpkin, RobePattern.Dots, Cream, Emblem.Flower, Sun, 1),
            [(CardSuit.Diamond, 13)] = new(Headwear.LeafWreath, HairStyle.Short, Brown, BeardStyle.Forked, CollarStyle.Vee,
                Plum, PlumShade, Wheat, RobePattern.Wheat, Plum, Emblem.Goblet, Apple, -1),
            [(CardSuit.Heart, 11)] = new(Headwear.StrawHat, HairStyle.Curls, Auburn, BeardStyle.Moustache, CollarStyle.Vee,
                Rust, RustShade, Cream, RobePattern.Chevrons, Rust, Emblem.WheatSheaf, Wheat, 1),
            [(CardSuit.Heart, 12)] = new(Headwear.Tiara, HairStyle.Long, Auburn, BeardStyle.None, CollarStyle.Ruff,
                Rust, RustShade, Wheat, RobePattern.Wheat, Rust, Emblem.Sickle, Steel, -1),
            [(CardSuit.Heart, 13)] = new(Headwear.Crown, HairStyle.Long, White, BeardStyle.Full, CollarStyle.Fur,
                Olive, OliveShade, Wheat, RobePattern.Leaves, Olive, Emblem.Sceptre, Apple, 1),
            [(CardSuit.Spade, 11)] = new(Headwear.Beret, HairStyle.Short, Ink, BeardStyle.Moustache, CollarStyle.Ruff,
                Bark, BarkShade, Wheat, RobePattern.Rope, Bark, Emblem.Rake, Steel, -1),
            [(CardSuit.Spade, 12)] = new(Headwear.LeafWreath, HairStyle.Bob, Ink, BeardStyle.None, CollarStyle.Vee,
                Bark, BarkShade, Leafy, RobePattern.Leaves, Bark, Emblem.Lantern, Amber, 1),
            [(CardSuit.Spade, 13)] = new(Headwear.Crown, HairStyle.Curls, Ink, BeardStyle.Forked, CollarStyle.Ruff,
                Plum, PlumShade, Wheat, RobePattern.Wheat, Plum, Emblem.Sickle, Steel, -1),
        });
}
