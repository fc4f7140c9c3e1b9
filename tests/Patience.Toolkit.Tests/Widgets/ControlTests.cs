/*
 * Drives buttons, toggles, toggle groups and sliders with simulated pointer input and checks the
 * state, events and values that follow. Tests put widgets on the canvas of a WidgetScene, attach
 * handlers, then pass Down, Move, Up or Cancel to Step; separate Step calls allow checks between
 * the events. Positions have their origin at the canvas centre with y upwards, where a control
 * without a given position sits.
 */
using System.Numerics;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Toolkit.Tests.Widgets.WidgetScene;

namespace Patience.Toolkit.Tests.Widgets;

public sealed class ControlTests
{
    private readonly WidgetScene _scene = new();

    [Fact]
    public void A_button_clicks_on_a_press_in_place_but_not_after_a_drag_a_cancel_or_being_switched_off()
    {
        // Inside a scroll view, as in a list: a drag belongs to the view.
        var view = _scene.Control<ScrollView>("view", new Vector2(600, 600));
        var content = Harness.Area("content", view.Owner, new Vector2(600, 1200));
        view.Content = content.Rect;
        var button = _scene.Control<Button>("button", new Vector2(200, 100), parent: content);
        var clicks = 0;
        button.Clicked += () => clicks++;

        _scene.Step(Down(0, 0));
        Assert.Equal(InteractionState.Pressed, button.State);
        _scene.Step(Up(0, 0));
        Assert.Equal(1, clicks);
        // The pointer is still over the button after the release, so it rests at Hovered and not
        // Normal.
        Assert.Equal(InteractionState.Hovered, button.State);

        // Dragged: the pressed look goes as soon as it is a drag, and no click comes.
        _scene.Step(Down(0, 0));
        _scene.Step(Move(0, 30));
        Assert.Equal(InteractionState.Normal, button.State);
        // Coming back over the button before the release must not revive the press.
        _scene.Step(Move(0, 0));
        _scene.Step(Up(0, 0));

        // The pointer taken away mid-press.
        _scene.Step(Down(0, 0));
        _scene.Step(Cancel());
        Assert.False(button.IsHeld);

        // Switched off while held, then back on before the release.
        _scene.Step(Down(0, 0));
        button.IsInteractable = false;
        Assert.Equal(InteractionState.Disabled, button.State);
        // Switching off ends the press for good; a release after switching on again must not
        // click.
        button.IsInteractable = true;
        _scene.Step(Up(0, 0));

        // Hidden while held: comes back at rest.
        _scene.Step(Down(0, 0));
        button.Owner.SetActive(false);
        button.Owner.SetActive(true);
        _scene.Step(Up(0, 0));

        // Still the one click from the first press: this count covers the drag, the cancel, the
        // switch-off and the hiding.
        Assert.Equal(1, clicks);
        Assert.False(button.IsHeld);
    }

