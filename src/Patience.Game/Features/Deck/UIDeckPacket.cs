namespace Patience.Game.Features.Deck;

/// <summary>A deck in a group list: its rarity, price and how many of its cards are held.</summary>
public sealed record UIDeckPacket(int Id, int LevelId, int Total, int Cost, int Current);
