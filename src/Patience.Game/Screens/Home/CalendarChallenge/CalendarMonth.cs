using System.Numerics;
using Patience.Game.Frame.Utils;
using Patience.Game.Theme;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using SkiaSharp;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.CalendarChallenge;

/// <summary>
/// One month page: a row of weekday labels over 7 × 6 day cells from Sunday, a highlight on the chosen day
/// and a marker on each coming day that can be chosen.
/// </summary>
public sealed class CalendarMonth : Component
{
    /// <summary>Columns of the grid.</summary>
    public const int DateCountInHor = 7;

    /// <summary>Rows of the grid.</summary>
    public const int DateCountInVer = 6;

    /// <summary>Frames a highlight waits for a layout rebuild.</summary>
    public const int RebuildLayoutDelayFrame = 1;

    /// <summary>Size of a coming-day marker against the cell's smaller side.</summary>
    public const float FutureScale = 0.9f;

    /// <summary>Size of the highlight against the cell's smaller side.</summary>
    public const float SelectScale = 0.95f;

    private const float WeekRowHeight = 6 * Space.Unit;
    private const float CellGap = Space.XSmall;
    private const float SelectPop = 1.3f;
    private const float SelectPopSeconds = 0.2f;
    private static readonly SurfaceStyle Highlight = new(SKColors.Transparent, SKColors.Transparent, Palette.Gold, Space.ControlRadius) { EdgeWidth = 7 };

    private readonly List<TextGraphic> _weeks = [];
    private readonly List<CalendarDay> _calendarDays = [];
    private readonly Dictionary<CalendarDay, SceneObject> _futureDictionary = [];
    private readonly Stack<SceneObject> _futurePool = new();
    private SceneObject _weekContent = null!;
    private SceneObject _dayContent = null!;
    private GridLayout _weekLayout = null!;
    private GridLayout _dayLayout = null!;
    private SceneObject _selectImage = null!;
    private SceneObject _futures = null!;
    private ICalendarDesc? _desc;
    private Action<CalendarDay>? _clickDayCallback;
    private DateTime _monthDateTime;
    private int _startIndex;
    private bool _hasCreateDay;
    private int _waitFrames = -1;
    private Sequence? _pop;

    /// <summary>Position of the page's month in the list.</summary>
    public int Index { get; private set; }

    /// <summary>The 1st of the page's month.</summary>
    public DateTime MonthDateTime => _monthDateTime;

    /// <summary>The chosen cell of the page.</summary>
    public CalendarDay? SelectedDay { get; private set; }

    /// <summary>The 42 cells, row by row from the top left.</summary>
    public IReadOnlyList<CalendarDay> Days => _calendarDays;

    /// <summary>The weekday labels.</summary>
    public IReadOnlyList<TextGraphic> Weeks => _weeks;

    /// <summary>The shown coming-day markers.</summary>
    public int FutureMarkerCount => _futureDictionary.Count;

