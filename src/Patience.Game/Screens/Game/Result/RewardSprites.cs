using Patience.Game.Frame.Resources;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Toolkit.Drawing;

namespace Patience.Game.Screens.Game.Result;

/// <summary>The large pictures of the props, for the reward screens.</summary>
public static class RewardSprites
{
    /// <summary>A prop's large icon from its table row; null for a prop without one.</summary>
    public static Sprite? Prop(PropType type) =>
        ConfProps.Get((int)type) is { } row && !string.IsNullOrEmpty(row.PropIcon)
            ? ResManager.GetSpriteFromPool(row.Atlas, row.PropIcon, false)
            : ResManager.GetPropSprite((int)type, false);
}
