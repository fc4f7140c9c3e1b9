using System.Globalization;

namespace Patience.Game.Services.Milestones;

/// <summary>The play-time milestone of US players.</summary>
public sealed class ZormUsingTime : BaseAnalysis
{
    /// <summary>Sends "zorm_{minutes}min_every_us" for a US player.</summary>
    public void Send(int minutes)
    {
        if (MilestoneWindow.IsUsUser())
            SendMilestone(string.Create(CultureInfo.InvariantCulture, $"zorm_{minutes}min_every_us"), MilestoneMasks.All);
    }
}
