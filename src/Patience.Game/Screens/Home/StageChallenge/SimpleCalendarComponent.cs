using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Home.StageChallenge;

/// <summary>The month and cells an add-on of a month page works on.</summary>
/// <param name="MonthDate">A date inside the month.</param>
/// <param name="CalendarDays">The month's 42 cells, Sunday first.</param>
public sealed record SimpleCalendarComponentArg(DateTime MonthDate, IReadOnlyList<SimpleCalendarDay> CalendarDays);

/// <summary>An add-on of a month page (the coins, the marker): entered with its month, left with it.</summary>
public abstract class SimpleCalendarComponent : Component
{
    /// <summary>Shows the add-on for a month.</summary>
    public abstract void Enter(SimpleCalendarComponentArg arg);

    /// <summary>Leaves the month.</summary>
    public abstract void Exit();

    /// <summary>The cell of a date of the month, or null outside the grid.</summary>
    protected static SimpleCalendarDay? CellOf(SimpleCalendarComponentArg arg, DateTime date)
    {
        var index = SimpleCalendarMonth.CellIndex(arg.MonthDate, date);
        return index >= 0 && index < arg.CalendarDays.Count ? arg.CalendarDays[index] : null;
    }
}
