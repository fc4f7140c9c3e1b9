namespace Patience.Game.TableView.Attach;

/// <summary>The "collected" animation of a card in a collect game.</summary>
public sealed class CardCollectionAnim : CardAnimationAttach
{
}
