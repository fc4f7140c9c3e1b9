using System.Collections;
using System.Globalization;
using System.Numerics;
using Patience.Game.Engine.Commands;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Engine.Score;
using Patience.Game.Features.Theme;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Resources;
using Patience.Game.TableView.Attach;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Framework;
using Patience.Game.TableView.Hint;
using Patience.Game.TableView.Sound;
using Patience.Game.TableView.Table;
using Patience.Game.TableView.Wand;
using Patience.Toolkit.Tasks;

namespace Patience.Game.TableView.Cards;

/// <summary>
/// The card table on screen: a view for each of the 52 cards, the three zone views, the deal and restore
/// sequences, the hint and wand views. The rules drive it through <see cref="ITableView"/>; it reports each
/// landed move back to the player of the table.
/// </summary>
public sealed class ChessView : ITableView, ITableStage
{
    /// <summary>Seconds between cards of the deal.</summary>
    public const float DealStep = 0.01f;

    /// <summary>Seconds after the last pile of the deal.</summary>
    public const float DealTail = 0.02f;

    private ChessView(ChessData chess, CardTableNode table, ICardArrivalHandler arrivals)
    {
        Chess = chess;
        CardTable = table;
        Arrivals = arrivals;
        PlayView = new PlayZoneView(this);
        HideView = new HideZoneView(this);
        ResultView = new ResultZoneView(this);
        TipView = new TipView(this);
        MagicWandView = new MagicWandView(this);
        Listeners.Add(MessageCmd.OnDeskFaceChange, RefreshAtlas);
        Listeners.Add(MessageCmd.OnDeskBackChange, RefreshAtlas);
        Listeners.Add<bool>(MessageCmd.BeforeOrientChanged, _ => ResetView());
        Listeners.Add(MessageCmd.CardTableLayoutChanged, OnTableLayoutChanged);
        // The score rules switch the collect reward's "+N" off whenever a game starts, restarts or is restored.
        if (chess.Operations is CardOperations operations)
            operations.ScoreListener.HintEffectOff += () => SetHintEffectState(false);
    }

    // The rules' answer to a new layout: every card re-placed at once, the hint out of sight.
    private void OnTableLayoutChanged()
    {
        RestoreGame();
        TipView.ResetEffectPos();
    }

    /// <summary>The single table view.</summary>
    public static ChessView? Instance { get; private set; }

    /// <summary>The table model.</summary>
    public ChessData Chess { get; }

    /// <summary>The bus handlers of the view and of its cards and hint view, which all live as long as it does.</summary>
    internal BusListeners Listeners { get; } = new();

    /// <summary>The card-table screen whose anchors place the cards.</summary>
    public CardTableNode CardTable { get; }

    /// <summary>Who hears landed moves (safe auto-play and the rest of the rules).</summary>
    public ICardArrivalHandler Arrivals { get; }

    /// <summary>The card views by card index.</summary>
    public Dictionary<int, CardView> CardViews { get; } = new(52);

    /// <summary>The piles.</summary>
    public PlayZoneView PlayView { get; }

    /// <summary>The stock and waste.</summary>
    public HideZoneView HideView { get; }

    /// <summary>The four foundations.</summary>
    public ResultZoneView ResultView { get; }

    /// <summary>The hint display.</summary>
    public TipView TipView { get; }

    /// <summary>The magic-wand animation.</summary>
    public MagicWandView MagicWandView { get; }

    /// <summary>True while a deal sequence runs.</summary>
    public bool IsCardMove { get; private set; }

    /// <summary>The back's atlas.</summary>
    public string CardBackAtlas { get; private set; } = DeskHandler.DefaultBackAtlas;

    /// <summary>The back's sprite.</summary>
    public string CardBackName { get; private set; } = DeskHandler.DefaultBackImage;

    /// <summary>Whether the back comes from downloaded content.</summary>
    public bool IsRemoteCardBack { get; private set; }

    /// <summary>The faces' atlas.</summary>
    public string DeskFaceAtlas { get; private set; } = DeskHandler.DefaultFaceAtlas;

    /// <summary>Whether the faces come from downloaded content.</summary>
    public bool IsRemoteFace { get; private set; }

    /// <summary>Whether the foundation "+N" effect shows.</summary>
    public bool HintEffect { get; private set; } = true;

    /// <summary>Makes the single view for the table on the card-table screen, its 52 cards on the stock.</summary>
    public static ChessView Create(ChessData chess, CardTableNode table, ICardArrivalHandler arrivals)
    {
        Instance = new ChessView(chess, table, arrivals);
        chess.View = Instance;
        Instance.LoadCards();
        return Instance;
    }

    /// <summary>Forgets the single view and takes its bus handlers off.</summary>
    internal static void Reset()
    {
        Instance?.Listeners.RemoveAll();
        Instance = null;
    }

