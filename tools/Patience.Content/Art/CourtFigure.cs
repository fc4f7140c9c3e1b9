/*
 * Builds the SVG for one court-card figure as a run of elements painted back to front, so the
 * order in Draw decides what covers what. AddDefinitions has to put its gradients and clip path
 * into the same document, because shapes here and in CourtHeadwear refer to them by the ids robe,
 * skin, metal and panel. Positions are offsets from HeadX and HeadY or fixed coordinates in a half
 * 132 wide, with y growing downwards. The rank alters just the face, while hair, beard, collar,
 * arms, hat and emblem follow the costume.
 */
using System.Xml.Linq;

namespace Patience.Content.Art;

/// <summary>
/// The shared figure construction for court cards: a bust with head, face, hair, headwear, collar, robe and a
/// held emblem, drawn in one half of the court frame with the split line at the bottom.
/// </summary>
public static class CourtFigure
{
    /// <summary>The centre of the head, from the half's top-left corner, for a half 132 wide.</summary>
    public const double HeadX = 66, HeadY = 31;

    /// <summary>The face's half-width and half-height.</summary>
    public const double FaceRx = 10.5, FaceRy = 12.5;

    /// <summary>
    /// Sets the top of the robe's front panel and its pattern at 50 - 4 = 46. The trim lines in
    /// Robe and the collars use literal heights near 46, so they do not follow a change made here.
    /// </summary>
    private const double ShoulderY = 50;
    /// <summary>
    /// Shared by the robe's neckline and the neck so that the two meet; the neck flares 0.5 beyond
    /// it at the base.
    /// </summary>
    private const double NeckHalf = 5;
    private const double LineWidth = 0.75;
    private const string EyeWhite = "#FFFDF6";
    private const string Iris = "#3B2A1F";
    private const string Lips = "#B8423F";
    /// <summary>
    /// The last two digits are alpha: hex 40 is 64 of 255, about a quarter opaque, so the skin
    /// gradient shows through the cheeks.
    /// </summary>
    private const string Blush = "#E5777040";

    /// <summary>Adds the gradients and clips the figure refers to.</summary>
    public static void AddDefinitions(XElement defs, CourtCostume costume, ThemePalette palette)
    {
        // The ids are fixed and must be unique within an SVG document, so one document can carry
        // the definitions of one costume. In the clip path the outline of the panel matters and
        // its fill does not.
        defs.Add(
            Svg.LinearGradient("robe", costume.Robe, costume.RobeShade, 0, 0, 1, 0.4),
            Svg.LinearGradient("skin", palette.Skin, palette.SkinShade, 0.3, 0, 0.7, 1),
            Svg.LinearGradient("metal", palette.Gold, palette.GoldShade, 0, 0, 0.6, 1),
            new XElement(Svg.Ns + "clipPath", new XAttribute("id", "panel"), Svg.Path(Panel(), "#000")));
    }

    /// <summary>Draws the figure in a half of the given size; the half's bottom edge is the split line.</summary>
    public static IEnumerable<XElement> Draw(CourtCostume costume, ThemePalette palette, int rank, double width, double height)
    {
        // The width has no effect: x positions are laid out round HeadX = 66, the middle of a half
        // 132 wide, and do not scale.
        _ = width;
        var line = palette.Line;
        var lean = costume.Lean;
        // Later elements paint over earlier ones, so the veil or hood comes first. Parts a costume
        // lacks come back as empty groups, which gives 12 elements for an orb and 13 otherwise.
        yield return CourtHeadwear.Behind(costume, palette);
        yield return HairBehind(costume, line);
        // Painted after the back hair so that the robe covers the lower ends of long hair, which
        // reach down to HeadY + 24 = 55.
        yield return Robe(costume, line, height);
        yield return Collar(costume, palette);
        // Plaits follow the robe and collar to hang in front of them, and precede the face so that
        // it overlaps their upper lobes.
        yield return Braids(costume, line);
        // The neck lies over the collar's inner edge, and the face then hides its top: the neck
        // starts at y 38 while the chin is at 43.5.
        yield return Neck(palette);
        yield return Face(costume, palette, rank);
        yield return HairFront(costume, line);
        yield return Beard(costume, line);
        // The hat comes after the fringe and beard, so it hides whatever hair lies beneath it.
        yield return CourtHeadwear.Draw(costume, palette);
        // The emblem goes under the hand so that the fingers close over it. Both use the same
        // point, which for a Lean of 1 is x 97 and for -1 is x 35.
        yield return CourtEmblems.Draw(costume, palette, HeadX + (lean * 31), 62);
        yield return Hand(palette, HeadX + (lean * 31), 62);
        // An orb figure has no second hand. Robe tests the same condition before drawing the
        // crossing arm, and the two tests must agree or a hand would float without a sleeve.
        if (costume.Emblem != Emblem.Orb)
            yield return Hand(palette, HeadX - (lean * 13.5), 61.5);
    }

