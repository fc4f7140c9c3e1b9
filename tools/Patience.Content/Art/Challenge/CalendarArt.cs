using System.Xml.Linq;
using Patience.Content.Art.Journey;

namespace Patience.Content.Art.Challenge;

/// <summary>
/// The month calendar's pieces in atlas "Atlas/Calendar": the day cells of the 42-cell grid in each state,
/// the daily coin with the frames of its flip, and the glow behind the month's cup.
/// </summary>
public static class CalendarArt
{
    /// <summary>The atlas of the calendar pieces.</summary>
    public const string Atlas = "Atlas/Calendar";

    /// <summary>Side of a day cell.</summary>
    public const double Cell = 128;

    /// <summary>Side of the coin.</summary>
    public const double Coin = 112;

    /// <summary>Frames of the coin's flip, from face to face through the back.</summary>
    public const int FlipFrames = 8;

    /// <summary>Side of the padlock laid under the number of a day too far ahead.</summary>
    public const double Padlock = 48;

    /// <summary>Side of the cup's glow.</summary>
    public const double Glow = 360;

    /// <summary>The day cell states: outside the month, today, open (a plain day that can be chosen), played, won (coin), and locked (a future day, its padlock a sprite of its own).</summary>
    public static readonly IReadOnlyList<string> CellStates = ["empty", "today", "open", "played", "won", "locked"];

    /// <summary>Every calendar sprite.</summary>
    public static IEnumerable<ArtSprite> Sprites() =>
        CellStates.Select(s => new ArtSprite(Atlas, $"calendar_cell_{s}", Cell, Cell, () => DayCell(s)))
            .Append(new ArtSprite(Atlas, "calendar_coin", Coin, Coin, () => CoinFrame(0)))
            .Concat(Enumerable.Range(1, FlipFrames).Select(i => new ArtSprite(Atlas, FlipName(i), Coin, Coin, () => CoinFrame(i))))
            .Append(new ArtSprite(Atlas, "calendar_cup_glow", Glow, Glow, CupGlow))
            .Append(new ArtSprite(Atlas, "calendar_padlock", Padlock, Padlock, PadlockBadge));

    // The padlock is a piece of its own, placed by the cell under its number, so the two never meet.
    private static XElement PadlockBadge() =>
        Svg.Document(Padlock, Padlock, Journey.LevelNodeArt.Padlock(Padlock / 2, (Padlock / 2) + 2, 0.82));

    /// <summary>The sprite name of flip frame 1 … <see cref="FlipFrames"/>.</summary>
    public static string FlipName(int frame) => $"calendar_coin_flip_{frame}";

    /// <summary>Draws a day cell; the day number is written over it.</summary>
    public static XElement DayCell(string state)
    {
        var defs = new XElement(Svg.Ns + "defs",
            Paint.Linear("face", 0, 0, 0, 1, (0, "#FFFDF6"), (1, "#F1E7D2")),
            Paint.Linear("today", 0, 0, 0, 1, (0, "#FFF4D2"), (1, "#F6DE9C")),
            Paint.Sheen("gold", Metal.Gold));
        const double Inset = 6, Side = Cell - (2 * Inset), Round = 22;
        var parts = new List<object> { defs };
        switch (state)
        {
            case "empty":
                parts.Add(Svg.Area(Inset, Inset, Side, Side, Round, "#8A7A5A" + Paint.Alpha(0.12)));
                break;
            case "locked":
                parts.Add(Svg.Area(Inset, Inset + 3, Side, Side, Round, "#00000030"));
                parts.Add(Svg.Area(Inset, Inset, Side, Side, Round, "#E4DCCB", "#C9BC9E", 2));
                break;
            default:
                parts.Add(Svg.Area(Inset, Inset + 4, Side, Side, Round, "#00000040"));
                parts.Add(Svg.Area(Inset, Inset, Side, Side, Round, state == "today" ? "url(#today)" : "url(#face)", "#DDCCA8", 2));
                parts.Add(Svg.Area(Inset + 8, Inset + 5, Side - 16, 6, 3, "#FFFFFF" + Paint.Alpha(0.7)));
                break;
        }
        if (state == "today")
        {
            parts.Add(Svg.Area(Inset - 2, Inset - 2, Side + 4, Side + 4, Round + 2, null, Metal.Gold.Edge, 2));
            parts.Add(Svg.Area(Inset + 1, Inset + 1, Side - 2, Side - 2, Round - 1, null, "url(#gold)", 6));
        }
        if (state == "played")
            parts.Add(Svg.Line(new PathData().M(Cell - 46, Cell - 30).L(Cell - 36, Cell - 20).L(Cell - 18, Cell - 42), Paint.Action, 7));
        if (state == "won")
            parts.Add(Svg.Group(Svg.Place(Cell - 34, Cell - 34, 48, Coin), CoinFace(new XElement(Svg.Ns + "defs"), "wc")));
        return Svg.Document(Cell, Cell, [.. parts]);
    }

