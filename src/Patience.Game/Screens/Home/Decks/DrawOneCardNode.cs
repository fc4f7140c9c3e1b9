using System.Collections;
using System.Numerics;
using Patience.Game.TableView.Effects.Templates;
using Patience.Game.Theme;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Tasks;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>
/// The reveal of a one-card draw: once the pack has landed the card's back rises out of it, a press turns it,
/// and a new card gets its ribbon and light while a duplicate shows the diamonds it became.
/// </summary>
public sealed class DrawOneCardNode : DrawRevealNode
{
    /// <summary>Seconds for everything to fade in as the pack sets off.</summary>
    public const float FadeInDuration = 0.1f;

    /// <summary>Seconds of the card's rise out of the pack.</summary>
    public const float CardBackFlyDuration = 0.78f;

    /// <summary>How far the card rises, in canvas units.</summary>
    public const float CardBackFlyOffset = 10f;

    /// <summary>Seconds the card takes to grow from half its size as it rises.</summary>
    public const float CardBackScaleDuration = 0.33f;

    /// <summary>Seconds of each half of the turn.</summary>
    public const float CardRotateDuration = 0.13f;

    /// <summary>Seconds of the fade of the texts that come with the face.</summary>
    public const float TextFadeInDuration = 0.065f;

    /// <summary>Seconds into the turn at which those texts start to show: three quarters of the way.</summary>
    public const float TextFadeInAt = 0.195f;

    /// <summary>The card's scale as it leaves the pack.</summary>
    public const float CardBackScale = 0.5f;

    // The rise goes a third past its height and settles back onto it.
    private static readonly Curve CardBackFlyCurve = EffectKit.Keys((0f, 0f), (0.55f, 1.35f), (1f, 1f));

    /// <inheritdoc />
    protected override float CardHeight(bool landscape) => (landscape ? 52 : 60) * Space.Unit;

    /// <inheritdoc />
    protected override bool ShowsCardRefunds => false;

    /// <inheritdoc />
    protected override float LightRoom => Space.XLarge;

    /// <inheritdoc />
    protected override bool NamesTheDeck => true;

    /// <inheritdoc />
    protected override int Columns(bool landscape) => 1;

    /// <inheritdoc />
    protected override Vector3 PackTarget() => Items[0].Flyer.Transform.Position;

    /// <inheritdoc />
    protected override IEnumerator Reveal(DrawCardArg arg)
    {
        var item = Items[0];
        var landed = false;
        FadeContentIn(FadeInDuration);
        FlyPack(arg, () => landed = true);
        while (!landed && ShowsPack)
            yield return null;

        yield return StartCardBackAnim(item);
        ShowContinue(fadeSeconds: 0);
        yield return WaitForPress();

        StartCardFace(item);
        yield return Wait.Seconds(2 * CardRotateDuration);
        if (item.Info.IsDuplicate)
            yield return Wait.Seconds(PlaySummaryAnim());
        else
            item.ShowBadge();
        AllowCollect();
    }

    // The back rises out of the pack, growing from half its size, and goes on a little past its place before
    // settling onto it; the reveal waits for the rise.
    private static Tween StartCardBackAnim(CardItem item)
    {
        item.SetActive(CardAnimState.ShowCardBack);
        var flyer = item.Flyer;
        flyer.Transform.LocalScale = new Vector3(CardBackScale);
        flyer.Transform.ScaleTo(Vector3.One, CardBackScaleDuration);
        flyer.Rect!.AnchoredPosition = new Vector2(0, -CardBackFlyOffset);
        return flyer.Rect.MoveAnchoredY(0, CardBackFlyDuration).SetEase(CardBackFlyCurve);
    }

    // The turn; three quarters of the way through it "Your cards", the deck's name and collect start to show.
    private void StartCardFace(CardItem item)
    {
        HideContinue();
        PlaceCollect();
        item.SetActive(CardAnimState.ShowCardFace);
        item.Turn(CardRotateDuration);
        FadeInAfterTurn(TextFadeInDuration, TextFadeInAt, withSummary: false);
    }
}
