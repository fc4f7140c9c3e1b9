using System.Globalization;
using System.Numerics;
using Patience.Game.Features.Dc;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.Utils;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using SkiaSharp;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.StageChallenge;

/// <summary>What the calendar offers: months from <see cref="StartDate"/> to <see cref="CurrentDate"/>, and who hears a chosen day.</summary>
public sealed record SimpleCalendarViewArg(DateTime StartDate, DateTime CurrentDate, Action<DateTime>? SelectDayCallback);

/// <summary>
/// The month calendar of the stage challenge: a 7 × 6 grid from Sunday, a coin on every completed day, a
/// marker on the chosen day, and buttons to page to older and newer months. Paging selects the month's
/// latest open day; the choice itself lives with the challenge's data.
/// </summary>
public sealed class SimpleCalendarView : Component
{
    private readonly BusListeners _listeners = new();
    /// <summary>Columns of the grid.</summary>
    public const int DateCountInHor = 7;

    /// <summary>Rows of the grid.</summary>
    public const int DateCountInVer = 6;

    /// <summary>Key of Sunday's short name; the other days follow.</summary>
    public const int WeekKeyBase = 40;

    private const float CoinShare = 0.42f;
    private const float MarkerShare = 1.06f;
    private const float MarkerPop = 1.15f;
    private const float MarkerPopSeconds = 0.2f;

    private static readonly SurfaceStyle Marker = new(SKColors.Transparent, SKColors.Transparent, Palette.Gold, Space.ControlRadius) { EdgeWidth = 7 };

    private readonly List<SimpleCalendarDay> _days = [];
    private readonly Dictionary<long, SceneObject> _coins = [];
    private readonly List<SceneObject> _coinPool = [];
    private readonly List<TextGraphic> _weeks = [];
    private SceneObject _grid = null!;
    private SceneObject _marker = null!;
    private Button _preBtn = null!;
    private Button _nextBtn = null!;
    private TextGraphic _dateText = null!;
    private SimpleCalendarViewArg? _arg;
    private DateTime _showingMonthDate;
    private bool _locked;
    private float _cell;

    /// <summary>The older-month button.</summary>
    public Button PreButton => _preBtn;

    /// <summary>The newer-month button.</summary>
    public Button NextButton => _nextBtn;

    /// <summary>The month and year.</summary>
    public TextGraphic DateText => _dateText;

    /// <summary>The 42 cells.</summary>
    public IReadOnlyList<SimpleCalendarDay> Days => _days;

    /// <summary>The day numbers that carry a coin now.</summary>
    public IEnumerable<long> CoinDays => _coins.Where(c => c.Value.ActiveSelf).Select(c => c.Key);

    /// <summary>Builds the calendar with cells of the given side.</summary>
    public static SimpleCalendarView Create(float cell)
    {
        var width = (DateCountInHor * cell) + ((DateCountInHor - 1) * Space.XSmall);
        var view = Column(Space.Small);
        view.Name = "Calendar";
        var calendar = view.AddComponent<SimpleCalendarView>();
        calendar._cell = cell;
        (calendar._preBtn, calendar._nextBtn) = Buttons.PageArrows(LocaleManager.IsRtl());
        calendar._dateText = Label.Title();
        calendar._dateText.BestFit = true;
        var header = Row(Space.Medium, calendar._preBtn, calendar._dateText.Wide(width - (2 * 12 * Space.Unit)), calendar._nextBtn);
        var weeks = SceneObject.CreateRect("Weeks");
        var weekRow = weeks.AddComponent<GridLayout>();
        // A weekday may use the gap beside its column: the names run wider than the numbers.
        weekRow.CellSize = new Vector2(cell + Space.XSmall, 6 * Space.Unit);
        weekRow.Spacing = Vector2.Zero;
        weekRow.Constraint = GridConstraint.FixedColumnCount;
        weekRow.ConstraintCount = DateCountInHor;
        weeks.Sized(width + Space.XSmall, 6 * Space.Unit);
        for (var i = 0; i < DateCountInHor; i++)
        {
            var text = Label.Caption();
            text.BestFit = true;
            text.Owner.SetParent(weeks, keepWorld: false);
            calendar._weeks.Add(text);
        }
        calendar._grid = SceneObject.CreateRect("Grid");
        var grid = calendar._grid.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(cell, cell);
        grid.Spacing = new Vector2(Space.XSmall, Space.XSmall);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = DateCountInHor;
        calendar._grid.Sized(width, (DateCountInVer * cell) + ((DateCountInVer - 1) * Space.XSmall));
        for (var i = 0; i < DateCountInHor * DateCountInVer; i++)
        {
            var day = SimpleCalendarDay.Create(cell);
            day.Owner.SetParent(calendar._grid, keepWorld: false);
            calendar._days.Add(day);
        }
        header.SetParent(view, keepWorld: false);
        weeks.SetParent(view, keepWorld: false);
        calendar._grid.SetParent(view, keepWorld: false);
        calendar._marker = SceneObject.CreateRect("Marker").Sized(cell * MarkerShare, cell * MarkerShare);
        calendar._marker.AddComponent<LayoutElement>().IgnoreLayout = true;
        calendar._marker.AddComponent<Surface>().Style = Marker;
        calendar._marker.SetParent(view, keepWorld: false);
        calendar._marker.SetActive(false);
        return calendar;
    }

