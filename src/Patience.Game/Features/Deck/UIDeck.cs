namespace Patience.Game.Features.Deck;

/// <summary>A deck as its details show it.</summary>
public sealed record UIDeck(int Id, string Name, int LevelId, bool IsUsing);
