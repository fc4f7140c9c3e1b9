using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Resources;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using SkiaSharp;

namespace Patience.Game.Screens.Home.Navigation;

/// <summary>The pieces the home screens share: packaged pictures, fanned cards and the tappable card panels.</summary>
public static class HomeArt
{
    /// <summary>The looks of a home card: ivory with a deeper shadow than a dialog's rows.</summary>
    public static readonly SurfaceStyle CardStyle = Styles.Panel with { ShadowBlur = 28, ShadowDrop = 10 };

    /// <summary>A packaged picture at a size, kept to its proportions; empty when the art is missing.</summary>
    public static Image Picture(string name, string atlas, string sprite, float width, float height)
    {
        var node = SceneObject.CreateRect(name).Sized(width, height);
        var image = node.AddComponent<Image>();
        image.Sprite = ResManager.GetSpriteFromPool(atlas, sprite, false);
        image.PreserveAspect = true;
        image.HitTarget = false;
        return image;
    }

    /// <summary>Cards fanned around a common point below them, each turned a little further than the last.</summary>
    public static SceneObject Fan(string name, float width, float height, float cardWidth, float step, IReadOnlyList<Image> cards)
    {
        var fan = SceneObject.CreateRect(name).Sized(width, height);
        var cardHeight = cardWidth * CardAspect;
        var middle = (cards.Count - 1) / 2f;
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            var offset = i - middle;
            card.Owner.SetParent(fan, keepWorld: false);
            card.Rect.SizeDelta = new Vector2(cardWidth, cardHeight);
            card.Rect.AnchoredPosition = new Vector2(offset * step, -MathF.Abs(offset) * step * 0.18f);
            card.Rect.SetLocalRotationZ(-offset * FanDegrees);
        }
        // A hand of cards is held the same way in every language.
        Mirror.Keep(fan);
        return fan;
    }

    /// <summary>A card's height over its width.</summary>
    public const float CardAspect = 228f / 154f;

    private const float FanDegrees = 7f;

    /// <summary>An empty card picture for a fan.</summary>
    public static Image Card(string name)
    {
        var node = SceneObject.CreateRect(name);
        var image = node.AddComponent<Image>();
        image.PreserveAspect = true;
        image.HitTarget = false;
        return image;
    }

    /// <summary>A home card panel of a fixed size whose whole area is a button.</summary>
    public static (SceneObject Card, Button Button) TappableCard(string name, float width, float height, params Piece[] pieces)
    {
        var row = Stack.Row(Space.Large, pieces);
        row.Name = name;
        var card = SceneObject.CreateRect(name + "Card").Sized(width, height);
        // The panel is a child so that a card leading nowhere yet keeps its ivory look.
        var face = SceneObject.CreateRect("Face");
        face.SetParent(card, keepWorld: false);
        face.Rect!.Stretch();
        face.AddComponent<Surface>().Style = CardStyle;
        card.AddComponent<UIRaycast>();
        var button = Buttons.Pressable(card);
        row.SetParent(card, keepWorld: false);
        row.GetComponent<RowLayout>()!.Padding = Edges.All(Space.Large);
        return (card, button);
    }

    /// <summary>A kit icon on its own, sized for a layout.</summary>
    public static Icon Glyph(IconKind kind, SKColor color, float side)
    {
        var node = SceneObject.CreateRect("Icon").Sized(side, side);
        var icon = node.AddComponent<Icon>();
        icon.Kind = kind;
        icon.Color = color;
        return icon;
    }

    /// <summary>A thin gold rule under a heading.</summary>
    public static SceneObject Rule(float width)
    {
        var rule = SceneObject.CreateRect("Rule").Sized(width, 4);
        rule.AddComponent<Surface>().Style = new SurfaceStyle(Palette.Gold, Palette.GoldDeep, SKColors.Transparent, 2);
        return rule;
    }
}
