/*
 * Runs the level-up dialog from opening to the chosen button's action. OnOpen takes a
 * LevelUpNodeArg, fills the texts, the strip and the large tile from it, and starts the motion. A
 * click goes through Press, which lets one through per opening and starts the Obtaining routine;
 * that routine plays the fly-out, waits for it, closes the node and invokes the callback. OnClose
 * undoes what OnOpen started and stops a routine that is still waiting.
 */
using Patience.Game.Frame.GameFlows;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Level;

/// <summary>
/// The level-up dialog: the new level's reward large, the level bar, the reward rows with the new level
/// highlighted, and one or two buttons. The first press disables both; the highlighted reward flies out, the
/// dialog closes, and only then does the button's action run.
/// </summary>
public sealed partial class LevelUpNode : DialogNode
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private TextGraphic _titleText = null!;
    private TextGraphic _descText = null!;
    private TextGraphic _leftText = null!;
    private TextGraphic _rightText = null!;
    private Button _leftBtn = null!;
    private Button _rightBtn = null!;
    private ResultExpProgress _expProgress = null!;
    private LevelRewardItem[] _items = [];
    private LevelRewardItem _bigReward = null!;
    private LevelUpNodeArg? _arg;
    private Action? _bringResultsBack;
    private Routine? _sequence;
    /// <summary>
    /// Set by the first accepted press and cleared in OnOpen, so later clicks are dropped even
    /// before the buttons are disabled.
    /// </summary>
    private bool _pressed;

    /// <summary>The left button (later).</summary>
    public Button LeftButton => _leftBtn;

    /// <summary>The right button (claim, or to the decks).</summary>
    public Button RightButton => _rightBtn;

    /// <summary>The reward rows.</summary>
    public IReadOnlyList<LevelRewardItem> Items => _items;

    /// <inheritdoc />
    /// <remarks>The reward rows' pictures are read on other threads, so that the frame that opens the screen does not read them.</remarks>
    public override void PrepareToOpen() => LevelRewardItem.ReadPicturesAhead(LevelRewardItem.RowsOfPlayersPage());

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Dialog;
        // The tiles are stopped through this callback; OnClose does not touch them itself.
        OutAnimationCallback = ExitRows;
    }

    /// <inheritdoc />
    public override void OnOrientChanged(bool isLandscape)
    {
        base.OnOrientChanged(isLandscape);
        Compose(isLandscape);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        // Without a fitting argument an empty one stands in: blank texts, no left button and no
        // rows.
        _arg = args is [LevelUpNodeArg arg, ..] ? arg : new LevelUpNodeArg();
        base.OnOpen(args);
        // Over the results, their panel would show around this dialog's.
        _bringResultsBack = ResultsAside.Step();
        _expProgress.Enter(false);
        _titleText.Value = Text(_arg.TitleKey);
        _descText.Value = Text(_arg.DescKey);
        _leftText.Value = Text(_arg.LeftButtonTextKey);
        _rightText.Value = Text(_arg.RightButtonTextKey);
        _leftBtn.Owner.SetActive(_arg.IsShowLeftButton);
        // A press leaves the flag set and both buttons disabled, so each opening has to reset the
        // two.
        _pressed = false;
        SetButtons(true);
        FillRows(_arg);
        PlayLevelUp();
        SoundMgr.Inst?.PlaySound(SoundIndex.Popup);
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameLevelupScr, _arg.Source);
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        StopLevelUp();
        _expProgress.Exit();
        // Closing while Obtaining still waits for the fly-out ends it there, and the button's
        // callback does not run.
        StopTask(_sequence);
        _sequence = null;
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        _bringResultsBack?.Invoke();
        // Cleared after use, so that a second close cannot bring the results back twice.
        _bringResultsBack = null;
        base.OnClose(callback);
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks =>
    [
        (_leftBtn, OnClickLeft),
        (_rightBtn, OnClickRight),
    ];

    /// <summary>
    /// Pairs tiles and rows by index. With three rows, tiles 0 to 2 are filled and tiles 3 and 4
    /// are stopped and hidden; rows beyond the last tile are ignored.
    /// </summary>
    private void FillRows(LevelUpNodeArg arg)
    {
        for (var i = 0; i < _items.Length; i++)
        {
            if (i < arg.RewardItemArgs.Count)
            {
                _items[i].Owner.SetActive(true);
                _items[i].Enter(arg.RewardItemArgs[i]);
            }
            else
            {
                _items[i].Exit();
                _items[i].Owner.SetActive(false);
            }
        }
        // The large tile shows the new level's row with both flags off, which gives it the plain
        // face, full opacity and no tick; the gold look stays with the tile in the strip.
        if (arg.RewardItemArgs.LastOrDefault(r => r.Lv == arg.ObtainingLv) is { } obtaining)
            _bigReward.Enter(obtaining with { ShowObtain = false, HasObtained = false });
    }

    private void OnClickLeft() => Press(_arg?.LeftButtonCallback, _arg?.LeftButtonName ?? default);

    private void OnClickRight() => Press(_arg?.RightButtonCallback, _arg?.RightButtonName ?? default);

    private void Press(Action? callback, BtnClick.BtnNameEnum name)
    {
        if (_pressed || !IsOpen)
            return;
        _pressed = true;
        _sequence = StartTask(Obtaining(callback));
        AnalyzeMgr.SendBtnClick(name, BtnClick.SourceEnum.SourceLevelupScr);
    }

    private IEnumerator<object?> Obtaining(Action? callback)
    {
        // The fly-outs start together, so the wait is the longest one, not their sum. A
        // highlighted row with two rewards takes 0.85 + 0.15 + 0.3 = 1.3 seconds, other rows 0.
        // Hidden tiles are skipped because they can still hold a row from an earlier opening.
        var wait = 0f;
        foreach (var item in _items)
            wait = Math.Max(wait, item.Owner.ActiveSelf ? item.TryShowRewardAnim() : 0);
        SetButtons(false);
        if (wait > 0)
            yield return Wait.Seconds(wait);
        // Cleared before closing, because OnClose stops whatever routine is held here and this one
        // still has the callback to run.
        _sequence = null;
        ParentPage?.CloseNode<LevelUpNode>(false);
        callback?.Invoke();
    }

    private void SetButtons(bool live)
    {
        _leftBtn.IsInteractable = live;
        _rightBtn.IsInteractable = live;
    }

    private void ExitRows()
    {
        _bigReward.Exit();
        foreach (var item in _items)
            item.Exit();
    }

    /// <summary>
    /// A null key gives an empty text; any other key is translated on first use and then read from
    /// the dictionary.
    /// </summary>
    private string Text(string? key)
    {
        if (key is null)
            return "";
        if (!_texts.TryGetValue(key, out var text))
            _texts[key] = text = LocaleManager.Translate(key);
        return text;
    }
}