    /// <summary>Builds an empty page.</summary>
    public static SceneObject Create()
    {
        var root = SceneObject.CreateRect("CalendarMonth");
        var month = root.AddComponent<CalendarMonth>();
        month._weekContent = SceneObject.CreateRect("Weeks");
        month._weekContent.SetParent(root, keepWorld: false);
        var weeks = month._weekContent.Rect!;
        weeks.AnchorMin = new Vector2(0, 1);
        weeks.AnchorMax = Vector2.One;
        weeks.Pivot = new Vector2(0.5f, 1);
        weeks.SizeDelta = new Vector2(0, WeekRowHeight);
        month._weekLayout = month._weekContent.AddComponent<GridLayout>();
        month._weekLayout.Spacing = new Vector2(CellGap, 0);
        month._weekLayout.Constraint = GridConstraint.FixedColumnCount;
        month._weekLayout.ConstraintCount = DateCountInHor;
        month._weekLayout.RightToLeft = LocaleManager.IsRtl();
        for (var i = 0; i < DateCountInHor; i++)
        {
            var text = Label.Caption();
            text.BestFit = true;
            text.Owner.SetParent(month._weekContent, keepWorld: false);
            month._weeks.Add(text);
        }
        month._dayContent = SceneObject.CreateRect("Days");
        month._dayContent.SetParent(root, keepWorld: false);
        var days = month._dayContent.Rect!;
        days.Stretch();
        days.OffsetMax = new Vector2(0, -(WeekRowHeight + Space.XSmall));
        month._dayLayout = month._dayContent.AddComponent<GridLayout>();
        month._dayLayout.Spacing = new Vector2(CellGap, CellGap);
        month._dayLayout.Constraint = GridConstraint.FixedColumnCount;
        month._dayLayout.ConstraintCount = DateCountInHor;
        month._dayLayout.RightToLeft = LocaleManager.IsRtl();
        month._futures = SceneObject.CreateRect("Futures");
        month._futures.SetParent(root, keepWorld: false);
        month._futures.Rect!.Stretch();
        month._selectImage = SceneObject.CreateRect("Select");
        month._selectImage.SetParent(root, keepWorld: false);
        month._selectImage.AddComponent<Surface>().Style = Highlight;
        month._selectImage.SetActive(false);
        return root;
    }

    /// <summary>Takes the owner's description, the page size and the day-click handler.</summary>
    public void Enter(ICalendarDesc desc, Vector2 size, Action<CalendarDay> clickDayCallback)
    {
        _desc = desc;
        _clickDayCallback = clickDayCallback;
        if (!_hasCreateDay)
        {
            _hasCreateDay = true;
            for (var i = 0; i < DateCountInHor; i++)
                _weeks[i].Value = desc.GetWeekLang(i);
            for (var i = 0; i < DateCountInHor * DateCountInVer; i++)
            {
                var day = CalendarDay.Create();
                day.Owner.SetParent(_dayContent, keepWorld: false);
                _calendarDays.Add(day);
            }
        }
        foreach (var day in _calendarDays)
            day.Enter(OnClickDay);
        Resize(size);
    }

    /// <summary>Sizes the page and its two grids.</summary>
    public void Resize(Vector2 size)
    {
        Owner.Rect!.SizeDelta = size;
        var width = (size.X - (CellGap * (DateCountInHor - 1))) / DateCountInHor;
        _weekLayout.CellSize = new Vector2(width, WeekRowHeight);
        var height = (size.Y - WeekRowHeight - Space.XSmall - (CellGap * (DateCountInVer - 1))) / DateCountInVer;
        _dayLayout.CellSize = new Vector2(width, height);
    }

    /// <summary>Forgets the owner, stops the highlight and drops every marker.</summary>
    public void Exit()
    {
        _desc = null;
        _clickDayCallback = null;
        StopHighlight();
        foreach (var marker in _futureDictionary.Values.Concat(_futurePool))
            marker.Destroy();
        _selectImage.SetParent(Owner, keepWorld: false);
        _selectImage.SetActive(false);
        _futureDictionary.Clear();
        _futurePool.Clear();
        SelectedDay?.SetSelect(false);
        SelectedDay = null;
    }

    /// <summary>Shows a month: its cells from the weekday of the 1st, and the coming days up to the reachable limit.</summary>
    public void Refresh(int index, DateTime monthDateTime)
    {
        Index = index;
        _monthDateTime = monthDateTime;
        _startIndex = (int)monthDateTime.DayOfWeek;
        var limit = ReachableLimit(_desc?.FutureDay ?? 0);
        var days = DateTime.DaysInMonth(monthDateTime.Year, monthDateTime.Month);
        for (var i = 0; i < _calendarDays.Count; i++)
        {
            var offset = i - _startIndex;
            if (offset >= 0 && offset < days)
            {
                var date = monthDateTime.AddDays(offset);
                _calendarDays[i].Refresh(date, _desc?.QueryDateTimeComplete(date) ?? false, limit, SetFuture);
            }
            else
                _calendarDays[i].Refresh(DateTime.MinValue, false, limit, SetFuture);
        }
    }

