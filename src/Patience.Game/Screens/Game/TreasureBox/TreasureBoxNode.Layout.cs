/*
 * Builds the reveal's object tree once in Build and keeps the pieces in fields that the rest of
 * the class reads for text, fades, clicks and flight targets. Siblings are parented back to front:
 * backdrop, rays, box, counter, reward target, buttons. Heights that depend on orientation are set
 * apart, in LayoutButtons, which needs the objects Build makes.
 */
using System.Numerics;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.TreasureBox;

/// <summary>
/// The reveal's objects: the prop counter at the top, the box in the middle on a gold sunburst, the reward
/// rising above it, and the green claim beside the gold double at the bottom.
/// </summary>
public sealed partial class TreasureBoxNode
{
    private const float CounterIconSide = 7 * Space.Unit;
    private const float RewardIconSide = 12 * Space.Unit;
    private const float RaysSide = 110 * Space.Unit;
    private const float CounterDrop = 12 * Space.Unit;
    private const float BoxRiseLandscape = 4 * Space.Unit;
    private const float BoxRisePortrait = 8 * Space.Unit;
    /// <summary>
    /// Offsets from the root's centre, negative being below it; portrait puts the buttons 20 units
    /// lower than landscape.
    /// </summary>
    private const float ButtonsLandscape = -50 * Space.Unit;
    private const float ButtonsPortrait = -70 * Space.Unit;

    private static readonly Vector2 RewardRest = new(0, 40 * Space.Unit);

    /// <summary>
    /// Sits on the root, so fading it takes the whole reveal along, whereas _buttonGroup fades the
    /// buttons alone and its Interactable flag gates both click handlers.
    /// </summary>
    private FadeGroup _group = null!;
    private FadeGroup _buttonGroup = null!;
    private Button _claimBtn = null!;
    private Button _doubleBtn = null!;
    private TextGraphic _claimText = null!;
    private TextGraphic _doubleText = null!;
    private SceneObject _counter = null!;
    private Image _counterIcon = null!;
    private TextGraphic _counterText = null!;
    private SceneObject _boxRoot = null!;
    /// <summary>
    /// Has no picture: ShowReward only reads its world position as the target of the rising reward.
    /// </summary>
    private SceneObject _propPos = null!;
    private SceneObject _buttons = null!;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        _group = root.AddComponent<FadeGroup>();
        var backdrop = SceneObject.CreateRect("Backdrop");
        backdrop.SetParent(root, keepWorld: false);
        backdrop.Rect!.Stretch();
        // Oversized on top of the stretch, so the backdrop reaches well past the root's edges.
        backdrop.Rect.SizeDelta = new Vector2(4000, 4000);
        backdrop.AddComponent<Backdrop>().Color = Palette.Backdrop;

        var rays = SceneObject.CreateRect("Rays").Sized(RaysSide, RaysSide);
        rays.AddComponent<RewardRays>();
        rays.SetParent(root, keepWorld: false);
        _boxRoot = SceneObject.CreateRect("BoxRoot").Sized(TreasureBoxTemplates.Side, TreasureBoxTemplates.Side);
        _boxRoot.SetParent(root, keepWorld: false);

        _counterIcon = Picture(CounterIconSide);
        _counter = Row(Space.Small, _counterIcon, _counterText = Label.Title());
        _counter.Name = "Counter";
        _counter.AddComponent<Surface>().Style = Styles.Secondary with { Radius = 100, LipDepth = 0 };
        // Relies on Row having added a RowLayout; without one this line throws.
        _counter.GetComponent<Patience.Toolkit.Layout.RowLayout>()!.Padding = new Edges(Space.Large, Space.XSmall, Space.Large, Space.XSmall);
        Place(_counter, root, new Vector2(0.5f, 1), new Vector2(0, -CounterDrop));

        // Where the reward rises to out of the open box.
        _propPos = SceneObject.CreateRect("PropPos").Sized(RewardIconSide, RewardIconSide);
        Place(_propPos, root, new Vector2(0.5f, 0.5f), RewardRest);

        _buttons = Row(Space.Medium, _claimBtn = Buttons.Primary(width: 40 * Space.Unit), _doubleBtn = Buttons.Gold(width: 40 * Space.Unit));
        _claimText = _claimBtn.Owner.GetComponentBelow<TextGraphic>()!;
        _doubleText = _doubleBtn.Owner.GetComponentBelow<TextGraphic>()!;
        _buttonGroup = _buttons.AddComponent<FadeGroup>();
        // The zero offset is a placeholder until LayoutButtons sets the height for the
        // orientation.
        Place(_buttons, root, new Vector2(0.5f, 0.5f), Vector2.Zero);
        rays.Rect!.AnchoredPosition = Vector2.Zero;
    }

    private static Image Picture(float side)
    {
        var image = SceneObject.CreateRect("Icon").Sized(side, side).AddComponent<Image>();
        image.PreserveAspect = true;
        // Lets presses pass through the picture.
        image.HitTarget = false;
        return image;
    }

    private static void Place(SceneObject piece, SceneObject root, Vector2 anchor, Vector2 position)
    {
        piece.SetParent(root, keepWorld: false);
        piece.Rect!.AnchorMin = piece.Rect.AnchorMax = anchor;
        // A piece anchored to the top edge hangs from its own top: the counter, at anchor Y 1,
        // gets pivot Y 1 and its top lies CounterDrop below the edge. Pieces at 0.5 are centred on
        // their position.
        piece.Rect.Pivot = new Vector2(0.5f, anchor.Y >= 1 ? 1 : 0.5f);
        piece.Rect.AnchoredPosition = position;
    }

    /// <summary>
    /// Runs from OnOrientChanged. Moving _boxRoot also moves the point FlyBoxIn flies to, while the
    /// rays and _propPos stay put.
    /// </summary>
    private void LayoutButtons(bool isLandscape)
    {
        _buttons.Rect!.AnchoredPosition = new Vector2(0, isLandscape ? ButtonsLandscape : ButtonsPortrait);
        _boxRoot.Rect!.AnchoredPosition = new Vector2(0, isLandscape ? BoxRiseLandscape : BoxRisePortrait);
    }
}
