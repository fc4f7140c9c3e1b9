/*
 * Supplies the Garden deck, whose Create fills a DeckTheme with a palette, a trellis back and
 * costumes keyed by suit and rank. Unlike a rotation of robes, the cloths here are shared
 * unevenly: Rose, Lavender and Moss dress three courts each, Sage two and Straw one.
 * DeckThemes.All holds the built theme in fourth place, which matches the FaceId and BackId of 4.
 * Nothing is computed or checked here, so a mistyped colour string would pass through Create
 * unnoticed.
 */
namespace Patience.Content.Art;

/// <summary>A garden deck: gardeners and florists in straw hats and flower wreaths, with trowels, rakes and bouquets among climbing vines.</summary>
public static class GardenTheme
{
    /// <summary>
    /// The shade keeps roughly two thirds of each channel: 110, 154, 94 becomes 69, 104, 58. Keep a
    /// new shade darker than its base, as in the other pairs.
    /// </summary>
    private const string Sage = "#6E9A5E", SageShade = "#45683A";
    /// <summary>
    /// Besides three robes, Rose colours a bouquet, a sceptre and an orb, so retuning the cloth
    /// also changes those emblems.
    /// </summary>
    private const string Rose = "#C2506E", RoseShade = "#8A3049";
    private const string Lavender = "#8C78B8", LavenderShade = "#5D4C86";
    private const string Moss = "#3F6B3A", MossShade = "#27452A";
    /// <summary>
    /// StrawShade is needed by the king of diamonds alone; the other uses of Straw are contrasts
    /// placed before the robe pattern.
    /// </summary>
    private const string Straw = "#E2C66E", StrawShade = "#B39440";
    /// <summary>
    /// Contrast colours without shades, so using one as a robe needs a shade added first. Lilac
    /// also tints the queen of spades' flower, keeping it matched to her costume.
    /// </summary>
    private const string Cream = "#F6EDD3", Lilac = "#D9CCF0", Fern = "#8DB870";
    /// <summary>
    /// Steel goes to the trowels and rakes, whichever suit holds them.
    /// </summary>
    private const string Steel = "#DCE2E8", Blush = "#F4A7BB", Sun = "#F3C746";
    /// <summary>
    /// Mostly hair, but Brown is also the colour after the rope pattern on the jack of spades, so
    /// changing it affects his costume as well as two heads of hair.
    /// </summary>
    private const string Brown = "#5E3A22", Auburn = "#8E3F20", Grey = "#A8A29A", Blond = "#C99A4B", Flaxen = "#E3D2A4", Raven = "#2A2320";

    /// <summary>The garden theme.</summary>
    public static DeckTheme Create() => new(
        Name: "garden",
        Title: "Garden",
        FaceId: 4,
        BackId: 4,
        Palette: new ThemePalette(
            Paper: "#FFFEF6", PaperShade: "#EDF2DE", Edge: "#A6B28C", Red: "#C42639", Black: "#1C2A1E",
            Line: "#22301E", Gold: "#D9B457", GoldShade: "#9E7E2C", Skin: "#F7DCC0", SkinShade: "#E3B38C", FrameFill: "#F6F9EC", Accent: "#CF4F74"),
        Ornament: OrnamentStyle.Garden,
        Back: new BackDesign(BackPattern.Trellis, Field: "#F1F4E4", FieldDeep: "#C9D8B2", Line: "#3F7A3F", Accent: "#D0587A", Margin: "#FFFEF6"),
        Courts: new Dictionary<(CardSuit, int), CourtCostume>
        {
            // Queens have no beard and kings have a full or forked one; jacks vary. Headwear does
            // not mark the rank in this deck: two kings wear leaf wreaths, and the queen of
            // diamonds shares the straw hat with this jack. The closing 1 or -1 flips from each
            // entry to the next, so an inserted or reordered costume breaks the alternation.
            [(CardSuit.Club, 11)] = new(Headwear.StrawHat, HairStyle.Short, Brown, BeardStyle.None, CollarStyle.Vee,
                Sage, SageShade, Cream, RobePattern.Leaves, Moss, Emblem.Trowel, Steel, 1),
            [(CardSuit.Club, 12)] = new(Headwear.FlowerWreath, HairStyle.Long, Auburn, BeardStyle.None, CollarStyle.Lace,
                Lavender, LavenderShade, Cream, RobePattern.Blossoms, Rose, Emblem.Bouquet, Rose, -1),
            [(CardSuit.Club, 13)] = new(Headwear.LeafWreath, HairStyle.Curls, Grey, BeardStyle.Full, CollarStyle.Ruff,
                Moss, MossShade, Fern, RobePattern.Leaves, Cream, Emblem.Sceptre, Rose, 1),
            [(CardSuit.Diamond, 11)] = new(Headwear.Beret, HairStyle.Curls, Blond, BeardStyle.None, CollarStyle.Ruff,
                Rose, RoseShade, Cream, RobePattern.Stripes, Sage, Emblem.Rake, Steel, -1),
            [(CardSuit.Diamond, 12)] = new(Headwear.StrawHat, HairStyle.Long, Blond, BeardStyle.None, CollarStyle.Lace,
                Rose, RoseShade, Cream, RobePattern.Dots, Sage, Emblem.Flower, Sun, 1),
            [(CardSuit.Diamond, 13)] = new(Headwear.Crown, HairStyle.Short, Brown, BeardStyle.Forked, CollarStyle.Ruff,
                Straw, StrawShade, Rose, RobePattern.Blossoms, Cream, Emblem.Orb, Rose, -1),
            [(CardSuit.Heart, 11)] = new(Headwear.FeatherCap, HairStyle.Curls, Auburn, BeardStyle.Moustache, CollarStyle.Vee,
                Rose, RoseShade, Straw, RobePattern.Stripes, Moss, Emblem.Flower, "#D8354A", 1),
            [(CardSuit.Heart, 12)] = new(Headwear.FlowerWreath, HairStyle.Braids, Flaxen, BeardStyle.None, CollarStyle.Ruff,
                Sage, SageShade, Blush, RobePattern.Leaves, Moss, Emblem.Tulip, "#D8354A", -1),
            [(CardSuit.Heart, 13)] = new(Headwear.LeafWreath, HairStyle.Long, Grey, BeardStyle.Full, CollarStyle.Fur,
                Lavender, LavenderShade, Fern, RobePattern.Chevrons, Moss, Emblem.Bouquet, Blush, 1),
            [(CardSuit.Spade, 11)] = new(Headwear.Beret, HairStyle.Short, Raven, BeardStyle.Moustache, CollarStyle.Vee,
                Moss, MossShade, Straw, RobePattern.Rope, Brown, Emblem.Rake, Steel, -1),
            [(CardSuit.Spade, 12)] = new(Headwear.Tiara, HairStyle.Long, Raven, BeardStyle.None, CollarStyle.Lace,
                Moss, MossShade, Lilac, RobePattern.Blossoms, Lavender, Emblem.Flower, Lilac, 1),
            [(CardSuit.Spade, 13)] = new(Headwear.Crown, HairStyle.Curls, Raven, BeardStyle.Forked, CollarStyle.Fur,
                Lavender, LavenderShade, Straw, RobePattern.Leaves, Moss, Emblem.Trowel, Steel, -1),
        });
}
