/*
 * Builds the data for one deck theme: a palette, a back design and a costume for each jack, queen
 * and king, keyed by suit and rank 11 to 13. Nothing is drawn here, and each call to Create
 * returns a new theme with its own dictionary. The colour constants feed only the costumes; the
 * palette and the back carry their own literals, so changing the Gold constant leaves the
 * palette's gold and the back's lines as they are.
 */
namespace Patience.Content.Art;

/// <summary>A royal jewel deck: a court in amethyst, ruby, emerald and sapphire under gem-set crowns, with jewelled goblets, wands and orbs in purple and gold.</summary>
public static class JewelTheme
{
    /// <summary>
    /// Each robe colour is passed with its darker shade right after it, so the two should be
    /// changed as a pair.
    /// </summary>
    private const string Amethyst = "#6B2F8C", AmethystShade = "#43185E";
    private const string Royal = "#3D2A7A", RoyalShade = "#231650";
    private const string Ruby = "#A3213A", RubyShade = "#6A1224";
    private const string Emerald = "#1F7A58", EmeraldShade = "#114A35";
    private const string Sapphire = "#2852A0", SapphireShade = "#16306A";
    /// <summary>
    /// Pale replaces Gold on two costumes, the queens of clubs and hearts.
    /// </summary>
    private const string Gold = "#E7BE55", Pale = "#EFE2F4";
    /// <summary>
    /// Used just for the emblems: clubs take Jade, hearts Garnet, and both swords Steel.
    /// </summary>
    private const string Jade = "#2FB37F", Garnet = "#D8354A", Violet = "#A45BD0", Blue = "#4C86E0", Steel = "#E4E6EC";
    /// <summary>
    /// Used as the colour that follows the hair style. Ink is the hair of the three spade courts,
    /// not the outline colour, which the palette sets as Line.
    /// </summary>
    private const string Brown = "#5E3A22", Raven = "#1E1620", Grey = "#A8A29A", Blond = "#C99A4B", Auburn = "#8E3F20", Flaxen = "#E3D2A4", White = "#E4E2E6", Ink = "#231A26";

    /// <summary>The jewel theme.</summary>
    public static DeckTheme Create() => new(
        Name: "jewel",
        Title: "Jewel",
        FaceId: 8,
        BackId: 13,
        Palette: new ThemePalette(
            Paper: "#FFFDF8", PaperShade: "#F0E7F1", Edge: "#B298B6", Red: "#C4203A", Black: "#1F1428",
            Line: "#22172B", Gold: "#EBC04F", GoldShade: "#A7802A", Skin: "#F7DCC6", SkinShade: "#E0B295", FrameFill: "#FBF6FB", Accent: "#7B3FA0"),
        Ornament: OrnamentStyle.Jewel,
        Back: new BackDesign(BackPattern.Facets, Field: "#5A2884", FieldDeep: "#1E0A33", Line: "#E2B64E", Accent: "#F3D77F", Margin: "#FCF8FC"),
        Courts: new Dictionary<(CardSuit, int), CourtCostume>
        {
            // Entries are set through the indexer, so a repeated key would silently replace the
            // earlier costume instead of throwing. The last argument alternates between 1 and -1
            // down the list. The colour after the robe pattern repeats the robe's own, except on
            // the jacks of clubs and diamonds, where it is Ruby.
            [(CardSuit.Club, 11)] = new(Headwear.FeatherCap, HairStyle.Short, Brown, BeardStyle.None, CollarStyle.Vee,
                Emerald, EmeraldShade, Gold, RobePattern.Gems, Ruby, Emblem.GemWand, Jade, 1),
            [(CardSuit.Club, 12)] = new(Headwear.Tiara, HairStyle.Long, Raven, BeardStyle.None, CollarStyle.Lace,
                Amethyst, AmethystShade, Pale, RobePattern.Gems, Amethyst, Emblem.Goblet, Jade, -1),
            [(CardSuit.Club, 13)] = new(Headwear.GemCrown, HairStyle.Curls, Grey, BeardStyle.Full, CollarStyle.Fur,
                Ruby, RubyShade, Gold, RobePattern.Gems, Ruby, Emblem.Orb, Jade, 1),
            [(CardSuit.Diamond, 11)] = new(Headwear.Beret, HairStyle.Curls, Blond, BeardStyle.None, CollarStyle.Ruff,
                Sapphire, SapphireShade, Gold, RobePattern.Lozenges, Ruby, Emblem.Sword, Steel, -1),
            [(CardSuit.Diamond, 12)] = new(Headwear.Headband, HairStyle.Bob, Auburn, BeardStyle.None, CollarStyle.Lace,
                Ruby, RubyShade, Gold, RobePattern.Gems, Ruby, Emblem.Fan, Violet, 1),
            [(CardSuit.Diamond, 13)] = new(Headwear.GemCrown, HairStyle.Short, Brown, BeardStyle.Forked, CollarStyle.Ruff,
                Amethyst, AmethystShade, Gold, RobePattern.Lozenges, Amethyst, Emblem.Sceptre, Garnet, -1),
            [(CardSuit.Heart, 11)] = new(Headwear.FeatherCap, HairStyle.Curls, Auburn, BeardStyle.Moustache, CollarStyle.Ruff,
                Ruby, RubyShade, Gold, RobePattern.Stripes, Ruby, Emblem.Key, Garnet, 1),
            [(CardSuit.Heart, 12)] = new(Headwear.Tiara, HairStyle.Braids, Flaxen, BeardStyle.None, CollarStyle.Vee,
                Sapphire, SapphireShade, Pale, RobePattern.Dots, Sapphire, Emblem.GemWand, Garnet, -1),
            [(CardSuit.Heart, 13)] = new(Headwear.GemCrown, HairStyle.Long, White, BeardStyle.Full, CollarStyle.Vee,
                Emerald, EmeraldShade, Gold, RobePattern.Gems, Emerald, Emblem.Goblet, Garnet, 1),
            [(CardSuit.Spade, 11)] = new(Headwear.Headband, HairStyle.Short, Ink, BeardStyle.Moustache, CollarStyle.Vee,
                Amethyst, AmethystShade, Gold, RobePattern.Fans, Amethyst, Emblem.GemWand, Violet, -1),
            [(CardSuit.Spade, 12)] = new(Headwear.GemCrown, HairStyle.Long, Ink, BeardStyle.None, CollarStyle.Fur,
                Royal, RoyalShade, Gold, RobePattern.Gems, Royal, Emblem.Orb, Blue, 1),
            [(CardSuit.Spade, 13)] = new(Headwear.Crown, HairStyle.Curls, Ink, BeardStyle.Forked, CollarStyle.Fur,
                Ruby, RubyShade, Gold, RobePattern.Lozenges, Ruby, Emblem.Sword, Steel, -1),
        });
}