    /// <summary>
    /// A trapezium widening from 8 to 15 either side of the centre between y 46 and 80. It serves
    /// both as the clip path and as the painted panel, so the pattern is cut exactly at the panel's
    /// edge.
    /// </summary>
    private static PathData Panel() =>
        new PathData().M(HeadX - 8, ShoulderY - 4).L(HeadX + 8, ShoulderY - 4).L(HeadX + 15, 80).L(HeadX - 15, 80).Z();

    /// <summary>
    /// Builds the robe in layers: body, folds, front panel, clipped pattern, panel trim, then the
    /// arms on top. The arms are written for a Lean of 1 and mirrored about HeadX for -1.
    /// </summary>
    private static XElement Robe(CourtCostume c, string line, double height)
    {
        // The body runs 8 below the split line, so its stroked bottom edge does not fall on the
        // split; the folds stop at the split itself.
        var body = new PathData()
            .M(HeadX - NeckHalf, 44).C(54, 45, 38, 46, 31, 52).C(27, 56, 25, 64, 24, height + 8)
            .L(108, height + 8).C(107, 64, 105, 56, 101, 52).C(94, 46, 78, 45, HeadX + NeckHalf, 44).Z();
        var folds = new PathData()
            .M(33, 60).C(31, 66, 31, 72, 31, height).M(42, 58).C(42, 64, 41, 70, 40, height)
            .M(99, 60).C(101, 66, 101, 72, 101, height).M(90, 58).C(90, 64, 91, 70, 92, height);
        // The arm holding the emblem comes down the figure's side; the other bends across the chest.
        // Both are shaded darker than the robe so they read in front of it, and end in a cuff.
        var holding = new PathData().Through((x, y) => (HeadX + (c.Lean * (x - HeadX)), y))
            .M(84, 48.5).C(95, 48, 104, 52, 104.5, 58.5).L(102.5, 59.5).L(91.5, 59.5)
            .C(91, 55.5, 88, 52.5, 84, 51.5).Z();
        // Uses the same mirror as the arm: with a Lean of -1, the end point x 101 becomes 66 - 35
        // = 31.
        var holdFold = new PathData().Through((x, y) => (HeadX + (c.Lean * (x - HeadX)), y))
            .M(90, 50.5).C(96, 51.5, 100, 54, 101, 58);
        // The crossing sleeve ends at x 47, just short of the second hand, whose centre Draw puts
        // at 66 - 13.5 = 52.5 for a Lean of 1.
        var crossing = new PathData().Through((x, y) => (HeadX + (c.Lean * (x - HeadX)), y))
            .M(44, 48.5).C(33, 49, 27, 54, 28.5, 60).C(30, 65, 38, 66, 47, 65)
            .L(47, 58).C(41, 58.5, 37.5, 57.5, 38, 55).C(38.5, 52.5, 41, 51.5, 45, 51).Z();
        var crossFold = new PathData().Through((x, y) => (HeadX + (c.Lean * (x - HeadX)), y))
            .M(32, 57).C(33, 61, 37, 63, 43, 63);
        // The cuff is 11.6 wide and starts 5.8 left of the hand's centre, so it is centred on the
        // hand for either lean.
        var holdCuff = Svg.Area(HeadX + (c.Lean * 31) - 5.8, 57, 11.6, 3.4, 1.2, c.Trim, line, 0.6);
        // A rectangle is placed by its left edge, so mirroring needs a different offset for each
        // lean. For 1 it spans 45 to 48.4; for -1 it spans 83.6 to 87, the same distances from 66
        // on the other side.
        var crossCuff = Svg.Area(HeadX - (c.Lean * 13.5) - (c.Lean > 0 ? 7.5 : -4.1), 57.6, 3.4, 7.8, 1.2, c.Trim, line, 0.6);
        // These lines repeat the slanted sides of Panel, covering the cut edge of the pattern, and
        // have to change together with it.
        var trimLeft = new PathData().M(HeadX - 8, 46).L(HeadX - 15, 80);
        var trimRight = new PathData().M(HeadX + 8, 46).L(HeadX + 15, 80);
        // Appending A0 gives the fold about 63% opacity, which works only if the costume's robe
        // colour is written as six hex digits after the hash.
        var arms = new List<object> { Svg.Path(holding, c.RobeShade, line, LineWidth), Svg.Line(holdFold, c.Robe + "A0", 0.8), holdCuff };
        if (c.Emblem != Emblem.Orb)
            arms.AddRange([Svg.Path(crossing, c.RobeShade, line, LineWidth), Svg.Line(crossFold, c.Robe + "A0", 0.8), crossCuff]);
        // The pattern sits in a clipped group of its own, so the clip does not touch the trim or
        // arms.
        return Svg.Group(null,
        [
            Svg.Path(body, "url(#robe)", line, LineWidth),
            Svg.Line(folds, c.RobeShade, 1.1),
            Svg.Path(Panel(), c.Trim),
            Svg.Group(null, RobePatterns.Draw(c.Pattern, c.PatternColor, HeadX, ShoulderY - 4)).With("clip-path", "url(#panel)"),
            Svg.Line(trimLeft, c.PatternColor, 1.6),
            Svg.Line(trimRight, c.PatternColor, 1.6),
            .. arms,
        ]);
    }

