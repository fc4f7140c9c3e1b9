using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Commands;

/// <summary>
/// The table view's operations that the rules drive. The model has already changed when each is called;
/// the view reads the card's place from the model. Arrivals are reported back through <see cref="ICardArrivalHandler"/>.
/// </summary>
public interface ITableView
{
    /// <summary>Flies the card's view to its slot, in front of the others, replacing any pending arrival.</summary>
    void MoveCard(CardData card, CardArrival arrival);

    /// <summary>Shows the card's face or back as the model says, as a flip when animated.</summary>
    void RefreshCard(CardData card, bool animate);

    /// <summary>Re-lays the waste from the model (its last three cards fanned); the arrival follows the last card.</summary>
    void RelayWaste(bool isSort, bool isAnim, bool isForceAnim, CardArrival arrival);

    /// <summary>Re-lays one pile from the model.</summary>
    void RelayPile(HolderId pile);

    /// <summary>
    /// Re-lays a pile that lost a card from under others, so the cards above close the gap even where the
    /// pile fits; with <paramref name="keepTop"/> its top card (the one that came back onto it) keeps flying.
    /// </summary>
    void ClosePile(HolderId pile, bool keepTop) => RelayPile(pile);

    /// <summary>
    /// Shows a wand use whose moves the model has made: one card, the pair of the default wand (the model's last
    /// two wand moves, first then second) or the several of a wand buff. True when the view plays the wand's
    /// animation, which itself reopens the hints and asks for the win check when it ends or is cut short; false
    /// when it has none, and the rules place the cards at once.
    /// </summary>
    bool ShowWand(IReadOnlyList<CheckResult> moves, bool isPair) => false;

    /// <summary>Shakes a card that cannot move.</summary>
    void ShakeCard(CardData card);

    /// <summary>Plays a table sound.</summary>
    void PlaySound(TableSound sound);

    /// <summary>Shows or hides the auto-complete button.</summary>
    void SetAutoFillButton(bool isShow);

    /// <summary>Floats the points of a scoring move over the card.</summary>
    void ShowExtraScore(CardData card, int points);

    /// <summary>Plays the card's collect animation, now or after its current move.</summary>
    void PlayCollectAnimation(CardData card, bool isImmediately);
}
