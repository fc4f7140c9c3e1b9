using System.Collections;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Services.Ads;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Timing;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.RewardedVideo;

/// <summary>
/// A limit ran out: a short video revives the game with more moves or stock turns, the other button starts
/// a new game or leaves the challenge. The body for the limit is made on first use, a frame later, and
/// kept; a close before then withdraws it. It speaks for the game in play when it opened: once that game has
/// left play (its own automatic moves can win it behind the dialog), it closes without an answer.
/// </summary>
public sealed partial class LimitedFailNode : DialogNode
{
    private static readonly Dictionary<GameFailType, string> Positions = new()
    {
        [GameFailType.MoveLimited] = "move_fail",
        [GameFailType.CardResetLimited] = "flip_fail",
    };

    private readonly Dictionary<GameFailType, LimitedFailWidget> _widgets = [];
    private TextGraphic _title = null!;
    private Button _newGame = null!;
    private TextGraphic _newGameText = null!;
    private Button _playOn = null!;
    private TextGraphic _playOnText = null!;
    private Button _close = null!;
    private SceneObject _container = null!;
    private string _position = "";
    private string _showId = "";
    private LimitedFailNodeArg? _arg;
    private LimitedFailWidget? _current;
    private Patience.Toolkit.Tasks.Routine? _loading;
    private string? _gameId;

    /// <summary>The body on show, or null.</summary>
    public LimitedFailWidget? Current => _current;

    /// <summary>The play-on button.</summary>
    public Button PlayOnButton => _playOn;

    /// <summary>The new-game button.</summary>
    public Button NewGameButton => _newGame;

    /// <summary>The close button.</summary>
    public Button CloseButton => _close;

    /// <summary>The title shown.</summary>
    public string TitleText => _title.Value;

    /// <summary>The new-game button's text.</summary>
    public string NewGameText => _newGameText.Value;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Dialog;
        _playOn.Clicked += OnClickPlayOn;
        _newGame.Clicked += OnClickNewGame;
        _close.Clicked += OnClickClose;
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _title.Value = LocaleManager.Translate("757");
        _newGameText.Value = LocaleManager.Translate("398");
        _playOnText.Value = LocaleManager.Translate("759");
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        _arg = args is [LimitedFailNodeArg arg, ..] ? arg : null;
        var type = _arg?.Type ?? GameFailType.None;
        _position = Positions.GetValueOrDefault(type, "");
        AdMgr.Inst?.RefreshShowId(_position);
        _showId = AdMgr.Inst?.GetShowId(_position) ?? AdMgr.InvalidShowId;
        AnalyzeMgr.SendRewardAdShowTiming(_showId, _position);
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameFailScr, ScrShow.SourceEnum.SourceGameScr, new ScrShow.InfoEnum(_position));
        _gameId = IsGameInPlay() ? GameData.Data.GameId : null;
        _close.Owner.SetActive(_arg?.Skip == true);
        _close.IsInteractable = true;
        if (_widgets.TryGetValue(type, out var known))
            Fill(known);
        else if (Positions.ContainsKey(type))
            _loading = StartTask(LoadWidget(type));
        DialogBits.Play(SoundIndex.Popup);
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        // A body still on its way is withdrawn, so it never lands on a closed dialog.
        if (_current is null)
            StopTask(_loading);
        _loading = null;
        _current?.DisApply();
        _current = null;
        base.OnClose(callback);
    }

    /// <inheritdoc />
    protected override void OnUpdate(FrameTime time)
    {
        if (IsOpen && _gameId is { } game && (!IsGameInPlay() || GameData.Data.GameId != game))
            ParentPage?.CloseNode<LimitedFailNode>(false);
    }

    private static bool IsGameInPlay() => ChessManager.Instance?.Record.GameState == StateGame.Playing;

    private IEnumerator LoadWidget(GameFailType type)
    {
        yield return Wait.Frames(1);
        _loading = null;
        var widget = BuildWidget(type);
        widget.Owner.SetParent(_container, keepWorld: false);
        _widgets[type] = widget;
        Fill(widget);
    }

    private void Fill(LimitedFailWidget widget)
    {
        _current = widget;
        widget.Apply();
        widget.SetRewardLimitedValue(_arg?.LimitedRewardCount ?? 0);
        _title.Value = LocaleManager.Translate(widget.GetTitle());
        _playOnText.Value = LocaleManager.Translate(widget.GetAcceptDesc());
        _newGameText.Value = LocaleManager.Translate(widget.GetRejectDesc());
    }

    private void OnClickPlayOn()
    {
        if (!IsOpen)
            return;
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameComfirmAdBtn, BtnClick.SourceEnum.SourceFailScr, Info(), new ButtonClickAdExtra(_showId, _position));
        AdMgr.Inst?.ShowCustomReward(_position, OnVideo);
    }

    private void OnVideo(AdShowType state)
    {
        if (state == AdShowType.NotReady)
            MainPage.Instance?.ShowMessage(LocaleManager.Translate("264"), null, null, true);
        else if (state == AdShowType.Complete && IsOpen && _arg is { } arg)
        {
            Guard(() => _current?.OnAccepted());
            DialogBits.Play(SoundIndex.Dropdown);
            ParentPage?.CloseNode<LimitedFailNode>(false);
            arg.SureCallback?.Invoke();
        }
    }

    private void OnClickNewGame()
    {
        if (!IsOpen || _arg is not { } arg)
            return;
        Guard(() => _current?.OnRejected());
        var name = arg.GameType is GameType.BuffDc or GameType.DailyChallenge ? BtnClick.BtnNameEnum.BtnNameQuitBtn : BtnClick.BtnNameEnum.BtnNameNewgameBtn;
        AnalyzeMgr.SendBtnClick(name, BtnClick.SourceEnum.SourceFailScr, Info());
        DialogBits.Play(SoundIndex.Press);
        ParentPage?.CloseNode<LimitedFailNode>(false);
        arg.RejectCallback?.Invoke();
    }

    private void OnClickClose()
    {
        if (!IsOpen || _arg is not { } arg)
            return;
        Guard(() => _current?.OnSkip());
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameCloseBtn, BtnClick.SourceEnum.SourceFailScr, Info());
        DialogBits.Play(SoundIndex.Press);
        ParentPage?.CloseNode<LimitedFailNode>(false);
        arg.SkipCallBack?.Invoke();
    }

    private ButtonClickInfoExtra Info() => new(new BtnClick.InfoEnum(_position), null);

    // A body's own step may fail; the answer still closes the dialog and reaches its caller.
    private static void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            D.Error("[LimitedFailNode] {0}", e.Message);
        }
    }
}