    /// <summary>
    /// Draws the collar over the robe and the upper arms. The repeated pieces in each style are
    /// spaced evenly about HeadX, with an offset from the middle index bending the row into an arc.
    /// </summary>
    private static XElement Collar(CourtCostume c, ThemePalette p)
    {
        var line = p.Line;
        switch (c.Collar)
        {
            case CollarStyle.Ruff:
                // Nine folds stand at x 46 to 86. The factor is negative, so the ends rise: y is
                // 48 in the middle and 45.6 at either end. At 5 apart and 6.8 wide, each overlaps
                // the one before.
                var ruff = Enumerable.Range(0, 9).Select(i =>
                {
                    var x = HeadX - 20 + (i * 5);
                    var y = 48 + (Math.Abs(i - 4) * -0.6);
                    return Svg.Ellipse(x, y, 3.4, 4.2, "#FBF8F0", line, 0.6);
                });
                // One crease per fold, at the same x values as the ellipses, so count and spacing
                // must match theirs.
                var pleats = new PathData();
                for (var i = 0; i < 9; i++)
                    pleats.M(HeadX - 20 + (i * 5), 45.5).L(HeadX - 20 + (i * 5), 50.5);
                return Svg.Group(null, [.. ruff, Svg.Line(pleats, "#C9C2B4", 0.5)]);
            case CollarStyle.Fur:
                // Here the row droops instead: y is 48 at the middle tuft and 51.5 at the outer
                // ones, following the shoulders.
                var tufts = Enumerable.Range(0, 11).Select(i =>
                    Svg.Circle(HeadX - 25 + (i * 5), 48 + (Math.Abs(i - 5) * 0.7), 4.2, i % 2 == 0 ? "#F4F1EA" : "#E4E0D6"));
                // Ten flecks for eleven tufts, starting 3 to the right of a tuft's centre so that
                // they fall in the gaps.
                var flecks = new PathData();
                for (var i = 0; i < 10; i++)
                    flecks.M(HeadX - 22 + (i * 5), 47).L(HeadX - 21 + (i * 5), 49.5);
                return Svg.Group(null, [.. tufts, Svg.Line(flecks, "#9FA3A8", 0.6)]);
            case CollarStyle.Sailor:
                var flap = new PathData().M(HeadX - 23, 47).L(HeadX - 6, 46).L(HeadX, 60).L(HeadX + 6, 46).L(HeadX + 23, 47)
                    .L(HeadX + 21, 55).L(HeadX + 8, 55).L(HeadX, 66).L(HeadX - 8, 55).L(HeadX - 21, 55).Z();
                // The stripe keeps inside the flap's outline, reaching 63.5 at the centre where
                // the flap's point is at 66.
                var stripes = new PathData().M(HeadX - 20, 53).L(HeadX - 8.5, 53).L(HeadX, 63.5).L(HeadX + 8.5, 53).L(HeadX + 20, 53);
                return Svg.Group(null,
                    Svg.Path(flap, c.Trim, line, LineWidth),
                    Svg.Line(stripes, c.PatternColor, 0.9),
                    Svg.Path(new PathData().Polygon((HeadX - 3, 58), (HeadX + 3, 58), (HeadX + 4.5, 66), (HeadX, 63), (HeadX - 4.5, 66)), c.EmblemColor, line, 0.5));
            case CollarStyle.Lace:
                // With eight scallops the middle index is 3.5, so the two central ones share the
                // lowest height, 49.75, and the ends rise to 48.25. Each eyelet sits 0.8 below its
                // scallop's centre.
                var scallops = Enumerable.Range(0, 8).Select(i =>
                {
                    var x = HeadX - 17.5 + (i * 5);
                    return Svg.Group(null, Svg.Circle(x, 50 + (Math.Abs(i - 3.5) * -0.5), 3.6, "#FBF8F0", line, 0.55),
                        Svg.Circle(x, 50.8 + (Math.Abs(i - 3.5) * -0.5), 0.9, c.PatternColor));
                });
                return Svg.Group(null,
                [
                    Svg.Path(new PathData().M(HeadX - 19, 45.5).Q(HeadX, 50, HeadX + 19, 45.5).L(HeadX + 19, 50).Q(HeadX, 54, HeadX - 19, 50).Z(), "#FBF8F0", line, 0.6),
                    .. scallops,
                    Svg.Circle(HeadX, 54, 2.4, c.EmblemColor, line, 0.5),
                ]);
            case CollarStyle.Stepped:
                // Three tiers share their edges at y 52 and 57, and each starts narrower than the
                // one above ends: 44 to 32 wide, then 28 to 16, then 12 to a point.
                return Svg.Group(null,
                    Svg.Path(new PathData().Polygon((HeadX - 22, 46), (HeadX + 22, 46), (HeadX + 16, 52), (HeadX - 16, 52)), "url(#metal)", line, LineWidth),
                    Svg.Path(new PathData().Polygon((HeadX - 14, 52), (HeadX + 14, 52), (HeadX + 8, 57), (HeadX - 8, 57)), c.Trim, line, LineWidth),
                    Svg.Path(new PathData().Polygon((HeadX - 6, 57), (HeadX + 6, 57), (HeadX, 62)), "url(#metal)", line, LineWidth));
            // Any style without a case of its own gets this plain V with a stud at its point.
            default:
                var vee = new PathData().M(HeadX - 18, 47).L(HeadX, 64).L(HeadX + 18, 47).L(HeadX + 12, 46).L(HeadX, 57).L(HeadX - 12, 46).Z();
                return Svg.Group(null,
                    Svg.Path(vee, "url(#metal)", line, LineWidth),
                    Svg.Circle(HeadX, 60, 2.2, c.EmblemColor, line, 0.5));
        }
    }

