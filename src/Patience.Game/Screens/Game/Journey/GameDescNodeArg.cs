namespace Patience.Game.Screens.Game.Journey;

/// <summary>What the description banner shows and how long: it drops in from <see cref="Offset"/> above its place, stays, and drops out.</summary>
public sealed record GameDescNodeArg
{
    /// <summary>The banner's title.</summary>
    public string Title { get; init; } = "";

    /// <summary>The goal text.</summary>
    public string Tips { get; init; } = "";

    /// <summary>Seconds the banner shows in all, its drop-in included.</summary>
    public float Duration { get; init; }

    /// <summary>Seconds of each drop.</summary>
    public float DropDuration { get; init; }

    /// <summary>How far above its place the banner starts.</summary>
    public float Offset { get; init; }

    /// <summary>Called when the banner has closed, or nothing.</summary>
    public Action? FinishedCallback { get; init; }
}
