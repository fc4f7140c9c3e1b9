using System.Collections;
using System.Numerics;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Handlers;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.UI;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Framework;
using Patience.Game.TableView.Sound;
using Patience.Game.Theme;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;

namespace Patience.Game.TableView.Wand;

/// <summary>
/// Shows a magic-wand use after the rules made its moves: the wand flies to each card, the card rises,
/// shows enlarged and face up, then flies to its target; input is off throughout and the win check follows.
/// </summary>
public sealed class MagicWandView
{
    /// <summary>Seconds of the wand's flight before its first swing.</summary>
    public const float LeadTime = 0.6f;

    /// <summary>Seconds of the wand's flight before later swings.</summary>
    public const float LaterLeadTime = 0.2f;

    /// <summary>Seconds of a single card's swing.</summary>
    public const float SwingTime = 1f;

    /// <summary>Seconds of the first swing when several cards are shown.</summary>
    public const float FirstSwingTime = 0.85f;

    /// <summary>Seconds of each later swing when several cards are shown.</summary>
    public const float LaterSwingTime = 0.75f;

    // The wand taps twice over its card: a tilt and back, two times, within the swing.
    private const float SwingTilt = 24f;
    private const int SwingTaps = 2;

    /// <summary>Seconds of the first of two cards' rise before the wand hops to the second.</summary>
    public const float PairRiseWait = 0.25f;

    /// <summary>Seconds of the wand's hop from the first of two cards to the second.</summary>
    public const float HopTime = 0.2f;

    /// <summary>Seconds from the start of the hop to the second card's rise: the hop, then the second swing.</summary>
    public const float PairSecondWait = 0.75f;

    // After the second card sets off, the wand stays a moment, then goes; the cards turn a little later.
    private const float PairWandWait = 0.1f;
    private const float PairTurnWait = 0.44f;
    private const float PairBackdropWait = 0.2f;
    private const float ShowSeconds = 1f;

    // How far the hop rises above the straight line between the two aims, at its middle, in world units.
    private const float HopHeight = 0.9f;

    // Across with an ease in and out; up and down with a quick start and a soft landing.
    private static readonly Curve CurveX = new(new Keyframe(0, 0), new Keyframe(1, 1));
    private static readonly Curve CurveY = new(new Keyframe(0, 0, 2.2f, 2.2f), new Keyframe(1, 1, 0.2f, 0.2f));

    /// <summary>How far above a pile card the wand aims.</summary>
    public const float AimLift = 1.1f;

    /// <summary>The scale of a shown card.</summary>
    public const float ShowScale = 1.6f;

    private readonly ChessView _parent;
    private SceneObject? _wand;
    private Routine? _routine;
    private readonly List<Tween> _tweens = [];

    /// <summary>Makes the wand view for the table.</summary>
    public MagicWandView(ChessView parent) => _parent = parent;

    /// <summary>Whether an animation plays.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The wand's picture object, made on first use.</summary>
    public SceneObject Wand => _wand ??= MakeWand();

    /// <summary>The finger that points at a single shown card, made on first use.</summary>
    public SceneObject Finger => _finger ??= MakeFinger();

    /// <summary>Seconds between a shown card turning and the finger pointing at it.</summary>
    public const float FingerDelay = 0.2f;

    private SceneObject? _finger;

    /// <summary>Where the wand starts: the HUD's wand button, or the table's lower right without a HUD.</summary>
    public Func<Vector3>? WandButtonPosition { get; set; }

    /// <summary>One card.</summary>
    public void MagicWandFly(CheckResult result) => Start([result]);

    /// <summary>Two cards, from the model's wand record: the first, then the second.</summary>
    public void MagicWandDoubleFly() =>
        Start([_parent.Chess.MagicWandData.LastResult, _parent.Chess.MagicWandData.Result]);

    /// <summary>Several cards in the order given.</summary>
    public void MagicWandFly(CheckResult[] results) => Start(results);

