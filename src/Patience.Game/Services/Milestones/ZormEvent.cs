namespace Patience.Game.Services.Milestones;

/// <summary>The milestone events.</summary>
public static class ZormEvent
{
    /// <summary>Sends the launch-count milestones; none are tracked on the desktop.</summary>
    public static void SendZormOpenEvent()
    {
    }
}
