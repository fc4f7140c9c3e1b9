namespace Patience.Game.Frame.Logic;

/// <summary>Where the deck collection was asked for and how its tab comes up.</summary>
public sealed class DeckCollectionUILogicArg
{
    /// <summary>The analytics source of the opening.</summary>
    public string? Source { get; set; }

    /// <summary>At once, with the slide, or not at all.</summary>
    public HomePageOpenType OpenType { get; set; }
}
