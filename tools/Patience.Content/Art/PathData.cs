using System.Text;

namespace Patience.Content.Art;

/// <summary>Builds SVG path data, optionally through a point mapping so one outline serves several boxes.</summary>
public sealed class PathData
{
    private readonly StringBuilder _text;
    private readonly Func<double, double, (double X, double Y)> _map;

    /// <summary>Starts empty path data that writes points as given.</summary>
    public PathData() : this((x, y) => (x, y)) { }

    /// <summary>Starts empty path data that writes every point through <paramref name="map"/>.</summary>
    public PathData(Func<double, double, (double X, double Y)> map) : this(new StringBuilder(), map) { }

    private PathData(StringBuilder text, Func<double, double, (double X, double Y)> map)
    {
        _text = text;
        _map = map;
    }

    /// <summary>A view that adds to the same path data but maps each point through <paramref name="inner"/> first.</summary>
    public PathData Through(Func<double, double, (double X, double Y)> inner) =>
        new(_text, (x, y) =>
        {
            var (ix, iy) = inner(x, y);
            return _map(ix, iy);
        });

    /// <summary>A view that mirrors points about the vertical line x = <paramref name="axis"/>.</summary>
    public PathData Mirrored(double axis) => Through((x, y) => ((2 * axis) - x, y));

    /// <summary>Starts path data whose unit square maps onto the given box.</summary>
    public static PathData InBox(double x, double y, double width, double height) =>
        new((u, v) => (x + (u * width), y + (v * height)));

    /// <summary>Moves to a point.</summary>
    public PathData M(double x, double y) => Command('M', (x, y));

    /// <summary>Draws a line to a point.</summary>
    public PathData L(double x, double y) => Command('L', (x, y));

    /// <summary>Draws a quadratic curve.</summary>
    public PathData Q(double cx, double cy, double x, double y) => Command('Q', (cx, cy), (x, y));

    /// <summary>Draws a cubic curve.</summary>
    public PathData C(double c1x, double c1y, double c2x, double c2y, double x, double y) =>
        Command('C', (c1x, c1y), (c2x, c2y), (x, y));

    /// <summary>Adds the outlines of other path data, as written.</summary>
    public PathData Append(PathData other)
    {
        _text.Append(other._text);
        return this;
    }

    /// <summary>Closes the current outline.</summary>
    public PathData Z()
    {
        _text.Append('Z');
        return this;
    }

    /// <summary>Adds a closed ellipse made of four cubic curves, drawn clockwise on screen.</summary>
    public PathData Ellipse(double cx, double cy, double rx, double ry)
    {
        const double Kappa = 0.5523;
        double kx = rx * Kappa, ky = ry * Kappa;
        return M(cx, cy - ry)
            .C(cx + kx, cy - ry, cx + rx, cy - ky, cx + rx, cy)
            .C(cx + rx, cy + ky, cx + kx, cy + ry, cx, cy + ry)
            .C(cx - kx, cy + ry, cx - rx, cy + ky, cx - rx, cy)
            .C(cx - rx, cy - ky, cx - kx, cy - ry, cx, cy - ry)
            .Z();
    }

    /// <summary>Adds a closed polygon through the given points.</summary>
    public PathData Polygon(params (double X, double Y)[] points)
    {
        M(points[0].X, points[0].Y);
        foreach (var (x, y) in points.Skip(1))
            L(x, y);
        return Z();
    }

    /// <summary>The path data text.</summary>
    public override string ToString() => _text.ToString().TrimEnd();

    private PathData Command(char letter, params (double X, double Y)[] points)
    {
        _text.Append(letter);
        for (var i = 0; i < points.Length; i++)
        {
            var (x, y) = _map(points[i].X, points[i].Y);
            if (i > 0)
                _text.Append(' ');
            _text.Append(Svg.Num(x)).Append(',').Append(Svg.Num(y));
        }
        return this;
    }
}
