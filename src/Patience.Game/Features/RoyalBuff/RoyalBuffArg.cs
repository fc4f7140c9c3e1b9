using System.Numerics;
using Patience.Game.Engine.Model;
using Patience.Game.Engine.Play;

namespace Patience.Game.Features.RoyalBuff;

/// <summary>What the royal-buff screens show: the level and progress, and for the start screen the aces moved at the start of a game and where they stood.</summary>
public sealed class RoyalBuffArg
{
    /// <summary>The royal-buff level, 0 to 4: how many aces were collected.</summary>
    public int Level { get; init; }

    /// <summary>The level before the last win.</summary>
    public int LastLevel { get; init; }

    /// <summary>Today's progress.</summary>
    public int Progress { get; init; }

    /// <summary>The progress before the last win.</summary>
    public int LastProgress { get; init; }

    /// <summary>Not used by either screen; kept 0.</summary>
    public int TotalProgress { get; init; }

    /// <summary>Runs when the screen has finished.</summary>
    public Action? Callback { get; init; }

    /// <summary>Each collected ace's move, by suit.</summary>
    public Dictionary<CardStyle, CardMoveRecord> MoveRecords { get; } = [];

    /// <summary>The on-screen place each collected ace left, by suit.</summary>
    public Dictionary<CardStyle, Vector3> Slots { get; } = [];
}
