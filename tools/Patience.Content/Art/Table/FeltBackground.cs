using System.Xml.Linq;

namespace Patience.Content.Art.Table;

/// <summary>
/// Plain baize in a colour of its own: a lit middle, slow mottling and fine grain,
/// darkening to a soft vignette. Nothing in it has a direction the eye would miss when it is turned.
/// </summary>
public static class FeltBackground
{
    /// <summary>The colours of one felt.</summary>
    /// <param name="Centre">Under the light.</param>
    /// <param name="Middle">The body of the cloth.</param>
    /// <param name="Edge">At the rim.</param>
    /// <param name="Shade">The vignette's colour.</param>
    /// <param name="Glow">The light's colour.</param>
    public sealed record Cloth(string Centre, string Middle, string Edge, string Shade, string Glow);

    /// <summary>The classic green (background 1).</summary>
    public static readonly Cloth Green = new("#14694A", "#0F5A3C", "#083524", "#021A10", "#3FA373");

    /// <summary>A deep ocean blue.</summary>
    public static readonly Cloth Blue = new("#1F5F8E", "#174A73", "#0B2542", "#03101F", "#4D8FC4");

    /// <summary>A burgundy wine red.</summary>
    public static readonly Cloth Burgundy = new("#7E2637", "#66192A", "#360A15", "#160307", "#B8485C");

    /// <summary>Draws a felt of the given colours; <paramref name="seed"/> varies its noise.</summary>
    public static XElement Build(Cloth cloth, int seed, bool detailed)
    {
        const double w = TableBackground.FullWidth, h = TableBackground.Height;
        var defs = new XElement(Svg.Ns + "defs");
        return Svg.Document(w, h, defs,
            Surface.Ground(defs, "ground", w, h, cloth.Centre, cloth.Middle, cloth.Edge),
            Surface.Light(defs, "light", w / 2, h * 0.46, h * 0.45, cloth.Glow, 0.13),
            Surface.Mottle(defs, "mottle", w, h, seed, 0.022),
            Surface.Grain(defs, "grain", w, h, seed + 2, detailed),
            Surface.Vignette(defs, "vignette", w, h, cloth.Shade, 0.78));
    }
}