    [Fact]
    public void A_button_inside_a_group_that_is_not_interactable_shows_disabled_and_ignores_clicks()
    {
        var panel = Harness.Area("panel", _scene.Canvas, new Vector2(400, 400));
        var group = panel.AddComponent<FadeGroup>();
        var button = _scene.Control<Button>("button", new Vector2(200, 100), parent: panel);
        var clicks = 0;
        button.Clicked += () => clicks++;

        group.Interactable = false;
        _scene.Step(Down(0, 0), Up(0, 0));
        Assert.Equal(InteractionState.Disabled, button.State);
        Assert.Equal(0, clicks);

        group.Interactable = true;
        _scene.Step(Down(0, 0), Up(0, 0));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Only_a_live_enabled_group_above_decides_and_one_that_ignores_its_parents_ends_the_search()
    {
        var panel = Harness.Area("panel", _scene.Canvas, new Vector2(400, 400));
        var outer = panel.AddComponent<FadeGroup>();
        var row = Harness.Area("row", panel, new Vector2(300, 300));
        var button = _scene.Control<Button>("button", new Vector2(200, 100), parent: row);
        outer.Interactable = false;
        _scene.Step();
        Assert.Equal(InteractionState.Disabled, button.State);

        var inner = row.AddComponent<FadeGroup>();
        // outer is still off here; the button works only because the search stops at inner.
        inner.IgnoreParentGroups = true;
        _scene.Step();
        Assert.Equal(InteractionState.Normal, button.State);

        // The roles swap: outer is on, so only inner can disable the button. Switching inner's
        // component off, and later destroying it, must lift that.
        inner.Interactable = false;
        inner.IgnoreParentGroups = false;
        outer.Interactable = true;
        _scene.Step();
        Assert.Equal(InteractionState.Disabled, button.State);

        inner.Enabled = false;
        _scene.Step();
        Assert.Equal(InteractionState.Normal, button.State);

        inner.Enabled = true;
        _scene.Step();
        Assert.Equal(InteractionState.Disabled, button.State);

        inner.Destroy();
        _scene.Step();
        Assert.Equal(InteractionState.Normal, button.State);
    }

    [Fact]
    public void A_toggle_notifies_every_change_also_from_code_and_a_veto_refuses_it()
    {
        var toggle = _scene.Control<Toggle>("toggle", new Vector2(100, 100));
        var mark = Harness.Area("mark", toggle.Owner, new Vector2(50, 50));
        toggle.OnMark = mark;
        var seen = new List<bool>();
        toggle.Changed += seen.Add;

        // The second assignment changes nothing and raises no event; the click below then switches
        // the toggle off, which gives true, false.
        toggle.IsOn = true;
        toggle.IsOn = true;
        _scene.Step(Down(0, 0), Up(0, 0));
        Assert.Equal([true, false], seen);
        Assert.False(mark.ActiveSelf);

        // The callback receives the proposed value, so this one refuses true and accepts false.
        // The toggle is off, so the click proposes true and is refused, yet Clicked still fires.
        toggle.CanChange = value => !value;
        var clicked = 0;
        toggle.Clicked += () => clicked++;
        _scene.Step(Down(0, 0), Up(0, 0));
        Assert.False(toggle.IsOn);
        Assert.Equal(1, clicked);

        // Bypasses both Changed and the veto that refuses true, but still updates the mark.
        toggle.SetWithoutNotify(true);
        Assert.True(mark.ActiveSelf);
        Assert.Equal([true, false], seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_toggle_group_keeps_one_on_unless_it_allows_all_off(bool allowSwitchOff)
    {
        var group = _scene.Canvas.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var left = _scene.Control<Toggle>("left", new Vector2(100, 100), new Vector2(-200, 0));
        var right = _scene.Control<Toggle>("right", new Vector2(100, 100), new Vector2(200, 0));
        // Switched on before joining the group and before the handlers exist, so the log starts
        // empty.
        left.IsOn = true;
        left.Group = group;
        right.Group = group;
        var log = new List<string>();
        left.Changed += v => log.Add($"left {v}");
        right.Changed += v => log.Add($"right {v}");

        _scene.Step(Down(200, 0), Up(200, 0));
        // The old toggle goes off before the new one comes on, and handlers see that order.
        Assert.Equal(["left False", "right True"], log);

        // Presses the toggle that is already on: it stays on unless the group allows all off.
        _scene.Step(Down(200, 0), Up(200, 0));
        Assert.Equal(!allowSwitchOff, right.IsOn);
        Assert.Equal(!allowSwitchOff, group.AnyOn);

        group.SetAllOff();
        Assert.False(group.AnyOn);
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0f, 10f, false, 0.25f, 2.5f)]
    [InlineData(SliderDirection.RightToLeft, 0f, 10f, false, 0.25f, 7.5f)]
    [InlineData(SliderDirection.LeftToRight, 0f, 10f, true, 0.33f, 3f)]
    [InlineData(SliderDirection.LeftToRight, -1f, 1f, false, 0.75f, 0.5f)]
    [InlineData(SliderDirection.BottomToTop, 0f, 100f, false, 0.75f, 75f)]
    public void A_slider_maps_a_press_on_its_track_to_a_value(SliderDirection direction, float min, float max, bool whole, float fraction, float expected)
    {
        var vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var size = vertical ? new Vector2(40, 400) : new Vector2(400, 40);
        var slider = _scene.Control<Slider>("slider", size);
        var fill = Harness.Area("fill", slider.Owner, Vector2.Zero);
        slider.Direction = direction;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        slider.FillRect = fill.Rect;

        // The track is 400 long and centred on 0, so fraction 0.25 presses at -100 and 0.75 at
        // 100.
        var along = (fraction - 0.5f) * 400;
        _scene.Step(vertical ? Down(0, along) : Down(along, 0));

        Assert.Equal(expected, slider.Value, 3);
        // Derived from the expected value, not from fraction, because whole numbers round: a press
        // at 0.33 gives 3, so the fill ends at 0.3.
        var t = (expected - min) / (max - min);
        // Picks the fill edge that moves. Right to left it is the left edge, at 1 - t: value 7.5
        // of 10 puts it at 0.25.
        var anchor = direction == SliderDirection.RightToLeft ? fill.Rect!.AnchorMin.X : vertical ? fill.Rect!.AnchorMax.Y : fill.Rect!.AnchorMax.X;
        Assert.Equal(direction == SliderDirection.RightToLeft ? 1 - t : t, anchor, 3);
    }

    [Fact]
    public void A_slider_follows_a_drag_and_reports_each_change()
    {
        var slider = _scene.Control<Slider>("slider", new Vector2(400, 40));
        var seen = new List<float>();
        slider.ValueChanged += seen.Add;

        _scene.Step(Down(-100, 0));
        _scene.Step(Move(0, 30));
        _scene.Step(Move(300, 0));
        _scene.Step(Up(300, 0));

        // On a 400-wide track -100 gives 0.25 and 0 gives 0.5, even with the pointer 30 above the
        // centre and off the track; 300 is past the end at 200 and clamps to 1. The release
        // changes nothing, so it adds no event.
        Assert.Equal([0.25f, 0.5f, 1f], seen.Select(v => MathF.Round(v, 3)));
    }
}