    private static XElement Neck(ThemePalette p) =>
        Svg.Path(new PathData().M(HeadX - NeckHalf, 38).L(HeadX + NeckHalf, 38).L(HeadX + NeckHalf + 0.5, 47)
            .C(HeadX + 2, 48.5, HeadX - 2, 48.5, HeadX - NeckHalf - 0.5, 47).Z(), p.SkinShade, p.Line, LineWidth);

    /// <summary>
    /// Paints ears, face, blush, eyes, brows, nose and mouth in that order. Ranks 12 and 13, queen
    /// and king, change line weights and shapes, and other ranks take the middle values.
    /// </summary>
    private static XElement Face(CourtCostume c, ThemePalette p, int rank)
    {
        var line = p.Line;
        // The ears come first so that the face covers their inner part; they show about 1.9 beyond
        // its edge.
        var items = new List<object>
        {
            Svg.Ellipse(HeadX - FaceRx + 0.3, HeadY + 1, 2.2, 3.4, p.SkinShade, line, LineWidth),
            Svg.Ellipse(HeadX + FaceRx - 0.3, HeadY + 1, 2.2, 3.4, p.SkinShade, line, LineWidth),
            Svg.Path(FaceOutline(rank), "url(#skin)", line, LineWidth),
            Svg.Circle(HeadX - 5.6, HeadY + 4.6, 2.4, Blush),
            Svg.Circle(HeadX + 5.6, HeadY + 4.6, 2.4, Blush),
        };
        foreach (var side in new[] { -1, 1 })
        {
            var ex = HeadX + (side * 4.4);
            var ey = HeadY + 0.2;
            var eye = new PathData().M(ex - 2.6, ey).Q(ex, ey - 2.3, ex + 2.6, ey).Q(ex, ey + 1.7, ex - 2.6, ey).Z();
            items.Add(Svg.Path(eye, EyeWhite));
            // The iris shifts 0.2 towards the nose on each side, while the highlight is always up
            // and to the right of it, so both eyes catch the same light.
            items.Add(Svg.Circle(ex + (side * -0.2), ey - 0.1, 1.25, Iris));
            items.Add(Svg.Circle(ex + (side * -0.2) + 0.4, ey - 0.5, 0.4, EyeWhite));
            items.Add(Svg.Line(new PathData().M(ex - 2.8, ey + 0.1).Q(ex, ey - 2.6, ex + 2.8, ey + 0.1), line, rank == 12 ? 1.05 : 0.8));
            if (rank == 12)
            {
                // Queens' lashes flick outwards at the outer corner.
                var outer = ex + (side * 2.8);
                items.Add(Svg.Line(new PathData().M(outer, ey).L(outer + (side * 1.3), ey - 1.1)
                    .M(outer - (side * 0.9), ey - 0.8).L(outer - (side * 0.1), ey - 2), line, 0.55));
            }
            // A queen's brows sit 0.6 higher above the eye, and a king's are drawn thicker.
            var browLift = rank == 12 ? 4.6 : 4.0;
            items.Add(Svg.Line(new PathData().M(ex - 2.8, ey - browLift + 1).Q(ex, ey - browLift - 1, ex + 2.9, ey - browLift + 0.6),
                c.HairColor, rank == 13 ? 1.3 : 0.9));
        }
        var nose = new PathData().M(HeadX + 0.2, HeadY + 1).C(HeadX + 0.6, HeadY + 3.5, HeadX + 2, HeadY + 5.6, HeadX + 1.2, HeadY + 6.4)
            .C(HeadX + 0.6, HeadY + 7, HeadX - 0.6, HeadY + 6.9, HeadX - 1.3, HeadY + 6.4);
        items.Add(Svg.Line(nose, p.Line + "B0", 0.75));
        items.Add(Mouth(rank, p));
        return Svg.Group(null, items.ToArray());
    }