    /// <summary>
    /// Takes the current face and back art and redraws every card at once, each on the side it shows now: a
    /// new deck during a deal must not turn the cards still waiting on the stock.
    /// </summary>
    public void RefreshAtlas()
    {
        (CardBackAtlas, CardBackName, IsRemoteCardBack) = DeskHandler.TryGetCardBackConf(ThemeDataManager.CardBackgroundId, 1);
        (DeskFaceAtlas, IsRemoteFace) = DeskHandler.TryGetCardFaceConfig(ThemeDataManager.CardFaceId, 1);
        // The deck's faces are read on other threads from now on: a card that turns over later, or a whole
        // table put on its foundations at once, then finds its face made instead of reading it in that frame.
        ResManager.ReadAhead(DeskFaceAtlas, IsRemoteFace, Enumerable.Range(0, CardUtil.DeckSize).Select(CardFaceNames.Of));
        foreach (var view in CardViews.Values)
            view.FlipCard(view.IsShowingFace);
    }

    private void LoadCards()
    {
        RefreshAtlas();
        var holder = CardTable.CardHolder.Owner;
        foreach (var card in Chess.CacheCards)
            CardViews[card.Index] = new CardView(this, holder, card);
    }

    // ---- Sequences ----------------------------------------------------------------------------------------

    /// <summary>The deal of a new game: pile by pile, card by card from the stock; face-up cards turn on arrival.</summary>
    public IEnumerator StartCame()
    {
        IsCardMove = true;
        for (var p = 0; p < 7; p++)
        {
            var cards = Chess.PlayData.GetCardsById((HolderId)p)!;
            for (var i = 0; i < cards.Count; i++)
            {
                var view = CardViews[cards[i].Index];
                view.Moving(PlayView.GetHolderPosition((HolderId)p, i), () =>
                {
                    if (view.Data.IsUnlock)
                    {
                        view.Refresh(false, true);
                        PlaySound(TableSound.CardFlip);
                    }
                });
                PlaySound(TableSound.CardMove);
                yield return Wait.Seconds(DealStep);
            }
        }
        yield return Wait.Seconds(DealTail);
        IsCardMove = false;
    }

    /// <summary>
    /// The deal of a puzzle, which may start with cards in the stock, the waste and on the foundations: those go
    /// to their holders all at once, then the piles come one after the other.
    /// </summary>
    public IEnumerator StartBackedGame()
    {
        IsCardMove = true;
        foreach (var card in Chess.HideData.Stock)
            DealFace(card, HideView.GetHolderPosition(HolderId.A));
        foreach (var card in Chess.HideData.Waste)
            DealFace(card, HideView.GetHolderPosition(HolderId.B));
        HideView.SortCardsB(true, true, false);
        for (var f = 0; f < 4; f++)
        {
            foreach (var card in Chess.ResultData.GetCardsById((HolderId)f)!)
                DealFace(card, ResultView.GetHolderPosition((HolderId)f));
        }
        for (var p = 0; p < 7; p++)
        {
            var cards = Chess.PlayData.GetCardsById((HolderId)p)!;
            for (var i = 0; i < cards.Count; i++)
                DealFace(cards[i], PlayView.GetHolderPosition((HolderId)p, i));
            yield return Wait.Seconds(cards.Count * DealStep);
        }
        yield return Wait.Seconds(DealTail);
        IsCardMove = false;
    }

    // A puzzle card shows its face or back at once and flies to its place with the flip sound on arrival.
    private void DealFace(CardData card, Vector3 position)
    {
        var view = CardViews[card.Index];
        view.Refresh(true, false);
        view.Moving(position, () => PlaySound(TableSound.CardFlip));
    }

    /// <summary>Places every card at once where the model has it; no move that was running goes on.</summary>
    public void RestoreGame()
    {
        foreach (var view in CardViews.Values)
            view.StopMotionSilently();
        for (var f = 0; f < 4; f++)
        {
            foreach (var card in Chess.ResultData.GetCardsById((HolderId)f)!)
                Place(card, ResultView.GetHolderPosition((HolderId)f));
        }
        for (var p = 0; p < 7; p++)
        {
            var cards = Chess.PlayData.GetCardsById((HolderId)p)!;
            for (var i = 0; i < cards.Count; i++)
                Place(cards[i], PlayView.GetHolderPosition((HolderId)p, i));
            PlayView.SortCards((HolderId)p, isAnim: false);
        }
        foreach (var card in Chess.HideData.Stock)
            Place(card, HideView.GetHolderPosition(HolderId.A));
        foreach (var card in Chess.HideData.Waste)
            Place(card, HideView.GetHolderPosition(HolderId.B));
        HideView.SortCardsB(true, false, false);
    }

