/*
 * Exercises toggles, the button press animation, the size limiter, text fitting and the input
 * filter, mostly through simulated pointer input. Each test builds its controls in a fresh
 * ComponentWorld, acts on them, then runs frames long enough for the animation to finish before it
 * reads positions and scales. The last two tests call static functions and use no scene objects.
 */
using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Input;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using Xunit;

namespace Patience.Game.Tests.Frame.Components;

public sealed class ControlTests : IDisposable
{
    private readonly ComponentWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Builds a switch with its fill and knob. The knob's starting X decides how far it travels: 40
    /// means it rests at 40 when on and at -40 when off.
    /// </summary>
    private (UIToggle Toggle, Image Fill, Rect Knob) Switch(bool on, float knobX)
    {
        var body = _world.Area("Switch", new Vector2(200, 80));
        body.AddComponent<UIRaycast>();
        var fill = _world.Area("Fill", new Vector2(200, 80), body).AddComponent<Image>();
        fill.Type = ImageType.Filled;
        var knob = _world.Area("Knob", new Vector2(60, 60), body, new Vector2(knobX, 0)).Rect!;
        // The body stays inactive while Setup connects the parts, so the toggle first comes alive
        // with its fill and knob in place. The wait afterwards lets the knob settle.
        body.SetActive(false);
        var toggle = body.AddComponent<UIToggle>().Setup(on, fill, knob);
        body.SetActive(true);
        _world.Seconds(0.15);
        return (toggle, fill, knob);
    }

    [Fact]
    public void A_click_flips_the_switch_through_the_veto_and_always_reports()
    {
        var (toggle, fill, knob) = Switch(on: true, knobX: 40);
        Assert.Equal(40, knob.AnchoredPosition.X, 0.01f);
        Assert.Equal(1, fill.FillAmount);
        var reported = new List<bool>();
        toggle.actionChange = reported.Add;

        _world.Click(toggle.Rect);
        _world.Seconds(0.15);
        Assert.False(toggle.isOn);
        Assert.Equal(-40, knob.AnchoredPosition.X, 0.01f);
        Assert.Equal(0, fill.FillAmount);

        var asked = 0;
        // The validator returns false on its first call, so the click is refused. It still
        // reports, with the unchanged state, which is why the list holds false twice.
        toggle.onValidateChange = _ => ++asked > 10;
        _world.Click(toggle.Rect);
        _world.Seconds(0.15);
        Assert.False(toggle.isOn);
        Assert.Equal(-40, knob.AnchoredPosition.X, 0.01f);
        Assert.Equal([false, false], reported);

        // Writing the current state asks nobody and reports nothing.
        toggle.isOn = false;
        Assert.Equal(1, asked);
        Assert.Equal(2, reported.Count);
    }

