using System.Numerics;
using Patience.Game.Features.Deck;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>A draw to reveal: where the pack starts, the cards drawn, what runs when the reveal closes, and the pack's group.</summary>
public sealed record DrawCardArg(Vector3 DeckOriginPos, DeckPacketLotteryResult Result, Action? Callback, int DeckThemeId);
