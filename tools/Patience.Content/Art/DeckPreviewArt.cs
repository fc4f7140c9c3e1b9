using System.Xml.Linq;

namespace Patience.Content.Art;

/// <summary>
/// A face set's preview picture: a queen, a king and the ace of spades fanned in the hand. It shows faces only,
/// since a face set may be played with any back (the shop lays the deck's back beside it).
/// </summary>
public static class DeckPreviewArt
{
    /// <summary>The preview's width in canvas units.</summary>
    public const double Width = 320;

    /// <summary>The preview's height in canvas units.</summary>
    public const double Height = 240;

    private const double CardScale = 0.85;
    private const double FanAngle = 13;
    private const double CardBottomY = 214;

    // The fan turns about a point well below the cards, as a held hand does.
    private const double FanPivotY = 420;

    /// <summary>Builds the preview.</summary>
    public static XElement Build(DeckTheme theme)
    {
        var cards = new[]
        {
            (Svg: CardFaceArt.Build(theme, CardSuit.Diamond, 12), Angle: -FanAngle),
            (Svg: CardFaceArt.Build(theme, CardSuit.Heart, 13), Angle: 0.0),
            (Svg: CardFaceArt.Build(theme, CardSuit.Spade, 1), Angle: FanAngle),
        };
        var content = cards.Select((card, i) => Place(Isolate(card.Svg, $"c{i}_"), card.Angle)).ToArray();
        return Svg.Document(Width, Height, content);
    }

    /// <summary>
    /// Turns a card document into a group whose ids carry a prefix, so several cards can share one document
    /// without their gradients and clips answering for each other.
    /// </summary>
    public static XElement Isolate(XElement card, string prefix)
    {
        var group = new XElement(Svg.Ns + "g", card.Elements().Select(e => new XElement(e)));
        foreach (var element in group.DescendantsAndSelf())
            foreach (var attribute in element.Attributes())
            {
                if (attribute.Name == "id")
                    attribute.Value = prefix + attribute.Value;
                else if (attribute.Value.Contains("url(#", StringComparison.Ordinal))
                    attribute.Value = attribute.Value.Replace("url(#", "url(#" + prefix, StringComparison.Ordinal);
            }
        return group;
    }

    private static XElement Place(XElement card, double angle)
    {
        var shadow = Svg.Area(1.5, 3, CardLayout.Width, CardLayout.Height, CardLayout.CornerRadius, "#00000030");
        return Svg.Group(
            $"rotate({Svg.Num(angle)} {Svg.Num(Width / 2)} {Svg.Num(FanPivotY)}) translate({Svg.Num(Width / 2)} {Svg.Num(CardBottomY)}) scale({Svg.Num(CardScale)}) translate({Svg.Num(-CardLayout.Width / 2)} {Svg.Num(-CardLayout.Height)})",
            shadow, card);
    }
}
