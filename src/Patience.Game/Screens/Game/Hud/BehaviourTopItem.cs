using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Utils;
using Patience.Game.TableView;
using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Game.Hud;

/// <summary>
/// One item of the top bar: a title half and a value half, side by side in landscape (swapped for
/// right-to-left reading) and one above the other in portrait.
/// </summary>
public abstract class BehaviourTopItem : BehaviourWidget
{
    /// <summary>The item's size in landscape.</summary>
    public Vector2 HorizonSize { get; set; }

    /// <summary>The item's size in portrait.</summary>
    public Vector2 VerticalSize { get; set; }

    /// <summary>The title half.</summary>
    public Rect TopLeft { get; set; } = null!;

    /// <summary>The value half.</summary>
    public Rect BottomRight { get; set; } = null!;

    /// <summary>The item's element in the bar's flexible layout.</summary>
    public abstract FlexBoxLayoutElement FlexElement { get; }

    /// <inheritdoc />
    public override void OnRtlChanged(bool isRtl, bool isLandscape)
    {
        SetItemSize(isLandscape);
        UpdateLayout(isRtl, isLandscape);
    }

    /// <inheritdoc />
    public override void OnOrientationChanged(bool isLandscape)
    {
        SetItemSize(isLandscape);
        UpdateLayout(LocaleManager.IsRtl(), isLandscape);
    }

    /// <summary>Sizes the layout element for the orientation.</summary>
    public void SetItemSize(bool isLand)
    {
        if (Owner.Rect is null)
            return;
        var size = isLand ? HorizonSize : VerticalSize;
        FlexElement.SetSize(size.X, size.Y);
    }

    /// <summary>Places the two halves for the orientation and reading direction.</summary>
    public void UpdateLayout(bool isRtl, bool isLand)
    {
        if (!isLand)
        {
            UpdatePortraitLayout();
            return;
        }
        UpdateLandLayout();
        if (isRtl)
            MakeRtlForLand();
    }

    /// <summary>Whether the screen is landscape now.</summary>
    protected static bool IsLandscapeNow => OrientManager.CurrentIsLandscape;

    private void UpdateLandLayout()
    {
        Fill(TopLeft, new Vector2(0, 0), new Vector2(0.5f, 1));
        Fill(BottomRight, new Vector2(0.5f, 0), new Vector2(1, 1));
    }

    private void UpdatePortraitLayout()
    {
        Fill(TopLeft, new Vector2(0, 0.5f), new Vector2(1, 1));
        Fill(BottomRight, new Vector2(0, 0), new Vector2(1, 0.5f));
    }

    // Right-to-left in landscape: the title takes the right half and the value the left.
    private void MakeRtlForLand()
    {
        (TopLeft.AnchorMin, BottomRight.AnchorMin) = (BottomRight.AnchorMin, TopLeft.AnchorMin);
        (TopLeft.AnchorMax, BottomRight.AnchorMax) = (BottomRight.AnchorMax, TopLeft.AnchorMax);
    }

    private static void Fill(Rect rect, Vector2 min, Vector2 max)
    {
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
