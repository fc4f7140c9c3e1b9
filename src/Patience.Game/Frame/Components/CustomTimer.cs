using Patience.Game.Persistence.Store;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Frame.Components;

/// <summary>
/// A countdown text: every <see cref="UpdateDuration"/> seconds of the frame clock it takes that much off the
/// remaining time and writes it through a replaceable formatter, until the time has gone below zero. A
/// negative time is never shown.
/// </summary>
public class CustomTimer : Component
{
    private ITimeFormatter _formatter = new HourMaxFormat();
    private long _second;
    private double _kickTime;
    private bool _isCountting;
    private DateTime? _end;

    /// <summary>Turns a number of seconds into the text shown.</summary>
    public interface ITimeFormatter
    {
        /// <summary>The text for that many seconds.</summary>
        string Format(long seconds);
    }

    /// <summary>The text written.</summary>
    public TextGraphic? TimerText { get; set; }

    /// <summary>Seconds taken off per step.</summary>
    public int UpdateDuration { get; set; } = 1;

    /// <summary>Whether the countdown runs.</summary>
    public bool IsCountting => _isCountting;

    /// <summary>The seconds left; negative once the countdown has run out.</summary>
    public long RemainingSeconds => _second;

    /// <summary>A countdown on <paramref name="text"/>, days and hours from a day on, else hours and minutes.</summary>
    public static CustomTimer Attach(TextGraphic text)
    {
        var timer = text.Owner.AddComponent<CustomTimer>();
        timer.TimerText = text;
        return timer;
    }

    /// <summary>Sets the time left from a duration, in whole seconds towards zero; a negative duration gives zero.</summary>
    public void SetTime(TimeSpan duration)
    {
        _end = null;
        _second = Math.Max(0, (long)duration.TotalSeconds);
    }

    /// <summary>Sets the seconds left as given.</summary>
    public void SetTimeSecond(long seconds)
    {
        _end = null;
        _second = seconds;
    }

    /// <summary>
    /// Counts down to a moment of the game's clock. Each step reads the time left from the clock again instead of
    /// taking a step off, so a sleeping computer or a changed clock never leaves the text behind the real time.
    /// </summary>
    public void CountTo(DateTime end)
    {
        SetTime(end - StoreEnvironment.Now);
        _end = end;
        StartCountDown();
    }

    /// <summary>Writes the text and counts down from now.</summary>
    public void StartCountDown()
    {
        SetText();
        _isCountting = true;
        _kickTime = Now + UpdateDuration;
    }

    /// <summary>Writes the text and stops counting.</summary>
    public void Pause()
    {
        SetText();
        _isCountting = false;
    }

    /// <summary>Counts again from the old step time, so after a long pause the next step comes at once.</summary>
    public void Resume()
    {
        if (_isCountting)
            return;
        SetText();
        _isCountting = true;
    }

    /// <summary>Replaces the formatter; a missing one is refused and the current one stays.</summary>
    public void SetFormatter(ITimeFormatter formatter)
    {
        ArgumentNullException.ThrowIfNull(formatter);
        _formatter = formatter;
    }

    /// <summary>Writes the formatted time left, never below zero.</summary>
    public virtual void SetText()
    {
        if (TimerText is not null)
            TimerText.Value = _formatter.Format(Math.Max(_second, 0));
    }

    /// <inheritdoc />
    protected override void OnUpdate(FrameTime time)
    {
        if (!_isCountting || time.Time < _kickTime)
            return;
        _second = _end is { } end ? (long)(end - StoreEnvironment.Now).TotalSeconds : _second - UpdateDuration;
        _kickTime = time.Time + UpdateDuration;
        SetText();
        if (_second < 0)
            _isCountting = false;
    }

    private double Now => World?.Time.Time ?? 0;

    /// <summary>Days and hours from a day on, else hours and minutes, in the player's language.</summary>
    public sealed class HourMaxFormat : ITimeFormatter
    {
        /// <inheritdoc />
        public string Format(long seconds) => CountdownText.Format(seconds);
    }
}
