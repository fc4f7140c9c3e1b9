/*
 * Drives several small components through a simulated host and reads back what they show or where
 * they put things. Timer tests advance the world's clock and compare the text after it, the prop
 * test changes stored counts and dispatches messages by hand, and the pointer and orientation
 * tests send input or turn the host. Circle placement is forced directly, and underline segments
 * are computed by a static method that needs no world. The Timer helper and the Seconds formatter
 * serve the countdown tests.
 */
using System.Numerics;
using Patience.Game.Features.Props;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Game.Tests.Persistence.Support;
using Patience.Toolkit.Layout;
using Xunit;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Tests.Frame.Components;

/// <summary>The small widgets layouts attach: countdowns, live prop counts, the circle layout, underlines and pointer relays.</summary>
public sealed class HelperWidgetTests : GlobalStateTest
{
    /// <summary>
    /// The day form begins strictly above 86400 seconds, so exactly one day still reads 24h 00m.
    /// Smaller units are cut, not rounded: 90061 is one day, one hour, one minute and one second
    /// and shows 01d 01h, and 3599 shows 59 minutes.
    /// </summary>
    [Theory]
    [InlineData(86401, "01d 00h")]
    [InlineData(86400, "24h 00m")]
    [InlineData(90061, "01d 01h")]
    [InlineData(3599, "00h 59m")]
    [InlineData(59, "00h 00m")]
    [InlineData(0, "00h 00m")]
    public void Hour_max_format_gives_days_and_hours_past_a_day_else_hours_and_minutes(long seconds, string text) =>
        Assert.Equal(text, new CustomTimer.HourMaxFormat().Format(seconds));

    [Fact]
    public void A_countdown_steps_once_a_second_shows_zero_at_its_end_and_stops_after_going_below()
    {
        using var w = new ComponentWorld();
        var (timer, text) = Timer(w);
        timer.SetTime(TimeSpan.FromSeconds(2));
        timer.SetFormatter(new Seconds());
        timer.StartCountDown();
        var shown = new List<string> { text.Value };
        for (var i = 0; i < 4; i++)
        {
            // Slightly more than a second, so that every pass crosses one tick; four passes make
            // 4.04 seconds, too little for a fifth tick.
            w.Seconds(1.01);
            shown.Add(text.Value);
        }
        // The first entry was written by StartCountDown itself. The ticks then reach 1, 0 and -1;
        // the last is shown as 0 and stops the timer, so the fourth pass changes nothing and
        // RemainingSeconds stays at -1.
        Assert.Equal(["2", "1", "0", "0", "0"], shown);
        Assert.False(timer.IsCountting);
        Assert.Equal(-1, timer.RemainingSeconds);
    }

    [Fact]
    public void A_negative_duration_shows_zero_a_missing_formatter_is_refused_and_a_long_pause_steps_at_once_on_resume()
    {
        using var w = new ComponentWorld();
        var (timer, text) = Timer(w);
        timer.SetFormatter(new Seconds());
        timer.SetTime(TimeSpan.FromSeconds(-5));
        timer.SetText();
        Assert.Equal("0", text.Value);
        Assert.Throws<ArgumentNullException>(() => timer.SetFormatter(null!));

        timer.SetTimeSecond(100);
        timer.StartCountDown();
        // Half a second is short of the first tick, so the text still reads 100 when the pause
        // begins.
        w.Seconds(0.5);
        timer.Pause();
        w.Seconds(10);
        Assert.Equal("100", text.Value);
        timer.Resume();
        w.Host.Step();
        // The ten paused seconds make the next tick due at once but are not caught up one by one:
        // a single step after Resume takes off 1, not 10.
        Assert.Equal("99", text.Value);
    }

    [Fact]
    public void A_prop_count_follows_its_own_prop_only_until_withdrawn()
    {
        using var folder = new TempDataFolder();
        StoreManager.Create(folder);
        PropDataManager.Create();
        using var w = new ComponentWorld();
        var text = w.Area("Count", new Vector2(100, 40)).AddComponent<TextGraphic>();
        var widget = text.Owner.AddComponent<PropCountInfoWidget>();
        widget.Type = PropType.Hint;
        widget.CountText = text;
        widget.Apply();
        Assert.Equal("3", text.Value);

        // Writing the stored counts does not refresh the text; a PropUpdate message does. Hint is
        // already 7 when the Undo message goes out, so a widget that ignored the message's prop
        // type would show 7 too early.
        PropData.Data.HintPropCount = 7;
        PropData.Data.UndoPropCount = 9;
        Messager.Dispatch(MessageCmd.PropUpdate, new PropUpdateInfo(false, PropType.Undo, "test", ""));
        Assert.Equal("3", text.Value);
        Messager.Dispatch(MessageCmd.PropUpdate, new PropUpdateInfo(false, PropType.Hint, "test", ""));
        Assert.Equal("7", text.Value);

        // After DisApply the widget no longer answers its own prop's message, so the text keeps 7
        // although the stored count is 1.
        widget.DisApply();
        PropData.Data.HintPropCount = 1;
        Messager.Dispatch(MessageCmd.PropUpdate, new PropUpdateInfo(true, PropType.Hint, "", "test"));
        Assert.Equal("7", text.Value);
        // The store is destroyed before the using declarations end, so before the temporary folder
        // it was created on is disposed.
        StoreManager.Instance?.Destroy();
    }

