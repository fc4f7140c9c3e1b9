/*
 * Describes the mariner deck as data: a palette, an ornament style, a back design and twelve court
 * costumes keyed by suit and rank 11 to 13. Create builds a new DeckTheme on each call from the
 * colour constants above it. The constants serve only the costumes; the palette and the back spell
 * out their own colours, so changing a constant leaves those two as they are.
 */
namespace Patience.Content.Art;

/// <summary>A seafaring deck: captains, admirals and navigators in tricorns and peaked caps, with anchors, spyglasses and tridents on a rope-bound sea.</summary>
public static class MarinerTheme
{
    /// <summary>
    /// Navy, Sea and Coral each have a shade, and a costume names the two side by side. When a robe
    /// changes colour, both must change.
    /// </summary>
    private const string Navy = "#24436E", NavyShade = "#132846";
    private const string Sea = "#2F7FA8", SeaShade = "#1B5574";
    /// <summary>
    /// Mostly the third costume colour; on the two costumes whose third colour is Coral it becomes
    /// the pattern's colour instead.
    /// </summary>
    private const string Sail = "#F1F3F5";
    private const string Coral = "#B3303E", CoralShade = "#7A1C28";
    /// <summary>
    /// Amber is used only for lanterns and Steel only for emblems, while Brass serves both as a
    /// third colour and for emblems.
    /// </summary>
    private const string Brass = "#E2B75A", Steel = "#D5DCE3", Amber = "#EFA93C", Foam = "#BFE0EF";
    /// <summary>
    /// Hair colours, given right after the hair style. Ink here is the dark hair of all three
    /// spades and the diamond 12, and is separate from the palette's Line and Black.
    /// </summary>
    private const string Chestnut = "#6B4A2E", Flaxen = "#E3D2A4", White = "#E2E2E0", Rust = "#A0522D", Ink = "#2A2320", Ginger = "#C98B4B", Auburn = "#8E3F20", Grey = "#9A958C";

    /// <summary>The mariner theme.</summary>
    public static DeckTheme Create() => new(
        Name: "mariner",
        Title: "Mariner",
        FaceId: 5,
        BackId: 5,
        Palette: new ThemePalette(
            Paper: "#FDFDFB", PaperShade: "#E6EDF2", Edge: "#9CAEBD", Red: "#C8283C", Black: "#14213A",
            Line: "#16233A", Gold: "#DDB45A", GoldShade: "#9C7A2C", Skin: "#F5D8BE", SkinShade: "#DFAE88", FrameFill: "#F0F6FA", Accent: "#2F6F9E"),
        Ornament: OrnamentStyle.Nautical,
        Back: new BackDesign(BackPattern.Waves, Field: "#1F5687", FieldDeep: "#0B2340", Line: "#DCEAF5", Accent: "#E3B85A", Margin: "#F7FAFC"),
        Courts: new Dictionary<(CardSuit, int), CourtCostume>
        {
            // Arguments go by position, and neighbouring colours are all strings, so two swapped
            // colours still compile. In every entry the colour after the robe pattern differs from
            // the one before it, and the final 1 or -1 alternates from entry to entry. The indexer
            // form lets a repeated key silently replace the earlier costume, so each suit and rank
            // must appear once.
            [(CardSuit.Club, 11)] = new(Headwear.CaptainCap, HairStyle.Short, Chestnut, BeardStyle.None, CollarStyle.Sailor,
                Navy, NavyShade, Sail, RobePattern.Rope, Navy, Emblem.Spyglass, Coral, 1),
            [(CardSuit.Club, 12)] = new(Headwear.Tiara, HairStyle.Long, Flaxen, BeardStyle.None, CollarStyle.Lace,
                Sea, SeaShade, Sail, RobePattern.Waves, Navy, Emblem.Trident, Steel, -1),
            [(CardSuit.Club, 13)] = new(Headwear.Bicorne, HairStyle.Curls, Grey, BeardStyle.Full, CollarStyle.Vee,
                Navy, NavyShade, Brass, RobePattern.Stripes, Navy, Emblem.Anchor, Brass, 1),
            [(CardSuit.Diamond, 11)] = new(Headwear.Tricorn, HairStyle.Curls, Rust, BeardStyle.None, CollarStyle.Ruff,
                Coral, CoralShade, Sail, RobePattern.Waves, Navy, Emblem.Sword, Steel, -1),
            [(CardSuit.Diamond, 12)] = new(Headwear.Kerchief, HairStyle.Braids, Ink, BeardStyle.None, CollarStyle.Sailor,
                Sea, SeaShade, Coral, RobePattern.Rope, Sail, Emblem.Spyglass, Navy, 1),
            [(CardSuit.Diamond, 13)] = new(Headwear.Tricorn, HairStyle.Short, Chestnut, BeardStyle.Forked, CollarStyle.Ruff,
                Coral, CoralShade, Brass, RobePattern.Rope, Navy, Emblem.Anchor, Steel, -1),
            [(CardSuit.Heart, 11)] = new(Headwear.CaptainCap, HairStyle.Curls, Ginger, BeardStyle.Moustache, CollarStyle.Sailor,
                Coral, CoralShade, Sail, RobePattern.Stripes, Navy, Emblem.Lantern, Amber, 1),
            [(CardSuit.Heart, 12)] = new(Headwear.Tiara, HairStyle.Bob, Auburn, BeardStyle.None, CollarStyle.Lace,
                Navy, NavyShade, Foam, RobePattern.Waves, Navy, Emblem.Spyglass, Coral, -1),
            [(CardSuit.Heart, 13)] = new(Headwear.Bicorne, HairStyle.Long, White, BeardStyle.Full, CollarStyle.Ruff,
                Sea, SeaShade, Brass, RobePattern.Waves, Navy, Emblem.Trident, Brass, 1),
            [(CardSuit.Spade, 11)] = new(Headwear.Beret, HairStyle.Short, Ink, BeardStyle.Moustache, CollarStyle.Sailor,
                Navy, NavyShade, Sail, RobePattern.Dots, Coral, Emblem.Anchor, Steel, -1),
            [(CardSuit.Spade, 12)] = new(Headwear.Tiara, HairStyle.Long, Ink, BeardStyle.None, CollarStyle.Ruff,
                Navy, NavyShade, Sail, RobePattern.Stars, Navy, Emblem.Lantern, Amber, 1),
            [(CardSuit.Spade, 13)] = new(Headwear.Bicorne, HairStyle.Curls, Ink, BeardStyle.Forked, CollarStyle.Vee,
                Navy, NavyShade, Coral, RobePattern.Lozenges, Sail, Emblem.Spyglass, Navy, -1),
        });
}
