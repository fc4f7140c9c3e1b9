namespace Patience.Game.Features.Buff;

/// <summary>One buff of the running game: its target and its value.</summary>
public sealed record GameBuff(BuffTarget Target, int IntDesc);
