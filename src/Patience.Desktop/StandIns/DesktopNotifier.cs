using System.Globalization;
using System.Text.Json;
using Patience.Toolkit.Hosting;

namespace Patience.Desktop.StandIns;

/// <summary>
/// Raises the daily reminders as desktop notifications while the game runs without the focus and pushes are
/// on. An alarm that lies in the past when the reminders are handed over never fires; the next day's does.
/// Nothing runs once the game is closed. On Linux it uses <c>notify-send</c> when it is installed, title and
/// text passed as separate arguments; elsewhere it raises nothing.
/// </summary>
public sealed class DesktopNotifier
{
    /// <summary>The notification program looked for on the path.</summary>
    public const string NotifyProgram = "notify-send";

    private readonly TimeProvider _time;
    private readonly AppLifecycle _lifecycle;
    private readonly IProcessLauncher _launcher;
    private readonly HostLog _log;
    private readonly string? _program;
    private List<Reminder> _reminders = [];

    /// <summary>Raises through <paramref name="launcher"/> the program found by <paramref name="findProgram"/>.</summary>
    public DesktopNotifier(TimeProvider time, AppLifecycle lifecycle, IProcessLauncher launcher, HostLog log, Func<string, string?> findProgram)
    {
        ArgumentNullException.ThrowIfNull(findProgram);
        _time = time;
        _lifecycle = lifecycle;
        _launcher = launcher;
        _log = log;
        _program = findProgram(NotifyProgram);
    }

    /// <summary>Whether pushes are switched on.</summary>
    public bool IsActive { get; set; } = true;

    /// <summary>Whether the system offers a way to raise notifications.</summary>
    public bool CanNotify => _program is not null;

    /// <summary>Takes the reminders handed over as one JSON array; each starts after its last alarm before now.</summary>
    public void Schedule(string json)
    {
        var now = _time.GetUtcNow().ToUnixTimeMilliseconds();
        try
        {
            using var document = JsonDocument.Parse(json);
            _reminders = [.. document.RootElement.EnumerateArray().Select(item => Reminder.Read(item, now))];
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            _log.Error("[DesktopNotifier] Unreadable reminders {0}", e.Message);
            _reminders = [];
        }
    }

    /// <summary>Raises the reminders that fell due since the last check; called about once a second.</summary>
    public void Tick()
    {
        var now = _time.GetUtcNow().ToUnixTimeMilliseconds();
        var away = !_lifecycle.HasFocus || _lifecycle.IsPaused;
        foreach (var reminder in _reminders)
        {
            if (!reminder.IsDue(now))
                continue;
            // Alarms that pass while the player is looking at the game are not raised later.
            if (away && IsActive && !_lifecycle.IsQuitting)
                Raise(reminder, now);
            reminder.Advance(now);
        }
    }

    /// <summary>The texts a reminder shows at a moment: its texts in turn, one per calendar day.</summary>
    public static (string Title, string Content) TextFor(IReadOnlyList<(string Title, string Content)> texts, long atMilliseconds)
    {
        var day = atMilliseconds / 86_400_000;
        return texts[(int)(day % texts.Count)];
    }

    /// <summary>Finds an executable program on the path; null when there is none.</summary>
    public static string? FindOnPath(string program)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    private void Raise(Reminder reminder, long now)
    {
        if (_program is null || reminder.Texts.Count == 0)
            return;
        var (title, content) = TextFor(reminder.Texts, now);
        if (!_launcher.Start(_program, ["--app-name=Patience", title, content]))
            _log.Warning("[DesktopNotifier] Could not raise reminder {0}", reminder.Id);
    }

    /// <summary>One daily reminder and its next alarm.</summary>
    private sealed class Reminder
    {
        public required string Id { get; init; }

        public required long Interval { get; init; }

        public required IReadOnlyList<(string Title, string Content)> Texts { get; init; }

        public long NextAlarm { get; private set; }

        public static Reminder Read(JsonElement item, long now)
        {
            var alarm = item.GetProperty("alarmTime").GetInt64();
            var interval = item.GetProperty("isRepeat").GetBoolean() ? item.GetProperty("repeatInterval").GetInt64() : 0;
            var texts = item.GetProperty("contentMap").EnumerateObject()
                .Select(p => (p.Value.GetProperty("title").GetString() ?? "", p.Value.GetProperty("content").GetString() ?? ""))
                .ToList();
            var reminder = new Reminder { Id = item.GetProperty("id").GetString() ?? "", Interval = interval, Texts = texts, NextAlarm = alarm };
            reminder.Advance(now);
            return reminder;
        }

        public bool IsDue(long now) => NextAlarm <= now && NextAlarm != long.MaxValue;

        /// <summary>Moves the alarm past <paramref name="now"/>; a reminder without repeat ends.</summary>
        public void Advance(long now)
        {
            if (NextAlarm > now)
                return;
            if (Interval <= 0)
            {
                NextAlarm = long.MaxValue;
                return;
            }
            var steps = (now - NextAlarm) / Interval + 1;
            NextAlarm += steps * Interval;
        }

        public override string ToString() => Id.ToString(CultureInfo.InvariantCulture);
    }
}