    /// <summary>
    /// Stops a running animation where it is: input comes back, the hints open again and the win is checked at
    /// once (the moves are already in the model), and no late win check arrives.
    /// </summary>
    public void Reset()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        _routine?.Stop();
        _routine = null;
        foreach (var t in _tweens)
            t.Kill();
        _tweens.Clear();
        StopFlight();
        Wand.SetActive(false);
        Wand.Transform.SetLocalRotationZ(0);
        // Cut short, the cards go to their places (and show what waited for their landing).
        foreach (var r in _shown)
        {
            var view = _parent.CardViews[r.Target!.Index];
            view.Transform.LocalScale = Vector3.One;
            view.Moving(_parent.SlotOf(r.Target));
        }
        _shown = [];
        MagicWandInterrupt();
    }

    /// <summary>The end actions of an animation cut short, its finger, backdrop and frames hidden.</summary>
    public void MagicWandInterrupt()
    {
        HideExtras();
        MagicWandAnimFinished();
    }

    /// <summary>Readies the several-card form: the frames laid out for the cards and hidden, the finger and backdrop hidden, the wand shown.</summary>
    public void Prepare(int count)
    {
        HideExtras();
        Wand.SetActive(true);
        // The row sits in the stock holder, which carries the table's scale already: its frames take the
        // shown card's own scale.
        Hints.SetState(GetCardScale().X, RowGap, count);
        Hints.Owner.Transform.Position = new Vector3(0, 0, _parent.CardTable.CardHolder.Position.Z);
    }

    /// <summary>The scale of a shown card against a card of the table.</summary>
    public Vector3 GetCardScale() => new(ShowScale, ShowScale, 1);

    /// <summary>The scale of a shown card against the table's units: its own scale times the table's.</summary>
    public Vector3 GetCardHintScale() => GetCardScale() * _parent.CardTable.TableScale();

    private void Start(IReadOnlyList<CheckResult> results)
    {
        Reset();
        // The next wand search rewrites the model's answers; the animation keeps its own copies.
        var shown = results.Where(r => r.Target is not null).Select(r =>
        {
            var copy = new CheckResult();
            copy.CopyFrom(r);
            return copy;
        }).ToArray();
        foreach (var r in shown)
            _parent.CardViews[r.Target!.Index].Hold();
        _shown = shown;
        IsPlaying = true;
        UIManager.Instance?.SetInputActive(false);
        _routine = _parent.CardTable.StartTask(shown.Length == 2 ? PlayPair(shown[0], shown[1]) : Play(shown));
    }

    // The moves on show, from the start until their cards land.
    private CheckResult[] _shown = [];

    private IEnumerator Play(CheckResult[] results)
    {
        var wand = StartWand();
        if (results.Length > 2)
            Prepare(results.Length);
        for (var i = 0; i < results.Length; i++)
        {
            var lead = i == 0 ? LeadTime : LaterLeadTime;
            var swing = results.Length == 1 ? SwingTime : i == 0 ? FirstSwingTime : LaterSwingTime;
            FlyWand(wand, AimAt(results[i]), lead, swing);
            yield return Wait.Seconds(lead);
            Swing(wand, swing);
            yield return Wait.Seconds(swing);
            wand.Transform.SetLocalRotationZ(0);
            yield return Rise(results[i], i, results.Length);
        }
        wand.SetActive(false);
        foreach (var r in results)
            _parent.CardViews[r.Target!.Index].Refresh(false, true);
        yield return Wait.Seconds(FingerDelay);
        if (results.Length == 1)
            PointAt(_parent.CardViews[results[0].Target!.Index]);
        else
            Hints.Show();
        yield return Wait.Seconds(1.2f - FingerDelay);
        HideExtras();
        yield return SendHome(results);
        if (!IsPlaying)
            yield break;
        Land(results);
    }

    // Two cards: the wand swings over the first, which rises to the left of the middle; the wand hops to the
    // second, which rises to the right; both turn and wait on one backdrop, then land together.
    private IEnumerator PlayPair(CheckResult first, CheckResult second)
    {
        var wand = StartWand();
        FlyWand(wand, AimAt(first), LeadTime, FirstSwingTime);
        yield return Wait.Seconds(LeadTime);
        Swing(wand, FirstSwingTime);
        yield return Wait.Seconds(FirstSwingTime);
        wand.Transform.SetLocalRotationZ(0);
        Rise(first, 0, 2);
        yield return Wait.Seconds(PairRiseWait);
        Hop(wand, AimAt(second));
        yield return Wait.Seconds(PairSecondWait);
        Rise(second, 1, 2);
        yield return Wait.Seconds(PairWandWait);
        wand.SetActive(false);
        yield return Wait.Seconds(PairTurnWait);
        _parent.CardViews[first.Target!.Index].Refresh(false, true);
        _parent.CardViews[second.Target!.Index].Refresh(false, true);
        yield return Wait.Seconds(PairBackdropWait);
        ShowBackdrop();
        yield return Wait.Seconds(ShowSeconds);
        HideExtras();
        yield return SendHome([first, second]);
        if (!IsPlaying)
            yield break;
        Land([first, second]);
    }

    // The wand appears at the HUD's wand button (or the table's lower right without a HUD), above the cards.
    private SceneObject StartWand()
    {
        var wand = Wand;
        wand.SetActive(true);
        wand.BringToFront();
        wand.Transform.Position = WandButtonPosition?.Invoke() ?? _parent.CardTable.HideHolders[0].Position with { Y = -4 };
        return wand;
    }

    // The shown cards fly to their places in the model, shrinking back; waits until they are there.
    private IEnumerator SendHome(IEnumerable<CheckResult> results)
    {
        foreach (var r in results)
        {
            var view = _parent.CardViews[r.Target!.Index];
            Track(view.Transform.ScaleTo(1f, CardView.MoveTime));
            view.Moving(_parent.SlotOf(r.Target));
        }
        yield return Wait.Seconds(CardView.MoveTime + 0.02f);
    }

    // The wand aims a little above a pile card, and at the card itself in the stock and waste.
    private Vector3 AimAt(CheckResult r)
    {
        var aim = _parent.CardViews[r.Target!.Index].Transform.Position;
        if (r.FromZone == Zone.Play)
            aim.Y += AimLift;
        return aim;
    }

    // A card rises off its pile to the top limit, then to its place on show, growing; its pile closes up.
    private Sequence Rise(CheckResult r, int index, int count)
    {
        var view = _parent.CardViews[r.Target!.Index];
        view.UI.Owner.BringToFront();
        Sound.SoundMgr.Inst?.PlaySound(SoundIndex.Magic);
        var show = ShowPosition(index, count, view.Transform.Position.Z);
        var rise = new Sequence()
            .Append(view.Transform.MoveTo(view.Transform.Position with { Y = TopLimit() }, CardView.MoveTime))
            .Append(view.Transform.MoveTo(show, CardView.MoveTime))
            .Join(view.Transform.ScaleTo(ShowScale, CardView.MoveTime));
        Track(TweenManager.For(_parent.CardTable.World!).Add(rise));
        RelaySource(r);
        return rise;
    }

    // The hop: across along CurveX and, on top of the way along CurveY, up and back down in an arc.
    private void Hop(SceneObject wand, Vector3 to)
    {
        StopFlight();
        var from = wand.Transform.Position;
        Track(wand.Transform.MoveX(to.X, HopTime).SetEase(CurveX));
        Track(TweenManager.For(_parent.CardTable.World!).To<float, FloatMath>(wand.Transform, static _ => 0f,
            (o, p) =>
            {
                var t = (Transform)o;
                var y = from.Y + ((to.Y - from.Y) * CurveY.EvaluateAsEase(p)) + (HopHeight * MathF.Sin(MathF.PI * p));
                t.Position = t.Position with { Y = y };
            }, 1f, HopTime));
    }

    // The cards are where the model has them: their piles close up and the foundations light.
    private void Land(IEnumerable<CheckResult> results)
    {
        foreach (var r in results)
        {
            if (r.ToZone == Zone.Play)
                _parent.PlayView.SortCards(r.ToHolderId, isAnim: true);
            else if (r.ToZone == Zone.Result)
                _parent.CardCollectHintEffect(true, _parent.ResultView.GetHolderPosition(r.ToHolderId), r.Target!);
        }
        Finish();
    }

    private void Finish()
    {
        IsPlaying = false;
        _shown = [];
        _routine = null;
        _tweens.Clear();
        MagicWandAnimFinished();
    }

    // Input back, the hints open again and the win checked: the moves are in the model already.
    private static void MagicWandAnimFinished()
    {
        UIManager.Instance?.SetInputActive(true);
        ChessHandler.DoTipOpen();
        ChessManager.Instance?.TryCheckGameWin();
    }

    // The source pile closes up, keeping room for the cards at its top that are still to land there: shown
    // cards the model has already put on it, this card among them when it goes back onto its own pile.
    private void RelaySource(CheckResult r)
    {
        if (r.FromZone == Zone.Play)
            _parent.PlayView.SortCards(r.FromHolderId, isAnim: true, isForce: true, reduce: ShownOnTop(r.FromHolderId));
        else if (r.FromZone == Zone.Hide && r.FromHolderId == HolderId.B)
            _parent.HideView.SortCardsB(true, true, false);
    }

    private int ShownOnTop(HolderId pile)
    {
        var cards = _parent.Chess.PlayData.GetCardsById(pile);
        var count = 0;
        while (cards is not null && count < cards.Count && Array.Exists(_shown, s => s.Target == cards[^(count + 1)]))
            count++;
        return count;
    }

    private float TopLimit() => _parent.CardTable.ResultHolders[0].Position.Y;

    // One card shows at the middle, two side by side, several on their frames.
    private Vector3 ShowPosition(int index, int count, float z)
    {
        if (count > 2)
            return Hints.GetHintPosition(index) with { Z = z };
        var width = Table.CardTableNode.CardSize.X * GetCardHintScale().X * _parent.CardTable.Transform.LossyScale.X;
        var x = (width + ShowGap) * (((1 - count) / 2f) + index);
        return new Vector3(x, 0, z);
    }

    /// <summary>The row of frames behind several shown cards, made on first use.</summary>
    public MagicWandHintWidget Hints => _hints ??= MakeHints();

    /// <summary>The backdrop behind two shown cards, made on first use.</summary>
    public SceneObject Backdrop => _backdrop ??= MakeBackdrop();

    private MagicWandHintWidget? _hints;
    private SceneObject? _backdrop;

    // Room around the two cards on the backdrop, in the stock holder's units.
    private const float BackdropPadding = 24;

    private MagicWandHintWidget MakeHints()
    {
        var hints = MagicWandHintWidget.Create(_parent.CardTable.HideHolders[0].Owner);
        PutBehindCards(hints.Owner);
        return hints;
    }

    private SceneObject MakeBackdrop()
    {
        var o = SceneObject.CreateRect("WandBackdrop");
        o.SetParent(_parent.CardTable.HideHolders[0].Owner, keepWorld: false);
        o.AddComponent<Surface>().Style = MagicWandHintWidget.FrameStyle;
        o.SetActive(false);
        PutBehindCards(o);
        return o;
    }

    // Behind every card and above the plates: in the stock holder, before the card holder.
    private void PutBehindCards(SceneObject o) => o.SiblingIndex = _parent.CardTable.CardHolder.Owner.SiblingIndex;

    private void ShowBackdrop()
    {
        var backdrop = Backdrop;
        var unit = _parent.CardTable.HideHolders[0].LossyScale.X;
        var card = Table.CardTableNode.CardSize * ShowScale;
        backdrop.Rect!.SetSize(new Vector2((card.X * 2) + (ShowGap / unit) + (BackdropPadding * 2), card.Y + (BackdropPadding * 2)));
        backdrop.Transform.Position = new Vector3(0, 0, _parent.CardTable.CardHolder.Position.Z);
        backdrop.SetActive(true);
    }

    private void HideExtras()
    {
        Finger.SetActive(false);
        Backdrop.SetActive(false);
        Hints.Hide();
    }

    // The finger rests on the lower right corner of the shown card, its tip towards the card's middle.
    private void PointAt(CardView view)
    {
        var scale = GetCardHintScale().X * _parent.CardTable.Transform.LossyScale.X;
        var size = Table.CardTableNode.CardSize * scale;
        var finger = Finger;
        finger.SetActive(true);
        finger.BringToFront();
        var at = view.Transform.Position;
        finger.Transform.Position = new Vector3(at.X + (size.X * 0.45f), at.Y - (size.Y * 0.52f), finger.Transform.Position.Z);
    }

    private SceneObject MakeFinger()
    {
        var o = SceneObject.CreateRect("WandFinger");
        o.SetParent(_parent.CardTable.Content!.Owner, keepWorld: false);
        o.Rect!.SetSize(new Vector2(110, 140));
        Table.PlayArt.AddPicture(o, Table.PlayArt.HintFinger);
        o.SetActive(false);
        return o;
    }

    // The effect player carries the wand along the flight preset's curves over the lead and the swing; without
    // it the wand glides there in the lead time.
    private void FlyWand(SceneObject wand, Vector3 aim, float lead, float swing)
    {
        if (PfxMgr.Inst is { } pfx && wand.GetComponent<PfxBehaviour>() is { } flight)
        {
            StopFlight();
            var info = new PfxInfo(PfxDefine.ToInt(PfxType.None))
            {
                InfoAssetType = PfxDefine.ToInt(PfxInfoAssetType.MagicUse),
                OriginPos = wand.Transform.Position,
                TargetPos = aim,
                Duration = lead + swing,
            };
            _flight = info;
            pfx.Show(info, flight);
            return;
        }
        Track(wand.Transform.MoveTo(aim, lead));
    }

    private PfxInfo? _flight;

    private void StopFlight()
    {
        if (_flight is { } flight)
            PfxMgr.Inst?.RecyclePfx(flight, Wand.GetComponent<PfxBehaviour>(), isDeepRecycle: false);
        _flight = null;
    }

    private void Swing(SceneObject wand, float seconds)
    {
        var tilt = wand.Transform.RotateZBy(SwingTilt, seconds / (SwingTaps * 2));
        tilt.Loops = SwingTaps * 2;
        tilt.LoopKind = LoopKind.Yoyo;
        Track(TweenManager.For(_parent.CardTable.World!).Add(tilt));
    }

    // The world distance between two shown cards.
    private const float ShowGap = 0.2f;

    // The gap between the frames of several shown cards, in the stock holder's units.
    private const float RowGap = 20;

    private void Track(Tween tween) => _tweens.Add(tween);

    private SceneObject MakeWand()
    {
        var o = SceneObject.CreateRect("MagicWand");
        o.SetParent(_parent.CardTable.Content!.Owner, keepWorld: false);
        o.Rect!.SetSize(new Vector2(70, 220));
        o.AddComponent<WandPicture>();
        o.AddComponent<PfxBehaviour>();
        o.SetActive(false);
        return o;
    }
}
