using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Play;

/// <summary>One card moved by the table itself (the royal-buff aces): where it came from and where it went; no move when a zone is None.</summary>
public readonly record struct CardMoveRecord(int Id, Zone FromZone, HolderId FromHolder, int FromIndex, Zone ToZone, HolderId ToHolder, int ToIndex)
{
    /// <summary>The record describes a move.</summary>
    public bool IsMove => FromZone != Zone.None && ToZone != Zone.None;
}
