/*
 * Tests display components by stepping frames and reading what they show: counting numbers, an
 * icon centred with its text, particle groups and the red dot badge. Counter builds a number
 * effect, and Watch records how its text changes frame by frame. Callbacks are counted, so a
 * completion that is missing or comes twice fails the test.
 */
using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Toolkit.Particles;
using Patience.Toolkit.Text;
using Xunit;

namespace Patience.Game.Tests.Frame.Components;

public sealed class DisplayEffectTests : IDisposable
{
    private readonly ComponentWorld _world = new();

    public void Dispose() => _world.Dispose();

    private (IncreaseNumberEffect Effect, Text Number) Counter()
    {
        var node = _world.Area("Count", new Vector2(300, 80));
        var number = node.AddComponent<Text>();
        var effect = node.AddComponent<IncreaseNumberEffect>();
        effect.Number = number;
        return (effect, number);
    }

    /// <summary>Steps frames for the given time and records each change of the text, with the frame it happened on.</summary>
    private List<(int Frame, string Value)> Watch(Text number, double seconds)
    {
        var seen = new List<(int, string)> { (0, number.Value) };
        // The host is taken to run 60 frames a second, and a partial frame is rounded up: 0.1
        // seconds gives 6 frames.
        var frames = (int)Math.Ceiling(seconds * 60);
        for (var f = 1; f <= frames; f++)
        {
            _world.Host.Step();
            if (number.Value != seen[^1].Item2)
                seen.Add((f, number.Value));
        }
        return seen;
    }

    [Fact]
    public void A_count_shows_ten_rising_values_ending_exactly_on_the_target_and_completes_half_a_second_after_the_first()
    {
        var (effect, number) = Counter();
        var completedAt = -1;
        // The loop below advances this same variable, so the callback captures the frame it fires
        // on.
        var frame = 0;
        // 0.5 / 0.05 gives ten values. The first is written during this call and the others follow
        // about three frames apart, so the target shows near frame 27 and completion comes near
        // frame 30.
        effect.Show(0, 1000, 0.05f, 0.5f, () => completedAt = frame);
        var seen = new List<string> { number.Value };
        for (frame = 1; frame <= 40; frame++)
        {
            _world.Host.Step();
            if (number.Value != seen[^1])
                seen.Add(number.Value);
        }
        Assert.Equal(10, seen.Count);
        Assert.Equal("1000", seen[^1]);
        var values = seen.Select(long.Parse).ToArray();
        Assert.Equal(values.Order(), values);
        Assert.InRange(completedAt, 29, 31);
        Assert.Equal(1000, effect.CurrentValue);
    }

    [Fact]
    public void A_new_count_completes_the_interrupted_one_at_once_and_counts_down_as_well()
    {
        var (effect, number) = Counter();
        var done = new List<string>();
        effect.Show(0, 100, 0.05f, 0.5f, () => done.Add("first"));
        Watch(number, 0.1);
        // The first count is only 0.1 seconds in. Its callback must run inside this call, before
        // another frame, and must not run again later.
        effect.Show(500, 100, 0.05f, 0.5f, () => done.Add("second"));
        Assert.Equal(["first"], done);
        var seen = Watch(number, 0.6).Select(s => long.Parse(s.Value)).ToArray();
        Assert.Equal(seen.OrderDescending(), seen);
        Assert.Equal(100, seen[^1]);
        Assert.Equal(["first", "second"], done);

        // A count of no time completes at once and leaves the text as it was.
        var now = 0;
        effect.Show(1, 2, 0.05f, 0, () => now++);
        Assert.Equal(1, now);
        Assert.Equal("100", number.Value);
        Watch(number, 0.2);
        Assert.Equal("100", number.Value);
    }

    /// <summary>
    /// With its owner inactive the effect does not count over time: text, CurrentValue and callback
    /// are all settled before Show returns.
    /// </summary>
    [Fact]
    public void A_count_on_a_hidden_text_shows_its_target_at_once_and_completes()
    {
        var (effect, number) = Counter();
        effect.Owner.SetActive(false);
        var done = 0;
        effect.Show(0, 250, 0.05f, 0.5f, () => done++);
        Assert.Equal(("250", 250L, 1), (number.Value, effect.CurrentValue, done));
    }

