using System.Globalization;
using System.Numerics;
using Patience.Game.Features.Dc;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Utils;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.StageChallenge;

/// <summary>What the calendar offers: months from <see cref="StartDate"/> to <see cref="CurrentDate"/>, and who hears a chosen day.</summary>
public sealed record SimpleCalendarViewArg(DateTime StartDate, DateTime CurrentDate, Action<DateTime>? SelectDayCallback);

/// <summary>
/// The month calendar of the stage challenge: a header with the month and buttons to older and newer months
/// over a strip of month pages that can also be swiped, one page a swipe, gliding to rest on a whole month.
/// Only the pages in view exist; the strip reuses them for other months. Paging selects the month's latest
/// open day; the choice itself lives with the challenge's data.
/// </summary>
public sealed class SimpleCalendarView : Component
{
    /// <summary>Key of Sunday's short name; the other days follow.</summary>
    public const int WeekKeyBase = 40;

    /// <summary>The month page template's name in the strip.</summary>
    public const string MonthItemName = "SimpleCalendarMonth";

    private const string BlankStringTemplate = " ";
    private const float SnapSmoothTime = 0.1f;
    private const float SnapFinishThreshold = 1;
    private const float HeaderButtonReserve = 12 * Space.Unit;

    private readonly Dictionary<int, string> _dayOfWeekLanguage = [];
    private RecyclingList _monthLoopList = null!;
    private Button _preBtn = null!;
    private Button _nextBtn = null!;
    private TextGraphic _dateText = null!;
    private SimpleCalendarViewArg? _arg;
    private DateTime _showingMonthDate;
    private bool _locked;
    private float _cell;
    private bool _rtl;
    private SceneObject? _monthInMaking;

    /// <summary>The older-month button.</summary>
    public Button PreButton => _preBtn;

    /// <summary>The newer-month button.</summary>
    public Button NextButton => _nextBtn;

    /// <summary>The month and year.</summary>
    public TextGraphic DateText => _dateText;

    /// <summary>The strip of month pages.</summary>
    public RecyclingList List => _monthLoopList;

    /// <summary>The 42 cells of the month shown; none while no month is shown.</summary>
    public IReadOnlyList<SimpleCalendarDay> Days => GetShowingMonth()?.Days ?? [];

    /// <summary>The day numbers of the month shown that carry a coin now.</summary>
    public IEnumerable<long> CoinDays => GetShowingMonth()?.Coins.CoinDays ?? [];

    /// <summary>Builds the calendar with cells of the given side.</summary>
    public static SimpleCalendarView Create(float cell)
    {
        var page = SimpleCalendarMonth.Size(cell);
        var view = Column(Space.Small);
        view.Name = "Calendar";
        var calendar = view.AddComponent<SimpleCalendarView>();
        var rtl = LocaleManager.IsRtl();
        calendar._cell = cell;
        calendar._rtl = rtl;
        (calendar._preBtn, calendar._nextBtn) = Buttons.PageArrows(rtl);
        calendar._dateText = Label.Title();
        calendar._dateText.BestFit = true;
        var header = Row(Space.Medium, calendar._preBtn, calendar._dateText.Wide(page.X - (2 * HeaderButtonReserve)), calendar._nextBtn);
        header.SetParent(view, keepWorld: false);

        var viewport = SceneObject.CreateRect("Months").Sized(page.X, page.Y);
        viewport.SetParent(view, keepWorld: false);
        var list = RecyclingList.AddTo(viewport);
        // The current month lies at the reading end: older months are found the way "previous" points.
        list.Direction = rtl ? ListDirection.LeftToRight : ListDirection.RightToLeft;
        list.EstimatedItemSize = page.X;
        list.Snap = true;
        list.SnapSmoothTime = SnapSmoothTime;
        list.SnapFinishThreshold = SnapFinishThreshold;
        list.AddTemplate(MonthItemName, () => MakeMonth(cell, rtl));
        calendar._monthLoopList = list;
        // The strip lays its pages out in the reading direction itself; a page reads right to left inside.
        Mirror.Keep(viewport);
        return calendar;
    }

    private static SceneObject MakeMonth(float cell, bool rtl) => Finish(SimpleCalendarMonth.Build(cell), rtl);

    private static SceneObject Finish(SceneObject page, bool rtl)
    {
        if (rtl)
            Mirror.ForRightToLeft(page);
        return page;
    }

    /// <summary>
    /// Makes the strip's first month page ahead, a row of its cells a call, and hands it to the strip once whole:
    /// the 42 cells made at once are a long frame. True while calls are still needed; false at once when the
    /// strip already has a page.
    /// </summary>
    public bool MakeMonthAhead()
    {
        if (_monthInMaking is null && _monthLoopList.CreatedCount > 0)
            return false;
        _monthInMaking ??= SimpleCalendarMonth.Begin(_cell);
        if (_monthInMaking.GetComponent<SimpleCalendarMonth>()!.AddDays(_cell, SimpleCalendarMonth.DateCountInHor))
            return true;
        _monthLoopList.Stock(MonthItemName, Finish(_monthInMaking, _rtl));
        _monthInMaking = null;
        return false;
    }

    /// <summary>Translates the weekday names once and sets the strip up with no months.</summary>
    public void Init()
    {
        for (var d = 0; d < SimpleCalendarMonth.DateCountInHor; d++)
            _dayOfWeekLanguage[d] = LocaleManager.Translate((d + WeekKeyBase).ToString(CultureInfo.InvariantCulture));
        _monthLoopList.SnapIndexChanged -= OnMonthChange;
        _monthLoopList.SnapIndexChanged += OnMonthChange;
        _monthLoopList.Initialize(0, OnGetMonth);
    }

