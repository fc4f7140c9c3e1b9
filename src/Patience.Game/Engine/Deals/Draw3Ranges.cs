namespace Patience.Game.Engine.Deals;

/// <summary>The two id ranges of draw-three deals.</summary>
public sealed record Draw3Ranges(int EasyStart, int EasyCount, int HardStart, int HardCount);
