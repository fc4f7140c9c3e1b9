/*
 * Builds the guide's objects under the root and hands the container, target, tip and finger to the
 * fields that Place later sizes and moves. They are added back to front: cover, copy, press area,
 * tip, finger. When a control is highlighted, Place brings the press area and then the finger to
 * the front again, so a press on the copy reaches the press area.
 */
using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Game.Guide;

/// <summary>The guide's objects: the cover, the lifted copy with its press area, the tip and the finger.</summary>
public sealed partial class FingerGuideNode
{
    private const float FingerSide = 16 * Space.Unit;
    private const float TipPaddingX = Space.Large;
    private const float TipPaddingY = Space.Small;
    private const float ArrowWidth = 5 * Space.Unit;
    private const float ArrowHeight = 2 * Space.Unit;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var cover = SceneObject.CreateRect("Cover");
        cover.SetParent(root, keepWorld: false);
        cover.Rect!.Stretch();
        cover.Rect.SizeDelta = new Vector2(4000, 4000);
        cover.AddComponent<Backdrop>().Color = Palette.Backdrop.WithAlpha(150);

        _container = SceneObject.CreateRect("Copy");
        _container.SetParent(root, keepWorld: false);
        _container.Rect!.Stretch();

        var target = SceneObject.CreateRect("Target");
        target.SetParent(root, keepWorld: false);
        target.AddComponent<UIRaycast>();
        target.AddComponent<InputListener>().OnDown += _ => OnTargetPressed();
        _target = target.Rect!;

        var tip = SceneObject.CreateRect("Tip");
        tip.SetParent(root, keepWorld: false);
        tip.AddComponent<Surface>().Style = Styles.Panel;
        _tipRect = tip.Rect!;
        // Pivoted at its bottom centre, the tip grows upward from the point Place sets just above
        // the control, whatever height FitTip gives it.
        _tipRect.Pivot = new Vector2(0.5f, 0);
        _tipText = Label.Body();
        _tipText.Style = Patience.Toolkit.Text.FontStyle.SemiBold;
        _tipText.BestFit = true;
        _tipText.Owner.SetParent(tip, keepWorld: false);
        _tipText.Rect.Stretch();
        // FitTip adds twice these paddings to the text's preferred size, so insets and sum must
        // change together.
        _tipText.Rect.OffsetMin = new Vector2(TipPaddingX, TipPaddingY);
        _tipText.Rect.OffsetMax = new Vector2(-TipPaddingX, -TipPaddingY);

        // A small arrow under the tip points down at the control.
        var arrow = SceneObject.CreateRect("Arrow");
        arrow.SetParent(tip, keepWorld: false);
        arrow.Rect!.AnchorMin = arrow.Rect.AnchorMax = new Vector2(0.5f, 0);
        arrow.Rect.Pivot = new Vector2(0.5f, 0);
        arrow.Rect.SizeDelta = new Vector2(ArrowWidth, ArrowHeight);
        // The half turn about the bottom pivot swings the arrow out below the tip's lower edge.
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        arrow.AddComponent<Tip.TipArrow>().Color = Styles.Panel.Bottom;

        var finger = SceneObject.CreateRect("Finger");
        finger.SetParent(root, keepWorld: false);
        finger.Rect!.SizeDelta = new Vector2(FingerSide, FingerSide);
        // FingerGraphic draws its finger from 0.18 to 0.42 of the width, so 0.3 at the top edge
        // puts the fingertip on the position set.
        finger.Rect.Pivot = new Vector2(0.3f, 1);
        finger.AddComponent<FingerGraphic>();
        _finger = finger.Transform;
    }
}
