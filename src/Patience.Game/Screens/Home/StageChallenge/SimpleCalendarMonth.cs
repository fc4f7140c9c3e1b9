using System.Numerics;
using Patience.Game.Theme;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.StageChallenge;

/// <summary>What a month page shows.</summary>
/// <param name="MonthDate">A date inside the month.</param>
/// <param name="CurrentDate">Today: later days cannot be chosen.</param>
/// <param name="GetWeekLangCallback">The short name of a weekday (Sunday 0).</param>
/// <param name="SelectDayCallback">Who hears a chosen day.</param>
public sealed record SimpleCalendarMonthArg(DateTime MonthDate, DateTime CurrentDate, Func<int, string>? GetWeekLangCallback, Action<DateTime>? SelectDayCallback);

/// <summary>
/// One month page of the stage calendar: the weekday names over a 7 × 6 grid from Sunday, with the coins of
/// completed days and the ring on the chosen day. The calendar's list reuses a few pages for every month.
/// </summary>
public sealed class SimpleCalendarMonth : Component
{
    /// <summary>Columns of the grid.</summary>
    public const int DateCountInHor = 7;

    /// <summary>Rows of the grid.</summary>
    public const int DateCountInVer = 6;

    private const float WeekHeight = 6 * Space.Unit;
    private const int CellCount = DateCountInHor * DateCountInVer;

    private readonly List<TextGraphic> _weeks = [];
    private readonly List<SimpleCalendarDay> _calendarDays = [];
    private SceneObject _grid = null!;
    private CoinComponent _coinComponent = null!;
    private SelectDayComponent _selectDayComponent = null!;

    /// <summary>The month shown, or null while the page is left.</summary>
    public SimpleCalendarMonthArg? Arg { get; private set; }

    /// <summary>The 42 cells.</summary>
    public IReadOnlyList<SimpleCalendarDay> Days => _calendarDays;

    /// <summary>The coins.</summary>
    public CoinComponent Coins => _coinComponent;

    /// <summary>The ring on the chosen day.</summary>
    public SelectDayComponent Select => _selectDayComponent;

    /// <summary>The page's size for cells of a side: the weekday line over the grid.</summary>
    public static Vector2 Size(float cell) => new(GridWidth(cell) + Space.XSmall, WeekHeight + Space.Small + GridHeight(cell));

    /// <summary>The cell of a date in the grid of the month of <paramref name="month"/>: Sunday of the first week is 0.</summary>
    public static int CellIndex(DateTime month, DateTime date)
    {
        var first = new DateTime(month.Year, month.Month, 1);
        return (int)first.DayOfWeek + (int)(date.Date - first).TotalDays;
    }

    /// <summary>The page template for cells of the given side.</summary>
    public static SceneObject Build(float cell)
    {
        var page = Begin(cell);
        var month = page.GetComponent<SimpleCalendarMonth>()!;
        while (month.AddDays(cell, DateCountInHor))
        {
        }
        return page;
    }

    /// <summary>A page begun for cells of the given side: the weekday line over an empty grid, which <see cref="AddDays"/> fills.</summary>
    public static SceneObject Begin(float cell)
    {
        var size = Size(cell);
        var page = Column(Space.Small);
        page.Name = "SimpleCalendarMonth";
        page.GetComponent<SizeFitter>()!.Destroy();
        page.Rect!.SizeDelta = size;
        var month = page.AddComponent<SimpleCalendarMonth>();
        var weeks = SceneObject.CreateRect("Weeks");
        var weekRow = weeks.AddComponent<GridLayout>();
        // A weekday may use the gap beside its column: the names run wider than the numbers.
        weekRow.CellSize = new Vector2(cell + Space.XSmall, WeekHeight);
        weekRow.Spacing = Vector2.Zero;
        weekRow.Constraint = GridConstraint.FixedColumnCount;
        weekRow.ConstraintCount = DateCountInHor;
        weeks.Sized(GridWidth(cell) + Space.XSmall, WeekHeight);
        for (var i = 0; i < DateCountInHor; i++)
        {
            var text = Label.Caption();
            // A long name shrinks to its column rather than breaking onto a second line.
            text.Wrap = false;
            text.BestFit = true;
            text.Owner.SetParent(weeks, keepWorld: false);
            month._weeks.Add(text);
        }
        var grid = SceneObject.CreateRect("Grid");
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(cell, cell);
        layout.Spacing = new Vector2(Space.XSmall, Space.XSmall);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = DateCountInHor;
        grid.Sized(GridWidth(cell), GridHeight(cell));
        weeks.SetParent(page, keepWorld: false);
        grid.SetParent(page, keepWorld: false);
        month._grid = grid;
        return page;
    }

    /// <summary>
    /// Adds up to <paramref name="count"/> cells to a begun page; with the last, the coins and the ring, which lie
    /// over the cells. True while the grid still misses cells.
    /// </summary>
    public bool AddDays(float cell, int count)
    {
        for (var i = 0; i < count && _calendarDays.Count < CellCount; i++)
        {
            var day = SimpleCalendarDay.Create(cell);
            day.Owner.SetParent(_grid, keepWorld: false);
            _calendarDays.Add(day);
        }
        if (_calendarDays.Count < CellCount)
            return true;
        _coinComponent ??= _grid.AddComponent<CoinComponent>().For(cell);
        _selectDayComponent ??= _grid.AddComponent<SelectDayComponent>().For(cell);
        return false;
    }

    /// <summary>Shows a month: weekday names, cells, coins and the ring.</summary>
    public void Enter(SimpleCalendarMonthArg arg)
    {
        Arg = arg;
        for (var i = 0; i < _weeks.Count; i++)
            _weeks[i].Value = arg.GetWeekLangCallback?.Invoke(i) ?? "";
        var first = new DateTime(arg.MonthDate.Year, arg.MonthDate.Month, 1);
        var offset = (int)first.DayOfWeek;
        var days = DateTime.DaysInMonth(first.Year, first.Month);
        var today = arg.CurrentDate.Date;
        for (var i = 0; i < _calendarDays.Count; i++)
        {
            var date = first.AddDays(i - offset);
            _calendarDays[i].Enter(new SimpleCalendarDayArg(date, i >= offset && i < offset + days, (today - date.Date).TotalDays >= 0, arg.SelectDayCallback));
        }
        var components = new SimpleCalendarComponentArg(arg.MonthDate, _calendarDays);
        _coinComponent.Enter(components);
        _selectDayComponent.Enter(components);
    }

    /// <summary>Leaves the month: the coins go back to their pool and the cells forget their presses.</summary>
    public void Exit()
    {
        if (Arg is null)
            return;
        _coinComponent.Exit();
        _selectDayComponent.Exit();
        foreach (var day in _calendarDays)
            day.Exit();
        Arg = null;
    }

    /// <summary>Before a coin flies onto a day: the day's coin hides; its place, or zero without one.</summary>
    public Vector3 PreCoinFlyAnim(DateTime date) => _coinComponent.SetCoinState(date, false);

    /// <summary>The coin has landed: the ring moves to the latest open day and the coin shows again.</summary>
    public void AfterCoinFlyAnim(DateTime date)
    {
        _selectDayComponent.AfterCoinFlyAnim();
        _coinComponent.SetCoinState(date, true);
    }

    private static float GridWidth(float cell) => (DateCountInHor * cell) + ((DateCountInHor - 1) * Space.XSmall);

    private static float GridHeight(float cell) => (DateCountInVer * cell) + ((DateCountInVer - 1) * Space.XSmall);
}
