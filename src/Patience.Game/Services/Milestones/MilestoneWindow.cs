using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Services.Milestones;

/// <summary>The time windows of the milestones, measured from the install time.</summary>
public static class MilestoneWindow
{
    /// <summary>Whether today is the install day.</summary>
    public static bool IsInstallDay() => UserData.Data is { } user && user.InstallTime.IsSameDay(ServiceHost.Now);

    /// <summary>
    /// Whether the start of today lies at most <paramref name="hours"/> whole hours after the install time, so
    /// 72 hours cover the install day and the three days after it.
    /// </summary>
    public static bool IsWithinHours(int hours) =>
        UserData.Data is { } user && user.InstallTime.IsInHours(ServiceHost.Now.Date, hours);

    /// <summary>Whether the player's country is exactly "US".</summary>
    public static bool IsUsUser() => LocaleManager.IsUsUser();
}
