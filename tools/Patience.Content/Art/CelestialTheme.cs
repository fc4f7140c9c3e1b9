/*
 * Supplies the palette, back design and twelve court costumes of one deck as a single DeckTheme,
 * and draws nothing itself. Create builds a new theme on each call. CardFaceArt takes the palette
 * and ornament from it and passes ranks 11 to 13 to CourtPicture, while CardBackArt takes the back
 * and sends its Starfield pattern to BackPatterns.Field. The constants colour the costumes alone;
 * palette and back carry their own literals.
 */
namespace Patience.Content.Art;

/// <summary>
/// A celestial deck: sun kings, moon queens and star-crowned jacks under the stars, with wands, moon staffs
/// and globes. Clubs and spades dress in the night's blues and the aurora's teal; hearts and diamonds in the
/// colours of dusk and dawn, so the twelve figures tell apart at a glance.
/// </summary>
public static class CelestialTheme
{
    /// <summary>
    /// Each main colour and its shade go into a costume side by side, so change them as a pair.
    /// Night dresses the jacks of clubs and spades, and also serves as a second colour for the
    /// queens of clubs and diamonds.
    /// </summary>
    private const string Night = "#26306A", NightShade = "#131A42";
    private const string Indigo = "#3B3680", IndigoShade = "#221F52";
    private const string Dusk = "#6A4C93", DuskShade = "#3F2C5E";
    /// <summary>
    /// Worn by the queens of clubs and spades and by the jack of hearts, so a change here reaches
    /// both black and red suits.
    /// </summary>
    private const string Aurora = "#2F6F7E", AuroraShade = "#1A4350";
    private const string Dawn = "#A4465F", DawnShade = "#6A2438";
    private const string Ember = "#B06A2C", EmberShade = "#74421A";
    /// <summary>
    /// This Gold is separate from the palette's Gold entry in Create, which is a pale silver
    /// literal; editing one leaves the other as it was.
    /// </summary>
    private const string Silver = "#DDE2EA", Star = "#E7C766", Moon = "#BFC9E2", Gold = "#E2BC55";
    /// <summary>
    /// Hair colours, passed as the third costume argument. Ink is shared by all three spade figures
    /// and has nothing to do with the suit ink that the palette returns.
    /// </summary>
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
            // Keys pair a suit with rank 11, 12 or 13. The indexer form overwrites on a repeated
            // key instead of throwing, so a mistyped rank silently replaces one costume and leaves
            // another missing. Several neighbouring arguments are plain colour strings, so
            // swapping two still compiles and only shows in the picture.
            [(CardSuit.Club, 11)] = new(Headwear.StarCirclet, HairStyle.Short, Chestnut, BeardStyle.None, CollarStyle.Vee,
                Night, NightShade, Silver, RobePattern.Stars, Star, Emblem.StarWand, Star, 1),
            [(CardSuit.Club, 12)] = new(Headwear.CrescentCirclet, HairStyle.Long, Raven, BeardStyle.None, CollarStyle.Ruff,
                Aurora, AuroraShade, Silver, RobePattern.Stars, Night, Emblem.MoonStaff, Moon, -1),
            [(CardSuit.Club, 13)] = new(Headwear.SunCrown, HairStyle.Curls, Golden, BeardStyle.Full, CollarStyle.Vee,
                Indigo, IndigoShade, Gold, RobePattern.Stripes, Indigo, Emblem.Orb, Star, 1),
            [(CardSuit.Diamond, 11)] = new(Headwear.Headband, HairStyle.Curls, Auburn, BeardStyle.None, CollarStyle.Ruff,
                Dusk, DuskShade, Silver, RobePattern.Dots, Dusk, Emblem.StarWand, Moon, -1),
            [(CardSuit.Diamond, 12)] = new(Headwear.StarCirclet, HairStyle.Braids, Flaxen, BeardStyle.None, CollarStyle.Lace,
                Dawn, DawnShade, Gold, RobePattern.Stars, DawnShade, Emblem.Fan, Night, 1),
            [(CardSuit.Diamond, 13)] = new(Headwear.SunCrown, HairStyle.Long, Auburn, BeardStyle.Forked, CollarStyle.Ruff,
                Ember, EmberShade, Gold, RobePattern.Chevrons, EmberShade, Emblem.Sceptre, Star, -1),
            [(CardSuit.Heart, 11)] = new(Headwear.CrescentCirclet, HairStyle.Short, Honey, BeardStyle.Moustache, CollarStyle.Vee,
                Aurora, AuroraShade, Silver, RobePattern.Crystals, AuroraShade, Emblem.MoonStaff, Moon, 1),
            [(CardSuit.Heart, 12)] = new(Headwear.Tiara, HairStyle.Long, Frost, BeardStyle.None, CollarStyle.Ruff,
                Dawn, DawnShade, Silver, RobePattern.Dots, DawnShade, Emblem.StarWand, Star, -1),
            [(CardSuit.Heart, 13)] = new(Headwear.Crown, HairStyle.Curls, Grey, BeardStyle.Full, CollarStyle.Fur,
                Dusk, DuskShade, Silver, RobePattern.Stars, DuskShade, Emblem.MoonStaff, Silver, 1),
            [(CardSuit.Spade, 11)] = new(Headwear.StarCirclet, HairStyle.Curls, Ink, BeardStyle.Moustache, CollarStyle.Ruff,
                Night, NightShade, Gold, RobePattern.Lozenges, Night, Emblem.Sceptre, Moon, -1),
            [(CardSuit.Spade, 12)] = new(Headwear.CrescentCirclet, HairStyle.Bob, Ink, BeardStyle.None, CollarStyle.Lace,
                Aurora, AuroraShade, Silver, RobePattern.Waves, AuroraShade, Emblem.Orb, Moon, 1),
            [(CardSuit.Spade, 13)] = new(Headwear.SunCrown, HairStyle.Short, Ink, BeardStyle.Forked, CollarStyle.Fur,
                Indigo, IndigoShade, Gold, RobePattern.Stars, Indigo, Emblem.Orb, Star, -1),
        });
}