    /// <summary>Months offered: from the start month to today's, inclusive.</summary>
    public int ItemCount => _arg is null ? 0 : (12 * Math.Abs(_arg.CurrentDate.Year - _arg.StartDate.Year)) + _arg.CurrentDate.Month - _arg.StartDate.Month + 1;

    /// <summary>The month of list index <paramref name="k"/> (0 the current month, higher older).</summary>
    public DateTime MonthOf(int k) => _arg is null ? default : _arg.CurrentDate.AddMonths(-k);

    private int IndexOf(DateTime date) => _arg is null ? 0 : ((_arg.CurrentDate.Year - date.Year) * 12) + _arg.CurrentDate.Month - date.Month;

    /// <summary>Shows the month of the chosen day.</summary>
    public void Enter(SimpleCalendarViewArg arg)
    {
        _arg = arg;
        _locked = false;
        SetPaging(true);
        var selected = DcDataManager.Inst?.SelectDate ?? arg.CurrentDate;
        // The month on show is set first, so the strip's report of where it stands announces nothing.
        _showingMonthDate = MonthOf(Math.Clamp(IndexOf(selected), 0, Math.Max(0, ItemCount - 1)));
        _monthLoopList.SetItemCount(ItemCount, resetPosition: true);
        _monthLoopList.MoveTo(IndexOf(_showingMonthDate));
        if (selected.IsSameMonth(_showingMonthDate))
            _showingMonthDate = selected;
        RefreshHeader();
        _preBtn.Clicked += OnPre;
        _nextBtn.Clicked += OnNext;
    }

    /// <summary>Leaves every month page of the strip.</summary>
    public void Exit()
    {
        foreach (var month in _monthLoopList.Content.Owner.GetComponentsBelow<SimpleCalendarMonth>(includeInactive: true))
            month.Exit();
        _preBtn.Clicked -= OnPre;
        _nextBtn.Clicked -= OnNext;
    }

    /// <summary>A date inside the month shown.</summary>
    public DateTime GetShowingMonthDate() => _showingMonthDate;

    /// <summary>The month page the strip rests on, or null.</summary>
    public SimpleCalendarMonth? GetShowingMonth() =>
        _monthLoopList.GetShownItem(_monthLoopList.SnapIndex)?.Row<SimpleCalendarMonth>() is { Arg: not null } month ? month : null;

    // A page of the strip for a month: left first, then entered with that month.
    private ListItem? OnGetMonth(RecyclingView list, int index)
    {
        if (index < 0 || _arg is not { } arg)
            return null;
        var item = list.TakeItem(MonthItemName);
        var month = item.Row<SimpleCalendarMonth>()!;
        month.Exit();
        month.Enter(new SimpleCalendarMonthArg(MonthOf(index), arg.CurrentDate, WeekName, arg.SelectDayCallback));
        return item;
    }

    private string WeekName(int day) => _dayOfWeekLanguage.GetValueOrDefault(day, "");

    // The strip came to another month: it is announced, and its page chooses the month's latest open day.
    private void OnMonthChange(int index)
    {
        if (_arg is null || index < 0 || index >= ItemCount)
            return;
        var month = MonthOf(index);
        if (month.IsSameMonth(_showingMonthDate))
        {
            RefreshHeader();
            return;
        }
        _showingMonthDate = month;
        RefreshHeader();
        Messager.Dispatch(MessageCmd.OnCalendarMonthChange, _showingMonthDate);
    }

    private void RefreshHeader()
    {
        _dateText.Value = DcDataManager.MonthName(_showingMonthDate.Month) + BlankStringTemplate + _showingMonthDate.Year.ToString(CultureInfo.InvariantCulture);
        var index = IndexOf(_showingMonthDate);
        _preBtn.IsInteractable = !_locked && index < ItemCount - 1;
        _nextBtn.IsInteractable = !_locked && index > 0;
    }

    private void OnPre() => Page(+1);

    private void OnNext() => Page(-1);

    private void Page(int step)
    {
        var index = IndexOf(_showingMonthDate) + step;
        if (!_locked && index >= 0 && index < ItemCount)
            _monthLoopList.SnapTo(index);
    }

    private void SetPaging(bool on)
    {
        _locked = !on;
        _monthLoopList.ScrollView.Enabled = on;
        RefreshHeader();
    }

    /// <summary>The month's latest day up to today that is not completed; the latest reachable day when all are.</summary>
    public static DateTime LatestOpenDay(DateTime month)
    {
        var first = new DateTime(month.Year, month.Month, 1);
        var days = DateTime.DaysInMonth(month.Year, month.Month);
        var d0 = Math.Min(days, Math.Max((int)(DcDataManager.CurrentDay - first).TotalDays + 1, 1));
        for (var d = d0; d >= 1; d--)
        {
            if (DcDataManager.Inst?.CheckCompletedDc(first.AddDays(d - 1)) != true)
                return first.AddDays(d - 1);
        }
        return first.AddDays(d0 - 1);
    }

    /// <summary>Before a coin flies onto a day: paging stops and the day's coin hides; its place, or zero when the month shows none.</summary>
    public Vector3 PreCoinFlyAnim(DateTime date)
    {
        SetPaging(false);
        return GetShowingMonth()?.PreCoinFlyAnim(date) ?? Vector3.Zero;
    }

    /// <summary>The coin has landed: it shows again, paging resumes and the month's latest open day is chosen.</summary>
    public void AfterCoinFlyAnim(DateTime date)
    {
        SetPaging(true);
        GetShowingMonth()?.AfterCoinFlyAnim(date);
    }

    /// <summary>Shows or hides a day's coin in the month shown; its world position, or zero without one.</summary>
    public Vector3 SetCoinState(DateTime date, bool show) => GetShowingMonth()?.Coins.SetCoinState(date, show) ?? Vector3.Zero;
}
