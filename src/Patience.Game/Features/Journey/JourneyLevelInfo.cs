namespace Patience.Game.Features.Journey;

/// <summary>How the map draws one level.</summary>
public readonly record struct JourneyLevelInfo(bool IsPassed, bool IsCurrent, bool IsHardLevel, int TreasureBoxId, bool HasTreasureBox);
