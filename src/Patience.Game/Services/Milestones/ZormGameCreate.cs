using System.Globalization;

namespace Patience.Game.Services.Milestones;

/// <summary>The game-start milestone, sent at every 120th game started.</summary>
public sealed class ZormGameCreate : BaseAnalysis
{
    /// <summary>Sends "zorm_start{times}_every".</summary>
    public void Send(int times) =>
        SendMilestone(string.Create(CultureInfo.InvariantCulture, $"zorm_start{times}_every"), MilestoneMasks.All);
}
