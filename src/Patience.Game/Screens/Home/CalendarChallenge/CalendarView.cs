using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Utils;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.CalendarChallenge;

/// <summary>
/// The month calendar: a header with the month and buttons to the previous and next month over a strip of
/// month pages that can also be swiped. Only three pages exist; the pager reuses them as the strip moves.
/// Every question about dates is answered by the owner's <see cref="ICalendarDesc"/>.
/// </summary>
public sealed class CalendarView : Component
{
    /// <summary>Month pages alive at once.</summary>
    public const int MonthViewNum = 3;

    private const float HeaderButtonReserve = 12 * Space.Unit;

    private readonly List<DateTime> _monthDateList = [];
    private readonly List<CalendarMonth> _calendarMonths = [];
    private readonly Stack<CalendarMonth> _monthCache = new();
    private CalendarLoopView _loopView = null!;
    private Button _preBtn = null!;
    private Button _nextBtn = null!;
    private TextGraphic _dateText = null!;
    private ICalendarDesc? _desc;
    private Vector2 _itemSize;
    private DateTime _startTime;
    private DateTime _endTime;
    private CalendarDay? _selectedDay;
    private bool _hasInit;
    private int _pendingNotifyIndex = -1;

    /// <summary>The pager.</summary>
    public CalendarLoopView LoopView => _loopView;

    /// <summary>The previous-month button.</summary>
    public Button PreButton => _preBtn;

    /// <summary>The next-month button.</summary>
    public Button NextButton => _nextBtn;

    /// <summary>The header.</summary>
    public TextGraphic DateText => _dateText;

    /// <summary>The live month pages.</summary>
    public IReadOnlyList<CalendarMonth> Months => _calendarMonths;

    /// <summary>The chosen cell.</summary>
    public CalendarDay? SelectedDay => _selectedDay;

    /// <summary>The chosen day.</summary>
    public DateTime SelectedDateTime => _selectedDay?.DateTime ?? DateTime.MinValue;

    /// <summary>The chosen cell's place in the world.</summary>
    public Vector3 SelectedPos => _selectedDay?.Owner.Transform.Position ?? Vector3.Zero;

    /// <summary>Builds the calendar with a page of the given size.</summary>
    public static CalendarView Create(Vector2 pageSize)
    {
        var view = Column(Space.Small);
        view.Name = "CalendarView";
        var calendar = view.AddComponent<CalendarView>();
        (calendar._preBtn, calendar._nextBtn) = Buttons.PageArrows(LocaleManager.IsRtl());
        calendar._dateText = Label.Title();
        calendar._dateText.BestFit = true;
        var header = Row(Space.Medium, Holder(calendar._preBtn), calendar._dateText.Wide(pageSize.X - (2 * HeaderButtonReserve)), Holder(calendar._nextBtn));
        header.SetParent(view, keepWorld: false);
        var viewport = SceneObject.CreateRect("Viewport").Sized(pageSize.X, pageSize.Y);
        viewport.AddComponent<UIRaycast>();
        viewport.AddComponent<RectMask>();
        var content = SceneObject.CreateRect("Content");
        content.SetParent(viewport, keepWorld: false);
        calendar._loopView = viewport.AddComponent<CalendarLoopView>();
        calendar._loopView.Content = content.Rect!;
        viewport.SetParent(view, keepWorld: false);
        calendar._itemSize = pageSize;
        return calendar;
    }

    // The buttons hide at the ends of the list; their holders keep the header in place.
    private static SceneObject Holder(Button button)
    {
        var size = button.Rect.SizeDelta;
        var holder = SceneObject.CreateRect("Holder").Sized(size.X, size.Y);
        button.Owner.SetParent(holder, keepWorld: false);
        return holder;
    }

    /// <summary>Sets the calendar up once: the months from the start month to the last reachable day's, three pages, and the first month.</summary>
    public void Init(ICalendarDesc desc)
    {
        _desc = desc;
        var start = desc.StartTime;
        _startTime = new DateTime(start.Year, start.Month, 1).Add(start.TimeOfDay);
        _monthDateList.Clear();
        var count = AddMonthsToEnd();
        for (var i = 0; i < MonthViewNum; i++)
        {
            var page = Make();
            page.Owner.SetActive(false);
            _monthCache.Push(page);
        }
        _loopView.ItemSize = _itemSize;
        _loopView.Initialize(count, 0, CreatePage, DeletePage, UpdatePage, OnIndexChange, MonthViewNum);
        _preBtn.Clicked += () => _loopView.MoveToIndex(_loopView.IndexOfMoveTo - 1);
        _nextBtn.Clicked += () => _loopView.MoveToIndex(_loopView.IndexOfMoveTo + 1);
        SetSelectDay(_startTime, true);
        _hasInit = true;
    }

    /// <summary>
    /// Adds the months that the owner's end has reached since the calendar was set up: a screen kept open, or kept
    /// for reuse, into a later month still shows that month and lets its days be chosen.
    /// </summary>
    public void ExtendToEnd()
    {
        if (!_hasInit || _desc is null)
            return;
        var before = _monthDateList.Count;
        if (AddMonthsToEnd() > before)
            _loopView.GrowTo(_monthDateList.Count);
    }

