namespace Patience.Game.Engine.Deals;

/// <summary>One deal of the library: its id, deal string, and the moves and stock resets it needs.</summary>
public sealed record DealRow(int Id, string CardArray, int Move, int ResetCard);
