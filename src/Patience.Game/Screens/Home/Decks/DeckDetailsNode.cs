/*
 * Shows one deck in a dialog whose opening is driven by a single timed task. Opening stores the
 * argument, hides the three state parts and starts the sequence, which clears the cells, flies the
 * back in, fills the cells and only then lets the buttons answer. Faces, badges and lights are
 * parallel arrays indexed like the list of card codes. Both buttons end by asking the page to
 * close the node, and closing clears the cells, drops the argument, runs its callback and stops
 * the task.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Patience.Game.Features.Deck;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Framework;
using Patience.Game.TableView.Sound;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Widgets;
using SkiaSharp;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>
/// One deck: its back flies in from the tile that was pressed, then its twelve court cards appear, grey
/// where not yet held and marked where new. A complete deck offers to go on the table, or says it is in use.
/// </summary>
public sealed partial class DeckDetailsNode : Node
{
    /// <summary>The incomplete deck's text key.</summary>
    public const string IncompleteKey = "721";

    /// <summary>The use button's key.</summary>
    public const string UseKey = "722";

    /// <summary>The in-use text's key.</summary>
    public const string InUseKey = "723";

    /// <summary>The "new" badge's key.</summary>
    public const string NewKey = "deck_new";

    private const int PortraitColumns = 4;
    private const int LandscapeColumns = 6;
    /// <summary>
    /// The flight takes 0.1 s of waiting and 0.35 s of moving, so 0.45 s in all.
    /// </summary>
    private const float FlyDelay = 0.1f;
    private const float FlyDuration = 0.35f;
    /// <summary>
    /// This is one wait before the missing cards appear together, not a gap between cards; the next
    /// constant is likewise one wait, between the missing cards and the held ones.
    /// </summary>
    private const float MissShowInterval = 0.1f;
    private const float ObtainedShowInterval = 0.15f;
    private const float FadeDuration = 0.5f;
    private const float MaxCardPause = 0.2f;

    private readonly Image[] _cardFaces = new Image[DeckPacketDefine.DeckCardCount];
    private readonly SceneObject[] _newBadges = new SceneObject[DeckPacketDefine.DeckCardCount];
    /// <summary>
    /// An entry is set while a new card's light is out, and ExitCell must hand it back before the
    /// slot is used again.
    /// </summary>
    private readonly PfxInfo?[] _lights = new PfxInfo?[DeckPacketDefine.DeckCardCount];
    private Image _cardBack = null!;
    private SceneObject _backGlow = null!;
    private SceneObject _rarity = null!;
    private Patience.Toolkit.Layout.GridLayout _faceGrid = null!;
    private TextGraphic _title = null!;
    private TextGraphic _contentText = null!;
    private TextGraphic _inUse = null!;
    private TextGraphic _useText = null!;
    private Button _use = null!;
    private Button _quit = null!;
    /// <summary>
    /// Set by a valid opening and cleared on closing; the deck id, the lights and the use button
    /// depend on it.
    /// </summary>
    private DeckDetailsArg? _arg;

    /// <summary>The use button.</summary>
    public Button UseButton => _use;

    /// <summary>The close button.</summary>
    public Button QuitButton => _quit;

    /// <inheritdoc />
    public override Button? EscapeButton => _quit;

    /// <summary>The argument of the opening on show, or null once closed.</summary>
    public DeckDetailsArg? Arg => _arg;

    /// <summary>The deck on show, or -1.</summary>
    public int DeckId => _arg?.Info.Id ?? -1;

    /// <summary>The lights of the new cards on show, one per cell (null where none plays).</summary>
    public IReadOnlyList<PfxInfo?> Lights => _lights;

    /// <summary>Whether the show sequence has finished and the buttons answer.</summary>
    public bool IsReady { get; private set; }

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
        // All three texts are written, hidden or not, because which of them shows is decided only
        // at the end of the sequence.
        _contentText.Value = LocaleManager.Translate(IncompleteKey);
        _useText.Value = LocaleManager.Translate(UseKey);
        _inUse.Value = LocaleManager.Translate(InUseKey);
    }

    /// <inheritdoc />
    public override void OnOrientChanged(bool isLandscape)
    {
        base.OnOrientChanged(isLandscape);
        // Twelve cards make three rows of four upright and two rows of six across.
        _faceGrid.ConstraintCount = isLandscape ? LandscapeColumns : PortraitColumns;
    }

    /// <inheritdoc />
    protected override bool MirrorsForRightToLeft => true;

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        // The first argument must be a DeckDetailsArg; with anything else the node logs an error
        // and asks to be closed before any of its state is touched.
        if (args is not [DeckDetailsArg arg, ..])
        {
            D.Error("[DeckDetailsNode]: id is null");
            ParentPage?.CloseNode<DeckDetailsNode>(false);
            return;
        }
        _arg = arg;
        AnalyzeMgr.SendScreenShow(new ScrShow.ScrNameEnum("card_detail_scr"), new ScrShow.SourceEnum(arg.Source), new ScrShow.InfoEnum(arg.Info.Id.ToString(CultureInfo.InvariantCulture)));
        // The state parts stay hidden until the sequence has found out whether the deck is
        // complete.
        _contentText.Owner.SetActive(false);
        _use.Owner.SetActive(false);
        _inUse.Owner.SetActive(false);
        _title.Value = arg.Info.Name;
        _cardBack.Sprite = DeckPacketHandler.GetDeckBack(arg.Info.Id);
        ShowRarity(arg.Info.LevelId);
        StartTask(ShowSequence(arg));
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        base.OnClose(callback);
        for (var i = 0; i < _cardFaces.Length; i++)
            ExitCell(i);
        // The callback is taken out before the argument is cleared, so while it runs Arg is
        // already null and DeckId is -1.
        var run = _arg?.Callback;
        _arg = null;
        run?.Invoke();
        // A sequence still waiting must not go on to fill the cells that were just cleared.
        StopAllTasks();
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks => [(_quit, Quit), (_use, UseDeck)];

    // The deck's rarity under its back: the halo's colour, its gems and its name.
    private void ShowRarity(int levelId)
    {
        DeckKit.SetGlow(_backGlow, DeckKit.RarityColor(levelId));
        // The children are copied to a list first, so destroying them cannot disturb the walk.
        foreach (var child in _rarity.Children.ToList())
            child.Destroy();
        var name = DeckKit.RarityName(levelId);
        var mark = Theme.Stack.Row(Space.Small, DeckKit.RarityMark(levelId), Label.Caption(name, Palette.Ink));
        mark.SetParent(_rarity, keepWorld: false);
        // The mark is made anew at each opening, so it has to be turned here by itself.
        if (LocaleManager.IsRtl())
            Mirror.ForRightToLeft(mark);
    }

    /// <summary>
    /// Missing cards appear 0.55 s after the start (0.45 s of flight and a 0.1 s wait), and held
    /// ones follow from 0.7 s on.
    /// </summary>
    private IEnumerator ShowSequence(DeckDetailsArg arg)
    {
        IsReady = false;
        // Neither button answers until the last line but one of the sequence, so the deck cannot
        // be closed or chosen from here halfway through.
        _quit.IsInteractable = _use.IsInteractable = false;
        for (var i = 0; i < _cardFaces.Length; i++)
            ExitCell(i);
        yield return FlyBack(arg);
        yield return Wait.Seconds(MissShowInterval);
        var data = DeckPacketDataMgr.Instance;
        var id = arg.Info.Id;
        for (var i = 0; i < _cardFaces.Length; i++)
        {
            // Comparing with true makes an absent data manager count as nothing held, so every
            // card then shows as missing.
            if (data?.IsCardCollected(id, DeckPacketDefine.CollectCardsCode[i]) != true)
                SetCell(i, id, fade: false);
        }
        yield return Wait.Seconds(ObtainedShowInterval);
        var complete = data?.IsDeckCollected(id) == true;
        for (var i = 0; i < _cardFaces.Length; i++)
        {
            if (data?.IsCardCollected(id, DeckPacketDefine.CollectCardsCode[i]) != true)
                continue;
            // In an incomplete deck each held card waits a random time below 0.2 s, so five of
            // them add less than a second; a complete deck has no pauses and its cards fade in
            // together.
            if (!complete)
                yield return Wait.Seconds(World!.Random.NextSingle() * MaxCardPause);
            SetCell(i, id, fade: true);
        }
        // Exactly one of the three shows: the text for an incomplete deck, the button for a
        // complete one not in use, the mark for one in use.
        _contentText.Owner.SetActive(!complete);
        _use.Owner.SetActive(complete && !arg.Info.IsUsing);
        _inUse.Owner.SetActive(complete && arg.Info.IsUsing);
        _quit.IsInteractable = _use.IsInteractable = true;
        IsReady = true;
    }

    // The back leaves the pressed tile at six tenths of its size and settles in its place in the dialog.
    private IEnumerator FlyBack(DeckDetailsArg arg)
    {
        var rect = _cardBack.Rect;
        // The resting place is read before the back is moved, as it is where the flight ends.
        var home = rect.Position;
        // A zero start point means there is no tile to fly from: the back keeps its place and
        // scale, and only the waits are felt. Otherwise X and Y come from the tile while Z stays
        // the dialog's own.
        if (arg.FromPos != Vector3.Zero)
        {
            rect.Position = new Vector3(arg.FromPos.X, arg.FromPos.Y, home.Z);
            rect.LocalScale = arg.FromScale with { Z = 1 };
        }
        yield return Wait.Seconds(FlyDelay);
        rect.MoveTo(home, FlyDuration).SetEase(Ease.OutCubic);
        rect.ScaleTo(arg.ToScale with { Z = 1 }, FlyDuration).SetEase(Ease.OutBack);
        // The two tweens run side by side, and this wait of the same length holds the caller until
        // the back has landed.
        yield return Wait.Seconds(FlyDuration);
    }

    /// <summary>
    /// Fills one cell from the deck's data. The colour set here also undoes the transparency left
    /// by ExitCell, white for a held card and the unearned tint for a missing one.
    /// </summary>
    private void SetCell(int i, int deckId, bool fade)
    {
        var code = DeckPacketDefine.CollectCardsCode[i];
        var owned = DeckPacketDataMgr.Instance?.IsCardCollected(deckId, code) == true;
        var cell = _cardFaces[i];
        cell.Sprite = DeckPacketHandler.GetDeckFace(deckId, code);
        cell.Color = owned ? SKColors.White : Palette.Unearned;
        var isNew = DeckPacketHandler.IsNewCard(deckId, code);
        _newBadges[i].SetActive(isNew);
        // The light's look depends on the deck's level, which comes from the stored argument, so
        // none is made once that is cleared.
        if (isNew && _arg is { } arg)
            _lights[i] = DeckKit.ShowLevelLight(cell, arg.Info.LevelId);
        if (fade)
        {
            cell.Alpha = 0;
            cell.FadeTo(1, FadeDuration);
        }
    }

    /// <summary>
    /// Empties a cell both before a showing and on closing; a second call finds no light and does
    /// no harm. Tweens are killed first, as a running fade would go on changing the face.
    /// </summary>
    private void ExitCell(int i)
    {
        _cardFaces[i].KillTweens();
        _cardFaces[i].Color = SKColors.Transparent;
        _newBadges[i].SetActive(false);
        if (_lights[i] is { } light)
            PfxMgr.Inst?.RecyclePfx(light, null, isDeepRecycle: true);
        _lights[i] = null;
    }

    /// <summary>
    /// Only asks the page to close; the clearing up and the callback belong to OnClose.
    /// </summary>
    private void Quit()
    {
        AnalyzeMgr.SendBtnClick(new BtnClick.BtnNameEnum("back_btn"), new BtnClick.SourceEnum("card_detail_scr"));
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        ParentPage?.CloseNode<DeckDetailsNode>(false);
    }

    private void UseDeck()
    {
        if (_arg is not { } arg)
            return;
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        AnalyzeMgr.SendBtnClick(new BtnClick.BtnNameEnum("card_use_btn"), new BtnClick.SourceEnum("card_detail_scr"),
            new Patience.Game.Services.Analytics.ButtonClickInfoExtra(new BtnClick.InfoEnum(arg.Info.Id.ToString(CultureInfo.InvariantCulture)), null));
        // The deck is put to use before the close is asked for, so the closing callback runs with
        // the choice already made.
        DeckPacketHandler.UsingDeck(arg.Info.Id);
        ParentPage?.CloseNode<DeckDetailsNode>(false);
    }
}
