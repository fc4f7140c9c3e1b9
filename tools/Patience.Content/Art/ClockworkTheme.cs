/*
 * Supplies the clockwork deck as data in the same shape as ClassicTheme: Create returns a new
 * DeckTheme with palette, ornament, back design and twelve court costumes. The constants colour
 * only the costumes; the palette and the back carry their own literals. Unlike the classic deck it
 * sets no atlas or image names, so those stay as DeckTheme's constructor leaves them.
 */
namespace Patience.Content.Art;

/// <summary>A clockwork deck: engineers, aviators and inventors in top hats and goggles, with wrenches, gear staffs and spyglasses among turning brass wheels.</summary>
public static class ClockworkTheme
{
    /// <summary>
    /// The five colours with a Shade partner are the robe colours, and each costume passes the pair
    /// together. They also serve elsewhere: Copper is the robe of Diamond 11 and Spade 13, a second
    /// colour on Diamond 12 and Spade 11, and the emblem colour of Club 13 and Heart 11, so a
    /// change to it shows on six cards.
    /// </summary>
    private const string Oxblood = "#7A2A2A", OxbloodShade = "#4C1717";
    private const string Teal = "#2E6466", TealShade = "#1A3E40";
    private const string Slate = "#4A5560", SlateShade = "#2C343C";
    private const string Tan = "#B58A5A", TanShade = "#7E5C36";
    private const string Copper = "#B0643A", CopperShade = "#7A4020";
    private const string Cream = "#EFE3C8", Brass = "#C9973F", Bronze = "#8A6A3A";
    /// <summary>
    /// Mostly emblem colours, chosen to suit the object, such as Amber for the lantern.
    /// </summary>
    private const string Steel = "#D5DBE1", Amber = "#EFA93C", Glass = "#7FC4C8", Ruby = "#C8283C";
    /// <summary>
    /// Hair colours; all three Spade courts share Ink.
    /// </summary>
    private const string Brown = "#5E3A22", Auburn = "#8E3F20", Grey = "#A8A29A", Chestnut = "#6B4A2E", Flaxen = "#E3D2A4", White = "#E2E2E0", Ginger = "#B5652D", Ink = "#2A2320";

    /// <summary>The clockwork theme.</summary>
    public static DeckTheme Create() => new(
        Name: "clockwork",
        Title: "Clockwork",
        FaceId: 9,
        BackId: 9,
        Palette: new ThemePalette(
            Paper: "#FCF7EC", PaperShade: "#EDE1C8", Edge: "#A68F67", Red: "#BC2A33", Black: "#1E1B18",
            Line: "#211C17", Gold: "#CFA04A", GoldShade: "#86612A", Skin: "#F5DAC0", SkinShade: "#DDB08C", FrameFill: "#F7EFDC", Accent: "#8A6A3A"),
        Ornament: OrnamentStyle.Clockwork,
        Back: new BackDesign(BackPattern.Gearwork, Field: "#34434F", FieldDeep: "#11171D", Line: "#D3A552", Accent: "#EDCB86", Margin: "#FBF5E8"),
        Courts: new Dictionary<(CardSuit, int), CourtCostume>
        {
            // Headwear does not tell the rank in this deck, since the top hat appears at 11, 12
            // and 13. Beards help instead: rank 12 has none and rank 13 always has a full or
            // forked one. Where the colour after the pattern repeats the robe, as Oxblood does on
            // Club 12, the two change together because they share one constant. Entries are set
            // through the indexer, so a key written twice would not throw; the later costume would
            // silently replace the earlier one.
            [(CardSuit.Club, 11)] = new(Headwear.GoggleCap, HairStyle.Short, Brown, BeardStyle.None, CollarStyle.Vee,
                Teal, TealShade, Cream, RobePattern.Gears, Brass, Emblem.Wrench, Steel, 1),
            [(CardSuit.Club, 12)] = new(Headwear.TopHat, HairStyle.Long, Auburn, BeardStyle.None, CollarStyle.Lace,
                Oxblood, OxbloodShade, Cream, RobePattern.Stripes, Oxblood, Emblem.Key, Brass, -1),
            [(CardSuit.Club, 13)] = new(Headwear.Crown, HairStyle.Curls, Grey, BeardStyle.Full, CollarStyle.Stepped,
                Slate, SlateShade, Brass, RobePattern.Gears, Slate, Emblem.CogStaff, Copper, 1),
            [(CardSuit.Diamond, 11)] = new(Headwear.CaptainCap, HairStyle.Curls, Ginger, BeardStyle.None, CollarStyle.Ruff,
                Copper, CopperShade, Cream, RobePattern.Rope, Copper, Emblem.Spyglass, Bronze, -1),
            [(CardSuit.Diamond, 12)] = new(Headwear.Cloche, HairStyle.Bob, Chestnut, BeardStyle.None, CollarStyle.Lace,
                Teal, TealShade, Copper, RobePattern.Gears, Cream, Emblem.Lantern, Amber, 1),
            [(CardSuit.Diamond, 13)] = new(Headwear.TopHat, HairStyle.Short, Brown, BeardStyle.Forked, CollarStyle.Vee,
                Oxblood, OxbloodShade, Brass, RobePattern.Chevrons, Oxblood, Emblem.CogStaff, Ruby, -1),
            [(CardSuit.Heart, 11)] = new(Headwear.GoggleCap, HairStyle.Curls, Auburn, BeardStyle.Moustache, CollarStyle.Ruff,
                Oxblood, OxbloodShade, Cream, RobePattern.Dots, Oxblood, Emblem.Wrench, Copper, 1),
            [(CardSuit.Heart, 12)] = new(Headwear.Tiara, HairStyle.Long, Flaxen, BeardStyle.None, CollarStyle.Stepped,
                Tan, TanShade, Teal, RobePattern.Gears, Cream, Emblem.Spyglass, Teal, -1),
            [(CardSuit.Heart, 13)] = new(Headwear.Crown, HairStyle.Long, White, BeardStyle.Full, CollarStyle.Fur,
                Teal, TealShade, Brass, RobePattern.Lozenges, Teal, Emblem.Key, Glass, 1),
            [(CardSuit.Spade, 11)] = new(Headwear.TopHat, HairStyle.Short, Ink, BeardStyle.Moustache, CollarStyle.Stepped,
                Slate, SlateShade, Copper, RobePattern.Stripes, Slate, Emblem.Wrench, Steel, -1),
            [(CardSuit.Spade, 12)] = new(Headwear.GoggleCap, HairStyle.Bob, Ink, BeardStyle.None, CollarStyle.Vee,
                Slate, SlateShade, Cream, RobePattern.Gears, Slate, Emblem.CogStaff, Glass, 1),
            [(CardSuit.Spade, 13)] = new(Headwear.TopHat, HairStyle.Curls, Ink, BeardStyle.Forked, CollarStyle.Ruff,
                Copper, CopperShade, Slate, RobePattern.Gears, Cream, Emblem.Sceptre, Glass, -1),
        });
}
