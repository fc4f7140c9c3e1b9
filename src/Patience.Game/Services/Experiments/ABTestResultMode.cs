namespace Patience.Game.Services.Experiments;

/// <summary>How the experiment library gets its result.</summary>
public sealed record ABTestResultMode(int Mode, long WaitTimeMS)
{
    /// <summary>From the packaged configuration.</summary>
    public const int MODE_LOCAL = 1;

    /// <summary>From the service.</summary>
    public const int MODE_REMOTE = 2;

    /// <summary>The local mode without a wait, the one the game uses.</summary>
    public static ABTestResultMode CreateLocalMode() => new(MODE_LOCAL, 0);
}
