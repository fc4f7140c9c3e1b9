/*
 * Lays out the level-up dialog and runs its decorative motion. Build makes the scene tree and
 * fills the control fields that the opening and closing code relies on, so it has to run before
 * the other methods. Compose rearranges the same objects when the orientation changes. PlayLevelUp
 * and StopLevelUp are a pair, called from OnOpen and OnClose: the first starts the sunburst, the
 * reward's pop and the sparkles, the second ends them.
 */
using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Theme;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Game.Level;

/// <summary>The level-up dialog's objects: the new level's reward large on a turning sunburst, the text, bar, rows and buttons.</summary>
public sealed partial class LevelUpNode
{
    private const float PanelWidth = 110 * Space.Unit;
    private const float TextWidth = 90 * Space.Unit;
    private const float LandscapeTextWidth = 56 * Space.Unit;
    /// <summary>
    /// The large tile's resting scale: Build sets it, PlayLevelUp grows to it and StopLevelUp
    /// restores it.
    /// </summary>
    private const float BigScale = 1.3f;
    private const float RaysSide = 46 * Space.Unit;
    private const float BackgroundMargin = 24 * Space.Unit;
    private const float BackgroundHeight = 150 * Space.Unit;
    /// <summary>
    /// Less than RaysSide: the sunburst is 46 units tall in a box of 30, so 16 units of it reach
    /// beyond the box.
    /// </summary>
    private const float HeroHeight = 30 * Space.Unit;
    private const float RaysTurnSeconds = 16f;
    private const float PopSeconds = 0.5f;

    private SceneObject _rays = null!;
    private SceneObject _hero = null!;
    private Turning _body = null!;
    private ParticleSystemWidget _backgroundEffect = null!;
    private ParticleSystemWidget _rewardEffect = null!;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        (var strip, _items) = LevelRewardTile.Strip();
        _bigReward = LevelRewardTile.Tile();
        _bigReward.Owner.Transform.LocalScale = new Vector3(BigScale, BigScale, 1);
        _rays = SceneObject.CreateRect("Rays").Sized(RaysSide, RaysSide);
        _rays.AddComponent<RewardRays>();
        _hero = SceneObject.CreateRect("Hero").Sized(RaysSide, HeroHeight);
        _rays.SetParent(_hero, keepWorld: false);
        _bigReward.Owner.SetParent(_hero, keepWorld: false);
        _descText = Label.Body().Wide(TextWidth);
        var buttons = Row(Space.Medium, _leftBtn = Buttons.Quiet(), _rightBtn = Buttons.Primary(width: 48 * Space.Unit));
        // In landscape the new reward and its words stand beside the bar and the rows, so that the dialog
        // fits the screen's short side.
        _body = Turning.Create(Space.Small, Space.XLarge,
            Column(Space.Small, _hero, _descText),
            Column(Space.Medium, LevelBarStrip.Build(out _expProgress), strip, buttons));
        var parts = Place(root, Dialog.Frame(title: _titleText = Label.Title(), _body, PanelWidth));
        // The frame's close button is hidden and has no entry in Clicks, so the player's choice
        // goes through the left or right button.
        parts.Close.Owner.SetActive(false);
        // Sparkles rise round the panel over the shade, and crown the new reward.
        _backgroundEffect = Sparkles.Behind(parts.Panel, SparkleKind.Rise, PanelWidth + BackgroundMargin, BackgroundHeight);
        _rewardEffect = Sparkles.Add(_hero, SparkleKind.Halo, RaysSide * 0.8f, RaysSide * 0.8f, onPanel: true);
        _leftText = DialogBits.LabelOf(_leftBtn);
        _rightText = DialogBits.LabelOf(_rightBtn);
    }

    private void Compose(bool landscape)
    {
        _body.Arrange(landscape);
        _descText.Wide(landscape ? LandscapeTextWidth : TextWidth);
    }

    private void PlayLevelUp()
    {
        // Ends any turn still running, so that two never add up on the same rays.
        _rays.Transform.KillTweens();
        var turn = _rays.Transform.RotateZBy(360, RaysTurnSeconds);
        // 360 degrees in 16 seconds is 22.5 a second; an even pace hides the joint between one
        // loop and the next.
        turn.Ease = Ease.Linear;
        turn.Loops = -1;
        var big = _bigReward.Transform;
        big.KillTweens();
        // The tile grows from nothing to 1.3 in half a second, and OutBack carries it slightly
        // past that before it settles.
        big.LocalScale = Vector3.Zero;
        big.ScaleTo(new Vector3(BigScale, BigScale, 1), PopSeconds).Ease = Ease.OutBack;
        _backgroundEffect.Play();
        _rewardEffect.Play();
    }

    private void StopLevelUp()
    {
        _backgroundEffect.Stop();
        _rewardEffect.Stop();
        _rays.Transform.KillTweens();
        _bigReward.Transform.KillTweens();
        // Killing the tween can catch the pop halfway, at any scale from 0 up, so the full size is
        // put back by hand.
        _bigReward.Transform.LocalScale = new Vector3(BigScale, BigScale, 1);
    }
}
