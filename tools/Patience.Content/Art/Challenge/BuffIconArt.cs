/*
 * Draws badges, glyphs and tags as separate groups that can be rendered alone or stacked into a
 * whole icon. Sprites lists four backgrounds and tags, one sprite per entry of GlyphSprites and
 * one per entry of Whole, each with a delegate that draws only when invoked. Build stacks badge,
 * glyph and an optional tag in that order, so the tag ends up on top. A glyph key such as "undo"
 * ties the tables, the Tagged set and the switch in Glyph together, and has to be spelled the same
 * in each.
 */
using System.Xml.Linq;
using Patience.Content.Art.Journey;

namespace Patience.Content.Art.Challenge;

/// <summary>
/// The stage challenge's buff icons in atlas "Atlas/Buff". A favour sits on a round green badge with a gold rim
/// and an "infinite" tag; a hindrance sits on a crimson shield with a "prohibit" tag, so the two never look alike.
/// The backgrounds, glyphs and tags are sprites of their own, and each buff is also drawn whole.
/// </summary>
public static class BuffIconArt
{
    /// <summary>The atlas of the buff icons.</summary>
    public const string Atlas = "Atlas/Buff";

    /// <summary>Side of a badge.</summary>
    public const double Size = 144;

    /// <summary>Side of a tag.</summary>
    public const double TagSize = 56;

    /// <summary>The buffs and hindrances drawn whole: (sprite name, glyph, favourable).</summary>
    public static readonly IReadOnlyList<(string Name, string Glyph, bool Good)> Whole =
    [
        ("buff_hint", "hint", true), ("buff_undo", "undo", true), ("buff_magicwand", "wand", true),
        ("debuff_hint", "hint", false), ("debuff_undo", "undo", false), ("debuff_magicwand", "wand", false),
        ("debuff_move", "move", false), ("debuff_cardreset", "flip", false), ("debuff_noauto", "auto", false),
    ];

    /// <summary>
    /// Maps each glyph key to the name of its stand-alone sprite. Sprites walks this table, so a
    /// new entry adds a sprite by itself, but it also needs an arm in Glyph to get a picture of its
    /// own.
    /// </summary>
    private static readonly Dictionary<string, string> GlyphSprites = new()
    {
        ["move"] = "Icon_Limit_Move",
        ["flip"] = "Icon_Limit_Flip",
        ["auto"] = "Icon_Limit_Auto",
        ["hint"] = "buff_glyph_hint",
        ["undo"] = "buff_glyph_undo",
        ["wand"] = "buff_glyph_magicwand",
    };

    /// <summary>Every buff sprite.</summary>
    public static IEnumerable<ArtSprite> Sprites() =>
        new[]
        {
            new ArtSprite(Atlas, "buff_icon_bg01", Size, Size, () => Svg.Document(Size, Size, Badge(true))),
            new ArtSprite(Atlas, "buff_icon_bg02", Size, Size, () => Svg.Document(Size, Size, Badge(false))),
            new ArtSprite(Atlas, "Icon_infinite", TagSize, TagSize, () => Svg.Document(TagSize, TagSize, Tag(true))),
            new ArtSprite(Atlas, "Icon_Prohibit", TagSize, TagSize, () => Svg.Document(TagSize, TagSize, Tag(false))),
        }
        .Concat(GlyphSprites.Select(g => new ArtSprite(Atlas, g.Value, Size, Size, () => Svg.Document(Size, Size, Glyph(g.Key)))))
        .Concat(Whole.Select(w => new ArtSprite(Atlas, w.Name, Size, Size, () => Build(w.Glyph, w.Good))));

    // The tag shows on the props that are free or barred outright, and on "no automatic moves"; the wand shows a count instead.
    private static readonly HashSet<string> Tagged = ["hint", "undo", "auto"];

    /// <summary>Draws one buff whole: badge, glyph and, where the stage shows one, its tag.</summary>
    public static XElement Build(string glyph, bool good) =>
        Svg.Document(Size, Size, Badge(good), Glyph(glyph),
            Tagged.Contains(glyph) ? Svg.Group($"translate({Svg.Num(Size - TagSize - 2)} {Svg.Num(Size - TagSize - 2)})", Tag(good)) : null);

