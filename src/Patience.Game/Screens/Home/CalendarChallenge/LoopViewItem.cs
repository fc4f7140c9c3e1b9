using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Home.CalendarChallenge;

/// <summary>One live item of a loop view: its display object and the owner's payload (the calendar keeps its month page there).</summary>
public sealed record LoopViewItem(SceneObject Obj, object? Param);