    private static PathData FaceOutline(int rank)
    {
        // Queens have a softer, narrower chin; kings a broader jaw.
        var jaw = rank switch { 12 => 0.82, 13 => 1.0, _ => 0.9 };
        // The jaw factor moves just the control points beside the chin: 10.5 * 0.55 gives 5.8 for
        // a king and 4.7 for a queen. Width and chin height stay the same for each rank, so hair,
        // beards and hats fit all faces.
        double rx = FaceRx, ry = FaceRy;
        return new PathData().M(HeadX, HeadY - ry)
            .C(HeadX + (rx * 0.6), HeadY - ry, HeadX + rx, HeadY - (ry * 0.55), HeadX + rx, HeadY)
            .C(HeadX + rx, HeadY + (ry * 0.5), HeadX + (rx * 0.55 * jaw), HeadY + ry, HeadX, HeadY + ry)
            .C(HeadX - (rx * 0.55 * jaw), HeadY + ry, HeadX - rx, HeadY + (ry * 0.5), HeadX - rx, HeadY)
            .C(HeadX - rx, HeadY - (ry * 0.55), HeadX - (rx * 0.6), HeadY - ry, HeadX, HeadY - ry).Z();
    }

    /// <summary>
    /// Lips centred on y 40. A quadratic curve reaches half way to its control point, so the lower
    /// lip drops 1.1 for a queen and 0.8 for others.
    /// </summary>
    private static XElement Mouth(int rank, ThemePalette p)
    {
        var y = HeadY + 9;
        var half = rank == 12 ? 2.6 : 2.9;
        var lips = new PathData().M(HeadX - half, y).Q(HeadX - 1, y - 1.2, HeadX, y - 0.6).Q(HeadX + 1, y - 1.2, HeadX + half, y)
            .Q(HeadX, y + (rank == 12 ? 2.2 : 1.6), HeadX - half, y).Z();
        return Svg.Group(null,
            Svg.Path(lips, Lips),
            Svg.Line(new PathData().M(HeadX - half + 0.3, y).Q(HeadX, y + 0.5, HeadX + half - 0.3, y), p.Line + "90", 0.5));
    }

