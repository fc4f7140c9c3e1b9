using Patience.Game.Theme;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>The reveal of a ten-card draw: rows of five across, of four upright.</summary>
public sealed class DrawTenCardsNode : DrawRevealNode
{
    /// <inheritdoc />
    protected override float CardHeight(bool landscape) => (landscape ? 27 : 31) * Space.Unit;

    /// <inheritdoc />
    protected override int Columns(bool landscape) => landscape ? 5 : 4;
}
