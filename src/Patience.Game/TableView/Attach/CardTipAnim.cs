namespace Patience.Game.TableView.Attach;

/// <summary>The pulsing highlight the draw's undo guide puts on a card.</summary>
public sealed class CardTipAnim : CardAnimationAttach
{
}
