using Patience.Game.Frame.Utils;

namespace Patience.Game.Services.Ads;

/// <summary>The logic of the pre-show overlay: while open it ignores further openings; after one second it runs its action and closes.</summary>
public sealed class PreAdOverlay
{
    /// <summary>The wait before the action runs.</summary>
    public const double DelaySeconds = 1.0;

    /// <summary>Whether the overlay is open.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Opens the overlay; false when it is already open or there is no loop to wait in.</summary>
    public bool Open(Action? action)
    {
        if (IsOpen)
            return false;
        if (ServiceHost.World is not { } world)
        {
            D.Error("[PreAdOverlay] No frame loop to wait in");
            return false;
        }
        IsOpen = true;
        world.Tasks.Delay(DelaySeconds, () =>
        {
            try
            {
                action?.Invoke();
            }
            finally
            {
                IsOpen = false;
            }
        });
        return true;
    }
}