    /// <summary>
    /// A negative starting X is taken as 0, so the on and off positions coincide and the knob does
    /// not move.
    /// </summary>
    [Fact]
    public void A_knob_placed_left_of_centre_rests_at_the_centre_in_both_states()
    {
        var (toggle, _, knob) = Switch(on: false, knobX: -30);
        Assert.Equal(0, toggle.HandleInitX);
        Assert.Equal(0, knob.AnchoredPosition.X, 0.01f);
        toggle.isOn = true;
        _world.Seconds(0.15);
        Assert.Equal(0, knob.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void The_picture_toggle_swaps_alpha_at_once_and_the_custom_toggle_only_reports()
    {
        var body = _world.Area("Pictures", new Vector2(100, 100));
        var onImage = _world.Area("On", new Vector2(100, 100), body).AddComponent<Image>();
        var offImage = _world.Area("Off", new Vector2(100, 100), body).AddComponent<Image>();
        var pictures = body.AddComponent<ExchangeImageToggle>().Setup(false, onImage, offImage);
        Assert.Equal((0f, 1f), (onImage.Alpha, offImage.Alpha));
        var states = new List<bool>();
        pictures.ActionChange = states.Add;
        _world.Click(onImage.Rect);
        Assert.Equal((1f, 0f), (onImage.Alpha, offImage.Alpha));
        // The pictures are swapped by alpha alone and both stay enabled.
        Assert.True(onImage.Enabled && offImage.Enabled);
        // A refused click reports here too, with the state that was kept, so true appears a second
        // time.
        pictures.OnValidateChange = _ => false;
        _world.Click(onImage.Rect);
        Assert.Equal([true, true], states);

        var custom = _world.Area("Custom", new Vector2(100, 100), position: new Vector2(300, 0));
        custom.AddComponent<UIRaycast>();
        var toggle = custom.AddComponent<CustomToggle>();
        // This click comes before any listener is set and must pass without effect; the count
        // later starts from 0.
        _world.Click(custom.Rect!);
        var clicks = 0;
        toggle.AddClickListener(() => clicks++);
        _world.Click(custom.Rect!);
        Assert.Equal(1, clicks);
        // Clicking a CustomToggle does not change IsOn. The listener's owner has to write the
        // state, as the next line does.
        Assert.False(toggle.IsOn);
        toggle.IsOn = true;
        _world.Click(custom.Rect!);
        Assert.True(toggle.IsOn);
        Assert.Equal(2, clicks);
        toggle.RemoveClickListener();
        _world.Click(custom.Rect!);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_pressed_button_shrinks_and_springs_back_on_exit_unless_it_is_not_interactable()
    {
        var button = _world.Area("Button", new Vector2(200, 100));
        button.AddComponent<UIRaycast>();
        var anim = button.AddComponent<ButtonScaleAnim>();
        var p = _world.ScreenPoint(button.Rect!);

        _world.Host.Press(p.X, p.Y);
        _world.Seconds(0.12);
        Assert.Equal(0.85f, button.Transform.LocalScale.X, 0.001f);
        Assert.Equal(1, button.Transform.LocalScale.Z);
        // The button reaches 100 units either side of its centre, so a pointer 400 away has left
        // it. The scale returns although the pointer is still down.
        _world.Host.Move(p.X + 400, p.Y);
        _world.Seconds(0.08);
        Assert.Equal(1, button.Transform.LocalScale.X, 0.001f);
        Assert.False(anim.IsPressing);
        _world.Host.Release(p.X + 400, p.Y);
        _world.Host.Step();

        // The animation is off while the Button is added, so it is enabled again with a Button
        // beside it and can respect IsInteractable.
        anim.Enabled = false;
        var widget = button.AddComponent<Button>();
        anim.Enabled = true;
        widget.IsInteractable = false;
        _world.Host.Press(p.X, p.Y);
        _world.Seconds(0.12);
        Assert.Equal(1, button.Transform.LocalScale.X, 0.001f);
        _world.Host.Release(p.X, p.Y);
        _world.Host.Step();
    }

    /// <summary>
    /// The pressed scale is relative to the size at the moment of the press, not to the size at
    /// creation. RestingScale holds the size to go back to.
    /// </summary>
    [Fact]
    public void A_press_keeps_a_size_set_after_the_button_was_made_and_a_held_button_switched_off_still_springs_back()
    {
        var node = _world.Area("Button", new Vector2(200, 100));
        node.AddComponent<UIRaycast>();
        var button = node.AddComponent<Button>();
        var anim = node.AddComponent<ButtonScaleAnim>();
        _world.Host.Step();
        // A layout shrinks the button and mirrors it after it came alive.
        node.Transform.LocalScale = new Vector3(-0.8f, 0.8f, 1);
        var p = _world.ScreenPoint(node.Rect!);

        _world.Host.Press(p.X, p.Y);
        _world.Seconds(0.12);
        // X goes from -0.8 to -0.68 and Y from 0.8 to 0.68; the mirrored sign is kept and Z is
        // left alone.
        Assert.Equal(new Vector3(-0.8f * 0.85f, 0.8f * 0.85f, 1), node.Transform.LocalScale);
        // Turning the button off while it is held must not block the way back, or it would stay
        // shrunk after the release.
        button.IsInteractable = false;
        _world.Host.Release(p.X, p.Y);
        _world.Seconds(0.08);
        Assert.Equal(new Vector3(-0.8f, 0.8f, 1), node.Transform.LocalScale);
        Assert.Equal(node.Transform.LocalScale, anim.RestingScale);
        // Hidden and shown again at rest, it keeps the size its layout gave it since; hidden while held, it
        // goes back to its resting size.
        button.IsInteractable = true;
        node.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        node.SetActive(false);
        node.SetActive(true);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), node.Transform.LocalScale);
        _world.Host.Press(p.X, p.Y);
        // 0.05 seconds catches the shrink under way. Hiding then restores the resting size within
        // the SetActive call, with no frame in between.
        _world.Seconds(0.05);
        Assert.True(node.Transform.LocalScale.X < 0.5f);
        node.SetActive(false);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), node.Transform.LocalScale);
        node.SetActive(true);
        _world.Host.Release(p.X, p.Y);
        _world.Host.Step();