    // The months from the first one up to the month of the last reachable day; answers the new count.
    private int AddMonthsToEnd()
    {
        _endTime = _desc!.EndTime.AddDays(_desc.FutureDay);
        var count = (Math.Abs(_endTime.Year - _startTime.Year) * 12) + _endTime.Month - _startTime.Month + 1;
        for (var i = _monthDateList.Count; i < count; i++)
            _monthDateList.Add(_startTime.Date.AddMonths(i));
        return _monthDateList.Count;
    }

    /// <summary>Chooses a day; with <paramref name="set"/> the strip first jumps to its month.</summary>
    public void SetSelectDay(DateTime date, bool set)
    {
        var index = _monthDateList.IndexOf(new DateTime(date.Year, date.Month, 1));
        if (index < 0)
        {
            D.Error("[CalendarView] Set select date time out of range,index {0} datetime {1} count {2}", index, date, _monthDateList.Count);
            return;
        }
        if (set)
        {
            // A jump made here is final: no page the buttons aimed at earlier may report a month later.
            _pendingNotifyIndex = -1;
            _loopView.SetCurrentIndex(index);
        }
        if (PageOf(index) is not { } page)
            return;
        page.SetSelectDay(date);
        _selectedDay = page.SelectedDay;
        if (_hasInit)
            _desc?.OnSelectDateTimeChange(date);
    }

    /// <summary>Redraws the chosen cell as won or not, leaving markers alone.</summary>
    public void SetSelectedDayState(bool isComplete)
    {
        if (_selectedDay is null || _desc is null)
            return;
        PageOf(_loopView.CurrentIndex)?.SetSelectedDayState(isComplete, CalendarMonth.ReachableLimit(_desc.FutureDay));
    }

    /// <summary>Re-measures the pages (after a turn) and chooses the chosen day again with a jump.</summary>
    public void Refresh(bool isWaitForRebuildLayout)
    {
        var date = SelectedDateTime;
        _loopView.Relayout(_itemSize);
        if (date == DateTime.MinValue)
            return;
        SetSelectDay(date, true);
        if (isWaitForRebuildLayout && PageOf(_loopView.CurrentIndex) is { } page)
            page.SetSelectDay(date, true);
    }

    private CalendarMonth? PageOf(int index) => _calendarMonths.FirstOrDefault(m => m.Index == index && _loopView.ItemOf(index)?.Param == m);

    private CalendarMonth Make()
    {
        var obj = _desc!.CreateMonthPrefab(_loopView.Content.Owner);
        return obj.GetComponent<CalendarMonth>()!;
    }

    private LoopViewItem CreatePage(int index)
    {
        var page = _monthCache.Count > 0 ? _monthCache.Pop() : Make();
        page.Owner.SetActive(true);
        page.Enter(_desc!, _itemSize, OnClickDay);
        _calendarMonths.Add(page);
        return new LoopViewItem(page.Owner, page);
    }

    private void DeletePage(LoopViewItem item)
    {
        if (item.Param is not CalendarMonth page)
            return;
        page.Exit();
        _calendarMonths.Remove(page);
        if (_selectedDay is not null && page.Days.Contains(_selectedDay))
            _selectedDay = null;
        page.Owner.SetActive(false);
        _monthCache.Push(page);
    }

    private void UpdatePage(int index, LoopViewItem item)
    {
        if (item.Param is not CalendarMonth page || _desc is null)
            return;
        page.Refresh(index, _monthDateList[index]);
        page.SetSelectDay(_desc.GetSelectDateTimeForMonth(_monthDateList[index]));
        // The page the buttons aimed at has just come alive: now it can report its month.
        if (index == _pendingNotifyIndex)
        {
            _pendingNotifyIndex = -1;
            NotifyPage(page);
        }
    }

    private void OnIndexChange(int index, bool notify)
    {
        if (index < 0 || index >= _monthDateList.Count)
            return;
        _dateText.Value = _desc?.GetMonthYearLang(_monthDateList[index]) ?? "";
        _preBtn.Owner.SetActive(index != 0);
        _nextBtn.Owner.SetActive(index != _monthDateList.Count - 1);
        if (!notify)
            return;
        if (PageOf(index) is { } page)
        {
            _pendingNotifyIndex = -1;
            NotifyPage(page);
        }
        else
            _pendingNotifyIndex = index;
    }

    private void NotifyPage(CalendarMonth page)
    {
        _selectedDay = page.SelectedDay;
        if (_selectedDay is null || _desc is null)
            return;
        _desc.OnSelectDateTimeChange(_selectedDay.DateTime);
        _desc.OnSelectMonthChange(_selectedDay.DateTime);
    }

    private void OnClickDay(CalendarDay day)
    {
        _selectedDay = day;
        _desc?.OnSelectDateTimeChange(day.DateTime);
    }
}
