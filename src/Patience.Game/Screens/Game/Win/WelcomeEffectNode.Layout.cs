/*
 * Builds the welcome's object tree, fits it to the orientation and animates its entrance. Build
 * places an oversized backdrop that doubles as the close button, then the rays, then the hero
 * column, so that later ones draw over earlier ones. Medal and crown both sit in the column, and
 * ShowPicture activates one of them. Compose runs on an orientation change, while OnOpen calls
 * PlayAppear once ShowPicture has set the day.
 */
using System.Numerics;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Theme;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Win;

/// <summary>The welcome's objects: the greeting over a gold medal with the day on a sunburst, or a gold crown.</summary>
public sealed partial class WelcomeEffectNode
{
    private const float MedalSide = 30 * Space.Unit;

    // The greeting stands a little below the middle, so that it clears the dealt columns; in landscape its
    // medal is smaller too.
    private const float LandscapeMedalScale = 0.8f;
    private const float LandscapeDrop = 8 * Space.Unit;
    private const float PortraitDrop = 10 * Space.Unit;
    private const float RaysSide = 90 * Space.Unit;
    private const float PopFrom = 0.3f;
    private const float PopSeconds = 0.5f;
    private const byte DimAlpha = 170;

    private TextGraphic _titleText = null!;
    private TextGraphic _dayTitle = null!;
    private TextGraphic _dayNumber = null!;
    private SceneObject _dayImage = null!;
    private SceneObject _kingImage = null!;
    private SceneObject _hero = null!;
    private SceneObject _rays = null!;
    private Button _closeBtn = null!;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var backdrop = SceneObject.CreateRect("Backdrop");
        backdrop.SetParent(root, keepWorld: false);
        backdrop.Rect!.Stretch();
        backdrop.Rect.SizeDelta = new Vector2(4000, 4000);
        backdrop.AddComponent<Backdrop>().Color = Palette.Backdrop.WithAlpha(DimAlpha);
        _closeBtn = backdrop.AddComponent<Button>();

        _rays = SceneObject.CreateRect("Rays").Sized(RaysSide, RaysSide);
        _rays.AddComponent<RewardRays>();
        _rays.SetParent(root, keepWorld: false);

        _dayImage = SceneObject.CreateRect("Day").Sized(MedalSide, MedalSide);
        // A radius of half the side turns the square surface into a disc.
        _dayImage.AddComponent<Surface>().Style = Styles.Gold with { Radius = MedalSide / 2, LipDepth = 10 };
        _dayNumber = Label.Display("", Palette.OnGold);
        _dayNumber.FontSize = 2 * TypeScale.Display;
        _dayNumber.MaxSize = 2 * TypeScale.Display;
        _dayNumber.Owner.SetParent(_dayImage, keepWorld: false);
        _dayNumber.Rect.Stretch();
        var crown = SceneObject.CreateRect("King").Sized(MedalSide, MedalSide).AddComponent<Icon>();
        crown.Kind = IconKind.Trophy;
        crown.Color = Palette.Gold;
        _kingImage = crown.Owner;
        _hero = Column(Space.Large, _titleText = Label.Display("", Palette.Gold), _dayImage, _kingImage,
            _dayTitle = Label.Title("", Palette.OnFelt));
        _hero.SetParent(root, keepWorld: false);
    }

    /// <summary>
    /// Sizes come from the constants, not from the current sizes, so repeated rotations do not
    /// compound the scale: landscape gives a side of 30 * 0.8 = 24 units, and portrait returns to
    /// 30.
    /// </summary>
    private void Compose(bool landscape)
    {
        var scale = landscape ? LandscapeMedalScale : 1;
        var side = MedalSide * scale;
        _dayImage.Sized(side, side);
        _kingImage.Sized(side, side);
        _dayNumber.FontSize = _dayNumber.MaxSize = 2 * TypeScale.Display * scale;
        _hero.Rect!.AnchoredPosition = new Vector2(0, landscape ? -LandscapeDrop : -PortraitDrop);
        // The rays are a sibling of the hero, not its child, so they need its offset copied to
        // stay centred behind it, and the hero's pop does not scale them.
        _rays.Rect!.AnchoredPosition = _hero.Rect.AnchoredPosition;
    }

    private void PlayAppear()
    {
        _hero.Transform.KillTweens();
        _hero.Transform.LocalScale = new Vector3(PopFrom, PopFrom, 1);
        // OutBack carries the scale a little past 1 before it settles there.
        _hero.Transform.ScaleTo(1, PopSeconds).Ease = Ease.OutBack;
        _rays.Transform.KillTweens();
        // A quarter turn spread over the 2.5 seconds until the welcome closes itself, 36 degrees a
        // second, so the rays keep moving to the end.
        _rays.Transform.RotateZBy(90, ClipSeconds).Ease = Ease.Linear;
    }
}
