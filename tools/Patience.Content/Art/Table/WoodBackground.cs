using System.Xml.Linq;

namespace Patience.Content.Art.Table;

/// <summary>A warm walnut table of long boards, oiled to a low sheen; the boards run along the long side either way up.</summary>
public static class WoodBackground
{
    private const int Boards = 5;
    private static readonly string[] BoardTones = ["#5F3820", "#54301B", "#633B22", "#58331D", "#5D3620"];

    /// <summary>Draws the table.</summary>
    public static XElement Build(bool detailed)
    {
        const double w = TableBackground.FullWidth, h = TableBackground.Height;
        var defs = new XElement(Svg.Ns + "defs");
        var boardWidth = w / Boards;
        var boards = new List<object>();
        for (var i = 0; i < Boards; i++)
        {
            var x = i * boardWidth;
            boards.Add(Svg.Area(x, 0, boardWidth, h, 0, BoardTones[i]));
            // Each board's figure: streaks long along the board, from its own noise.
            defs.Add(new XElement(Svg.Ns + "clipPath", new XAttribute("id", $"board{i}"), Svg.Area(x, 0, boardWidth, h, 0, "#000")));
            boards.Add(Svg.Group(null,
                    Surface.Streaks(defs, $"figure{i}", w, h, 50 + i, 0.03, 0.0014, 0.1),
                    Surface.Streaks(defs, $"lines{i}", w, h, 70 + i, 0.16, 0.0025, 0.07))
                .With("clip-path", $"url(#board{i})"));
            // Boards are shorter than the table: a butt joint somewhere along each, staggered from its neighbours.
            var joint = h * (0.18 + (0.61 * ((i * 0.37) % 1)));
            boards.Add(Svg.Area(x, joint - 1.5, boardWidth, 3, 0, "#1E0F07"));
            boards.Add(Svg.Area(x, joint + 1.5, boardWidth, 1.2, 0, "#A8754A50"));
        }
        var seams = new PathData();
        for (var i = 1; i < Boards; i++)
            seams.M(i * boardWidth, 0).L(i * boardWidth, h);
        var seamLight = new PathData();
        for (var i = 1; i < Boards; i++)
            seamLight.M((i * boardWidth) + 2.5, 0).L((i * boardWidth) + 2.5, h);
        return Svg.Document(w, h, defs,
            Svg.Group(null, [.. boards]),
            Svg.Area(0, 0, w, h, 0, "#B8703018"),
            Svg.Line(seams, "#24130A", 3.5, "butt"),
            Svg.Line(seamLight, "#A8754A60", 1.2, "butt"),
            Surface.Light(defs, "light", w / 2, h * 0.46, h * 0.5, "#F0B070", 0.16),
            Surface.Grain(defs, "grain", w, h, 62, detailed, 0.06),
            Surface.Vignette(defs, "vignette", w, h, "#120703", 0.8));
    }
}
