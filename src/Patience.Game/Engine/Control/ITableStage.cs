using System.Numerics;
using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Control;

/// <summary>
/// What the controller asks of a shown table beyond the moves of the rules: the deal animation, clearing
/// and re-placing the cards, drag positions and the foundation effects. A table that is not shown has none
/// of it, and the controller then goes on at once.
/// </summary>
public interface ITableStage
{
    /// <summary>Plays the deal animation (the puzzle variant for a puzzle) and calls back when it ends.</summary>
    void StartDeal(bool isPuzzle, Action finished);

    /// <summary>Takes every card view off the table.</summary>
    void StopGame();

    /// <summary>Places every card view at its model place at once.</summary>
    void RestoreGame();

    /// <summary>The world position of a card's view.</summary>
    Vector3 GetCardPosition(CardData card);

    /// <summary>Places a card's view at a world position, in front while dragged.</summary>
    void SetCardPosition(CardData card, Vector3 position, bool bringToFront);

    /// <summary>Where a drop on the holder aims: its last card's view, or the holder itself when empty.</summary>
    Vector3 GetDropPoint(Zone zone, HolderId holder);

    /// <summary>Slides a card's view back to a position in the move time, then calls back.</summary>
    void SlideBack(CardData card, Vector3 position, Action? arrived);

    /// <summary>The foundation effects of a card that landed on a foundation.</summary>
    void ShowResultEffect(CardData card, HolderId foundation);

    /// <summary>Plays the combo jingle with that index (0 to 11).</summary>
    void PlayComboJingle(int index);
}
