namespace Patience.Game.Features.Journey;

/// <summary>A stretch of the path whose box levels are <see cref="Step"/> apart.</summary>
public readonly record struct JourneyBoxRange(int First, int Last, int Step);
