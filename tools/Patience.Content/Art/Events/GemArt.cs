using System.Xml.Linq;
using Patience.Content.Art.Journey;

namespace Patience.Content.Art.Events;

/// <summary>The gem event's gems in atlas "Atlas/Gem": one cut stone per suit, shaped like its suit.</summary>
public static class GemArt
{
    /// <summary>The atlas of the gems.</summary>
    public const string Atlas = "Atlas/Gem";

    /// <summary>Side of a gem sprite.</summary>
    public const double Size = 128;

    // Stone colours per suit: emerald clubs, topaz diamonds, ruby hearts, sapphire spades.
    private static readonly Dictionary<CardSuit, (string Light, string Mid, string Deep)> Stones = new()
    {
        [CardSuit.Club] = ("#8CF0A8", "#1FA857", "#0A5A2A"),
        [CardSuit.Diamond] = ("#FFE7A0", "#F09A1E", "#9A4E06"),
        [CardSuit.Heart] = ("#FF9AA8", "#D8243E", "#6E0A18"),
        [CardSuit.Spade] = ("#A8C8FF", "#2E5AD0", "#101E66"),
    };

    /// <summary>A gem's sprite name: "gem_club" ….</summary>
    public static string Name(CardSuit suit) => $"gem_{suit.ToString().ToLowerInvariant()}";

    /// <summary>The four gems.</summary>
    public static IEnumerable<ArtSprite> Sprites() =>
        CardSuits.All.Select(s => new ArtSprite(Atlas, Name(s), Size, Size, () => Build(s)));

    /// <summary>Draws a gem (its gradient ids start with <paramref name="ids"/>, so several can share a picture): a rim in the deep tone, a bright faceted body and a lit table in its middle.</summary>
    public static XElement Build(CardSuit suit, string ids = "")
    {
        var (light, mid, deep) = Stones[suit];
        var path = SuitPaths.For(suit);
        var defs = new XElement(Svg.Ns + "defs",
            Paint.Linear(ids + "body", 0, 0, 1, 1, (0, light), (0.45, mid), (1, deep)),
            Paint.Linear(ids + "table", 1, 0, 0, 1, (0, "#FFFFFF"), (0.5, light), (1, mid)),
            Paint.Radial(ids + "sparkle", 0.5, 0.5, 0.5, (0, "#FFFFFFFF"), (1, "#FFFFFF00")));
        const double C = Size / 2;
        var star = LevelNodeArt.Star(0, 0, 14, 2.5, 4);
        return Svg.Document(Size, Size, defs,
            Paint.Shadow(defs, ids + "shade", C, Size - 10, 42, 8, 0.45),
            Svg.Path(path, deep).With("transform", Svg.Place(C, C + 3, 112, SuitPaths.Box)),
            Svg.Path(path, $"url(#{ids}body)", deep, 2).With("transform", Svg.Place(C, C, 110, SuitPaths.Box)),
            // Facet lines: the body seen through a smaller copy of itself.
            Svg.Path(path, null, "#FFFFFF" + Paint.Alpha(0.35), 3).With("transform", Svg.Place(C, C, 84, SuitPaths.Box)),
            Svg.Path(path, $"url(#{ids}table)").With("transform", Svg.Place(C - 2, C - 3, 56, SuitPaths.Box)).With("opacity", "0.85"),
            Svg.Circle(C - 22, C - 22, 12, $"url(#{ids}sparkle)"),
            Svg.Path(star, "#FFFFFF").With("transform", $"translate({Svg.Num(C - 22)} {Svg.Num(C - 22)})"));
    }
}
