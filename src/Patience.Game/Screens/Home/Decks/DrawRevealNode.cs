using System.Collections;
using System.Globalization;
using System.Numerics;
using Patience.Game.Features.Deck;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Framework;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Input;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>
/// The reveal of a paid draw: the pack drops in, the cards come out face down, a press anywhere turns them
/// over, new cards get their ribbon and light and duplicates show the diamonds they became, and collect
/// closes it. Each reveal keeps its own timing; everything it shows keeps its place from the first frame, so
/// nothing moves while the cards fly and turn. A layer over everything takes every press while it shows, so
/// nothing beneath can be pressed.
/// </summary>
public abstract partial class DrawRevealNode : Screens.Game.Dialogs.DialogNode
{
    private static readonly Vector3 PackDropHeight = new(0, 400, 0);

    private readonly List<CardItem> _items = [];
    private PfxInfo _deckFlyInfo;
    private DrawCardArg? _arg;
    private bool _listenForContinue;
    private bool _continueClicked;

    /// <summary>Whether the reveal waits for a press to turn the cards.</summary>
    public bool IsWaitingForPress => _listenForContinue;

    /// <summary>Whether every card is turned and collect answers.</summary>
    public bool IsCollectable => _collect.IsInteractable && _collect.Owner.ActiveSelf;

    /// <summary>The "new" ribbons and the refund tags that show now.</summary>
    public IEnumerable<SceneObject> ShownTags =>
        _items.SelectMany(c => new[] { c.ShowsBadge ? c.Badge : null, c.ShowsDiamonds && ShowsCardRefunds ? c.Diamonds : null }).OfType<SceneObject>();

    /// <summary>The collect button.</summary>
    public Button CollectButton => _collect;

    /// <summary>The draw on show, or null once closed.</summary>
    public DeckPacketLotteryResult? Result => _arg?.Result;

    /// <summary>The cards, in draw order.</summary>
    public IReadOnlyList<CardItem> Items => _items;

    /// <summary>The rarity marks on the cards, in draw order.</summary>
    public IReadOnlyList<SceneObject> RarityMarks => [.. _items.Select(c => c.Rarity)];

    /// <summary>The press catcher that covers the screen.</summary>
    public InputListener Catcher => _catcher;

    /// <summary>"Click to reveal", shown while the reveal waits for a press.</summary>
    public TextGraphic ContinueText => _continue;

    /// <summary>"Your cards" above the cards.</summary>
    public TextGraphic YourCardsText => _yourCards;

    /// <summary>The diamonds of the whole draw.</summary>
    public TextGraphic SummaryText => _summary;

    /// <summary>The collect button's alpha (it fades in when the cards have turned).</summary>
    public float CollectAlpha => _collectFade.Alpha;

    /// <summary>The alpha of everything shown (it fades in as the pack sets off).</summary>
    public float ContentAlpha => _content.Alpha;

    /// <summary>Whether the pack is on its way or still lying where it landed.</summary>
    public bool ShowsPack => PfxMgr.Inst?.IsShowing(_deckFlyInfo.Id) == true;