    /// <summary>
    /// Returns a group that carries its own gradient definitions, so the same result serves as a
    /// bare background sprite and as the bottom layer in Build.
    /// </summary>
    private static XElement Badge(bool good)
    {
        var c = Size / 2;
        // The two variants use different ids, and the fills below refer to them by name. Ids are
        // shared across a whole SVG document, so distinct ones keep the gradients apart if both
        // badges are ever placed in one.
        var defs = new XElement(Svg.Ns + "defs",
            Paint.Radial(good ? "goodface" : "badface", 0.4, 0.3, 0.8, good ? (0, "#46C46C") : (0, "#E04A5C"), good ? (1, "#156234") : (1, "#7E1424")),
            Paint.Sheen(good ? "goodrim" : "badrim", good ? Metal.Gold : new Metal("iron", "#8A8E8A", "#5A5E5A", "#2E312E", "#1A1C1A")));
        // Stacks shadow, rim, face and highlight. Radius 64 for the rim against 54 for the face
        // leaves a 10 unit gold ring, and the shadow, 4 units lower, ends at 72 + 4 + 64 = 140,
        // inside the 144 canvas.
        if (good)
            return Svg.Group(null, defs,
                Svg.Circle(c, c + 4, 64, "#00000050"),
                Svg.Circle(c, c, 64, "url(#goodrim)", Metal.Gold.Edge, 2),
                Svg.Circle(c, c, 54, "url(#goodface)", "#0E4424", 2),
                Svg.Path(new PathData().M(c - 40, c - 16).Q(c - 30, c - 46, c + 4, c - 48).Q(c - 24, c - 38, c - 40, c - 16).Z(), "#FFFFFF" + Paint.Alpha(0.3)));
        // A shield with a pointed foot.
        PathData Shield(double inset) => new PathData().M(c, 8 + inset).L(Size - 12 - inset, 26 + inset).C(Size - 12 - inset, 84, Size - 36, 118 - inset, c, Size - 6 - (inset * 1.4))
            .C(36, 118 - inset, 12 + inset, 84, 12 + inset, 26 + inset).Z();
        // Shield(0) serves as both shadow and rim, and Shield(9) is the face laid over it. The
        // foot rises by 1.4 times the inset, from 138 to 125.4, so the rim is thicker at the point
        // than the 9 units at the top and sides.
        return Svg.Group(null, defs,
            Svg.Path(Shield(0), "#00000050").With("transform", "translate(0 4)"),
            Svg.Path(Shield(0), "url(#badrim)", "#1A1C1A", 2),
            Svg.Path(Shield(9), "url(#badface)", "#4E0A16", 2),
            Svg.Path(new PathData().M(30, 40).Q(40, 26, 66, 22).L(66, 30).Q(44, 34, 34, 50).Z(), "#FFFFFF" + Paint.Alpha(0.3)));
    }

    /// <summary>
    /// Draws in its own 56 unit square from the origin. Build shifts it by 144 - 56 - 2 = 86 both
    /// ways, which puts it in the badge's lower right corner with a margin of 2.
    /// </summary>
    private static XElement Tag(bool good)
    {
        var c = TagSize / 2;
        // The sign is a single stroked path: from the centre out along the top of the left loop
        // and back underneath, then the same on the right. The null fill keeps the loops open, and
        // their reach of 18 stays inside the disc's 24.
        if (good)
            return Svg.Group(null,
                Svg.Circle(c, c + 2, 24, "#00000050"),
                Svg.Circle(c, c, 24, Paint.Gold, Metal.Gold.Edge, 2.5),
                Svg.Path(new PathData().M(c, c).C(c - 6, c - 10, c - 18, c - 10, c - 18, c).C(c - 18, c + 10, c - 6, c + 10, c, c)
                    .C(c + 6, c - 10, c + 18, c - 10, c + 18, c).C(c + 18, c + 10, c + 6, c + 10, c, c), null, "#3A2A08", 4.5));
        // The ring's stroke of 6 at radius 16 covers 13 to 19 units from the centre. The bar's
        // ends lie 11 units out on both axes, about 15.6 along the diagonal, so they finish within
        // the ring and do not stick out.
        return Svg.Group(null,
            Svg.Circle(c, c + 2, 24, "#00000050"),
            Svg.Circle(c, c, 24, Paint.Ivory, "#7E1424", 2),
            Svg.Circle(c, c, 16, null, Paint.Crimson, 6),
            Svg.Line(new PathData().M(c - 11, c + 11).L(c + 11, c - 11), Paint.Crimson, 6, "butt"));
    }

