using Patience.Game.Frame.Resources;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;

namespace Patience.Game.TableView.Table;

/// <summary>The packaged pictures of the table itself: holder plates, the stock's two looks and the hint's frame, finger and arrow.</summary>
public static class PlayArt
{
    /// <summary>The atlas of the table's own pictures.</summary>
    public const string Atlas = "Atlas/UIPlay";

    /// <summary>A tableau pile's or the waste's empty place.</summary>
    public const string PileHolder = "pile_holder";

    /// <summary>A foundation's empty place.</summary>
    public const string FoundationHolder = "foundation_holder";

    /// <summary>The stock while it may still be turned over.</summary>
    public const string StockRecycle = "card_hint";

    /// <summary>The stock when no turn-over is left.</summary>
    public const string StockNone = "card_none";

    /// <summary>The glowing frame around a hinted card.</summary>
    public const string HintFrame = "hint_frame";

    /// <summary>The pointing finger of the hints and the first-game guide.</summary>
    public const string HintFinger = "hint_finger";

    /// <summary>The arrow over a hinted target.</summary>
    public const string HintArrow = "hint_arrow";

    /// <summary>A sprite of the table's atlas, or null (logged by nobody: the caller shows nothing) when it is missing.</summary>
    public static Sprite? Get(string sprite) => ResManager.GetSpriteFromPool(Atlas, sprite, isBundle: false);

    /// <summary>Adds a picture of the table's atlas that fills the object and takes no hits.</summary>
    public static Image AddPicture(SceneObject owner, string sprite)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var image = owner.AddComponent<Image>();
        image.HitTarget = false;
        image.PreserveAspect = true;
        image.Sprite = Get(sprite);
        return image;
    }
}
