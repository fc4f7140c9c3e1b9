using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Theme;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;

namespace Patience.Game.Screens.Game.Win;

/// <summary>
/// The continue overlay's objects: an invisible full-screen button and a soft pulsing hint near the bottom, on a
/// glass plate so that it still reads where a falling card passes behind it.
/// </summary>
public sealed partial class WinContinueNode
{
    private const float HintRise = 18 * Space.Unit;

    // In portrait the props bar runs along the bottom: the hint stands above it.
    private const float PortraitHintRise = 36 * Space.Unit;
    private const float PulseSeconds = 0.9f;
    private const float PulseLow = 0.45f;
    private const float PlateWidth = 70 * Space.Unit;

    private SceneObject _plate = null!;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var target = SceneObject.CreateRect("Target");
        target.SetParent(root, keepWorld: false);
        target.Rect!.Stretch();
        target.Rect.SizeDelta = new Vector2(4000, 4000);
        target.AddComponent<UIRaycast>();
        _button = target.AddComponent<Button>();

        // As tall as the foot of the celebration's band, where it docks, so it never reaches the band's last line.
        _plate = HudKit.Plate("HintPlate", PlateWidth, WinEffectNode.BandFoot);
        _plate.SetParent(root, keepWorld: false);
        _plate.Rect!.AnchorMin = _plate.Rect.AnchorMax = new Vector2(0.5f, 0);
        _plate.Rect.AnchoredPosition = new Vector2(0, HintRise);
        _text = Label.Caption("", Palette.OnFelt);
        _text.Owner.SetParent(_plate, keepWorld: false);
        _text.Rect.Stretch();
    }

    private void PlaceHint(bool landscape) =>
        _plate.Rect!.AnchoredPosition = new Vector2(0, landscape ? HintRise : PortraitHintRise);

    // The hint sits in the foot of the celebration's band, under its last line, so it never lands on the table's
    // bar or the event plates near the bottom. Once the band has gone, it stays where it was.
    private void DockHintToBand()
    {
        if (ParentPage?.FindNode(typeof(WinEffectNode)) is not WinEffectNode { IsOpen: true } effect || !effect.Band.Owner.ActiveInHierarchy)
            return;
        Span<Vector3> corners = stackalloc Vector3[4];
        effect.Band.GetWorldCorners(corners);
        var foot = (corners[0] + corners[3]) / 2;
        var lift = effect.Band.Owner.Transform.LossyScale.Y * WinEffectNode.BandFoot / 2;
        var position = _plate.Transform.Position;
        _plate.Transform.Position = new Vector3(position.X, foot.Y + lift, position.Z);
    }

    private void PulseHint()
    {
        _text.KillTweens();
        _text.Color = Palette.OnFelt;
        var pulse = _text.FadeTo(PulseLow, PulseSeconds);
        pulse.Loops = -1;
        pulse.LoopKind = LoopKind.Yoyo;
    }
}
