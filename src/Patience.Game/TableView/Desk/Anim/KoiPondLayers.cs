namespace Patience.Game.TableView.Desk.Anim;

/// <summary>How a layer of the animated pond moves.</summary>
public enum LayerMotion
{
    /// <summary>Swims along its path, turning to face the way it goes; a tap speeds it up.</summary>
    Swim,

    /// <summary>Drifts slowly along its path, turning a little.</summary>
    Drift,

    /// <summary>Stays put and fades in and out.</summary>
    Twinkle,
}

/// <summary>One moving layer of the animated pond, in the pond picture's canvas units (y down).</summary>
/// <param name="Sprite">The layer's sprite in <see cref="KoiPondLayers.Atlas"/>.</param>
/// <param name="Motion">How it moves.</param>
/// <param name="Path">The closed loop it follows (for a twinkle, its one point).</param>
/// <param name="Period">Seconds for one loop or one fade in and out.</param>
public sealed record SceneLayer(string Sprite, LayerMotion Motion, IReadOnlyList<(double X, double Y)> Path, double Period);

/// <summary>
/// The koi pond's picture and the sprites that move over it: three koi that swim slow loops round the rim,
/// petals that drift and motes of light that twinkle on the water. The loops keep to the edges, clear of the cards.
/// </summary>
public static class KoiPondLayers
{
    /// <summary>The atlas of the moving sprites.</summary>
    public const string Atlas = "Atlas/DeskAnim";

    /// <summary>The pond picture's width in its own canvas units.</summary>
    public const float PictureWidth = 1440;

    /// <summary>The pond picture's height in its own canvas units.</summary>
    public const float PictureHeight = 1920;

    /// <summary>The moving layers, from the bottom up.</summary>
    public static IReadOnlyList<SceneLayer> Layers { get; } =
    [
        new("koi_red", LayerMotion.Swim, Loop(300, 960, 170, 640), 38),
        new("koi_gold", LayerMotion.Swim, Loop(1150, 900, 170, 700), 46),
        new("koi_white", LayerMotion.Swim, Loop(720, 1700, 520, 120), 52),
        new("petal", LayerMotion.Drift, Loop(400, 300, 260, 90), 70),
        new("petal", LayerMotion.Drift, Loop(1060, 1500, 240, 110), 84),
        new("mote", LayerMotion.Twinkle, [(260, 640)], 4.5),
        new("mote", LayerMotion.Twinkle, [(1180, 520)], 5.5),
        new("mote", LayerMotion.Twinkle, [(1230, 1320)], 6.5),
        new("mote", LayerMotion.Twinkle, [(190, 1260)], 5),
    ];

    // An ellipse of eight points round a centre.
    private static (double X, double Y)[] Loop(double cx, double cy, double rx, double ry) =>
        [.. Enumerable.Range(0, 8).Select(i => (cx + (rx * Math.Cos(i * Math.PI / 4)), cy + (ry * Math.Sin(i * Math.PI / 4))))];
}
