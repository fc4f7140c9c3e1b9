/*
 * Builds the object tree that the cup presentation animates, and lights the stars for a trophy
 * level. Build hangs the dim, the cup and the collect button under one cup panel, so switching
 * that panel shows or hides the whole presentation. The cup is a single object holding trophy,
 * stars and rays, which therefore grow and fly together. ShowCup calls ShowLevel before it
 * activates the panel, so Build must have run by then.
 */
using System.Numerics;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Win;

/// <summary>The cup presentation's objects: a dim over the screen, the gold cup on a sunburst with one to three stars, and collect.</summary>
public sealed partial class DcEffectNode
{
    private const float CupSide = 32 * Space.Unit;
    private const float StarSide = 7 * Space.Unit;
    private const float RaysSide = 80 * Space.Unit;
    private const float ButtonDrop = -36 * Space.Unit;
    private const float CupRise = 6 * Space.Unit;

    private SceneObject _coinPanel = null!;
    private SceneObject _cupPanel = null!;
    private Backdrop _dim = null!;
    private SceneObject _cup = null!;
    private SceneObject[] _stars = [];
    private Button _collectBtn = null!;
    private TextGraphic _collectText = null!;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        _coinPanel = SceneObject.CreateRect("CoinPanel");
        _coinPanel.SetParent(root, keepWorld: false);
        _cupPanel = SceneObject.CreateRect("CupPanel");
        _cupPanel.SetParent(root, keepWorld: false);
        _cupPanel.Rect!.Stretch();

        var dim = SceneObject.CreateRect("Dim");
        dim.SetParent(_cupPanel, keepWorld: false);
        dim.Rect!.Stretch();
        dim.Rect.SizeDelta = new Vector2(4000, 4000);
        _dim = dim.AddComponent<Backdrop>();
        _dim.Color = Palette.SuitBlack;

        var trophy = SceneObject.CreateRect("Trophy").Sized(CupSide, CupSide).AddComponent<Icon>();
        trophy.Kind = IconKind.Trophy;
        trophy.Color = Palette.Gold;
        _stars = [Star(), Star(), Star()];
        _cup = Column(Space.Small, trophy, Row(Space.XSmall, [.. _stars.Select(s => (Piece)s)]));
        _cup.Name = "Cup";
        var rays = SceneObject.CreateRect("Rays");
        rays.SetParent(_cup, keepWorld: false);
        // Without this the column would lay the rays out as one more row; sent to the back, they
        // draw behind the trophy and stars.
        rays.AddComponent<Patience.Toolkit.Layout.LayoutElement>().IgnoreLayout = true;
        rays.Rect!.SizeDelta = new Vector2(RaysSide, RaysSide);
        rays.AddComponent<RewardRays>();
        rays.SendToBack();
        _cup.SetParent(_cupPanel, keepWorld: false);
        // ShowCup records the cup's position as the flight's start and OnCupMoveAnimComplete
        // restores it, so this offset is the resting place between presentations.
        _cup.Rect!.AnchoredPosition = new Vector2(0, CupRise);

        _collectBtn = Buttons.Gold(width: 40 * Space.Unit);
        _collectText = _collectBtn.Owner.GetComponentBelow<TextGraphic>()!;
        _collectBtn.Owner.SetParent(_cupPanel, keepWorld: false);
        _collectBtn.Rect.AnchoredPosition = new Vector2(0, ButtonDrop);
    }

    private static SceneObject Star()
    {
        var icon = SceneObject.CreateRect("Star").Sized(StarSide, StarSide).AddComponent<Icon>();
        icon.Kind = IconKind.Star;
        icon.Color = Palette.Gold;
        return icon.Owner;
    }

    /// <summary>
    /// Lights the first index stars: for 2, slots 0 and 1 are active and slot 2 is not. Zero or
    /// less hides all three, and anything above 3 shows all three without an error.
    /// </summary>
    private void ShowLevel(int index)
    {
        for (var i = 0; i < _stars.Length; i++)
            _stars[i].SetActive(i < index);
    }
}
