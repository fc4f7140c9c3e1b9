/*
 * Describes one deck as plain data: a colour palette, an ornament style, a back design and one
 * costume for each suit at 11, 12 and 13. Create builds a new DeckTheme with a new dictionary on
 * each call and does no drawing itself. The private colour constants feed only the costumes, while
 * the palette and the back carry their own literals, so changing a constant recolours robes, hair
 * or emblems but not the card paper or the back.
 */
namespace Patience.Content.Art;

/// <summary>A winter deck: fur hoods and hats, silver, ice crystals and lanterns on frosted paper.</summary>
public static class WinterTheme
{
    /// <summary>
    /// Robe colours come in pairs, the darker one named with Shade, and each costume passes both
    /// halves side by side. Change the two together, or a robe keeps the shade of its old colour.
    /// </summary>
    private const string Ice = "#5E92C6", IceShade = "#325F8E";
    private const string Navy = "#24436E", NavyShade = "#132846";
    private const string Berry = "#A8283A", BerryShade = "#6B1724";
    private const string Pine = "#2F6B55", PineShade = "#1A4233";
    private const string Snow = "#E8EEF4", SnowShade = "#AFBDCB";
    /// <summary>
    /// Frost, Amber and Steel colour the emblems, except for two costumes that give a literal blue
    /// instead.
    /// </summary>
    private const string Frost = "#BFE3F7", Amber = "#EFA93C", Steel = "#DCE2E8";
    /// <summary>
    /// These are used for hair; the heart costumes use literal hair colours in their place.
    /// </summary>
    private const string Chestnut = "#6B4A2E", Flaxen = "#E3D2A4", White = "#E2E2E0", Rust = "#A0522D", Ink = "#2A2320";

    /// <summary>The winter theme.</summary>
    public static DeckTheme Create() => new(
        Name: "winter",
        Title: "Winter",
        FaceId: 2,
        BackId: 2,
        Palette: new ThemePalette(
            Paper: "#FCFEFF", PaperShade: "#E4EDF5", Edge: "#A3B3C2", Red: "#C8283C", Black: "#1A2330",
            Line: "#1E2836", Gold: "#DCE5EE", GoldShade: "#8898AB", Skin: "#F9E3D2", SkinShade: "#E4BBA0", FrameFill: "#EEF5FB", Accent: "#6C9BCB"),
        Ornament: OrnamentStyle.Frost,
        Back: new BackDesign(BackPattern.Snowflake, Field: "#2E6195", FieldDeep: "#112B48", Line: "#DCEBF7", Accent: "#F4F8FC", Margin: "#F6FAFD"),
        Courts: new Dictionary<(CardSuit, int), CourtCostume>
        {
            // Keys pair a suit with 11, 12 or 13, and all twelve pairs are present. Arguments are
            // positional and many are plain colour strings, so two swapped colours would still
            // compile. The colour after the robe pair is Snow on nine costumes; diamond 12 and
            // spade 12 use Ice and spade 13 uses Navy, which keeps it distinct on the two robes
            // that are Snow themselves. The closing 1 or -1 alternates from one entry to the next.
            [(CardSuit.Club, 11)] = new(Headwear.FurHood, HairStyle.Short, Chestnut, BeardStyle.None, CollarStyle.Fur,
                Pine, PineShade, Snow, RobePattern.Crystals, Navy, Emblem.Lantern, Amber, 1),
            [(CardSuit.Club, 12)] = new(Headwear.FurHood, HairStyle.Long, Flaxen, BeardStyle.None, CollarStyle.Fur,
                Ice, IceShade, Snow, RobePattern.Dots, Navy, Emblem.FirSprig, Frost, -1),
            [(CardSuit.Club, 13)] = new(Headwear.FurHat, HairStyle.Curls, White, BeardStyle.Full, CollarStyle.Fur,
                Navy, NavyShade, Snow, RobePattern.Crystals, Ice, Emblem.CrystalStaff, Frost, 1),
            [(CardSuit.Diamond, 11)] = new(Headwear.FurHat, HairStyle.Curls, Rust, BeardStyle.None, CollarStyle.Vee,
                Berry, BerryShade, Snow, RobePattern.Chevrons, Navy, Emblem.Axe, Steel, -1),
            [(CardSuit.Diamond, 12)] = new(Headwear.Tiara, HairStyle.Long, Ink, BeardStyle.None, CollarStyle.Fur,
                Snow, SnowShade, Ice, RobePattern.Crystals, Snow, Emblem.CrystalStaff, "#9FD3F0", 1),
            [(CardSuit.Diamond, 13)] = new(Headwear.Crown, HairStyle.Short, Chestnut, BeardStyle.Forked, CollarStyle.Fur,
                Pine, PineShade, Snow, RobePattern.Lozenges, Berry, Emblem.Halberd, Steel, -1),
            [(CardSuit.Heart, 11)] = new(Headwear.FurHood, HairStyle.Curls, "#C98B4B", BeardStyle.Moustache, CollarStyle.Fur,
                Berry, BerryShade, Snow, RobePattern.Dots, Pine, Emblem.FirSprig, Frost, 1),
            [(CardSuit.Heart, 12)] = new(Headwear.FurHat, HairStyle.Bob, "#8E3F20", BeardStyle.None, CollarStyle.Fur,
                Berry, BerryShade, Snow, RobePattern.Chevrons, Ice, Emblem.Lantern, Amber, -1),
            [(CardSuit.Heart, 13)] = new(Headwear.FurHood, HairStyle.Long, "#9A958C", BeardStyle.Full, CollarStyle.Fur,
                Ice, IceShade, Snow, RobePattern.Chevrons, Berry, Emblem.Sword, Frost, 1),
            [(CardSuit.Spade, 11)] = new(Headwear.FurHat, HairStyle.Short, Ink, BeardStyle.None, CollarStyle.Vee,
                Navy, NavyShade, Snow, RobePattern.Stripes, Ice, Emblem.Halberd, Steel, -1),
            [(CardSuit.Spade, 12)] = new(Headwear.Tiara, HairStyle.Long, Flaxen, BeardStyle.None, CollarStyle.Ruff,
                Navy, NavyShade, Ice, RobePattern.Crystals, Snow, Emblem.Orb, "#9FD3F0", 1),
            [(CardSuit.Spade, 13)] = new(Headwear.FurHat, HairStyle.Curls, Ink, BeardStyle.Forked, CollarStyle.Fur,
                Snow, SnowShade, Navy, RobePattern.Lozenges, Ice, Emblem.CrystalStaff, Frost, -1),
        });
}
