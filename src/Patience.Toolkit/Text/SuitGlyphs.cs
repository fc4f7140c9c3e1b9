using SkiaSharp;

namespace Patience.Toolkit.Text;

/// <summary>
/// The four suit symbols, drawn from our own paths in line with text. They stand at the characters U+FB07
/// (club), U+FB08 (heart), U+FB09 (diamond) and U+FB0A (spade), in the order of the card suits, which no
/// ordinary font fills. Each stands on the baseline, as tall as the font's capitals, in the text's colour.
/// </summary>
public static class SuitGlyphs
{
    /// <summary>The character of the first suit (club).</summary>
    public const char First = '\uFB07';

    /// <summary>The character of the last suit (spade).</summary>
    public const char Last = '\uFB0A';

    /// <summary>The club character.</summary>
    public const char Club = '\uFB07';

    /// <summary>The heart character.</summary>
    public const char Heart = '\uFB08';

    /// <summary>The diamond character.</summary>
    public const char Diamond = '\uFB09';

    /// <summary>The spade character.</summary>
    public const char Spade = '\uFB0A';

    /// <summary>The space on each side of a symbol, as a share of its height.</summary>
    private const float SideBearing = 0.08f;

    // Widths as a share of the height; the shapes are drawn in a box of that width and height 1, y down.
    private static readonly float[] Widths = [1.0f, 1.0f, 0.78f, 0.92f];

    private static readonly SKPath[] UnitPaths = [BuildClub(), BuildHeart(), BuildDiamond(), BuildSpade()];

    /// <summary>Whether the character is one of the suit symbols.</summary>
    public static bool IsSuit(int c) => c is >= First and <= Last;

    /// <summary>The horizontal space one symbol takes at a cap height, side bearings included.</summary>
    public static float Advance(int c, float capHeight) => capHeight * (Widths[c - First] + 2 * SideBearing);

    /// <summary>The outline of a symbol whose advance box starts at x and stands on the baseline y.</summary>
    public static SKPath PathAt(int c, float x, float baseline, float capHeight)
    {
        var index = c - First;
        var matrix = SKMatrix.CreateScale(capHeight, capHeight)
            .PostConcat(SKMatrix.CreateTranslation(x + SideBearing * capHeight, baseline - capHeight));
        var path = new SKPath();
        UnitPaths[index].Transform(matrix, path);
        return path;
    }

    private static SKPath BuildHeart()
    {
        var path = new SKPathBuilder();
        path.MoveTo(0.5f, 1.0f);
        path.CubicTo(0.36f, 0.82f, 0.0f, 0.62f, 0.0f, 0.3f);
        path.CubicTo(0.0f, 0.1f, 0.14f, 0.0f, 0.27f, 0.0f);
        path.CubicTo(0.38f, 0.0f, 0.46f, 0.07f, 0.5f, 0.17f);
        path.CubicTo(0.54f, 0.07f, 0.62f, 0.0f, 0.73f, 0.0f);
        path.CubicTo(0.86f, 0.0f, 1.0f, 0.1f, 1.0f, 0.3f);
        path.CubicTo(1.0f, 0.62f, 0.64f, 0.82f, 0.5f, 1.0f);
        path.Close();
        return Scaled(path.Detach(), Widths[1]);
    }

    private static SKPath BuildDiamond()
    {
        var path = new SKPathBuilder();
        path.MoveTo(0.5f, 0.0f);
        path.QuadTo(0.68f, 0.3f, 1.0f, 0.5f);
        path.QuadTo(0.68f, 0.7f, 0.5f, 1.0f);
        path.QuadTo(0.32f, 0.7f, 0.0f, 0.5f);
        path.QuadTo(0.32f, 0.3f, 0.5f, 0.0f);
        path.Close();
        return Scaled(path.Detach(), Widths[2]);
    }

    private static SKPath BuildSpade()
    {
        var blade = new SKPathBuilder();
        blade.MoveTo(0.5f, 0.0f);
        blade.CubicTo(0.62f, 0.17f, 1.0f, 0.36f, 1.0f, 0.6f);
        blade.CubicTo(1.0f, 0.77f, 0.87f, 0.85f, 0.74f, 0.85f);
        blade.CubicTo(0.64f, 0.85f, 0.56f, 0.8f, 0.5f, 0.72f);
        blade.CubicTo(0.44f, 0.8f, 0.36f, 0.85f, 0.26f, 0.85f);
        blade.CubicTo(0.13f, 0.85f, 0.0f, 0.77f, 0.0f, 0.6f);
        blade.CubicTo(0.0f, 0.36f, 0.38f, 0.17f, 0.5f, 0.0f);
        blade.Close();
        return Scaled(Union(blade.Detach(), Stem(0.62f)), Widths[3]);
    }

    private static SKPath BuildClub()
    {
        const float radius = 0.235f;
        var shape = Union(Union(Union(Circle(0.5f, 0.25f, radius), Circle(0.25f, 0.6f, radius)), Circle(0.75f, 0.6f, radius)), Circle(0.5f, 0.5f, 0.14f));
        return Scaled(Union(shape, Stem(0.55f)), Widths[0]);
    }

    /// <summary>The flared stem shared by club and spade, from the given height down to the baseline.</summary>
    private static SKPath Stem(float top)
    {
        var stem = new SKPathBuilder();
        stem.MoveTo(0.46f, top);
        stem.QuadTo(0.45f, 0.9f, 0.28f, 1.0f);
        stem.LineTo(0.72f, 1.0f);
        stem.QuadTo(0.55f, 0.9f, 0.54f, top);
        stem.Close();
        return stem.Detach();
    }

    private static SKPath Circle(float x, float y, float radius)
    {
        var circle = new SKPathBuilder();
        circle.AddCircle(x, y, radius, SKPathDirection.Clockwise);
        return circle.Detach();
    }

    private static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? a;

    private static SKPath Scaled(SKPath path, float width)
    {
        path.Transform(SKMatrix.CreateScale(width, 1f));
        return path;
    }
}
