namespace Patience.Game.Screens.Home.Navigation;

/// <summary>One entry of the recommendation queue: its priority (lower first), its readiness test and what it shows.</summary>
public sealed record ShowQueueItem(int OrderIndex, Func<bool> IsReady, Action ShowGroup);
