/*
 * Builds the Deco deck as plain data: a palette, an ornament style, a card back and a costume for
 * each suit at ranks 11, 12 and 13. Create keeps no state and makes a new DeckTheme per call;
 * DeckThemes.All calls it during static initialisation and holds the result. The colour constants
 * feed the costume table alone, while the palette and back carry their own literals.
 * DeckThemes.Choose compares names exactly, so "deco" selects this deck and "Deco" is refused.
 */
namespace Patience.Content.Art;

/// <summary>A deck in the manner of the 1920s: stepped crowns, cloches and plumes, fans and keys, black, jade and gold.</summary>
public static class DecoTheme
{
    /// <summary>
    /// A cloth colour and its darker shade go into a costume side by side, base first. Both are
    /// strings, so a swapped pair would still compile.
    /// </summary>
    private const string Jet = "#222222", JetShade = "#080808";
    private const string Teal = "#1F6F6B", TealShade = "#114240";
    private const string Jade = "#3C8C6E", JadeShade = "#22573F";
    private const string Wine = "#7D1F35", WineShade = "#4C1020";
    /// <summary>
    /// Serves as robe cloth just for the queen of diamonds, the one user of CreamShade; elsewhere
    /// Cream stands alone before the robe pattern.
    /// </summary>
    private const string Cream = "#EFE3C2", CreamShade = "#C7B88F";
    /// <summary>
    /// Same values as the palette's Gold and Red but separate literals, so retuning Ruby changes
    /// four emblems and leaves the palette as it was.
    /// </summary>
    private const string Brass = "#D9B25A", Ruby = "#C8283C";
    /// <summary>
    /// Hair colours, passed right after the hair style; three costumes give a literal there
    /// instead.
    /// </summary>
    private const string Raven = "#161616", Umber = "#5E3A22", Silver = "#9A958C", Honey = "#C99A4B", Copper = "#8E3F20";

    /// <summary>The art deco theme.</summary>
    public static DeckTheme Create() => new(
        Name: "deco",
        Title: "Deco",
        FaceId: 3,
        BackId: 3,
        Palette: new ThemePalette(
            Paper: "#FFFBF1", PaperShade: "#F1E8D1", Edge: "#B5A273", Red: "#C8283C", Black: "#141414",
            Line: "#141414", Gold: "#D9B25A", GoldShade: "#9C7A2E", Skin: "#F3D7BF", SkinShade: "#D9AC88", FrameFill: "#F7EEDA", Accent: "#D9B25A"),
        Ornament: OrnamentStyle.Deco,
        Back: new BackDesign(BackPattern.Sunburst, Field: "#1F3B3A", FieldDeep: "#0A1514", Line: "#D9B25A", Accent: "#EBCB7E", Margin: "#F6EEDB"),
        Courts: new Dictionary<(CardSuit, int), CourtCostume>
        {
            // The key is suit and rank, 11 to 13 for jack, queen and king. Indexer syntax lets a
            // repeated key silently replace the earlier costume, and a missing one still compiles.
            // The last argument alternates down the table: clubs 1, -1, 1, then diamonds -1, 1,
            // -1.
            [(CardSuit.Club, 11)] = new(Headwear.Beret, HairStyle.Short, Raven, BeardStyle.Moustache, CollarStyle.Stepped,
                Teal, TealShade, Cream, RobePattern.Chevrons, Jet, Emblem.Key, Brass, 1),
            [(CardSuit.Club, 12)] = new(Headwear.Cloche, HairStyle.Bob, Raven, BeardStyle.None, CollarStyle.Stepped,
                Jade, JadeShade, Cream, RobePattern.Fans, Teal, Emblem.Fan, Ruby, -1),
            [(CardSuit.Club, 13)] = new(Headwear.SteppedCrown, HairStyle.Short, "#3A3A3A", BeardStyle.Full, CollarStyle.Stepped,
                Jet, JetShade, Brass, RobePattern.Stripes, Jet, Emblem.Sceptre, Teal, 1),
            [(CardSuit.Diamond, 11)] = new(Headwear.Headband, HairStyle.Short, Umber, BeardStyle.None, CollarStyle.Vee,
                Wine, WineShade, Cream, RobePattern.Fans, Wine, Emblem.Sword, "#E4E6E8", -1),
            [(CardSuit.Diamond, 12)] = new(Headwear.Headband, HairStyle.Bob, Copper, BeardStyle.None, CollarStyle.Stepped,
                Cream, CreamShade, Teal, RobePattern.Chevrons, Brass, Emblem.Flower, Teal, 1),
            [(CardSuit.Diamond, 13)] = new(Headwear.SteppedCrown, HairStyle.Curls, Silver, BeardStyle.Forked, CollarStyle.Vee,
                Teal, TealShade, Jet, RobePattern.Fans, Brass, Emblem.Key, Ruby, -1),
            [(CardSuit.Heart, 11)] = new(Headwear.Beret, HairStyle.Curls, Honey, BeardStyle.None, CollarStyle.Stepped,
                Jet, JetShade, Wine, RobePattern.Lozenges, Brass, Emblem.Halberd, "#E4E6E8", 1),
            [(CardSuit.Heart, 12)] = new(Headwear.Cloche, HairStyle.Long, "#2A2320", BeardStyle.None, CollarStyle.Vee,
                Wine, WineShade, Cream, RobePattern.Stripes, Wine, Emblem.Orb, Teal, -1),
            [(CardSuit.Heart, 13)] = new(Headwear.SteppedCrown, HairStyle.Long, Umber, BeardStyle.Full, CollarStyle.Stepped,
                Jade, JadeShade, Jet, RobePattern.Chevrons, Brass, Emblem.Sword, "#E4E6E8", 1),
            [(CardSuit.Spade, 11)] = new(Headwear.Headband, HairStyle.Curls, "#2A2320", BeardStyle.Moustache, CollarStyle.Stepped,
                Jade, JadeShade, Jet, RobePattern.Stripes, Brass, Emblem.Axe, "#E4E6E8", -1),
            [(CardSuit.Spade, 12)] = new(Headwear.Headband, HairStyle.Bob, Raven, BeardStyle.None, CollarStyle.Stepped,
                Jet, JetShade, Cream, RobePattern.Chevrons, Jet, Emblem.Sceptre, Ruby, 1),
            [(CardSuit.Spade, 13)] = new(Headwear.SteppedCrown, HairStyle.Short, Raven, BeardStyle.Forked, CollarStyle.Stepped,
                Wine, WineShade, Brass, RobePattern.Lozenges, Jet, Emblem.Orb, Ruby, -1),
        });
}
