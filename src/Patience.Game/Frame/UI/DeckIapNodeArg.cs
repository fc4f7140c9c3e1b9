namespace Patience.Game.Frame.UI;

/// <summary>Which deck the deck offer shows.</summary>
public sealed class DeckIapNodeArg : UiArg
{
    /// <summary>The deck's index in the offer.</summary>
    public int Index { get; set; }
}
