using Patience.Game.Theme;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>The reveal of a one-card draw.</summary>
public sealed class DrawOneCardNode : DrawRevealNode
{
    /// <inheritdoc />
    protected override float CardHeight(bool landscape) => (landscape ? 52 : 60) * Space.Unit;

    /// <inheritdoc />
    protected override bool ShowsCardRefunds => false;

    /// <inheritdoc />
    protected override bool NamesTheDeck => true;

    /// <inheritdoc />
    protected override int Columns(bool landscape) => 1;

    /// <inheritdoc />
    protected override bool IsOneCard => true;
}
