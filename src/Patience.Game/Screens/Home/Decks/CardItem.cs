using System.Collections;
using System.Numerics;
using Patience.Game.Features.Deck;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Framework;
using Patience.Toolkit.Animation;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>What a card of a reveal shows: nothing yet, its back, its face, or its face with the diamonds of a duplicate.</summary>
public enum CardAnimState
{
    /// <summary>Nothing: the pack is still on its way.</summary>
    BeforeShowCardBack = 0,

    /// <summary>The back, flying out of the pack or risen from it.</summary>
    ShowCardBack = 1,

    /// <summary>The face, turning or turned.</summary>
    ShowCardFace = 2,

    /// <summary>The face and the diamonds the duplicate became.</summary>
    ShowDiamond = 3,
}

/// <summary>
/// One card of a draw reveal. Its slot keeps the card's place in the rows; the card itself (with its halo,
/// rarity mark and "new" ribbon) lies on the slot outside the layout, so it can fly out of the pack, rise and
/// turn over without moving anything else, and a turn of the window carries it along with its slot.
/// </summary>
public sealed class CardItem
{
    /// <summary>Seconds of the flight out of the pack to just past the slot.</summary>
    public const float CardFlyDuration = 0.183f;

    /// <summary>Seconds from past the slot back onto it.</summary>
    public const float CardSettleDuration = 0.5f;

    /// <summary>How far along the way from the pack the flight goes before it settles back: a tenth past the slot.</summary>
    public const float FlyOvershoot = 1.1f;

    /// <summary>Seconds of each half of a turn in the ten-card reveal.</summary>
    public const float CardRotateDuration = 0.15f;

    /// <summary>Seconds the "new" ribbon takes to shrink onto the card and show.</summary>
    public const float NewDuration = 0.05f;

    /// <summary>Seconds between the end of the ribbon's step and a duplicate's diamonds.</summary>
    public const float DiamondDelay = 0.15f;

    /// <summary>The ribbon's scale before it shrinks onto the card.</summary>
    public const float NewScale = 1.5f;

    private static readonly Vector3 EdgeOn = new(0, 90, 0);

    private readonly FadeGroup _flyerFade;
    private readonly FadeGroup _badgeFade;
    private readonly ClipPlayer _diamondAnim;
    private PfxInfo? _levelLight;
    private Sequence? _turn;

    /// <summary>Makes the item from its built pieces.</summary>
    public CardItem(DeckPacketLotteryItem info, SceneObject cell, SceneObject flyer, Image card, SceneObject badge, SceneObject diamonds, SceneObject rarity)
    {
        Info = info;
        Cell = cell;
        Flyer = flyer;
        Card = card;
        Badge = badge;
        Diamonds = diamonds;
        Rarity = rarity;
        _flyerFade = flyer.GetComponent<FadeGroup>() ?? flyer.AddComponent<FadeGroup>();
        _badgeFade = badge.GetComponent<FadeGroup>() ?? badge.AddComponent<FadeGroup>();
        _diamondAnim = diamonds.GetComponent<ClipPlayer>() ?? diamonds.AddComponent<ClipPlayer>();
        _diamondAnim.Clip ??= DeckKit.DiamondClip();
    }

    /// <summary>The card drawn.</summary>
    public DeckPacketLotteryItem Info { get; }

    /// <summary>The cell in the rows: the card's slot and what stands under it.</summary>
    public SceneObject Cell { get; }

    /// <summary>What moves: the card with its halo, mark and ribbon.</summary>
    public SceneObject Flyer { get; }

    /// <summary>The card picture, back or face.</summary>
    public Image Card { get; }

    /// <summary>The "new" ribbon.</summary>
    public SceneObject Badge { get; }

    /// <summary>The diamonds a duplicate became.</summary>
    public SceneObject Diamonds { get; }

    /// <summary>The rarity mark on the card.</summary>
    public SceneObject Rarity { get; }

    /// <summary>The flyer's alpha: 0 before it shows.</summary>
    public float Alpha => _flyerFade.Alpha;

    /// <summary>Whether the ribbon shows now.</summary>
    public bool ShowsBadge => Badge.ActiveInHierarchy && _badgeFade.Alpha > 0;

    /// <summary>Whether the diamonds show now.</summary>
    public bool ShowsDiamonds => Diamonds.ActiveInHierarchy && Diamonds.GetComponent<FadeGroup>() is { Alpha: > 0 };

    /// <summary>Whether the diamond animation is playing.</summary>
    public bool PlaysDiamonds => _diamondAnim.IsPlaying;

    /// <summary>Seconds of the diamond animation.</summary>
    public float DiamondLength => _diamondAnim.Clip?.Length ?? 0;

    /// <summary>Whether the rarity's light is on.</summary>
    public bool ShowsLevelLight => _levelLight is not null;

