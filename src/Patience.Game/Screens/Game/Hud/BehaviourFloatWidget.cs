using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Services.Ads;
using Patience.Game.TableView;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Game.Hud;

/// <summary>Items that float above the bottom bar: they rise and fade in with the bar and sink and fade out with it.</summary>
public sealed class BehaviourFloatWidget : BehaviourWidget
{
    /// <summary>Seconds of the rise and fall.</summary>
    public const float MoveSeconds = 0.3f;

    /// <summary>Height of the content over a shown bar: two grid steps above it, so a long pile's foot clears the content.</summary>
    public const float RaisedY = 228;

    /// <summary>Height of the content over a hidden bar, and of fixed content.</summary>
    public const float LoweredY = 40;

    /// <summary>Height of fixed landscape content once a banner could show under it.</summary>
    public const float BannerY = 180;

    /// <summary>Landscape: the centre of the free column between the piles and the stock's column.</summary>
    public const float LandscapeGapX = 655;

    /// <summary>Landscape: the free column's width, which the upright plate keeps within.</summary>
    public const float LandscapeGapWidth = 184;

    /// <summary>Landscape: the height the upright plate may take at the foot of the free column.</summary>
    public const float LandscapeGapHeight = 320;

    /// <summary>Portrait: the content's size, a strip across the foot above the bar.</summary>
    public static readonly System.Numerics.Vector2 PortraitSize = new(1000, 144);

    /// <summary>The rectangle moved with the bar.</summary>
    public Rect Content { get; set; } = null!;

    /// <summary>The floating items.</summary>
    public IReadOnlyList<BehaviourFloatItem> FloatItems { get; set; } = [];

    /// <summary>Follows the bar: items fade, the content moves, and the change is announced.</summary>
    public void SetFloatState(bool state)
    {
        // Fixed content stands in its own place, clear of the bar: it stays while the bar hides (after a turn too).
        var shown = state || IsFixed();
        foreach (var item in FloatItems)
        {
            if (shown)
                item.Appear(true);
            else
                item.DisAppear(true);
        }
        FreshFloatState(state);
        Messager.Dispatch(MessageCmd.OnBehaviourBarChange, state);
    }

    /// <summary>True in a fortune game or in landscape, where the content does not follow the bar.</summary>
    public static bool IsFixed() => HudGame.IsFortune || OrientManager.CurrentIsLandscape;

    /// <summary>The height the content stands at, or is sliding to.</summary>
    public float RestingY { get; private set; } = LoweredY;

    /// <summary>Places the content for the bar's state.</summary>
    public void FreshFloatState(bool state)
    {
        var blank = MainPage.Instance?.GetAdaptiveBottomBlankHeight() ?? 0;
        Content.KillTweens();
        var landscape = OrientManager.CurrentIsLandscape;
        // In landscape the piles reach the foot of the screen: the content stands upright in the free column
        // beside them, never over a pile's last cards.
        Content.SizeDelta = landscape ? new System.Numerics.Vector2(LandscapeGapWidth, LandscapeGapHeight) : PortraitSize;
        if (IsFixed())
        {
            var banner = landscape && (AdMgr.Inst?.IsBannerConditionMet() ?? false);
            RestingY = banner ? blank + BannerY : LoweredY;
            Content.AnchoredPosition = new System.Numerics.Vector2(landscape ? LandscapeGapX : 0, RestingY);
            return;
        }
        Content.AnchoredPosition = Content.AnchoredPosition with { X = 0 };
        RestingY = state ? blank + RaisedY : LoweredY;
        Content.MoveAnchoredY(RestingY, MoveSeconds);
    }

    /// <inheritdoc />
    public override void Apply()
    {
    }

    /// <inheritdoc />
    public override void DisApply()
    {
    }
}
