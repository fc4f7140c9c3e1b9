using Patience.Game.Services.Analytics.Events;

namespace Patience.Game.Frame.Logic;

/// <summary>What the level-up dialog's caller hands over: what to do when the player moves on, and the screen it came from.</summary>
public sealed record LevelUpUILogicArg(Action? Callback, ScrShow.SourceEnum Source);