    /// <summary>
    /// Draws the mass of hair behind the head, starting 2.5 above the skull so that a rim shows
    /// round it. The styles differ mainly in how far down they reach, and unlisted ones get the
    /// short default.
    /// </summary>
    private static XElement HairBehind(CourtCostume c, string line)
    {
        var hair = new PathData();
        switch (c.Hair)
        {
            case HairStyle.Long:
                hair.M(HeadX, HeadY - 15).C(HeadX + 15, HeadY - 15, HeadX + 15, HeadY + 2, HeadX + 15, HeadY + 10)
                    .C(HeadX + 16, HeadY + 16, HeadX + 19, HeadY + 20, HeadX + 20, HeadY + 24)
                    .L(HeadX + 8, HeadY + 22).L(HeadX - 8, HeadY + 22).L(HeadX - 20, HeadY + 24)
                    .C(HeadX - 19, HeadY + 20, HeadX - 16, HeadY + 16, HeadX - 15, HeadY + 10)
                    .C(HeadX - 15, HeadY + 2, HeadX - 15, HeadY - 15, HeadX, HeadY - 15).Z();
                break;
            case HairStyle.Curls:
                hair.M(HeadX, HeadY - 15).C(HeadX + 14, HeadY - 15, HeadX + 14, HeadY - 2, HeadX + 13.5, HeadY + 4)
                    .L(HeadX + 13, HeadY + 12).L(HeadX - 13, HeadY + 12).L(HeadX - 13.5, HeadY + 4)
                    .C(HeadX - 14, HeadY - 2, HeadX - 14, HeadY - 15, HeadX, HeadY - 15).Z();
                break;
            case HairStyle.Braids:
                hair.M(HeadX, HeadY - 15).C(HeadX + 14, HeadY - 15, HeadX + 14, HeadY - 2, HeadX + 13, HeadY + 6)
                    .L(HeadX - 13, HeadY + 6).C(HeadX - 14, HeadY - 2, HeadX - 14, HeadY - 15, HeadX, HeadY - 15).Z();
                break;
            case HairStyle.Bob:
                hair.M(HeadX, HeadY - 15).C(HeadX + 14, HeadY - 15, HeadX + 14, HeadY - 4, HeadX + 14, HeadY + 4)
                    .L(HeadX + 14, HeadY + 11).L(HeadX - 14, HeadY + 11).L(HeadX - 14, HeadY + 4)
                    .C(HeadX - 14, HeadY - 4, HeadX - 14, HeadY - 15, HeadX, HeadY - 15).Z();
                break;
            default:
                hair.M(HeadX, HeadY - 15).C(HeadX + 13, HeadY - 15, HeadX + 13, HeadY - 4, HeadX + 12.5, HeadY + 2)
                    .L(HeadX - 12.5, HeadY + 2).C(HeadX - 13, HeadY - 4, HeadX - 13, HeadY - 15, HeadX, HeadY - 15).Z();
                break;
        }
        var shape = Svg.Path(hair, c.HairColor, line, LineWidth);
        // Curls are grouped with the hair shape so that they also stay behind the robe and face.
        return c.Hair == HairStyle.Curls ? Svg.Group(null, shape, Curls(c, line)) : shape;
    }

