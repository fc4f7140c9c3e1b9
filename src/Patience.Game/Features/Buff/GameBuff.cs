namespace Patience.Game.Features.Buff;

/// <summary>One buff of the running game: its target, its number, and the row it came from (id, favourable or not, text key).</summary>
public sealed record GameBuff(BuffTarget Target, int IntDesc, int BuffId = 0, bool IsTone = false, string Name = "");
