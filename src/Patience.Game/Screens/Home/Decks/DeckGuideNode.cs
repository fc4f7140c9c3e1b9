/*
 * Runs the dialog as two timed tasks on either side of one button press. Opening stores the
 * argument, loads the deck's sprites and starts the entry task, which unlocks continue only when
 * it ends. A press starts the fades and the flight task, whose last step asks the page to close
 * the dialog. Closing stops the tasks and runs the stored callback, through which the tutorial
 * flow goes on to the deck's details. The stored argument ties these steps together: it is set on
 * opening and cleared on closing, and without it a press does nothing.
 */
using System.Collections;
using System.Numerics;
using Patience.Game.Features.Deck;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>The deck tutorial's dialog: which deck it shows, what runs when it closes, and the analytics source.</summary>
public sealed record DeckGuideNodeArg(int DeckId, Action? Callback, string Source);

/// <summary>
/// The first dialog of the deck tutorial: the starter deck's back over a fan of its cards and the gift. Once
/// its entry has played, continue fades the texts and flies the back into the deck's tile in the collection,
/// and the dialog closes; without a tile on show it closes at once.
/// </summary>
public sealed class DeckGuideNode : DeckDialogNode
{
    /// <summary>
    /// Times the fan's fade, the back's growth and the wait before continue unlocks, so all three
    /// end together.
    /// </summary>
    private const float EntryDuration = 0.6f;
    private const float FadeDuration = 0.3f;
    /// <summary>
    /// Equal to the fade's length, so the back sets off as the texts and fan finish fading; a
    /// longer fade would overlap the flight.
    /// </summary>
    private const float FlyDelay = 0.3f;
    private const float FlyDuration = 0.3f;
    /// <summary>
    /// Degrees between neighbouring cards: 13 cards make 12 steps, 84 degrees from end to end.
    /// </summary>
    private const float FanStep = 7f;

    // Ace to king across the four suits, a card of each rank: the fan.
    private static readonly char[] FanCodes = ['n', 'b', 'p', 'd', 'E', 'S', 't', 'h', 'I', 'W', 'K', 'l', 'z'];

    /// <summary>
    /// Slot i shows the face for code i, so the fan's size and order follow the code table.
    /// </summary>
    private readonly Image[] _fan = new Image[FanCodes.Length];
    private Image _cardBack = null!;
    private TextGraphic _title = null!;
    private TextGraphic _reward = null!;
    private Button _continue = null!;
    private DeckGuideNodeArg? _arg;

    /// <summary>The continue button.</summary>
    public Button ContinueButton => _continue;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        IsShowAnim = false;
        IsRemove = true;
        Layer = UILayer.Dialog;
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _title.Value = LocaleManager.Translate("805");
        _reward.Value = LocaleManager.Translate("806");
        DeckKit.LabelOf(_continue).Value = LocaleManager.Translate("807");
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        // Without an argument the dialog still opens, on deck 1 and with no callback to run at the
        // end.
        _arg = args is [DeckGuideNodeArg arg, ..] ? arg : new DeckGuideNodeArg(1, null, "card_scr");
        _continue.IsInteractable = false;
        _cardBack.Sprite = DeckPacketHandler.GetDeckBack(_arg.DeckId);
        for (var i = 0; i < _fan.Length; i++)
            _fan[i].Sprite = DeckPacketHandler.GetDeckFace(_arg.DeckId, FanCodes[i]);
        StartTask(Entry());
        AnalyzeMgr.SendScreenShow(new ScrShow.ScrNameEnum("guide"), new ScrShow.SourceEnum(_arg.Source), ScrShow.InfoEnum.InfoDeck);
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        StopAllTasks();
        // The callback is taken out and the field cleared before it runs, so a second close during
        // the call finds nothing to run again. It runs before the base class closes.
        var run = _arg?.Callback;
        _arg = null;
        run?.Invoke();
        base.OnClose(callback);
    }

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var fan = SceneObject.CreateRect("Fan").Sized(100 * Space.Unit, 40 * Space.Unit);
        for (var i = 0; i < _fan.Length; i++)
        {
            // Counts from the middle card: with 13 cards, index 0 gives −6, index 6 gives 0 and
            // index 12 gives 6.
            var slot = i - ((_fan.Length - 1) / 2f);
            _fan[i] = DeckKit.Card(30 * Space.Unit);
            _fan[i].Owner.SetParent(fan, keepWorld: false);
            // The ends sit 30 units out and 36 lower than the middle, which bends the row into an
            // arc.
            _fan[i].Rect.AnchoredPosition = new Vector2(slot * 5 * Space.Unit, -MathF.Abs(slot) * 6);
            // The tilt runs from +42 degrees at the first card to −42 at the last, converted to
            // the radians the call expects.
            _fan[i].Rect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -slot * FanStep * MathF.PI / 180);
        }
        _cardBack = DeckKit.Card(32 * Space.Unit);
        // Joins the fan after its cards, so it lies over them.
        _cardBack.Owner.SetParent(fan, keepWorld: false);
        _cardBack.Rect.AnchoredPosition = new Vector2(0, -6 * Space.Unit);
        _continue = Buttons.Primary(width: 44 * Space.Unit);
        var parts = Dialog.Frame(title: _title = Label.Title(), Column(Space.Large, fan, _reward = Label.Body().Wide(90 * Space.Unit), _continue), 120 * Space.Unit);
        Mount(root, parts, closable: false);
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks => [(_continue, OnClickContinue)];

    private IEnumerator Entry()
    {
        foreach (var card in _fan)
        {
            card.Alpha = 0;
            card.FadeTo(1, EntryDuration);
        }
        _cardBack.Rect.LocalScale = new Vector3(0.5f, 0.5f, 1);
        _cardBack.Rect.ScaleTo(Vector3.One, EntryDuration);
        yield return Wait.Seconds(EntryDuration);
        _continue.IsInteractable = true;
    }

    private void OnClickContinue()
    {
        if (_arg is not { } arg)
            return;
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        // Locked again at once, so a second press can't start another flight.
        _continue.IsInteractable = false;
        foreach (var card in _fan)
            card.FadeTo(0, FadeDuration);
        _title.FadeTo(0, FadeDuration);
        _reward.FadeTo(0, FadeDuration);
        // Null when there is no page, no collection on it or no tile for the deck.
        var target = ParentPage?.GetNode<DeckCollectionNode>()?.GetDeckTransform(arg.DeckId);
        if (target is null)
        {
            ParentPage?.CloseNode<DeckGuideNode>(false);
            return;
        }
        // The position is read once, at the press; the flight does not follow a tile that moves
        // later.
        StartTask(FlyTo(target.Position));
    }

    private IEnumerator FlyTo(Vector3 target)
    {
        yield return Wait.Seconds(FlyDelay);
        // Move and shrink start together and are not waited on themselves; the wait below covers
        // both, so the dialog closes about 0.6 seconds after the press.
        _cardBack.Rect.MoveTo(target, FlyDuration);
        _cardBack.Rect.ScaleTo(new Vector3(0.8f, 0.8f, 1), FlyDuration);
        yield return Wait.Seconds(FlyDuration);
        ParentPage?.CloseNode<DeckGuideNode>(false);
    }
}