    // Two plaits fall from behind the ears over the shoulders, each plait a column of overlapping lobes.
    private static XElement Braids(CourtCostume c, string line)
    {
        if (c.Hair != HairStyle.Braids)
            return Svg.Group(null);
        var lobes = new List<object>();
        foreach (var side in new[] { -1, 1 })
        {
            for (var i = 0; i < 7; i++)
            {
                // The column drifts outwards from 12.5 to 17.9 while alternate lobes shift 0.6
                // left or right for a woven look. Steps of 3.6 are less than a lobe's height of
                // 4.8, so the lobes overlap.
                var x = HeadX + (side * (12.5 + (i * 0.9)));
                lobes.Add(Svg.Ellipse(x + (i % 2 == 0 ? -0.6 : 0.6), HeadY + 2 + (i * 3.6), 2.8, 2.4, c.HairColor, line, 0.55));
            }
            // The tie takes the place an eighth lobe would have, at about 18.8 out and 27.2 down.
            lobes.Add(Svg.Circle(HeadX + (side * 19), HeadY + 27, 1.8, c.EmblemColor, line, 0.5));
        }
        return Svg.Group(null, lobes.ToArray());
    }

    // Curls bunch in two staggered columns beside each cheek, each with a little inner twist.
    private static XElement Curls(CourtCostume c, string line)
    {
        var curls = new List<object>();
        var twists = new PathData();
        foreach (var side in new[] { -1, 1 })
            for (var i = 0; i < 5; i++)
            {
                // The remainder is taken before the multiplication, so x alternates between 12.2
                // and 13.8 from the centre.
                var x = HeadX + (side * (12.2 + (i % 2 * 1.6)));
                var y = HeadY - 4 + (i * 3.6);
                curls.Add(Svg.Circle(x, y, 3.1, c.HairColor, line, 0.55));
                twists.M(x - 1.4, y + 0.4).Q(x, y - 1.8, x + 1.3, y + 0.2);
            }
        return Svg.Group(null, [.. curls, Svg.Line(twists, line + "80", 0.5)]);
    }

    private static XElement HairFront(CourtCostume c, string line)
    {
        // A fringe over the forehead; under a hat only its lower edge shows.
        var top = HeadY - FaceRy;
        // A bob gets a nearly straight fringe; other styles get two sweeps that part just right of
        // the centre.
        var fringe = c.Hair == HairStyle.Bob
            ? new PathData().M(HeadX - 10.6, top + 8).C(HeadX - 10, top + 1, HeadX - 5, top - 1, HeadX, top - 1)
                .C(HeadX + 5, top - 1, HeadX + 10, top + 1, HeadX + 10.6, top + 8).L(HeadX + 7, top + 6.5).L(HeadX, top + 6.8).L(HeadX - 7, top + 6.5).Z()
            : new PathData().M(HeadX - 10.6, top + 9).C(HeadX - 10, top + 1, HeadX - 5, top - 1, HeadX, top - 1)
                .C(HeadX + 5, top - 1, HeadX + 10, top + 1, HeadX + 10.6, top + 9)
                .C(HeadX + 8, top + 5, HeadX + 4, top + 4.5, HeadX + 1, top + 6)
                .C(HeadX - 2, top + 4, HeadX - 7, top + 4.5, HeadX - 10.6, top + 9).Z();
        var strands = new PathData().M(HeadX - 6, top + 1.5).Q(HeadX - 7, top + 4, HeadX - 9, top + 6)
            .M(HeadX + 5, top + 1.2).Q(HeadX + 7, top + 3.5, HeadX + 9, top + 6);
        return Svg.Group(null, Svg.Path(fringe, c.HairColor, line, LineWidth), Svg.Line(strands, line + "70", 0.5));
    }

