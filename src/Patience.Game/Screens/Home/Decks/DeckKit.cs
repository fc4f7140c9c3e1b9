using System.Globalization;
using System.Numerics;
using Patience.Game.Features.Deck;
using Patience.Game.Frame.Resources;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using SkiaSharp;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>The pieces the deck screens share: card pictures, the diamond balance, the pack and the press-anywhere catcher.</summary>
public static class DeckKit
{
    /// <summary>The built-in atlas of the deck screens' pictures.</summary>
    public const string Atlas = "Atlas/Decks";

    /// <summary>A card's width over its height.</summary>
    public const float CardAspect = 154f / 228f;

    /// <summary>The grey of a card not yet collected.</summary>
    public static readonly SKColor Missing = new(128, 128, 128, 255);

    /// <summary>A picture of a fixed size that keeps its sprite's shape.</summary>
    public static Image Picture(float width, float height, Sprite? sprite = null)
    {
        var node = SceneObject.CreateRect("Picture");
        var image = node.AddComponent<Image>();
        image.PreserveAspect = true;
        image.Sprite = sprite;
        image.HitTarget = false;
        return image.Sized(width, height);
    }

    /// <summary>A card picture of that height.</summary>
    public static Image Card(float height, Sprite? sprite = null) => Picture(height * CardAspect, height, sprite);

    /// <summary>A sprite of the deck screens' atlas.</summary>
    public static Sprite? Sprite(string name) => ResManager.GetSpriteFromPool(Atlas, name, false);

    /// <summary>The diamond balance as a pill; its text is the second value.</summary>
    public static (Button Pill, TextGraphic Count) Balance()
    {
        var pill = Buttons.Pill(IconKind.Diamond, "0", 34 * Space.Unit);
        return (pill, pill.Owner.GetComponentBelow<TextGraphic>()!);
    }

    /// <summary>The diamond count held, never below zero.</summary>
    public static long DiamondCount => Math.Max(0, PropDataManager.Instance?.GetPropCount(PropType.Diamond) ?? PropData.Data?.DiamondPropCount ?? 0);

    /// <summary>A whole number as the screens write it.</summary>
    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The text of a labelled button.</summary>
    public static TextGraphic LabelOf(Button button) => button.Owner.GetComponentBelow<TextGraphic>()!;

    /// <summary>A full-screen layer that takes every press (so nothing under it can be pressed) and reports it.</summary>
    public static PressCatcher Catcher(SceneObject parent)
    {
        var node = SceneObject.CreateRect("Catcher");
        node.SetParent(parent, keepWorld: false);
        node.Rect!.Stretch();
        node.Rect.SizeDelta = new Vector2(4000, 4000);
        node.AddComponent<Backdrop>().Color = Palette.Backdrop;
        return node.AddComponent<PressCatcher>();
    }

    /// <summary>The sprite of a collectable card of a deck.</summary>
    public static Sprite? Face(int deckId, int slot) => DeckPacketHandler.GetDeckFace(deckId, DeckPacketDefine.CollectCardsCode[slot]);
}

/// <summary>Reports every press on its object.</summary>
public sealed class PressCatcher : Component, IPressHandler
{
    /// <summary>A press went down.</summary>
    public event Action? Pressed;

    /// <inheritdoc />
    public void OnPress(PointerEvent e) => Pressed?.Invoke();
}
