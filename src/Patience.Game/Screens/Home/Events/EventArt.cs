using System.Numerics;
using Patience.Game.Frame.Resources;
using Patience.Game.Theme;
using Patience.Toolkit.Animation;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Home.Events;

/// <summary>Small pieces the event screens share: packaged pictures, countdown texts and the atlases they use.</summary>
public static class EventArt
{
    /// <summary>The treasure boxes' atlas.</summary>
    public const string BoxAtlas = "Atlas/TreasureBox";

    /// <summary>The gems' atlas.</summary>
    public const string GemAtlas = "Atlas/Gem";

    /// <summary>The royal buff's atlas.</summary>
    public const string RoyalAtlas = "Atlas/RoyalBuff";

    /// <summary>The prop icons' atlas.</summary>
    public const string PropAtlas = "Atlas/Props";

    /// <summary>A picture of a packaged sprite, kept in proportion, sized for the layout.</summary>
    public static Image Picture(string atlas, string sprite, float width, float height)
    {
        var node = SceneObject.CreateRect(sprite).Sized(width, height);
        var image = node.AddComponent<Image>();
        image.PreserveAspect = true;
        image.Sprite = ResManager.GetSpriteFromPool(atlas, sprite, false);
        return image;
    }

    /// <summary>A packaged animation clip by name ("royal_gift_1"); null when it is missing or unreadable.</summary>
    public static AnimationClip? Clip(string name)
    {
        if (ResManager.Packaged?.TryRead($"clips/{name}.json") is not { Length: > 0 } bytes)
            return null;
        try
        {
            return ClipReader.Read(System.Text.Encoding.UTF8.GetString(bytes));
        }
        catch (FormatException)
        {
            return null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>Swaps the sprite of a picture.</summary>
    public static void SetSprite(Image image, string atlas, string sprite) => image.Sprite = ResManager.GetSpriteFromPool(atlas, sprite, false);

    /// <summary>A rectangle placed on its parent by one anchor point.</summary>
    public static void Pin(Rect rect, Vector2 anchor, Vector2 offset)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = offset;
    }

    /// <summary>Leaves an object out of its parent's layout.</summary>
    public static T Free<T>(T component)
        where T : Component
    {
        var element = component.Owner.GetComponent<LayoutElement>() ?? component.Owner.AddComponent<LayoutElement>();
        element.IgnoreLayout = true;
        return component;
    }
}