    /// <summary>
    /// One of ten steps to 1000 is 100, and a jitter of 0.3 adds 30, giving 130; counting down
    /// mirrors it to -130. On the last step the jitter is ignored, so the count ends exactly on
    /// 1000.
    /// </summary>
    [Fact]
    public void Step_values_keep_within_a_third_of_a_step_and_truncate_toward_zero()
    {
        Assert.Equal(130, IncreaseNumberEffect.StepValue(0, 1000, 1, 10, 0.3f));
        Assert.Equal(-130, IncreaseNumberEffect.StepValue(0, -1000, 1, 10, 0.3f));
        Assert.Equal(1000, IncreaseNumberEffect.StepValue(0, 1000, 10, 10, -0.3f));
    }

    [Fact]
    public void The_centred_pair_keeps_the_template_until_the_text_changes_and_then_lays_out_once_per_change()
    {
        var group = _world.Area("Group", new Vector2(400, 80));
        var icon = _world.Area("Icon", new Vector2(40, 40), group, new Vector2(-100, 0));
        var label = _world.Area("Label", new Vector2(200, 60), group, new Vector2(50, 0));
        var text = label.AddComponent<Text>();
        text.Value = "12";
        text.FontSize = 40;
        var layout = group.AddComponent<TextCenterLayout>();
        layout.ImageObj = icon;
        layout.TextObj = label;
        layout.Space = 10;
        _world.Seconds(0.1);
        // The value set before the first frame does not count as a change, so the icon keeps its
        // placed position.
        Assert.Equal(0, layout.LayoutCount);
        Assert.Equal(new Vector2(-100, 0), icon.Rect!.AnchoredPosition);

        text.Value = "12345";
        _world.Seconds(0.1);
        // Several frames have passed since the text changed, yet only one layout ran.
        Assert.Equal(1, layout.LayoutCount);
        var w = text.PreferredWidth;
        // The arguments are text width, icon width, label width and gap. For a text 100 wide the
        // group measures 40 + 10 + 100 = 150, which puts the icon's centre at -55 and the label's
        // at 75.
        var (iconX, textX) = TextCenterLayout.Centres(w, 40, 200, 10);
        Assert.Equal(iconX, icon.Transform.LocalPosition.X, 0.01f);
        Assert.Equal(textX, label.Transform.LocalPosition.X, 0.01f);
        // Icon, gap and left-aligned text form one group centred on the origin.
        Assert.Equal(0, (iconX - 20 + (textX - 100 + w)) / 2, 0.01f);

        text.Value = "1";
        _world.Seconds(0.1);
        Assert.Equal(2, layout.LayoutCount);
    }

    [Fact]
    public void The_particle_widget_starts_and_clears_its_group_and_an_empty_one_does_nothing()
    {
        var empty = _world.Area("Empty", new Vector2(10, 10)).AddComponent<ParticleSystemWidget>();
        // With no particle systems listed, both calls must simply return.
        empty.Stop();
        empty.Play();

        var widgetObject = _world.Area("Widget", new Vector2(100, 100));
        // The widget is inactive until its list is filled, because PlayOnEnable acts at the moment
        // of activation.
        widgetObject.SetActive(false);
        var widget = widgetObject.AddComponent<ParticleSystemWidget>();
        widget.PlayOnEnable = true;
        var burst = _world.Area("Burst", new Vector2(100, 100), widgetObject);
        var system = burst.AddComponent<ParticleSystem>();
        system.Settings.RateOverTime = 60;
        widget.ParticleSystems.Add(burst.AddComponent<UIParticle>());
        widgetObject.SetActive(true);
        _world.Seconds(0.5);
        Assert.True(system.IsPlaying);
        Assert.True(system.ParticleCount > 0);

        widget.Stop();
        // No frame runs after Stop, so the emission and the living particles must both be gone at
        // once.
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void The_badge_shows_for_a_positive_count_and_always_writes_it()
    {
        var badge = _world.Area("Badge", new Vector2(40, 40));
        var count = _world.Area("Count", new Vector2(40, 40), badge).AddComponent<Text>();
        var item = _world.Area("Row", new Vector2(300, 80)).AddComponent<RedDotItem>();
        item.RedDot = badge;
        item.CountText = count;
        item.Enter(3);
        Assert.True(badge.ActiveSelf);
        Assert.Equal("3", count.Value);
        item.Enter(0);
        Assert.False(badge.ActiveSelf);
        Assert.Equal("0", count.Value);
        // The badge is shown again first, so that Exit has something to hide.
        item.RefreshRedDot(2);
        item.Exit();
        Assert.False(badge.ActiveSelf);
    }
}