        // A move that another part runs on the button goes on through a press.
        var move = node.Transform.MoveLocal(new Vector3(50, 0, 0), 0.2f);
        _world.Host.Press(p.X, p.Y);
        // The wait outlasts the 0.2 second move, so reaching 50 shows that the press animation did
        // not stop a motion on the same transform.
        _world.Seconds(0.25);
        Assert.Equal(50, node.Transform.LocalPosition.X, 0.01f);
        Assert.True(move.IsComplete);
        _world.Host.Release(p.X, p.Y);
        _world.Host.Step();
    }

    /// <summary>
    /// Only LimitedHor is set, so the width drops from 500 to 300 and the height of 200 stays. A
    /// width of 100 is already under the limit and is not stretched to it.
    /// </summary>
    [Fact]
    public void The_size_limiter_caps_only_the_limited_axis_and_only_downwards()
    {
        var limit = _world.Area("Limit", new Vector2(300, 50));
        var limited = _world.Area("Limited", new Vector2(500, 200));
        var limiter = limited.AddComponent<SizeLimiter>();
        limiter.LimitedHor = true;
        limiter.LimitedRect = limit.Rect;
        _world.Host.Step();
        Assert.Equal(new Vector2(300, 200), limited.Rect!.Size);
        limited.Rect.SetWidth(100);
        _world.Host.Step();
        Assert.Equal(new Vector2(100, 200), limited.Rect.Size);
    }

    /// <summary>
    /// A single character without spacing may fill the short side, 100. Fifty characters bring the
    /// floor down to 19, and the same box on its side gives 20, so width and height are not
    /// interchangeable. No characters give 0.
    /// </summary>
    [Theory]
    [InlineData(300, 100, 50, 1, 19)]
    [InlineData(300, 100, 1, 0, 100)]
    [InlineData(100, 300, 50, 1, 20)]
    [InlineData(300, 100, 0, 1, 0)]
    public void Best_fit_floor_follows_the_box_and_the_character_count(float w, float h, int n, float spacing, int expected) =>
        Assert.Equal(expected, ResizeText.BestFitMinSize(w, h, n, spacing));

    /// <summary>
    /// When nothing has to go, Filter returns the very array it was given. A NaN in either X or Y
    /// drops a pointer event, while the key event, given no position here, passes.
    /// </summary>
    [Fact]
    public void Pointer_events_without_a_position_are_dropped()
    {
        RawInputEvent[] sound = [new(RawInputKind.PointerDown, 0, 1, 2), new(RawInputKind.KeyDown, Key: InputKey.Escape)];
        Assert.Same(sound, FixTouchInput.Filter(sound));
        var filtered = FixTouchInput.Filter([new(RawInputKind.PointerMove, 0, float.NaN, 2), sound[0], new(RawInputKind.PointerUp, 0, 3, float.NaN)]);
        Assert.Equal([sound[0]], filtered);
    }
}
