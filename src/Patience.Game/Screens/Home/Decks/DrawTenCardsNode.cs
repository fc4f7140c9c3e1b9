using System.Collections;
using Patience.Game.Theme;
using Patience.Toolkit.Tasks;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>
/// The reveal of a ten-card draw, in rows of five across and of four upright: the pack lies a while where it
/// landed, the ten backs fly out of it together, a press turns them all at once, and the total and collect
/// follow once the cards have shown what they are.
/// </summary>
public sealed class DrawTenCardsNode : DrawRevealNode
{
    /// <summary>Seconds for everything to fade in as the pack sets off.</summary>
    public const float FadeInDuration = 0.1f;

    /// <summary>Seconds from the pack's take-off to the cards flying out of it.</summary>
    public const float CardFlyDelay = 1.9f;

    /// <summary>Seconds of each text's fade.</summary>
    public const float TextFadeInDuration = 0.065f;

    /// <summary>Seconds from the press to "Your cards", the total and collect.</summary>
    public const float SummaryAndCollectDelay = 0.833f;

    /// <summary>Seconds from the cards setting off to "Click to reveal", which a press answers from then on.</summary>
    public const float ContinueDelay = 0.45f;

    /// <summary>Columns in landscape.</summary>
    public const int ConstraintCountH = 5;

    /// <summary>Columns in portrait.</summary>
    public const int ConstraintCountV = 4;

    /// <inheritdoc />
    protected override float CardHeight(bool landscape) => (landscape ? 27 : 31) * Space.Unit;

    /// <inheritdoc />
    protected override int Columns(bool landscape) => landscape ? ConstraintCountH : ConstraintCountV;

    /// <inheritdoc />
    protected override IEnumerator Reveal(DrawCardArg arg)
    {
        FadeContentIn(FadeInDuration);
        FlyPack(arg, landed: null);
        yield return Wait.Seconds(CardFlyDelay);

        // All ten fly at once; the reveal goes on while they are still on their way.
        var origin = CardOriginPos;
        foreach (var item in Items)
            StartTask(item.ShowCardFly(origin));
        yield return Wait.Seconds(ContinueDelay);
        ShowContinue(TextFadeInDuration);
        yield return WaitForPress();

        HideContinue();
        PlaceCollect();
        foreach (var item in Items)
            StartTask(item.ShowCardFace());
        yield return Wait.Seconds(SummaryAndCollectDelay);
        FadeInAfterTurn(TextFadeInDuration);
        AllowCollect();
    }
}
