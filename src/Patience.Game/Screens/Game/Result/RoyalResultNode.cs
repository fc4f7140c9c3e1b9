using System.Globalization;
using System.Numerics;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Dc;
using Patience.Game.Frame.Logic;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Screens.Game.TreasureBox;
using Patience.Game.Screens.Home;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Result;

/// <summary>
/// The results of a won game: the experience (and challenge coins) it earned, its moves, time and score with
/// best badges, and the level bar climbing from before the game to now; then continue (usually the next game)
/// or home. The buttons work only once the entrance has finished, and the first press disables both, so a
/// double click acts once.
/// </summary>
public sealed partial class RoyalResultNode : Node
{
    /// <summary>The coins a daily-challenge result shows.</summary>
    public const int DcCoinNum = 1;

    private const float TotalFade = 0.3f;
    private const float InfoFade = 0.3f;
    private const float ExtraFade = 0.7f;
    private const float ButtonFade = 0.3f;

    // What a win's results can show: its experience, and a daily challenge's coin.
    private static readonly ResultResourceType[] PreparedRewards = [ResultResourceType.Exp, ResultResourceType.Coin];

    private static readonly ScrShow.SourceEnum ResultSource = ScrShow.SourceEnum.SourceResultScr;
    private static readonly BtnClick.SourceEnum ResultClickSource = BtnClick.SourceEnum.SourceResultScr;

    private readonly List<(ResultResourceType Type, int Num)> _resourceArgs = [];
    private RoyalResultNodeArg? _arg;
    private Action? _continueAction;
    private Action? _homeAction;
    private Routine? _sequence;
    private bool _buttonsLive;
    private ExtraGroupItem? _extraItem;

    /// <summary>The continue button.</summary>
    public Button ContinueButton => _continueBtn;

    /// <summary>The home button.</summary>
    public Button HomeButton => _homeBtn;

    /// <summary>The line under continue (the stage it deals next).</summary>
    public TextGraphic ExtraLine => _extraText;

    /// <summary>The level bar, which opens the level overview.</summary>
    public Button ExpButton => _expBtn;

    /// <summary>Whether the entrance has finished and the buttons work.</summary>
    public bool ButtonsLive => _buttonsLive;

