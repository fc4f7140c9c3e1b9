/*
 * Describes one deck as pure data: Create returns a new DeckTheme holding the card palette, the
 * ornament, the back design and a costume for ranks 11 to 13 of each suit. The private colours
 * dress the courts, while the palette and the back spell out their own values. Nothing is drawn
 * here; whoever receives the theme reads these values.
 */
namespace Patience.Content.Art;

/// <summary>
/// The classic deck (face 1, back 1): traditional court dress in red, blue, gold and green on ivory. Its art sits
/// where the game looks when the art tables are missing: faces in "Atlas/CardClassic", the back "card_back_1" in
/// "Atlas/CardCommon".
/// </summary>
public static class ClassicTheme
{
    /// <summary>
    /// Each robe colour is paired with a darker shade, and the costumes pass the two side by side,
    /// so change them together. The palette's Red, Gold, GoldShade and Black below are argument
    /// names with values of their own: editing the constant Red (#B52B3A) leaves the palette's
    /// #C8283C as it is.
    /// </summary>
    private const string Red = "#B52B3A", RedShade = "#7C1B27";
    private const string Blue = "#2A5597", BlueShade = "#19365F";
    private const string Gold = "#E6B548", GoldShade = "#B07F22";
    private const string Green = "#2E7A4E", GreenShade = "#1B4F33";
    private const string Cream = "#F4E6C4";
    private const string Steel = "#DCE2E8";
    /// <summary>
    /// Hair colours, passed right after the hair style.
    /// </summary>
    private const string Brown = "#5E3A22", Black = "#2A2320", Grey = "#9A958C", Blond = "#C99A4B", Auburn = "#8E3F20";

    /// <summary>The classic theme.</summary>
    public static DeckTheme Create() => new(
        Name: "classic",
        Title: "Classic",
        FaceId: 1,
        BackId: 1,
        Palette: new ThemePalette(
            Paper: "#FFFDF8", PaperShade: "#F3ECDC", Edge: "#B9AE96", Red: "#C8283C", Black: "#1C1F22",
            Line: "#2A211C", Gold: "#E8B64A", GoldShade: "#B98A2A", Skin: "#F7DCC0", SkinShade: "#E3B38C", FrameFill: "#FFF9EC", Accent: "#B98A2A"),
        Ornament: OrnamentStyle.Scroll,
        Back: new BackDesign(BackPattern.Lattice, Field: "#136B47", FieldDeep: "#083524", Line: "#D9A93F", Accent: "#E8B64A", Margin: "#FBF6EA"),
        Courts: new Dictionary<(CardSuit, int), CourtCostume>
        {
            // The key is suit and rank. The arguments are positional and the colours are plain
            // strings, so two swapped colours would still compile: after the collar come robe,
            // robe shade and a further colour, then the pattern, another colour, the emblem and
            // the emblem's colour. Rank 12 wears a tiara and rank 13 a crown in every suit, and no
            // suit repeats a robe colour. The closing 1 or -1 alternates within a suit and starts
            // with the opposite sign in the next.
            [(CardSuit.Club, 11)] = new(Headwear.FeatherCap, HairStyle.Short, Brown, BeardStyle.None, CollarStyle.Vee,
                Green, GreenShade, Cream, RobePattern.Chevrons, Red, Emblem.Axe, Steel, 1),
            [(CardSuit.Club, 12)] = new(Headwear.Tiara, HairStyle.Long, Black, BeardStyle.None, CollarStyle.Ruff,
                Blue, BlueShade, Gold, RobePattern.Dots, Red, Emblem.Flower, "#D8354A", -1),
            [(CardSuit.Club, 13)] = new(Headwear.Crown, HairStyle.Curls, Grey, BeardStyle.Full, CollarStyle.Fur,
                Red, RedShade, Gold, RobePattern.Lozenges, Blue, Emblem.Orb, Blue, 1),
            [(CardSuit.Diamond, 11)] = new(Headwear.Beret, HairStyle.Curls, Blond, BeardStyle.None, CollarStyle.Ruff,
                Red, RedShade, Gold, RobePattern.Stripes, Blue, Emblem.Sword, Steel, -1),
            [(CardSuit.Diamond, 12)] = new(Headwear.Tiara, HairStyle.Curls, Blond, BeardStyle.None, CollarStyle.Vee,
                Gold, GoldShade, Red, RobePattern.Lozenges, Cream, Emblem.Sceptre, Blue, 1),
            [(CardSuit.Diamond, 13)] = new(Headwear.Crown, HairStyle.Short, Brown, BeardStyle.Forked, CollarStyle.Ruff,
                Blue, BlueShade, Red, RobePattern.Chevrons, Gold, Emblem.Axe, Steel, -1),
            [(CardSuit.Heart, 11)] = new(Headwear.FeatherCap, HairStyle.Curls, Auburn, BeardStyle.Moustache, CollarStyle.Fur,
                Blue, BlueShade, Gold, RobePattern.Dots, Red, Emblem.Halberd, Steel, 1),
            [(CardSuit.Heart, 12)] = new(Headwear.Tiara, HairStyle.Long, Auburn, BeardStyle.None, CollarStyle.Ruff,
                Red, RedShade, Cream, RobePattern.Fans, Blue, Emblem.Flower, "#F2F0F4", -1),
            [(CardSuit.Heart, 13)] = new(Headwear.Crown, HairStyle.Curls, Auburn, BeardStyle.Full, CollarStyle.Vee,
                Green, GreenShade, Gold, RobePattern.Stripes, Red, Emblem.Sword, Steel, 1),
            [(CardSuit.Spade, 11)] = new(Headwear.Beret, HairStyle.Short, Black, BeardStyle.Moustache, CollarStyle.Vee,
                Gold, GoldShade, Green, RobePattern.Lozenges, Cream, Emblem.Key, Steel, -1),
            [(CardSuit.Spade, 12)] = new(Headwear.Tiara, HairStyle.Bob, Black, BeardStyle.None, CollarStyle.Fur,
                Green, GreenShade, Red, RobePattern.Dots, Gold, Emblem.Fan, Red, 1),
            [(CardSuit.Spade, 13)] = new(Headwear.Crown, HairStyle.Long, Black, BeardStyle.Forked, CollarStyle.Ruff,
                Red, RedShade, Blue, RobePattern.Fans, Gold, Emblem.Sceptre, Red, -1),
        })
    {
        // These are set after the constructor has run and so replace whatever it left there. The 1
        // in the image name is written out, not derived from BackId, so a new id needs both
        // changed.
        FaceAtlas = "Atlas/CardClassic",
        BackAtlas = "Atlas/CardCommon",
        BackImage = "card_back_1",
    };
}
