using System.Numerics;
using Patience.Game.Features.Deck;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>The deck a details dialog shows, where its back flies from, and what runs when it closes.</summary>
public sealed record DeckDetailsArg(UIDeck Info, Action? Callback, string Source, Vector3 FromPos);
