using System.Numerics;
using Patience.Game.Engine.Model;
using Patience.Game.Engine.Play;

namespace Patience.Game.Features.RoyalBuff;

/// <summary>What the royal-buff start screen animates: the aces moved at the start of a game and where they stood.</summary>
public sealed class RoyalBuffArg
{
    /// <summary>The royal-buff level, 0 to 4: how many aces were collected.</summary>
    public int Level { get; init; }

    /// <summary>Runs when the screen has finished.</summary>
    public Action? Callback { get; init; }

    /// <summary>Each collected ace's move, by suit.</summary>
    public Dictionary<CardStyle, CardMoveRecord> MoveRecords { get; } = [];

    /// <summary>The on-screen place each collected ace left, by suit.</summary>
    public Dictionary<CardStyle, Vector3> Slots { get; } = [];
}