    /// <summary>The extra item of the game kind on show, or null.</summary>
    public ExtraGroupItem? ExtraItem => _extraItem;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Dialog;
        IsShowAnim = false;
    }

    /// <inheritdoc />
    /// <remarks>Its reward rows are made as it first opens: here they are made ahead, one for each reward a win can bring.</remarks>
    public override void PrepareToOpen()
    {
        EnsureResourceRows(PreparedRewards.Length);
        for (var i = 0; i < PreparedRewards.Length; i++)
            _resourceRows[i].ShowKind(PreparedRewards[i]);
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _titleText.Value = LocaleManager.Translate(TitleKey);
        _movesLabel.Value = LocaleManager.Translate("result_moves_txt");
        _timeLabel.Value = LocaleManager.Translate("result_time_txt");
        _scoreLabel.Value = LocaleManager.Translate("result_score_txt");
        foreach (var badge in _bestTexts)
            badge.Value = LocaleManager.Translate(BestKey);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        _arg = args is [RoyalResultNodeArg arg, ..] ? arg : null;
        base.OnOpen(args);
        if (_arg is null)
        {
            D.Error("[RoyalResultNode] open with wrong param");
            ParentPage?.CloseNode<RoyalResultNode>(false);
            return;
        }
        SoundMgr.Inst?.PlaySound(SoundIndex.GameWin);
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameResultScr, ScrShow.SourceEnum.SourceGameScr);
        FillByType(_arg);
        FillInfoRows(_arg);
        EnterExtraItem(_arg);
        _expProgress.Enter(true);
        _sequence = StartTask(InnerEnterAnim());
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        _extraItem?.Exit();
        _extraGroup.Owner.SetActive(false);
        _extraItem = null;
        _expProgress.Exit();
        StopTask(_sequence);
        _sequence = null;
        StopAppear();
        SetButtonsLive(false);
        base.OnClose(callback);
    }

    /// <inheritdoc />
    public override void OnOrientChanged(bool isLandscape)
    {
        base.OnOrientChanged(isLandscape);
        Compose(isLandscape);
    }

    /// <inheritdoc />
    protected override bool MirrorsForRightToLeft => true;

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks =>
    [
        (_continueBtn, OnClickContinue),
        (_homeBtn, OnClickHome),
        (_expBtn, OnClickExp),
    ];

    // ---- Filling -----------------------------------------------------------------------------------

    private void FillByType(RoyalResultNodeArg arg)
    {
        _resourceArgs.Clear();
        _resourceArgs.Add((ResultResourceType.Exp, arg.Result.TotalExp));
        var stagesLeft = arg.LastFinishedStage < arg.MaxStage;
        switch (arg.Result.Type)
        {
            case GameType.DailyChallenge:
                _resourceArgs.Add((ResultResourceType.Coin, DcCoinNum));
                SetButtons(home: null, extraLine: null);
                _continueAction = DailyChallengeContinue;
                _homeAction = null;
                break;
            case GameType.Journey:
                SetButtons(home: "687", extraLine: null);
                _continueAction = NextJourneyLevel;
                _homeAction = () => OpenHome(HomeNodeManager.HomeNodeType.Journey);
                break;
            case GameType.BuffDc:
                SetButtons(home: stagesLeft ? "686" : null,
                    extraLine: stagesLeft ? LocaleManager.TranslateFormat("852", arg.CurrentStage) : null);
                _continueAction = StageChallengeContinue;
                _homeAction = () => OpenStageTab(Vector3.Zero);
                break;
            default:
                SetButtons(home: "687", extraLine: null);
                _continueAction = NextRandomGame;
                _homeAction = () => OpenHome(HomeNodeManager.HomeNodeType.HomePage);
                break;
        }
        FillResourceRows();
    }

    private void SetButtons(string? home, string? extraLine)
    {
        _continueText.Value = LocaleManager.Translate(ContinueKey);
        _homeBtn.Owner.SetActive(home is not null);
        if (home is not null)
            _homeText.Value = LocaleManager.Translate(home);
        _extraText.Owner.SetActive(extraLine is not null);
        _extraText.Value = extraLine ?? "";
    }

    private void FillResourceRows()
    {
        EnsureResourceRows(_resourceArgs.Count);
        for (var i = 0; i < _resourceRows.Count; i++)
        {
            var shown = i < _resourceArgs.Count;
            _resourceRows[i].Owner.SetActive(shown);
            if (shown)
                _resourceRows[i].Enter(_resourceArgs[i].Type, _resourceArgs[i].Num);
        }
    }

    private void FillInfoRows(RoyalResultNodeArg arg)
    {
        var culture = CultureInfo.InvariantCulture;
        _movesValue.Value = arg.Result.Moves.ToString(culture);
        _timeValue.Value = ChessView.GetDisplayTime(arg.Result.Time);
        _scoreValue.Value = arg.Result.Score.ToString(culture);
        _movesBest.SetActive(arg.IsMoveBest);
        _timeBest.SetActive(arg.IsTimeBest);
        _scoreBest.SetActive(arg.IsScoreBest);
    }

    // A journey game shows its box progress, a stage game the day's stage bar; other games nothing more.
    private void EnterExtraItem(RoyalResultNodeArg arg)
    {
        _extraItem = arg.Result.Type switch
        {
            GameType.Journey => _journeyItem,
            GameType.BuffDc => _stageItem,
            _ => null,
        };
        _journeyItem.Owner.SetActive(_extraItem == _journeyItem);
        _stageItem.Owner.SetActive(_extraItem == _stageItem);
        _extraGroup.Owner.SetActive(_extraItem is not null);
        _extraItem?.Enter(arg.Result.Type == GameType.BuffDc ? arg.BuffDcArg : null);
    }

    // ---- Entrance ----------------------------------------------------------------------------------

    private IEnumerator<object?> InnerEnterAnim()
    {
        _totalGroup.Alpha = 0;
        _infoGroup.Alpha = 0;
        _extraGroup.Alpha = 0;
        _buttonGroup.Alpha = 0;
        SetButtonsLive(false);
        _totalGroup.FadeTo(1, TotalFade);
        PlayAppear();
        var barSeconds = _expProgress.PlayAnim();
        yield return Wait.Seconds(Math.Max(AppearSeconds, barSeconds));
        if (_arg!.IsLevelUp)
        {
            UILogicMgr.Inst?.DoLogic<LevelUpUILogic>(new LevelUpUILogicArg(StartAfterLevelUp, LevelUpSource));
            yield break;
        }
        foreach (var step in AfterLevelUpAnim())
            yield return step;
    }

    private void StartAfterLevelUp()
    {
        if (!IsOpen)
            return;
        StopTask(_sequence);
        _sequence = StartTask(AfterLevelUpAnim().GetEnumerator());
    }

    private IEnumerable<object?> AfterLevelUpAnim()
    {
        _infoGroup.FadeTo(1, InfoFade);
        PopInfoTiles();
        yield return Wait.Seconds(InfoFade);
        if (_extraItem is { } extra)
        {
            // The level overview (open from the level strip at any time) sets the panel aside: the item's fill
            // waits until the player can see it again, since an item off the scene cannot run it.
            while (!extra.IsActiveAndEnabled)
                yield return null;
            _extraGroup.FadeTo(1, ExtraFade);
            yield return Wait.Seconds(extra.ShowExtraAnim());
            // Set aside during its animation, the item plays the rest once back; the buttons and the flow wait.
            while (extra.IsCatchingUp)
                yield return null;
        }
        else
            yield return null;
        _buttonGroup.FadeTo(1, ButtonFade);
        yield return Wait.Seconds(ButtonFade);
        SetButtonsLive(true);
        // A box the extra item opened is claimed before the flow goes on, so no later prompt lies over it.
        while (IsRevealOpen)
            yield return null;
        _sequence = null;
        var done = _arg?.WorkSuccessCallback;
        _arg = _arg is null ? null : _arg with { WorkSuccessCallback = null };
        done?.Invoke();
    }

    // Behind a dialog over the results (the level-up dialog, its shade between), the sunburst shows dimmed round the
    // dialog's panel, a degree a step at this rate: the eye can't tell it from thirty steps there, and each step the
    // turn leaves out is most of a frame, as the sunburst covers most of the window.
    internal const float CoveredRaysFrameRate = Tween.AmbientFrameRate / 2;

    private void StepRaysAtCoverRate(Tween turn) =>
        turn.FrameRate = ParentPage?.IsCovered(this) == true ? CoveredRaysFrameRate : null;

    private static bool IsRevealOpen => MainPage.Instance?.FindNode(typeof(TreasureBoxNode)) is { IsOpening: true };

    private void SetButtonsLive(bool live)
    {
        _buttonsLive = live;
        _continueBtn.IsInteractable = live;
        _homeBtn.IsInteractable = live;
    }

    // ---- Buttons -----------------------------------------------------------------------------------

    private void OnClickContinue()
    {
        if (!_buttonsLive)
            return;
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameContinueBtn, ResultClickSource);
        _continueAction?.Invoke();
    }

    private void OnClickHome()
    {
        if (!_buttonsLive)
            return;
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameHomeBtn, ResultClickSource);
        _homeAction?.Invoke();
    }

    private void OnClickExp()
    {
        UILogicMgr.Inst?.DoLogic<LevelUILogic>(ResultSource);
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameLevelBtn, ResultClickSource);
    }

    private static bool GameHasEnded => ChessData.Instance?.IsEnd() ?? true;

    private void NextRandomGame()
    {
        if (!GameHasEnded)
            return;
        ExitScreen();
        ChessManager.Instance?.NewGame();
    }

    private void DailyChallengeContinue()
    {
        if (!GameHasEnded)
            return;
        ExitScreen();
        Messager.Dispatch(MessageCmd.OnResultDcButtonClick);
        OpenHome(HomeNodeManager.HomeNodeType.Dc);
    }

    private void NextJourneyLevel()
    {
        ExitScreen();
        ChessManager.Instance?.JourneyNewGame();
    }

    // While stages are left the next one is dealt at once, without a chance; a finished day goes back to the
    // tab, where its coin flies from the stage bar into the calendar.
    private void StageChallengeContinue()
    {
        if (!GameHasEnded || _arg is not { } arg)
            return;
        if (arg.LastFinishedStage < arg.MaxStage)
        {
            ExitScreen();
            DcHandler.ContinueBuffDcGame();
            return;
        }
        var origin = _extraItem == _stageItem ? _stageItem.GetCoinPos() : Vector3.Zero;
        OpenStageTab(origin);
    }

    // Back to the stage challenge's tab, which its mediator builds from the day as it stands now.
    private void OpenStageTab(Vector3 coinFlyOrigin)
    {
        ExitScreen();
        UILogicMgr.Inst?.DoLogic<BuffDcUILogic>(new BuffDcUILogicArg(ResultSource.Value ?? "", HomePageOpenType.Normal, false, coinFlyOrigin));
    }

    private void OpenHome(HomeNodeManager.HomeNodeType tab)
    {
        ExitScreen();
        HomeNodeManager.OpenHome(tab, [new UiArg { source = ResultSource.Value }]);
    }

    // Both buttons go dead at once; the screen fades out and closes.
    private void ExitScreen()
    {
        if (!IsOpen || _exiting is not null)
            return;
        SetButtonsLive(false);
        StopTask(_sequence);
        _totalGroup.KillTweens();
        _totalGroup.Alpha = 1;
        _totalGroup.FadeTo(0, DisappearSeconds);
        _exiting = Delay(DisappearSeconds, () =>
        {
            _exiting = null;
            ParentPage?.CloseNode<RoyalResultNode>(false);
        });
    }

    private DelayedCall? _exiting;

    private static readonly ScrShow.SourceEnum LevelUpSource = ScrShow.SourceEnum.SourceResultScr;
}