    // Ivory glyphs with a dark outline, centred in the badge.
    private static XElement Glyph(string glyph)
    {
        // Offsets are taken from the middle of the full badge size, so a glyph sprite laid over a
        // background sprite lines up exactly as it does in Build.
        var c = Size / 2;
        // Partly transparent black, so the green or crimson of the badge tints the edge. Shapes
        // built from thick strokes get it as a wider copy underneath: 19 against 13 in "undo"
        // leaves 3 units showing on each side.
        var outline = "#00000060";
        // "auto" has no arm of its own and is drawn by the default, so an unknown key also yields
        // the "A" and raises no error. Within an arm, later shapes cover earlier ones: the
        // arrowheads of "undo" and "flip" hide the blunt ends of their curves. The triangle in the
        // "A" runs opposite to the outer outline, which makes it a hole under SVG's default
        // nonzero fill rule; reversing its points would fill it in.
        return glyph switch
        {
            "hint" => Svg.Group(null,
                Svg.Path(new PathData().M(c - 14, c + 14).C(c - 14, c + 2, c - 28, c - 6, c - 28, c - 20).C(c - 28, c - 38, c - 14, c - 46, c, c - 46)
                    .C(c + 14, c - 46, c + 28, c - 38, c + 28, c - 20).C(c + 28, c - 6, c + 14, c + 2, c + 14, c + 14).Z(), Paint.Ivory, outline, 3),
                Svg.Area(c - 14, c + 18, 28, 8, 3, "#D6C9A6"), Svg.Area(c - 11, c + 29, 22, 8, 3, "#D6C9A6"),
                Svg.Path(new PathData().M(c - 14, c - 26).Q(c - 12, c - 36, c - 2, c - 38), null, Paint.Gold, 4)),
            "undo" => Svg.Group(null,
                Svg.Path(new PathData().M(c - 20, c - 18).L(c + 8, c - 18).C(c + 30, c - 18, c + 34, c + 26, c + 6, c + 26).L(c - 16, c + 26), null, outline, 19),
                Svg.Path(new PathData().M(c - 20, c - 18).L(c + 8, c - 18).C(c + 30, c - 18, c + 34, c + 26, c + 6, c + 26).L(c - 16, c + 26), null, Paint.Ivory, 13),
                Svg.Path(new PathData().Polygon((c - 38, c - 18), (c - 14, c - 38), (c - 14, c + 2)), Paint.Ivory, outline, 3)),
            "wand" => Svg.Group(null,
                Svg.Line(new PathData().M(c - 26, c + 30).L(c + 12, c - 8), outline, 15),
                Svg.Line(new PathData().M(c - 26, c + 30).L(c + 12, c - 8), "#3A2A08", 10),
                Svg.Line(new PathData().M(c + 4, c).L(c + 12, c - 8), Paint.Ivory, 10),
                Svg.Path(LevelNodeArt.Star(c + 18, c - 16, 20, 8, 5), Paint.Gold, "#6E4E10", 2.5),
                Svg.Path(LevelNodeArt.Star(c - 18, c - 26, 8, 3, 4), Paint.Ivory),
                Svg.Path(LevelNodeArt.Star(c + 30, c + 16, 7, 2.6, 4), Paint.Ivory)),
            "move" => Svg.Group(null,
                // A footprint pair with a counter bar: moves are limited.
                Svg.Ellipse(c - 14, c - 8, 11, 17, Paint.Ivory, outline, 3), Svg.Circle(c - 14, c + 17, 6, Paint.Ivory, outline, 2),
                Svg.Ellipse(c + 14, c - 20, 11, 17, Paint.Ivory, outline, 3), Svg.Circle(c + 14, c + 5, 6, Paint.Ivory, outline, 2),
                Svg.Area(c - 30, c + 28, 60, 10, 5, Paint.Gold, "#6E4E10", 2)),
            "flip" => Svg.Group(null,
                Svg.Area(c - 22, c - 32, 44, 62, 7, Paint.Ivory, outline, 3),
                Svg.Area(c - 15, c - 25, 30, 48, 4, "#2C4A8E"),
                Svg.Path(new PathData().M(c + 30, c - 10).Q(c + 40, c + 30, c + 4, c + 40), null, Paint.Gold, 6),
                Svg.Path(new PathData().Polygon((c - 6, c + 40), (c + 8, c + 30), (c + 8, c + 50)), Paint.Gold)),
            _ => Svg.Group(null,
                // "A" with a spark: automatic moves.
                Svg.Path(new PathData().M(c - 30, c + 30).L(c - 6, c - 34).L(c + 6, c - 34).L(c + 30, c + 30).L(c + 16, c + 30).L(c + 10, c + 14).L(c - 10, c + 14)
                    .L(c - 16, c + 30).Z().M(c - 6, c + 2).L(c + 6, c + 2).L(c, c - 16).Z(), Paint.Ivory, outline, 3),
                Svg.Path(new PathData().Polygon((c + 26, c - 40), (c + 14, c - 16), (c + 24, c - 16), (c + 16, c + 4), (c + 36, c - 24), (c + 26, c - 24), (c + 34, c - 40)), Paint.Gold, "#6E4E10", 2)),
        };
    }
}