    /// <summary>
    /// Returns an empty group, a moustache alone, or a beard with the moustache painted over it.
    /// Any style other than None, Moustache and Forked gets the full rounded beard.
    /// </summary>
    private static XElement Beard(CourtCostume c, string line)
    {
        if (c.Beard == BeardStyle.None)
            return Svg.Group(null);
        // Places the moustache between the nose and the lips, whose corners are at HeadY + 9.
        var y = HeadY + 6.6;
        var moustache = new PathData().M(HeadX, y).C(HeadX - 2, y - 0.8, HeadX - 5, y - 0.4, HeadX - 6.8, y + 2.6)
            .C(HeadX - 4.4, y + 1.2, HeadX - 2, y + 1.6, HeadX, y + 1.1)
            .C(HeadX + 2, y + 1.6, HeadX + 4.4, y + 1.2, HeadX + 6.8, y + 2.6)
            .C(HeadX + 5, y - 0.4, HeadX + 2, y - 0.8, HeadX, y).Z();
        if (c.Beard == BeardStyle.Moustache)
            return Svg.Path(moustache, c.HairColor, line, 0.5);
        var chin = HeadY + FaceRy;
        // Both outer edges run from the left cheek to the same point on the right cheek, because
        // the shared inner edge continues from there. Forked tips reach y 56.5 with a notch at
        // 51.5, and the full beard ends at 54.5.
        var beard = new PathData().M(HeadX - FaceRx + 0.4, HeadY + 1);
        if (c.Beard == BeardStyle.Forked)
            beard.C(HeadX - 10, chin + 4, HeadX - 6, chin + 9, HeadX - 3, chin + 13).L(HeadX, chin + 8).L(HeadX + 3, chin + 13)
                .C(HeadX + 6, chin + 9, HeadX + 10, chin + 4, HeadX + FaceRx - 0.4, HeadY + 1);
        else
            beard.C(HeadX - 11, chin + 2, HeadX - 7, chin + 10, HeadX, chin + 11)
                .C(HeadX + 7, chin + 10, HeadX + 11, chin + 2, HeadX + FaceRx - 0.4, HeadY + 1);
        // The beard leaves the cheeks and a space round the mouth bare.
        beard.C(HeadX + 8, HeadY + 6, HeadX + 6, HeadY + 8, HeadX + 4.5, HeadY + 10.2)
            .C(HeadX + 2, HeadY + 11.4, HeadX - 2, HeadY + 11.4, HeadX - 4.5, HeadY + 10.2)
            .C(HeadX - 6, HeadY + 8, HeadX - 8, HeadY + 6, HeadX - FaceRx + 0.4, HeadY + 1).Z();
        var strands = new PathData().M(HeadX - 5, chin).Q(HeadX - 4, chin + 4, HeadX - 2, chin + 7)
            .M(HeadX + 5, chin).Q(HeadX + 4, chin + 4, HeadX + 2, chin + 7).M(HeadX, chin + 1).L(HeadX, chin + 6);
        return Svg.Group(null, Svg.Path(beard, c.HairColor, line, LineWidth), Svg.Line(strands, line + "60", 0.5),
            Svg.Path(moustache, c.HairColor, line, 0.5));
    }

    /// <summary>
    /// Draws a closed hand centred on the given point. The shape is not mirrored, so one drawing
    /// serves both hands, and its position must match the cuffs in Robe.
    /// </summary>
    private static XElement Hand(ThemePalette p, double x, double y)
    {
        var hand = new PathData().M(x - 4.2, y - 2).C(x - 4.5, y - 5, x + 4.5, y - 5, x + 4.2, y - 2)
            .C(x + 4.6, y + 1.5, x + 3, y + 4, x, y + 4).C(x - 3, y + 4, x - 4.6, y + 1.5, x - 4.2, y - 2).Z();
        var fingers = new PathData().M(x - 3.6, y - 0.6).L(x + 3.6, y - 0.6).M(x - 3.4, y + 1.6).L(x + 3.4, y + 1.6);
        return Svg.Group(null, Svg.Path(hand, "url(#skin)", p.Line, LineWidth), Svg.Line(fingers, p.Line + "90", 0.5));
    }
}
