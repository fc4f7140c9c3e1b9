using Patience.Game.Persistence.Records;
using Patience.Game.Services;
using Patience.Game.Services.Support;

namespace Patience.Game.Features.Common;

/// <summary>The features' unlock levels and shared rules.</summary>
public static class CommonHandler
{
    /// <summary>
    /// Activates customer support when its screen was opened less than a day ago (by the stored open time, in
    /// seconds since 1970), so a reply that arrived since then can reach the player.
    /// </summary>
    public static void TryActiveSupport()
    {
        var opened = GeneralData.Data.SupportOpenTime;
        if (opened <= 0)
            return;
        var now = ServiceHost.Time.GetUtcNow().ToUnixTimeSeconds();
        if (now - opened < SupportMgr.RecentSeconds)
            SupportMgr.Inst?.SetActive();
    }
}
