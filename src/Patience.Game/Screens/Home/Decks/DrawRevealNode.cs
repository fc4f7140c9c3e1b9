using System.Collections;
using System.Globalization;
using System.Numerics;
using Patience.Game.Features.Deck;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Framework;
using Patience.Game.TableView.Sound;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Input;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>
/// The reveal of a paid draw: the pack drops in, the cards come out face down, a press anywhere turns them
/// over, new cards get their badge and duplicates show the diamonds they became, and collect closes it. A
/// layer over everything takes every press while it shows, so nothing beneath can be pressed.
/// </summary>
public abstract class DrawRevealNode : Screens.Game.Dialogs.DialogNode
{
    // Seconds from the pack's take-off to the ten cards flying out of it (its flight's own length is the preset's).
    private const float CardFlyDelay = 1.9f;
    private const float ContentFadeIn = 0.1f;
    private const float PackWidth = 30 * Space.Unit;
    private const float PackHeight = 42 * Space.Unit;
    private static readonly Vector3 PackDropHeight = new(0, 400, 0);
    private const float CardFlyDuration = 0.3f;
    private const float TurnDuration = 0.13f;
    private const float TextFade = 0.2f;
    private const float FeltAlpha = 0.94f;
    private const float CellGlow = 0.6f;
    private const float GemPerCardHeight = 1f / 7;
    private const string CardRowName = "CardRow";
    private const float BadgeRise = 3 * Space.Unit;

    // Between rows of cards: the ribbon a card wears above its top edge stands clear of the refund under the card above.
    private const float CardRowGap = BadgeRise + Space.Medium;

    private InputListener _catcher = null!;
    private SceneObject _grid = null!;
    private SceneObject _deck = null!;
    private FadeGroup _content = null!;
    private PfxInfo _deckFlyInfo;
    private TextGraphic _continue = null!;
    private TextGraphic _yourCards = null!;
    private TextGraphic _summary = null!;
    private Button _collect = null!;
    private readonly List<(SceneObject Cell, Image Card, SceneObject Badge, FadeGroup Diamonds)> _cells = [];
    private readonly List<PfxInfo> _levelEffects = [];
    private readonly List<SceneObject> _marks = [];
    private DrawCardArg? _arg;
    private bool _listenForContinue;
    private bool _continueClicked;

    /// <summary>Card height in this reveal in the orientation.</summary>
    protected abstract float CardHeight(bool landscape);

    /// <summary>Whether each duplicate card says what it was turned into; a lone card leaves that to the total.</summary>
    protected virtual bool ShowsCardRefunds => true;

    /// <summary>Whether each card says which deck and rarity it belongs to; ten cards would crowd the screen.</summary>
    protected virtual bool NamesTheDeck => false;

    /// <summary>Columns of the grid in the orientation.</summary>
    protected abstract int Columns(bool landscape);

    /// <summary>Whether this reveal shows a single card, which rises as soon as the pack lands.</summary>
    protected virtual bool IsOneCard => false;

    /// <summary>Whether the reveal waits for a press to turn the cards.</summary>
    public bool IsWaitingForPress => _listenForContinue;

    /// <summary>Whether every card is turned and collect answers.</summary>
    public bool IsCollectable => _collect.IsInteractable && _collect.Owner.ActiveSelf;

    /// <summary>The "new" ribbons and the refund tags that show now.</summary>
    public IEnumerable<SceneObject> ShownTags =>
        _cells.SelectMany(c => new[] { c.Badge, c.Diamonds.Alpha > 0 ? c.Diamonds.Owner : null }).OfType<SceneObject>().Where(o => o.ActiveInHierarchy);

    /// <summary>The collect button.</summary>
    public Button CollectButton => _collect;

    /// <summary>The draw on show, or null once closed.</summary>
    public DeckPacketLotteryResult? Result => _arg?.Result;

    /// <summary>The rarity marks on the cards, in draw order.</summary>
    public IReadOnlyList<SceneObject> RarityMarks => _marks;