    /// <summary>Translates the weekday names once.</summary>
    public void Init()
    {
        for (var d = 0; d < _weeks.Count; d++)
            _weeks[d].Value = LocaleManager.Translate((d + WeekKeyBase).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Months offered: from the start month to today's, inclusive.</summary>
    public int ItemCount => _arg is null ? 0 : (12 * (_arg.CurrentDate.Year - _arg.StartDate.Year)) + _arg.CurrentDate.Month - _arg.StartDate.Month + 1;

    /// <summary>The month of list index <paramref name="k"/> (0 the current month, higher older).</summary>
    public DateTime MonthOf(int k) => _arg is null ? default : _arg.CurrentDate.AddMonths(-k);

    int IndexOf(DateTime date) => _arg is null ? 0 : ((_arg.CurrentDate.Year - date.Year) * 12) + _arg.CurrentDate.Month - date.Month;

    /// <summary>Shows the month of the chosen day.</summary>
    public void Enter(SimpleCalendarViewArg arg)
    {
        _arg = arg;
        _locked = false;
        var selected = DcDataManager.Inst?.SelectDate ?? arg.CurrentDate;
        var index = Math.Clamp(IndexOf(selected), 0, Math.Max(0, ItemCount - 1));
        ShowMonth(MonthOf(index), announce: false);
        _preBtn.Clicked += OnPre;
        _nextBtn.Clicked += OnNext;
        _listeners.Add<DateTime>(MessageCmd.OnSelectDayChange, OnSelectDayChange);
    }

    /// <summary>Leaves the month.</summary>
    public void Exit()
    {
        LeaveMonth();
        _preBtn.Clicked -= OnPre;
        _nextBtn.Clicked -= OnNext;
        _listeners.RemoveAll();
    }

    /// <summary>A date inside the month shown.</summary>
    public DateTime GetShowingMonthDate() => _showingMonthDate;

    private void OnPre() => Page(+1);

    private void OnNext() => Page(-1);

    private void Page(int step)
    {
        if (_locked)
            return;
        var index = IndexOf(_showingMonthDate) + step;
        if (index < 0 || index >= ItemCount)
            return;
        ShowMonth(MonthOf(index), announce: true);
    }

    // A month's cells, coins and marker; a change of month is announced and selects the month's latest open day.
    private void ShowMonth(DateTime month, bool announce)
    {
        LeaveMonth();
        _showingMonthDate = month;
        var first = new DateTime(month.Year, month.Month, 1);
        var offset = (int)first.DayOfWeek;
        var days = DateTime.DaysInMonth(month.Year, month.Month);
        var today = _arg!.CurrentDate.Date;
        for (var i = 0; i < _days.Count; i++)
        {
            var date = first.AddDays(i - offset);
            _days[i].Enter(new SimpleCalendarDayArg(date, i >= offset && i < offset + days, (today - date.Date).TotalDays >= 0, _arg.SelectDayCallback));
        }
        PlaceCoins(first, offset, days);
        _dateText.Value = DcDataManager.MonthName(month.Month) + " " + month.Year.ToString(CultureInfo.InvariantCulture);
        _preBtn.IsInteractable = !_locked && IndexOf(month) < ItemCount - 1;
        _nextBtn.IsInteractable = !_locked && IndexOf(month) > 0;
        var selected = DcDataManager.Inst?.SelectDate ?? today;
        MoveMarker(selected.IsSameMonth(month) ? selected : LatestOpenDay(month));
        if (!announce)
            return;
        Messager.Dispatch(MessageCmd.OnCalendarMonthChange, _showingMonthDate);
        DcDataManager.Inst?.SetSelectDate(LatestOpenDay(month));
    }

    private void LeaveMonth()
    {
        foreach (var day in _days)
            day.Exit();
        foreach (var coin in _coins.Values)
        {
            coin.SetActive(false);
            _coinPool.Add(coin);
        }
        _coins.Clear();
    }

    private void PlaceCoins(DateTime first, int offset, int days)
    {
        if (DcDataManager.Inst is not { } dc)
            return;
        for (var d = 0; d < days; d++)
        {
            var date = first.AddDays(d);
            if (!dc.CheckCompletedDc(date))
                continue;
            var coin = TakeCoin();
            var cell = _days[offset + d].Owner;
            coin.SetParent(cell, keepWorld: false);
            coin.Rect!.AnchoredPosition = new Vector2(_cell * 0.28f, -_cell * 0.26f);
            coin.SetActive(true);
            _coins[DcDataManager.DayOf(date)] = coin;
        }
    }

    private SceneObject TakeCoin()
    {
        if (_coinPool.Count > 0)
        {
            var coin = _coinPool[^1];
            _coinPool.RemoveAt(_coinPool.Count - 1);
            return coin;
        }
        var made = SceneObject.CreateRect("Coin").Sized(_cell * CoinShare, _cell * CoinShare);
        made.AddComponent<Image>().Sprite = ResManager.GetSpriteFromPool(SimpleCalendarDay.Atlas, "calendar_coin", false);
        return made;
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

    private void OnSelectDayChange(DateTime date)
    {
        if (date.IsSameMonth(_showingMonthDate))
            MoveMarker(date);
    }

    private void MoveMarker(DateTime date)
    {
        var first = new DateTime(_showingMonthDate.Year, _showingMonthDate.Month, 1);
        var index = (int)first.DayOfWeek + (int)(date.Date - first).TotalDays;
        if (index < 0 || index >= _days.Count)
        {
            _marker.SetActive(false);
            return;
        }
        _marker.SetParent(_days[index].Owner, keepWorld: false);
        _marker.Rect!.AnchoredPosition = Vector2.Zero;
        _marker.SetActive(true);
        _marker.Transform.LocalScale = Vector3.One;
        if (_marker.World is not null)
        {
            var pop = new Sequence()
                .Append(_marker.Transform.ScaleTo(MarkerPop, MarkerPopSeconds))
                .Append(_marker.Transform.ScaleTo(1, MarkerPopSeconds));
            TweenManager.For(_marker.World).Add(pop);
        }
    }

    /// <summary>Before a coin flies onto a day: paging stops and the day's coin hides; its place, or zero when the month shows none.</summary>
    public Vector3 PreCoinFlyAnim(DateTime date)
    {
        _locked = true;
        _preBtn.IsInteractable = _nextBtn.IsInteractable = false;
        return SetCoinState(date, false);
    }

    /// <summary>The coin has landed: it shows again, paging resumes and the month's latest open day is chosen.</summary>
    public void AfterCoinFlyAnim(DateTime date)
    {
        _locked = false;
        _preBtn.IsInteractable = IndexOf(_showingMonthDate) < ItemCount - 1;
        _nextBtn.IsInteractable = IndexOf(_showingMonthDate) > 0;
        var latest = LatestOpenDay(_showingMonthDate);
        MoveMarker(latest);
        DcDataManager.Inst?.SetSelectDate(latest);
        SetCoinState(date, true);
    }

    /// <summary>Shows or hides a day's coin; its world position, or zero without one.</summary>
    public Vector3 SetCoinState(DateTime date, bool show)
    {
        if (!_coins.TryGetValue(DcDataManager.DayOf(date), out var coin))
            return Vector3.Zero;
        coin.SetActive(show);
        return coin.Transform.Position;
    }
}
