namespace Patience.Game.Screens.Game.Win;

/// <summary>How the victory celebration runs: seconds added after its clip, and who hears that it closed.</summary>
public sealed class WinEffectInfo
{
    /// <summary>Seconds the celebration stays after its clip (room for a royal-buff result over it).</summary>
    public float Delay { get; init; }

    /// <summary>Called when the celebration closes on its own; dropped when it is interrupted.</summary>
    public Action? FinishedCallback { get; set; }
}

/// <summary>The card celebration's argument: who hears that it ended by itself.</summary>
public sealed record WinCardEffectNodeArg(Action? Finished);

/// <summary>The continue overlay's argument: what a tap on it does.</summary>
public sealed record WinContinueNodeArg(Action? Callback);