    /// <summary>The press catcher that covers the screen.</summary>
    public InputListener Catcher => _catcher;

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
        // A turn during the reveal lays the cards out again in the new orientation's columns.
        if (_grid is not null && _cells.Count > 0)
            LayRows(Columns(isLandscape));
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
        StartTask(Reveal(arg));
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        base.OnClose(callback);
        StopAllTasks();
        PfxMgr.Inst?.RecyclePfx(_deckFlyInfo, null, isDeepRecycle: true);
        _deckFlyInfo = default;
        RecycleLevelEffects();
        _listenForContinue = false;
        var run = _arg?.Callback;
        _arg = null;
        run?.Invoke();
    }

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        _catcher = DeckKit.Catcher(root);
        var felt = SceneObject.CreateRect("Felt");
        felt.SetParent(_catcher.Owner, keepWorld: false);
        felt.Rect!.Stretch();
        felt.AddComponent<Felt>().Alpha = FeltAlpha;
        _content = _catcher.Owner.AddComponent<FadeGroup>();
        // Where the pack lands; everything shown lies on the catcher, so a press on a card or a text still reaches it.
        _deck = SceneObject.CreateRect("Deck").Sized(PackWidth, PackHeight);
        _deck.SetParent(_catcher.Owner, keepWorld: false);
        _grid = Column(CardRowGap);
        _grid.Name = "Cards";
        _collect = Buttons.Primary(width: 44 * Space.Unit);
        var column = Column(Space.Large,
            _yourCards = Label.Display("", Palette.Gold),
            _grid,
            _summary = Label.Title("", Palette.Gold),
            _continue = Label.Title("", Palette.OnFelt),
            _collect);
        column.SetParent(_catcher.Owner, keepWorld: false);
        column.Rect!.AnchorMin = column.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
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

    private IEnumerator Reveal(DrawCardArg arg)
    {
        _continueClicked = _listenForContinue = false;
        _collect.Owner.SetActive(false);
        _yourCards.Owner.SetActive(false);
        _summary.Owner.SetActive(false);
        _continue.Owner.SetActive(false);
        MakeCells(arg);
        _grid.SetActive(false);

        // The pack flies from where it was pressed to the middle, through the effect player; a lone card rises
        // when it lands, ten cards fly out of it a while after it set off.
        _content.Alpha = 0;
        _content.FadeTo(1, ContentFadeIn);
        var landed = false;
        _deck.Rect!.Position = _grid.Rect!.Position;
        FlyPack(arg, IsOneCard ? () => landed = true : null);
        if (IsOneCard)
        {
            while (!landed && PfxMgr.Inst?.IsShowing(_deckFlyInfo.Id) == true)
                yield return null;
        }
        else
        {
            yield return Wait.Seconds(CardFlyDelay);
        }

        _grid.SetActive(true);
        foreach (var (_, card, _, _) in _cells)
        {
            card.Rect.LocalScale = new Vector3(0.2f, 0.2f, 1);
            card.Rect.ScaleTo(Vector3.One, CardFlyDuration);
        }
        yield return Wait.Seconds(CardFlyDuration);
        _continue.Owner.SetActive(true);
        _continue.Alpha = 0;
        _continue.FadeTo(1, TextFade);
        _listenForContinue = true;
        while (!_continueClicked)
            yield return null;

        _continue.Owner.SetActive(false);
        foreach (var (_, card, _, _) in _cells)
            card.Rect.ScaleX(0, TurnDuration);
        yield return Wait.Seconds(TurnDuration);
        for (var i = 0; i < _cells.Count; i++)
        {
            var item = arg.Result.Results[Math.Min(i, arg.Result.Results.Count - 1)];
            _cells[i].Card.Sprite = DeckPacketHandler.GetDeckFace(item.DeckId, item.Card);
            _cells[i].Card.Rect.ScaleX(1, TurnDuration);
        }
        yield return Wait.Seconds(TurnDuration);
        for (var i = 0; i < _cells.Count; i++)
        {
            var item = arg.Result.Results[Math.Min(i, arg.Result.Results.Count - 1)];
            _cells[i].Badge.SetActive(!item.IsDuplicate);
            _cells[i].Diamonds.Alpha = item.IsDuplicate && ShowsCardRefunds ? 1 : 0;
        }
        _yourCards.Owner.SetActive(true);
        _summary.Owner.SetActive(arg.Result.Diamond > 0);
        _summary.Value = "+" + DeckKit.Number(arg.Result.Diamond) + " " + LocaleManager.Translate("deck_balance");
        _collect.Owner.SetActive(true);
        _collect.IsInteractable = true;

        // The texts that just appeared move the cards: their lights start once the screen has settled.
        yield return null;
        for (var i = 0; i < _cells.Count; i++)
        {
            var item = arg.Result.Results[Math.Min(i, arg.Result.Results.Count - 1)];
            if (!item.IsDuplicate)
                ShowLevelEffect(_cells[i].Card, item.LevelID);
        }
    }

    private void FlyPack(DrawCardArg arg, Action? landed)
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

    // A new card shines in the light of its rarity until the reveal closes.
    private void ShowLevelEffect(Image card, int levelId)
    {
        if (DeckKit.ShowLevelLight(card, levelId) is { } info)
            _levelEffects.Add(info);
    }

    private void RecycleLevelEffects()
    {
        foreach (var info in _levelEffects)
            PfxMgr.Inst?.RecyclePfx(info, null, isDeepRecycle: true);
        _levelEffects.Clear();
    }

    private void MakeCells(DrawCardArg arg)
    {
        RecycleLevelEffects();
        foreach (var child in _grid.Children.ToList())
            child.Destroy();
        _cells.Clear();
        _marks.Clear();
        var landscape = TableView.OrientManager.CurrentIsLandscape;
        var height = CardHeight(landscape);
        foreach (var item in arg.Result.Results)
        {
            var card = DeckKit.Card(height, DeckPacketHandler.GetDeckBack(item.DeckId));
            var refund = ConfDeckPacketLevel.Get(item.LevelID)?.Diamonds ?? 0;
            var refundRow = DeckKit.Refund(refund, out _);
            var diamonds = refundRow.AddComponent<FadeGroup>();
            var gems = DeckKit.RarityMark(item.LevelID, height * GemPerCardHeight);
            _marks.Add(gems);
            // The gems sit on the card's lower edge like a seal, clear of the figure.
            gems.SetParent(card.Owner, keepWorld: false);
            gems.AddComponent<Patience.Toolkit.Layout.LayoutElement>().IgnoreLayout = true;
            gems.Rect!.AnchorMin = gems.Rect.AnchorMax = new Vector2(0.5f, 0);
            gems.Rect.Pivot = new Vector2(0.5f, 0.5f);
            gems.Rect.AnchoredPosition = Vector2.Zero;
            // The seal hangs half below the card: what follows keeps clear of it.
            var cell = Column((height * GemPerCardHeight / 2) + Space.Medium, DeckKit.Glowing(card, DeckKit.RarityColor(item.LevelID), CellGlow), refundRow);
            // A lone card leaves its refund to the total beneath it, and names its deck in its place.
            refundRow.SetActive(ShowsCardRefunds);
            if (NamesTheDeck)
                DeckName(item).SetParent(cell, keepWorld: false);
            cell.AddComponent<Patience.Toolkit.Layout.LayoutElement>().MinWidth = height * DeckKit.CardAspect;
            var badge = Bars.NewRibbon(LocaleManager.Translate("deck_new"));
            badge.SetParent(card.Owner, keepWorld: false);
            badge.AddComponent<Patience.Toolkit.Layout.LayoutElement>().IgnoreLayout = true;
            // Centred on the top edge, the ribbon leaves the rank and suit in the corners readable.
            badge.Rect!.AnchorMin = badge.Rect.AnchorMax = badge.Rect.Pivot = new Vector2(0.5f, 1);
            badge.Rect.AnchoredPosition = new Vector2(0, BadgeRise);
            badge.SetActive(false);
            diamonds.Alpha = 0;
            if (LocaleManager.IsRtl())
                Mirror.ForRightToLeft(cell);
            _cells.Add((cell, card, badge, diamonds));
        }
        LayRows(Columns(landscape));
    }

    // The cards stand in centred rows, so a short last row (two of ten in fours) sits under the middle of
    // the rows above it rather than at their start.
    private void LayRows(int columns)
    {
        foreach (var (cell, _, _, _) in _cells)
            cell.SetParent(_grid, keepWorld: false);
        foreach (var row in _grid.Children.Where(c => c.Name == CardRowName).ToList())
            row.Destroy();
        for (var start = 0; start < _cells.Count; start += columns)
        {
            var row = Row(Space.Large);
            row.Name = CardRowName;
            row.SetParent(_grid, keepWorld: false);
            foreach (var (cell, _, _, _) in _cells.Skip(start).Take(columns))
                cell.SetParent(row, keepWorld: false);
        }
    }

    // "Harvest · Common" under a lone card, in the rarity's colour.
    private static SceneObject DeckName(DeckPacketLotteryItem item)
    {
        var rarity = DeckKit.RarityName(item.LevelID);
        var name = DeckPacketHandler.GetDeck(item.DeckId).Name;
        return Label.Title(rarity.Length > 0 ? $"{name} · {rarity}" : name, Palette.OnFelt).Owner;
    }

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