    /// <summary>Draws the coin: frame 0 is the still face; frames 1 … 8 turn it once round its upright axis.</summary>
    public static XElement CoinFrame(int frame)
    {
        var turn = frame * Math.PI * 2 / FlipFrames;
        var squeeze = Math.Max(0.08, Math.Abs(Math.Cos(turn)));
        var back = Math.Cos(turn) < 0;
        var defs = new XElement(Svg.Ns + "defs");
        var c = Coin / 2;
        var body = back ? CoinBack(defs) : CoinFace(defs, "cf");
        var edge = Svg.Ellipse(c + (squeeze < 0.5 ? 4 : 2), c + 2, (c - 4) * squeeze + 3, c - 4, Metal.Gold.Edge);
        return Svg.Document(Coin, Coin, defs, edge,
            Svg.Group($"translate({Svg.Num(c)} 0) scale({Svg.Num(squeeze)} 1) translate({Svg.Num(-c)} 0)", body));
    }

    // The face: a gold disc with a beaded ring and a star; the back carries a crown.
    private static XElement CoinFace(XElement defs, string id)
    {
        defs.Add(Paint.Sheen(id, Metal.Gold));
        var c = Coin / 2;
        return Svg.Group(null, defs,
            Svg.Circle(c, c, c - 4, $"url(#{id})", Metal.Gold.Edge, 3),
            Svg.Circle(c, c, c - 15, null, Metal.Gold.Deep, 3),
            Beads(c, c - 10),
            Svg.Path(Journey.LevelNodeArt.Star(c, c + 1, 28, 12, 5), Metal.Gold.Light, Metal.Gold.Deep, 2.5),
            Svg.Path(new PathData().M(c - 34, c - 18).Q(c - 26, c - 36, c - 6, c - 42), null, "#FFFFFF" + Paint.Alpha(0.6), 5));
    }

    private static XElement CoinBack(XElement defs)
    {
        defs.Add(Paint.Linear("cb", 0, 0, 1, 1, (0, Metal.Gold.Mid), (0.6, Metal.Gold.Deep), (1, Metal.Gold.Mid)));
        var c = Coin / 2;
        var crown = new PathData().M(c - 26, c + 14).L(c - 30, c - 16).L(c - 14, c - 2).L(c, c - 24).L(c + 14, c - 2).L(c + 30, c - 16).L(c + 26, c + 14).Z();
        return Svg.Group(null,
            Svg.Circle(c, c, c - 4, "url(#cb)", Metal.Gold.Edge, 3),
            Svg.Circle(c, c, c - 15, null, Metal.Gold.Edge, 2),
            Svg.Path(crown, Metal.Gold.Light, Metal.Gold.Edge, 2.5),
            Svg.Area(c - 26, c + 16, 52, 8, 3, Metal.Gold.Light, Metal.Gold.Edge, 2));
    }

    private static XElement Beads(double c, double r)
    {
        var beads = new List<object>();
        for (var i = 0; i < 24; i++)
        {
            var a = i * Math.PI / 12;
            beads.Add(Svg.Circle(c + (r * Math.Sin(a)), c - (r * Math.Cos(a)), 2.2, Metal.Gold.Light));
        }
        return Svg.Group(null, [.. beads]);
    }

    /// <summary>Soft gold rays shown behind a month's cup once it is earned.</summary>
    public static XElement CupGlow()
    {
        var c = Glow / 2;
        var defs = new XElement(Svg.Ns + "defs",
            Paint.Radial("core", 0.5, 0.5, 0.5, (0, "#FFF2C0D0"), (0.45, Paint.Gold + "70"), (1, Paint.Gold + "00")),
            Paint.Radial("ray", 0.5, 0.5, 0.5, (0, Paint.Gold + "A0"), (0.7, Paint.Gold + "30"), (1, Paint.Gold + "00")));
        var rays = new PathData();
        for (var i = 0; i < 12; i++)
        {
            var a0 = (i * Math.PI / 6) - 0.1;
            var a1 = (i * Math.PI / 6) + 0.1;
            rays.M(c, c).L(c + (c * Math.Sin(a0)), c - (c * Math.Cos(a0))).L(c + (c * Math.Sin(a1)), c - (c * Math.Cos(a1))).Z();
        }
        return Svg.Document(Glow, Glow, defs, Svg.Path(rays, "url(#ray)"), Svg.Circle(c, c, c * 0.8, "url(#core)"));
    }
}
