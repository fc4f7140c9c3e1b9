using Patience.Game.Engine.Collect;
using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Control;

/// <summary>The game to start: its deal, kind, limit and collect targets, and what the previous game left.</summary>
public sealed record GameStartArg
{
    /// <summary>The deal id (a deal row or a puzzle).</summary>
    public int CardId { get; init; }

    /// <summary>The ladder's deal index reported with the game.</summary>
    public int DynamicId { get; init; }

    /// <summary>The 52-letter deal; empty deals a shuffle.</summary>
    public string? CardData { get; init; }

    /// <summary>The app-wide win streak when the game was asked for.</summary>
    public int WinStreak { get; init; }

    /// <summary>A new deal, or the same deal again.</summary>
    public bool IsNewGame { get; init; } = true;

    /// <summary>The saved state of the previous game, read before it was reset.</summary>
    public StateGame LastState { get; init; }

    /// <summary>Normal, Collect or Puzzle.</summary>
    public PlayType PlayType { get; init; } = PlayType.Normal;

    /// <summary>The kind of the game.</summary>
    public GameType GameType { get; init; }

    /// <summary>The kind of the previous game.</summary>
    public GameType LastGameType { get; init; }

    /// <summary>The game's limit.</summary>
    public PassLimitType LimitType { get; init; }

    /// <summary>The collect targets of a Collect game.</summary>
    public IReadOnlyList<CollectionCard>? Collections { get; init; }
}