    private void Place(CardData card, Vector3 pos)
    {
        var view = CardViews[card.Index];
        view.SetPosition(pos, true);
        view.Refresh(false, false);
    }

    /// <summary>Every card back on the stock, face as the model says; when a game ends or is reset.</summary>
    public void StopGame()
    {
        // A wand still showing its cards would go on moving them in the next game.
        MagicWandView.Reset();
        foreach (var view in CardViews.Values)
        {
            view.Reset();
            view.Refresh(false, false);
        }
        PlayView.ClearFlags();
    }

    /// <summary>Stops the wand and every card (drags end without a drop); before a turn and a hand change.</summary>
    public void ResetView()
    {
        MagicWandView.Reset();
        foreach (var view in CardViews.Values)
            view.Reset();
    }

    /// <summary>Sets whether the foundation "+N" effect shows.</summary>
    public void SetHintEffectState(bool active) => HintEffect = active;

    /// <summary>The view of a zone of the table; none for a zone that is not on it.</summary>
    public BaseZoneView? GetZoneView(Zone zone) => zone switch
    {
        Zone.Play => PlayView,
        Zone.Hide => HideView,
        Zone.Result => ResultView,
        _ => null,
    };

    /// <summary>The default place of a holder's first card.</summary>
    public Vector3 GetDefaultHolderPosition(Zone zone, HolderId holderId) => zone switch
    {
        Zone.Play => PlayView.GetHolderPosition(holderId, 0),
        Zone.Hide => HideView.GetHolderPosition(holderId),
        Zone.Result => ResultView.GetHolderPosition(holderId),
        _ => Vector3.Zero,
    };

    /// <summary>Where a card of the model stands when nothing moves.</summary>
    public Vector3 SlotOf(CardData card)
    {
        var holder = card.HolderId;
        switch (card.ZoneType)
        {
            case Zone.Play:
                return PlayView.GetHolderPosition(holder, Chess.PlayData.GetCardsById(holder)!.IndexOf(card));
            case Zone.Result:
                return ResultView.GetHolderPosition(holder);
            case Zone.Hide when holder == HolderId.B:
                var targets = HideView.WasteTargets();
                var w = Chess.HideData.Waste.IndexOf(card);
                return w >= 0 ? targets[w] : HideView.GetHolderPosition(HolderId.B);
            case Zone.Hide:
                return HideView.GetHolderPosition(HolderId.A);
            default:
                return CardTable.CardHolder.Position;
        }
    }

    /// <summary>Play time as "mm:ss", or "hh:mm:ss" from an hour on; fractions of a second are dropped.</summary>
    public static string GetDisplayTime(float time)
    {
        var total = (long)Math.Floor(Math.Max(time, 0));
        var hours = total / 3600;
        var minutes = total % 3600 / 60;
        var seconds = total % 60;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        return hours > 0
            ? string.Format(culture, "{0:00}:{1:00}:{2:00}", hours, minutes, seconds)
            : string.Format(culture, "{0:00}:{1:00}", minutes, seconds);
    }

    // ---- The rules' operations -------------------------------------------------------------------------------

    // ---- The controller's stage ----------------------------------------------------------------------------

    /// <inheritdoc />
    public void StartDeal(bool isPuzzle, Action finished) =>
        CardTable.StartTask(DealThen(isPuzzle ? StartBackedGame() : StartCame(), finished));

    private static IEnumerator DealThen(IEnumerator deal, Action finished)
    {
        yield return deal;
        finished();
    }

    /// <inheritdoc />
    public Vector3 GetCardPosition(CardData card) => CardViews[card.Index].Transform.Position;

    /// <inheritdoc />
    public void SetCardPosition(CardData card, Vector3 position, bool bringToFront) =>
        CardViews[card.Index].SetPosition(position with { Z = CardTable.CardHolder.Position.Z }, bringToFront);

    /// <inheritdoc />
    /// <remarks>
    /// A last card still on its way there counts where it will land: a quick hand drops onto a pile or foundation
    /// as it will look a moment later, and a drop measured against the card in flight would miss and slide back.
    /// </remarks>
    public Vector3 GetDropPoint(Zone zone, HolderId holder)
    {
        if (Chess.GetZoneData(zone)?.GetTheLastCard(holder) is not { } last)
            return GetDefaultHolderPosition(zone, holder);
        return CardViews[last.Index].IsReady ? GetCardPosition(last) : SlotOf(last);
    }

    /// <inheritdoc />
    public void SlideBack(CardData card, Vector3 position, Action? arrived) => CardViews[card.Index].Moving(position, arrived);

    /// <inheritdoc />
    public void ShowResultEffect(CardData card, HolderId foundation)
    {
        var slot = ResultView.GetHolderSlotsPos(foundation, 0);
        CardCollectHintEffect(true, slot, card);
        ShowCollectCardEffect(card.CardStyle, slot);
    }