    [Fact]
    public void A_circle_puts_four_children_at_the_top_left_bottom_and_right_leaving_out_ignored_ones()
    {
        using var w = new ComponentWorld();
        var ring = w.Area("Ring", new Vector2(400, 400));
        var children = Enumerable.Range(0, 5).Select(i => w.Area("C" + i, new Vector2(10, 10), ring)).ToList();
        // The ignored child takes no slot on the circle: the other four stand 360 / 4 = 90 degrees
        // apart, not 360 / 5 = 72.
        children[2].AddComponent<LayoutElement>().IgnoreLayout = true;
        var layout = ring.AddComponent<CycleLayout>();
        layout.Radius = 100;
        layout.ForceUpdateLayout();
        var placed = children.Where((_, i) => i != 2).Select(c => c.Rect!.AnchoredPosition).ToList();
        // The first child stands at the top and the rest follow counter-clockwise, in child order.
        var expected = new[] { new Vector2(0, 100), new Vector2(-100, 0), new Vector2(0, -100), new Vector2(100, 0) };
        for (var i = 0; i < 4; i++)
            Assert.True(Vector2.Distance(expected[i], placed[i]) < 0.01f, $"child {i} at {placed[i]}");
    }

    [Fact]
    public void Underlines_cover_each_line_leave_out_its_line_feed_and_read_a_reversed_range_as_the_ordered_one()
    {
        const string text = "abc\ndef";
        int[] starts = [0, 4];
        Assert.Equal([(0, 2, 0), (4, 6, 1)], TextUnderLine.Segments(starts, text.Length, text.Length, text, true, null));
        Assert.Equal([(0, 3, 0), (4, 6, 1)], TextUnderLine.Segments(starts, text.Length, text.Length, text, false, null));

        var ordered = TextUnderLine.Segments(starts, text.Length, text.Length, text, true, [(1, 5)]);
        // The range 1 to 5 crosses the line break and is split there, each part ending within its
        // own line.
        Assert.Equal([(1, 2, 0), (4, 5, 1)], ordered);
        Assert.Equal(ordered, TextUnderLine.Segments(starts, text.Length, text.Length, text, true, [(5, 1)]));
        // A range past the visible characters is cut at the last one, and one starting past them is skipped.
        Assert.Equal([(4, 5, 1)], TextUnderLine.Segments(starts, text.Length, 6, text, true, [(4, 40), (6, 9)]));
    }

    [Fact]
    public void The_input_relay_raises_each_pointer_event_for_its_listeners()
    {
        using var w = new ComponentWorld();
        var area = w.Area("Pad", new Vector2(300, 300));
        var relay = area.AddComponent<InputListener>();
        area.AddComponent<Patience.Toolkit.Widgets.HitArea>();
        var seen = new List<string>();
        relay.OnDown += _ => seen.Add("down");
        relay.OnUp += _ => seen.Add("up");
        relay.OnClick += _ => seen.Add("click");
        var click = area.AddComponent<ClickListener>();
        click.OnClick += _ => seen.Add("relay");
        w.Click(area.Rect!);
        // One click passes through all three events of InputListener, and ClickListener on the
        // same node reports it as well.
        Assert.Equal(["down", "up", "click", "relay"], seen);
    }

    [Fact]
    public void An_orientation_bound_object_and_a_canvas_follow_each_turn_of_the_screen()
    {
        using var t = new Patience.Game.Tests.TableView.TableWorld(720, 1280);
        var land = Patience.Toolkit.Scene.SceneObject.CreateRect("LandOnly");
        land.SetParent(t.Node.Owner, keepWorld: false);
        land.AddComponent<OrientBindingWidget>().IsLand = true;
        var canvas = land.AddComponent<Patience.Toolkit.Scene.Canvas>();
        var scaler = land.AddComponent<CanvasResolutioner>();
        scaler.Scaler = canvas;
        t.Host.Step();
        Assert.False(land.ActiveSelf);

        // The object is inactive at this point and must still hear of the turn, or it could not
        // switch itself on again.
        t.Host.Rotate();
        t.Host.Step();
        Assert.True(land.ActiveSelf);
        Assert.True(scaler.IsLandscape);
        Assert.Equal(new Vector2(1920, 1080), canvas.ReferenceResolution);
        t.Host.Rotate();
        // No host step lies between the turn and this check, so the widget reacts to the turn
        // itself.
        Assert.False(land.ActiveSelf);
    }

    /// <summary>
    /// Puts the text and its timer on one node and links them. No formatter is set, so a test that
    /// compares text must supply one.
    /// </summary>
    private static (CustomTimer Timer, TextGraphic Text) Timer(ComponentWorld w)
    {
        var text = w.Area("Timer", new Vector2(200, 50)).AddComponent<TextGraphic>();
        var timer = text.Owner.AddComponent<CustomTimer>();
        timer.TimerText = text;
        return (timer, text);
    }

    /// <summary>
    /// Shows the bare number of seconds, so that the text reveals the timer's exact count.
    /// </summary>
    private sealed class Seconds : CustomTimer.ITimeFormatter
    {
        public string Format(long seconds) => seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