    /// <summary>The last moment that can be chosen: now plus the coming days.</summary>
    public static DateTime ReachableLimit(int futureDay) => Persistence.Store.StoreEnvironment.Now.AddDays(futureDay);

    /// <summary>The cell of a day of the page's month, or null.</summary>
    public CalendarDay? DayOf(DateTime date)
    {
        var i = _startIndex + date.Day - 1;
        return date.Year == _monthDateTime.Year && date.Month == _monthDateTime.Month && i >= 0 && i < _calendarDays.Count ? _calendarDays[i] : null;
    }

    /// <summary>Chooses a day of the page's month and lights it.</summary>
    public void SetSelectDay(DateTime date, bool isWaitForRebuildLayout = false)
    {
        if (DayOf(date) is not { } day)
            return;
        SelectedDay?.SetSelect(false);
        SelectedDay = day;
        day.SetSelect(true);
        if (isWaitForRebuildLayout)
            _waitFrames = RebuildLayoutDelayFrame;
        else
            PlaceHighlight();
    }

    /// <summary>Redraws the chosen cell as won or not, leaving its marker as it is.</summary>
    public void SetSelectedDayState(bool isComplete, DateTime limit)
    {
        if (SelectedDay is { } day)
            day.Refresh(day.DateTime, isComplete, limit, null);
    }

    /// <inheritdoc />
    protected override void OnUpdate(Patience.Toolkit.Timing.FrameTime time)
    {
        if (_waitFrames < 0 || _waitFrames-- > 0)
            return;
        PlaceHighlight();
    }

    private void OnClickDay(CalendarDay day)
    {
        if (day.IsSelect)
            return;
        SetSelectDay(day.DateTime);
        _clickDayCallback?.Invoke(day);
    }

    private void PlaceHighlight()
    {
        _waitFrames = -1;
        if (SelectedDay is not { } day)
            return;
        StopHighlight();
        var cell = day.Owner.Rect!;
        var side = MathF.Min(_dayLayout.CellSize.X, _dayLayout.CellSize.Y) * SelectScale * 1.1f;
        _selectImage.SetActive(true);
        _selectImage.Rect!.SizeDelta = new Vector2(side, side);
        // The highlight rides on its cell, so that it follows every layout pass of the grid.
        _selectImage.SetParent(cell.Owner, keepWorld: false);
        Centre(_selectImage.Rect);
        _selectImage.Transform.LocalScale = Vector3.One;
        if (Owner.World is null)
            return;
        _pop = new Sequence()
            .Append(_selectImage.Transform.ScaleTo(SelectPop, SelectPopSeconds))
            .Append(_selectImage.Transform.ScaleTo(1, SelectPopSeconds));
        TweenManager.For(Owner.World).Add(_pop);
    }

    private void StopHighlight()
    {
        _pop?.Kill();
        _pop = null;
        _selectImage.Transform.LocalScale = Vector3.One;
    }

    // Coming-day markers are kept per cell; idle ones wait in a pool.
    private void SetFuture(CalendarDay day, bool show)
    {
        if (!show)
        {
            if (_futureDictionary.Remove(day, out var old))
            {
                old.SetActive(false);
                _futurePool.Push(old);
            }
            return;
        }
        if (!_futureDictionary.TryGetValue(day, out var marker))
        {
            if (_futurePool.TryPop(out var pooled))
                marker = pooled;
            else if (_desc is not null)
                marker = _desc.CreateFuturePrefab(_futures);
            else
                return;
            marker.SetActive(true);
            _futureDictionary[day] = marker;
        }
        var side = MathF.Min(_dayLayout.CellSize.X, _dayLayout.CellSize.Y) * FutureScale;
        marker.Rect!.SizeDelta = new Vector2(side, side);
        marker.SetParent(day.Owner, keepWorld: false);
        Centre(marker.Rect);
    }

    private static void Centre(Toolkit.Scene.Rect rect)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
    }
}
