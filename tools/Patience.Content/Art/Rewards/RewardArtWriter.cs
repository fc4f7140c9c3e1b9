using System.Xml.Linq;

namespace Patience.Content.Art.Rewards;

/// <summary>
/// Writes the reward art as SVG files named after their sprites in folders named after their atlases: the
/// treasure boxes' parts and small pictures, the prop icons large and small, and the promotion cards.
/// </summary>
public static class RewardArtWriter
{
    /// <summary>The atlas of the treasure boxes.</summary>
    public const string BoxAtlas = "Atlas/TreasureBox";

    /// <summary>The atlas of the prop icons.</summary>
    public const string PropAtlas = "Atlas/Props";

    /// <summary>The atlas of the promotion cards.</summary>
    public const string PromotionAtlas = "Atlas/SelfAd";

    /// <summary>The sprite name of a large box's part, e.g. "BoxWoodLid".</summary>
    public static string BoxPart(TreasureBoxStyle style, string part) => style.Name + part;

    /// <summary>The sprite name of a small box picture, e.g. "BoxWoodSmallOpen".</summary>
    public static string SmallBox(TreasureBoxStyle style, bool open) => style.Name + (open ? "SmallOpen" : "SmallClosed");

    /// <summary>The sprite name of a prop's large icon, e.g. "PropHint".</summary>
    public static string PropIcon(string prop) => "Prop" + prop;

    /// <summary>The sprite name of a prop's small icon, e.g. "PropHintSmall".</summary>
    public static string PropIconSmall(string prop) => "Prop" + prop + "Small";

    /// <summary>Every sprite written, as (atlas, name), for checking the tables' references.</summary>
    public static IEnumerable<(string Atlas, string Name)> Sprites() => Pictures().Select(p => (p.Atlas, p.Name));

    /// <summary>Every picture by atlas and sprite name.</summary>
    public static IEnumerable<(string Atlas, string Name, Func<XElement> Draw)> Pictures()
    {
        foreach (var style in TreasureBoxStyle.All)
        {
            foreach (var (part, draw) in TreasureBoxArt.Parts)
                yield return (BoxAtlas, BoxPart(style, part), () => draw(style));
            yield return (BoxAtlas, SmallBox(style, open: false), () => TreasureBoxArt.SmallClosed(style));
            yield return (BoxAtlas, SmallBox(style, open: true), () => TreasureBoxArt.SmallOpen(style));
        }
        foreach (var (prop, draw) in PropIconArt.All)
        {
            yield return (PropAtlas, PropIcon(prop), () => PropIconArt.Build(draw, PropIconArt.Size));
            yield return (PropAtlas, PropIconSmall(prop), () => PropIconArt.Build(draw, PropIconArt.SmallSize));
        }
        foreach (var (name, draw) in PromotionCardArt.All)
            yield return (PromotionAtlas, name, draw);
    }

    /// <summary>Writes every picture under <paramref name="root"/>; returns the paths written.</summary>
    public static IReadOnlyList<string> WriteAll(string root) =>
        [.. Pictures().Select(p => WriteIfChanged(Path.Combine(root, p.Atlas, p.Name + ".svg"), p.Draw()))];

    /// <summary>Writes an SVG document unless the file already holds it, so the build stays incremental.</summary>
    public static string WriteIfChanged(string path, XElement svg)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var text = svg.ToString(SaveOptions.DisableFormatting);
        if (!File.Exists(path) || File.ReadAllText(path) != text)
            File.WriteAllText(path, text);
        return path;
    }
}