    /// <inheritdoc />
    public void PlayComboJingle(int index)
    {
        var jingles = SoundDefine.ComboSoundList;
        if (index >= 0 && index < jingles.Count)
            Sound.SoundMgr.Inst?.PlaySound(jingles[index]);
    }

    /// <summary>While the collect reward shows, "+N" (or "-N" for an undone collection) over a point of the table.</summary>
    public void CardCollectHintEffect(bool isAdd, Vector3 position, CardData card)
    {
        if (!HintEffect)
            return;
        var text = string.Format(CultureInfo.InvariantCulture, "{0}{1}", isAdd ? "+" : "-", Chess.GetCardCollectRewardCount());
        ShowEffectAt(PfxType.CardCollect, position, text);
    }

    /// <summary>The suit's burst at a point of the table, for a card that reached its foundation.</summary>
    public void ShowCollectCardEffect(CardStyle style, Vector3 position) =>
        ShowEffectAt(SuitEffects.GetValueOrDefault(style, PfxType.None), position, null);

    private static readonly Dictionary<CardStyle, PfxType> SuitEffects = new()
    {
        [CardStyle.Club] = PfxType.CardClub,
        [CardStyle.Heart] = PfxType.CardHeart,
        [CardStyle.Diamond] = PfxType.CardDiamond,
        [CardStyle.Spade] = PfxType.CardSpade,
    };

    // On the table's effect layer: the HUD and any dialog that opens meanwhile cover it.
    private static void ShowEffectAt(PfxType type, Vector3 position, object? arg1) =>
        PfxMgr.Inst?.Show(new PfxInfo(PfxDefine.ToInt(type))
        {
            IsWorld = true,
            Duration = CollectEffectSeconds,
            OriginPos = position,
            TargetPos = position,
            arg1 = arg1,
        });

    /// <summary>How long a foundation effect shows.</summary>
    public const float CollectEffectSeconds = 1f;

    /// <inheritdoc />
    public void MoveCard(CardData card, CardArrival arrival)
    {
        var view = CardViews[card.Index];
        var target = SlotOf(card);
        view.Moving(target, () => Arrivals.OnCardArrived(card, arrival), via: FlightPath.Around(this, view, target));
    }

    /// <inheritdoc />
    public void RefreshCard(CardData card, bool animate) => CardViews[card.Index].Refresh(false, animate);

    /// <inheritdoc />
    public void RelayWaste(bool isSort, bool isAnim, bool isForceAnim, CardArrival arrival)
    {
        var waste = Chess.HideData.Waste;
        var last = waste.Count > 0 ? waste[^1] : null;
        Action? callback = arrival.Kind == ArrivalKind.None || last is null ? null : () => Arrivals.OnCardArrived(last, arrival);
        HideView.SortCardsB(isSort, isAnim, isForceAnim, callback);
    }

    /// <inheritdoc />
    public void RelayPile(HolderId pile) => PlayView.SortCards(pile, isAnim: true);

    /// <inheritdoc />
    public void ClosePile(HolderId pile, bool keepTop) => PlayView.SortCards(pile, isAnim: true, isForce: true, reduce: keepTop ? 1 : 0);

    /// <inheritdoc />
    public bool ShowWand(IReadOnlyList<CheckResult> moves, bool isPair)
    {
        if (isPair)
            MagicWandView.MagicWandDoubleFly();
        else if (moves.Count == 1)
            MagicWandView.MagicWandFly(moves[0]);
        else
            MagicWandView.MagicWandFly([.. moves]);
        return true;
    }

    /// <inheritdoc />
    public void ShakeCard(CardData card) => CardViews[card.Index].Shaking();

    /// <inheritdoc />
    public void PlaySound(TableSound sound) => Sound.SoundMgr.Inst?.PlaySound(sound switch
    {
        TableSound.CardFlip => SoundIndex.CardFlip,
        TableSound.CardMove => SoundIndex.CardMove,
        _ => SoundIndex.CardShake,
    });

    /// <inheritdoc />
    public void SetAutoFillButton(bool isShow)
    {
        AutoFillShown = isShow;
        Screens.Game.Hud.UIBehavioursNode.Instance?.SetAutoFillButton(isShow);
    }

    /// <summary>Whether the rules last asked for the auto-complete button.</summary>
    public bool AutoFillShown { get; private set; }

    /// <inheritdoc />
    public void ShowExtraScore(CardData card, int points) =>
        CardViews[card.Index].PlayAttachAnim<CardExtraScoreAnim>(points, isImmediately: false);

    /// <inheritdoc />
    public void PlayCollectAnimation(CardData card, bool isImmediately) =>
        CardViews[card.Index].PlayAttachAnim<CardCollectionAnim>(null, isImmediately);
}