    /// <summary>Back at the start of a reveal: the back up, square on, the ribbon and the diamonds hidden.</summary>
    public void Enter()
    {
        _diamondAnim.Sample(_diamondAnim.Clip!, 0);
        Card.Sprite = DeckPacketHandler.GetDeckBack(Info.DeckId);
        Card.Rect.LocalRotation = Quaternion.Identity;
        Flyer.Rect!.AnchoredPosition = Vector2.Zero;
        Flyer.Transform.LocalScale = Vector3.One;
        _flyerFade.Alpha = 1;
        Badge.Transform.LocalScale = Vector3.One;
        _badgeFade.Alpha = 1;
        SetActive(CardAnimState.BeforeShowCardBack);
    }

    /// <summary>
    /// Shows what the state shows; the first state shows nothing at all. The diamonds keep their place under the
    /// card throughout (their animation shows them), so the card never moves in its cell.
    /// </summary>
    public void SetActive(CardAnimState state)
    {
        Flyer.SetActive(state != CardAnimState.BeforeShowCardBack);
        if (state == CardAnimState.BeforeShowCardBack)
            return;
        Badge.SetActive(state != CardAnimState.ShowCardBack && !Info.IsDuplicate);
    }

    /// <summary>
    /// The flight out of the pack: a frame for the rows to place the slot, then from the pack, growing from
    /// nothing and fading in, to a tenth past the slot, and back onto it.
    /// </summary>
    public IEnumerator ShowCardFly(Vector3 origin)
    {
        SetActive(CardAnimState.ShowCardBack);
        _flyerFade.Alpha = 0;
        yield return null;
        // Measured from the slot, so that the rows laid out again under it carry the flight along.
        Flyer.Transform.Position = origin with { Z = Flyer.Transform.Position.Z };
        var fromPack = Flyer.Rect!.AnchoredPosition;
        Flyer.Transform.LocalScale = Vector3.Zero;
        Flyer.Rect.MoveAnchored(fromPack * (1 - FlyOvershoot), CardFlyDuration);
        Flyer.Transform.ScaleTo(Vector3.One, CardFlyDuration);
        _flyerFade.FadeTo(1, CardFlyDuration);
        yield return Wait.Seconds(CardFlyDuration);
        Flyer.Rect.MoveAnchored(Vector2.Zero, CardSettleDuration);
        yield return Wait.Seconds(CardSettleDuration);
    }

    /// <summary>The ten-card turn, then a new card's ribbon and light, and a duplicate's diamonds.</summary>
    public IEnumerator ShowCardFace()
    {
        SetActive(CardAnimState.ShowCardFace);
        yield return Turn(CardRotateDuration);
        if (!Info.IsDuplicate)
            ShowBadge();
        yield return Wait.Seconds(NewDuration);
        yield return Wait.Seconds(DiamondDelay);
        yield return ShowDiamondAnim();
    }

    /// <summary>
    /// Turns the card edge-on, shows its face and turns it square again, each half taking <paramref name="quarter"/>
    /// seconds; the ribbon waits, large and clear, for <see cref="ShowBadge"/>.
    /// </summary>
    public Sequence Turn(float quarter)
    {
        _badgeFade.Alpha = 0;
        Badge.Transform.LocalScale = new Vector3(NewScale);
        _turn = new Sequence()
            .Append(Card.Rect.RotateTo(EdgeOn, quarter))
            .AppendCallback(ShowFace)
            .Append(Card.Rect.RotateTo(Vector3.Zero, quarter));
        return TweenManager.For(Card.World!).Add(_turn);
    }

    /// <summary>A new card's ribbon shrinks onto it and shows, and the light of its rarity starts.</summary>
    public void ShowBadge()
    {
        Badge.Transform.ScaleTo(Vector3.One, NewDuration);
        _badgeFade.FadeTo(1, NewDuration);
        ShowSideEffect();
    }

    /// <summary>A duplicate shows its diamonds and plays their animation; waits its length either way.</summary>
    public IEnumerator ShowDiamondAnim()
    {
        if (Info.IsDuplicate)
        {
            SetActive(CardAnimState.ShowDiamond);
            _diamondAnim.Play();
        }
        yield return Wait.Seconds(DiamondLength);
    }

    /// <summary>Puts out the light, stops the animations, finishes a turn under way and lets the card rest where it is.</summary>
    public void Exit()
    {
        _turn?.Kill(complete: true);
        _turn = null;
        if (_levelLight is { } light)
            PfxMgr.Inst?.RecyclePfx(light, null, isDeepRecycle: true);
        _levelLight = null;
        _diamondAnim.Stop();
        Flyer.KillTweens();
        Badge.KillTweens();
    }

    /// <summary>Puts the card on its slot at once, as after its flight; a turn of the window does this.</summary>
    public void Land()
    {
        Flyer.KillTweens();
        Flyer.Rect!.AnchoredPosition = Vector2.Zero;
        Flyer.Transform.LocalScale = Vector3.One;
        _flyerFade.Alpha = 1;
    }

    private void ShowFace() => Card.Sprite = DeckPacketHandler.GetDeckFace(Info.DeckId, Info.Card);

    // A new card shines in the light of its rarity until the reveal closes.
    private void ShowSideEffect()
    {
        if (_levelLight is null && DeckKit.ShowLevelLight(Card, Info.LevelID) is { } info)
            _levelLight = info;
    }
}
