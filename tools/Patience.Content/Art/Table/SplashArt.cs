using System.Xml.Linq;

namespace Patience.Content.Art.Table;

/// <summary>
/// The splash: the classic felt with a warm glow where the logo stands. The logo, the slogan and the version
/// are laid over it by the splash screen, so it serves both orientations (it is turned, like a full background).
/// </summary>
public static class SplashArt
{
    /// <summary>The splash background.</summary>
    public static XElement Background()
    {
        const double w = TableBackground.FullWidth, h = TableBackground.Height;
        var felt = FeltBackground.Build(FeltBackground.Green, 131, true);
        var defs = felt.Element(Svg.Ns + "defs")!;
        felt.Add(Surface.Light(defs, "warm", w / 2, h / 2, 620, "#F2C766", 0.16));
        return felt;
    }
}
