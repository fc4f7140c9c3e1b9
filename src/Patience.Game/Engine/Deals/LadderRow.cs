namespace Patience.Game.Engine.Deals;

/// <summary>One layer of the difficulty ladder: its deal ids [Begin, End) and the streaks that move it.</summary>
public sealed record LadderRow(int Id, int BeginIndex, int EndIndex, int WinCount, int FailCount);
