using Patience.Game.Frame.Resources;
using Patience.Game.Persistence.Records;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;

namespace Patience.Game.Theme;

/// <summary>
/// The diamond, the game's one currency picture: the cut gem of the prop icons. Every balance, price, refund and
/// flying diamond shows this sprite, so the currency looks the same wherever the player meets it.
/// </summary>
public static class Currency
{
    /// <summary>The diamond's sprite, once the prop table and its atlas are loaded.</summary>
    public static Sprite? Sprite => ResManager.GetPropSprite(PropType.Diamond, isBundle: false);

    /// <summary>Adds the diamond, <paramref name="side"/> units square, to <paramref name="parent"/>.</summary>
    public static Image Add(SceneObject parent, float side)
    {
        var node = SceneObject.CreateRect("Diamond");
        node.SetParent(parent, keepWorld: false);
        node.Rect!.SizeDelta = new System.Numerics.Vector2(side, side);
        var image = node.AddComponent<Image>();
        image.Sprite = Sprite;
        image.PreserveAspect = true;
        image.HitTarget = false;
        return image;
    }
}
