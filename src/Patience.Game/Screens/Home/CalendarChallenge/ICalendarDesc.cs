using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Home.CalendarChallenge;

/// <summary>What the month calendar asks of its owner: the range of months, the texts, the completed days, and what to do on a choice.</summary>
public interface ICalendarDesc
{
    /// <summary>The first month shown is this date's month.</summary>
    DateTime StartTime { get; }

    /// <summary>The last month shown is the month of this date plus <see cref="FutureDay"/> days.</summary>
    DateTime EndTime { get; }

    /// <summary>Days after today that can be chosen.</summary>
    int FutureDay { get; }

    /// <summary>Makes one month page under a parent.</summary>
    SceneObject CreateMonthPrefab(SceneObject parent);

    /// <summary>Makes one coming-day marker under a parent.</summary>
    SceneObject CreateFuturePrefab(SceneObject parent);

    /// <summary>The header of a month.</summary>
    string GetMonthYearLang(DateTime date);

    /// <summary>The label of a weekday, 0 Sunday to 6 Saturday.</summary>
    string GetWeekLang(int dayOfWeek);

    /// <summary>The day to choose when a page is given a month (any day of it).</summary>
    DateTime GetSelectDateTimeForMonth(DateTime date);

    /// <summary>Whether a day is completed.</summary>
    bool QueryDateTimeComplete(DateTime date);

    /// <summary>The chosen day changed.</summary>
    void OnSelectDateTimeChange(DateTime date);

    /// <summary>The row was aimed at a month by a button or a drag (with that page's chosen day).</summary>
    void OnSelectMonthChange(DateTime date);
}