    /// <summary>Where the pack lands, in world space.</summary>
    public Vector3 PackLanding => _deck.Transform.Position;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        IsShowAnim = false;
        Layer = UILayer.Dialog;
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _continue.Value = LocaleManager.Translate("718");
        _yourCards.Value = LocaleManager.Translate("719");
        DeckKit.LabelOf(_collect).Value = LocaleManager.Translate("720");
    }

    /// <inheritdoc />
    public override void OnOrientChanged(bool isLandscape)
    {
        base.OnOrientChanged(isLandscape);
        // A turn during the reveal lays the cards out again in the new orientation's columns; a card on its
        // way lands on its slot at once, since the pack it came from is somewhere else now.
        if (_grid is not null && _items.Count > 0)
        {
            LayRows(Columns(isLandscape));
            foreach (var item in _items.Where(i => i.Flyer.ActiveSelf))
                item.Land();
        }
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        if (args is not [DrawCardArg arg, ..])
        {
            D.Error("[{0}]: originPos is null", GetType().Name);
            ParentPage?.CloseNode(GetType(), false);
            return;
        }
        // A draw without cards has nothing to show: the screen closes, and its callback still runs.
        _arg = arg;
        if (arg.Result.Results.Count == 0)
        {
            ParentPage?.CloseNode(GetType(), false);
            return;
        }
        AnalyzeMgr.SendScreenShow(new ScrShow.ScrNameEnum("deck_lottery_scr"), new ScrShow.SourceEnum("deck_shop_scr"),
            new ScrShow.InfoEnum(arg.DeckThemeId.ToString(CultureInfo.InvariantCulture)));
        ResetState(arg);
        StartTask(Reveal(arg));
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        base.OnClose(callback);
        StopAllTasks();
        PfxMgr.Inst?.RecyclePfx(_deckFlyInfo, null, isDeepRecycle: true);
        _deckFlyInfo = default;
        foreach (var item in _items)
            item.Exit();
        _summaryAnim.Stop();
        // A fade still waiting for its moment would otherwise show its text early at the next opening.
        foreach (var faded in new Component[] { _content, _yourCards, _summary, _continue, _collectFade })
            faded.KillTweens();
        _listenForContinue = false;
        var run = _arg?.Callback;
        _arg = null;
        run?.Invoke();
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks => [(_collect, OnCollect)];

    /// <inheritdoc />
    protected override void AddEvent()
    {
        base.AddEvent();
        _catcher.OnDown += OnCatcherDown;
    }

    /// <inheritdoc />
    protected override void RemoveEvent()
    {
        base.RemoveEvent();
        _catcher.OnDown -= OnCatcherDown;
    }

    /// <summary>The reveal, from the pack setting off to collect answering.</summary>
    protected abstract IEnumerator Reveal(DrawCardArg arg);

    /// <summary>Everything hidden, the cards made for this draw and laid out where they will stand.</summary>
    private void ResetState(DrawCardArg arg)
    {
        _continueClicked = _listenForContinue = false;
        _content.Alpha = 0;
        _yourCards.Alpha = 0;
        _continue.Owner.SetActive(false);
        _collect.Owner.SetActive(false);
        _collect.IsInteractable = false;
        _collectFade.Alpha = 0;
        // The total keeps its line from the start, so the cards above it never move when it shows.
        _summary.Value = "+" + DeckKit.Number(arg.Result.Diamond) + " " + LocaleManager.Translate("deck_balance");
        _summary.Owner.SetActive(arg.Result.Diamond > 0);
        _summaryAnim.Stop();
        _summary.Alpha = 0;
        _summary.Transform.LocalScale = Vector3.One;
        MakeCells(arg);
        World?.UpdateLayout();
        _deck.Transform.Position = PackTarget();
    }

    /// <summary>Where the pack should land: among the cards, laid out by now.</summary>
    protected virtual Vector3 PackTarget() => _grid.Transform.Position;

    /// <summary>Everything fades in over <paramref name="seconds"/>.</summary>
    protected void FadeContentIn(float seconds)
    {
        _content.Alpha = 0;
        _content.FadeTo(1, seconds);
    }

    /// <summary>The pack flies from where it was pressed (or from above) onto the deck, through the effect player.</summary>
    protected void FlyPack(DrawCardArg arg, Action? landed)
    {
        var target = _deck.Transform.Position;
        _deckFlyInfo = new PfxInfo(PfxDefine.ToInt(PfxType.DeckFly))
        {
            InfoAssetType = PfxDefine.ToInt(PfxInfoAssetType.DeckFly),
            Parent = _deck.Transform,
            OriginPos = arg.DeckOriginPos == Vector3.Zero ? target + PackDropHeight : arg.DeckOriginPos,
            TargetPos = target,
            // The shop's own pack, at the effect's size.
            arg0 = 1,
            arg1 = DeckKit.Sprite("Pack"),
            OnFinish = landed is null ? null : _ => landed(),
        };
        PfxMgr.Inst?.Show(_deckFlyInfo);
    }

    /// <summary>"Click to reveal" shows, at once or fading in, and a press from now on turns the cards.</summary>
    protected void ShowContinue(float fadeSeconds)
    {
        _continue.Owner.SetActive(true);
        _continue.Alpha = fadeSeconds > 0 ? 0 : 1;
        if (fadeSeconds > 0)
            _continue.FadeTo(1, fadeSeconds);
    }

    /// <summary>Listens for the press that turns the cards and waits for it.</summary>
    protected IEnumerator WaitForPress()
    {
        _continueClicked = false;
        _listenForContinue = true;
        while (!_continueClicked)
            yield return null;
        _listenForContinue = false;
    }

    /// <summary>"Click to reveal" goes.</summary>
    protected void HideContinue()
    {
        _continue.KillTweens();
        _continue.Owner.SetActive(false);
    }

    /// <summary>The collect button takes its place, clear and not yet answering.</summary>
    protected void PlaceCollect()
    {
        _collect.Owner.SetActive(true);
        _collect.IsInteractable = false;
        _collectFade.Alpha = 0;
    }

    /// <summary>The texts that come with the faces fade in over <paramref name="seconds"/>, after <paramref name="delay"/>.</summary>
    protected void FadeInAfterTurn(float seconds, float delay = 0, bool withSummary = true)
    {
        _yourCards.FadeTo(1, seconds).SetDelay(delay);
        _collectFade.FadeTo(1, seconds).SetDelay(delay);
        if (withSummary)
            _summary.FadeTo(1, seconds).SetDelay(delay);
        foreach (var name in _names)
            name.FadeTo(1, seconds).SetDelay(delay);
    }

    /// <summary>Collect answers: the reveal is over.</summary>
    protected void AllowCollect() => _collect.IsInteractable = true;

    /// <summary>The total of the draw pops in with the duplicate's diamond animation; its length in seconds.</summary>
    protected float PlaySummaryAnim()
    {
        _summaryAnim.Play();
        return _summaryAnim.Clip?.Length ?? 0;
    }

    /// <summary>The world position the cards fly out from: the pack's.</summary>
    protected Vector3 CardOriginPos => _deck.Transform.Position;

    private void OnCatcherDown(PointerEvent e) => OnContinue();

    private void OnContinue()
    {
        if (!_listenForContinue)
            return;
        _listenForContinue = false;
        SoundMgr.Inst?.PlaySound(SoundIndex.CardFlip);
        _continueClicked = true;
    }

    private void OnCollect()
    {
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        ParentPage?.CloseNode(GetType(), false);
    }
}
