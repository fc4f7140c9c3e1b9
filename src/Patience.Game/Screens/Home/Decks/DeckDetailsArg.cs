using System.Numerics;
using Patience.Game.Features.Deck;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>The deck a details dialog shows, where its back flies from and at what scale, and what runs when it closes.</summary>
public sealed record DeckDetailsArg(UIDeck Info, Action? Callback, string Source, Vector3 FromPos)
{
    /// <summary>The back's scale as it leaves the tile.</summary>
    public Vector3 FromScale { get; init; } = new(0.6f, 0.6f, 0.6f);

    /// <summary>The back's scale once it has settled in the dialog.</summary>
    public Vector3 ToScale { get; init; } = Vector3.One;
}
