namespace Patience.Content.Art;

/// <summary>A celestial deck: sun kings, moon queens and star-crowned jacks in night blue and silver, with wands, moon staffs and globes under the stars.</summary>
public static class CelestialTheme
{
    private const string Night = "#26306A", NightShade = "#131A42";
    private const string Indigo = "#3B3680", IndigoShade = "#221F52";
    private const string Dusk = "#6A4C93", DuskShade = "#3F2C5E";
    private const string Silver = "#DDE2EA", Star = "#E7C766", Moon = "#BFC9E2", Gold = "#E2BC55";
    private const string Chestnut = "#6B4A2E", Raven = "#1E1E2A", Golden = "#D9B25A", Auburn = "#8E3F20", Honey = "#C99A4B", Flaxen = "#E3D2A4", Frost = "#E4E4EC", Grey = "#9A98A4", Ink = "#23212E";

    /// <summary>The celestial theme.</summary>
    public static DeckTheme Create() => new(
        Name: "celestial",
        Title: "Celestial",
        FaceId: 6,
        BackId: 11,
        Palette: new ThemePalette(
            Paper: "#FBFBFF", PaperShade: "#E5E7F3", Edge: "#A5ABC5", Red: "#C8283C", Black: "#191C3A",
            Line: "#191C33", Gold: "#D3D9E4", GoldShade: "#8791A8", Skin: "#F6DEC9", SkinShade: "#DFB49A", FrameFill: "#F0F1FA", Accent: "#C9A44A"),
        Ornament: OrnamentStyle.Celestial,
        Back: new BackDesign(BackPattern.Starfield, Field: "#25337A", FieldDeep: "#0A0F2C", Line: "#C9D2E8", Accent: "#F1DB8E", Margin: "#F5F6FC"),
        Courts: new Dictionary<(CardSuit, int), CourtCostume>
        {
            [(CardSuit.Club, 11)] = new(Headwear.StarCirclet, HairStyle.Short, Chestnut, BeardStyle.None, CollarStyle.Vee,
                Night, NightShade, Silver, RobePattern.Stars, Star, Emblem.StarWand, Star, 1),
            [(CardSuit.Club, 12)] = new(Headwear.CrescentCirclet, HairStyle.Long, Raven, BeardStyle.None, CollarStyle.Ruff,
                Dusk, DuskShade, Silver, RobePattern.Stars, Night, Emblem.MoonStaff, Moon, -1),
            [(CardSuit.Club, 13)] = new(Headwear.SunCrown, HairStyle.Curls, Golden, BeardStyle.Full, CollarStyle.Vee,
                Indigo, IndigoShade, Gold, RobePattern.Stripes, Indigo, Emblem.Orb, Star, 1),
            [(CardSuit.Diamond, 11)] = new(Headwear.Headband, HairStyle.Curls, Auburn, BeardStyle.None, CollarStyle.Ruff,
                Dusk, DuskShade, Silver, RobePattern.Dots, Dusk, Emblem.StarWand, Moon, -1),
            [(CardSuit.Diamond, 12)] = new(Headwear.StarCirclet, HairStyle.Braids, Flaxen, BeardStyle.None, CollarStyle.Lace,
                Indigo, IndigoShade, Gold, RobePattern.Stars, Indigo, Emblem.Fan, Night, 1),
            [(CardSuit.Diamond, 13)] = new(Headwear.SunCrown, HairStyle.Long, Auburn, BeardStyle.Forked, CollarStyle.Ruff,
                Dusk, DuskShade, Gold, RobePattern.Chevrons, Dusk, Emblem.Sceptre, Star, -1),
            [(CardSuit.Heart, 11)] = new(Headwear.CrescentCirclet, HairStyle.Short, Honey, BeardStyle.Moustache, CollarStyle.Vee,
                Indigo, IndigoShade, Silver, RobePattern.Crystals, Indigo, Emblem.MoonStaff, Moon, 1),
            [(CardSuit.Heart, 12)] = new(Headwear.Tiara, HairStyle.Long, Frost, BeardStyle.None, CollarStyle.Ruff,
                Night, NightShade, Silver, RobePattern.Dots, Night, Emblem.StarWand, Star, -1),
            [(CardSuit.Heart, 13)] = new(Headwear.Crown, HairStyle.Curls, Grey, BeardStyle.Full, CollarStyle.Fur,
                Night, NightShade, Silver, RobePattern.Stars, Night, Emblem.MoonStaff, Silver, 1),
            [(CardSuit.Spade, 11)] = new(Headwear.StarCirclet, HairStyle.Curls, Ink, BeardStyle.Moustache, CollarStyle.Ruff,
                Night, NightShade, Gold, RobePattern.Lozenges, Night, Emblem.Sceptre, Moon, -1),
            [(CardSuit.Spade, 12)] = new(Headwear.CrescentCirclet, HairStyle.Bob, Ink, BeardStyle.None, CollarStyle.Lace,
                Indigo, IndigoShade, Silver, RobePattern.Waves, Indigo, Emblem.Orb, Moon, 1),
            [(CardSuit.Spade, 13)] = new(Headwear.SunCrown, HairStyle.Short, Ink, BeardStyle.Forked, CollarStyle.Fur,
                Indigo, IndigoShade, Gold, RobePattern.Stars, Indigo, Emblem.Orb, Star, -1),
        });
}
