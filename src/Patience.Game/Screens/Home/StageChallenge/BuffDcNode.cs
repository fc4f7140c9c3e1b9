using System.Numerics;
using Patience.Game.Features.Dc;
using Patience.Game.Frame.Logic;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Screens.Game.FunctionInfo;
using Patience.Game.Screens.Home.Journey;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.StageChallenge;

/// <summary>
/// The daily stage challenge tab: a month calendar with a coin on every completed day, the month's trophy, the
/// day's three buffs, the chosen day's stage bar and the button that plays its next stage for one chance.
/// Coming back from a completed day, its coin flies onto the calendar and on to the trophy.
/// </summary>
public sealed partial class BuffDcNode : CalendarTabNode
{
    /// <summary>The title's key.</summary>
    public const string TitleKey = "2";

    /// <summary>The chances text, "Chances left: {0}".</summary>
    public const string LeftChanceKey = "829";

    /// <summary>The stage button's text, "Stage {0}".</summary>
    public const string StageKey = "827";

    /// <summary>The stage button's text on a completed day.</summary>
    public const string CompletedKey = "828";

    /// <summary>Seconds the coin takes to the calendar.</summary>
    public const float CoinFlySeconds = 0.8f;

    private TextGraphic _title = null!;
    private Button _infoButton = null!;
    private BuffDcTrophyInfoItem _trophyInfoItem = null!;
    private BuffItem[] _buffItems = [];
    private BuffDcProgressItem _buffDcProgressItem = null!;
    private Button _stageButton = null!;
    private TextGraphic _stageText = null!;
    private TextGraphic _leftChanceText = null!;
    private SimpleCalendarView _simpleCalendarView = null!;
    private string _leftChanceTemplate = "";
    private string _stageTemplate = "";
    private BuffDcNodeArg _arg = BuffDcNodeArg.FromData(null);
    private bool _isShowAnim;
    private DateTime _coinFlyDate;
    private Vector3 _coinFlyTargetPos;
    private Vector3 _trophyProgressCoinPos;
    private int _coinFlyWait = -1;
    private IEnumerator<bool>? _partsAhead;

    /// <summary>The opening argument.</summary>
    public BuffDcNodeArg Arg => _arg;

    /// <summary>The stage button.</summary>
    public Button StageButton => _stageButton;

    /// <summary>Its text.</summary>
    public TextGraphic StageText => _stageText;

    /// <summary>The chances text.</summary>
    public TextGraphic LeftChanceText => _leftChanceText;

    /// <summary>The calendar.</summary>
    public SimpleCalendarView Calendar => _simpleCalendarView;

    /// <summary>The trophy widget.</summary>
    public BuffDcTrophyInfoItem TrophyInfo => _trophyInfoItem;

    /// <summary>The day's buffs.</summary>
    public IReadOnlyList<BuffItem> BuffItems => _buffItems;

    /// <summary>The chosen day's stage bar.</summary>
    public BuffDcProgressItem StageBar => _buffDcProgressItem;

    /// <summary>Whether a coin is flying.</summary>
    public bool IsCoinFlying => _isShowAnim;

    /// <summary>Asks for more chances (the rewarded-video offer); unset, a press without chances does nothing more.</summary>
    public static Action? AskForChances { get; set; }

    /// <summary>Opens the trophy room; unset, the cup opens it on this tab's page.</summary>
    public static Action? OpenTrophyRoom { get; set; }

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Panel;
        IsShowAnim = false;
        ShowCustomAnim = false;
        _simpleCalendarView.Init();
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _title.Value = LocaleManager.Translate(TitleKey);
        _leftChanceTemplate = LocaleManager.Translate(LeftChanceKey);
        _stageTemplate = LocaleManager.Translate(StageKey);
    }

    /// <inheritdoc />
    /// <remarks>
    /// The screen is filled for today's data, so that its pictures are drawn ahead with it and its opening takes
    /// back what was made: the calendar's month page (made a row of day cells a frame and handed to the calendar
    /// whole), then one a frame the calendar entered, the month's cup, the day's buffs, each of the stage bar's reward boxes and the
    /// bar entered. All of it
    /// in one frame was a long one. Nothing listens until it opens.
    /// </remarks>
    public override void PrepareToOpen()
    {
        _partsAhead = PartsAhead().GetEnumerator();
        PrepareNextPart();
    }

    /// <inheritdoc />
    public override bool PrepareNextPart()
    {
        if (_partsAhead?.MoveNext() == true)
            return true;
        _partsAhead = null;
        return false;
    }

    private IEnumerable<bool> PartsAhead()
    {
        while (_simpleCalendarView.MakeMonthAhead())
            yield return true;
        yield return true;
        _arg = BuffDcNodeArg.FromData(null);
        RebuildCalendar();
        _simpleCalendarView.Exit();
        yield return true;
        _trophyInfoItem.Refresh(_simpleCalendarView.GetShowingMonthDate());
        yield return true;
        EnterBuffs();
        yield return true;
        var bar = StageBarArg(DcDataManager.Inst?.SelectDate ?? _arg.CurrentDate);
        while (_buffDcProgressItem.MakeRewardAhead(bar))
            yield return true;
        yield return true;
        _buffDcProgressItem.Exit();
        _buffDcProgressItem.Enter(bar);
        yield return true;
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        _partsAhead = null;
        base.OnOpen(args);
        _arg = args is [BuffDcNodeArg arg, ..] ? arg : BuffDcNodeArg.FromData(null);
        DcDataManager.Inst?.EnsureSelectDate();
        RebuildCalendar();
        RefreshContent();
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameDcScr, new ScrShow.SourceEnum(_arg.Source));
        ShowHelpOnce();
        _coinFlyWait = 1;
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        base.OnClose(callback);
        InterruptCoinFly();
        _simpleCalendarView.Exit();
        ExitContent();
        _coinFlyWait = -1;
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks =>
        [(_infoButton, OnClickInfo), (_stageButton, OnClickStage)];

    /// <inheritdoc />
    protected override void AddEvent()
    {
        base.AddEvent();
        ListenWhileOpen(MessageCmd.OnBuffDcRefresh, OnBuffDcRefresh);
        ListenWhileOpen<bool>(MessageCmd.AfterOrientChanged, OnAfterOrientChanged);
        ListenWhileOpen<DateTime>(MessageCmd.OnCalendarMonthChange, OnCalendarMonthChange);
        ListenWhileOpen<DateTime>(MessageCmd.OnSelectDayChange, OnSelectDayChange);
        ListenWhileOpen<int>(MessageCmd.OnCrossDay, OnCrossDay);
    }

    /// <inheritdoc />
    protected override void OnUpdate(Patience.Toolkit.Timing.FrameTime time)
    {
        // The coin waits one frame after opening, so that the calendar's cells have their places.
        if (_coinFlyWait < 0 || !IsOpen)
            return;
        if (_coinFlyWait-- == 0)
            StartCoinFly();
    }

    private void RebuildCalendar()
    {
        _simpleCalendarView.Exit();
        _simpleCalendarView.Enter(new SimpleCalendarViewArg(_arg.StartDate, _arg.CurrentDate, date => DcDataManager.Inst?.SetSelectDate(date)));
    }

    private void RefreshContent()
    {
        _trophyInfoItem.Enter(_simpleCalendarView.GetShowingMonthDate(), OnClickTrophy);
        RefreshStageButton();
        EnterBuffs();
        EnterStageBar(DcDataManager.Inst?.SelectDate ?? _arg.CurrentDate);
        _leftChanceText.Value = Format(_leftChanceTemplate, _arg.LeftChallengeChance);
    }

    private void EnterBuffs()
    {
        var ids = _arg.BuffInfo.Buff;
        for (var i = 0; i < Math.Min(_buffItems.Length, ids.Count); i++)
        {
            _buffItems[i].Exit();
            _buffItems[i].Enter(ids[i]);
        }
    }

    private void ExitContent()
    {
        foreach (var item in _buffItems)
            item.Exit();
        _trophyInfoItem.Exit();
        _buffDcProgressItem.Exit();
    }

    private void EnterStageBar(DateTime day)
    {
        _buffDcProgressItem.Exit();
        _buffDcProgressItem.Enter(StageBarArg(day));
    }

    private static BuffDcProgressItemArg StageBarArg(DateTime day)
    {
        var stage = DcDataManager.Inst?.GetDateTimeStage(day) ?? DcDataManager.FirstStage;
        return new BuffDcProgressItemArg
        {
            IsPreAnim = false,
            LastFinishedStage = stage - 1,
            CurrentStage = stage,
        };
    }

    private void RefreshStageButton()
    {
        var stage = DcDataManager.Inst?.GetDateTimeStage(DcDataManager.Inst.SelectDate) ?? DcDataManager.FirstStage;
        var open = stage <= DcDataManager.LastStage;
        _stageButton.IsInteractable = open;
        _stageText.Value = open ? Format(_stageTemplate, stage) : LocaleManager.Translate(CompletedKey);
    }

    private static string Format(string template, int value) =>
        string.Format(System.Globalization.CultureInfo.CurrentCulture, template, value);

    private void OnBuffDcRefresh()
    {
        if (_arg.GetNewDayArgCallback is { } rebuild)
            _arg = rebuild(_arg.Source) with { CoinFlyOriginPos = Vector3.Zero };
        ExitContent();
        RefreshContent();
    }

    private void OnAfterOrientChanged(bool isLandscape)
    {
        InterruptCoinFly();
        RebuildCalendar();
        ExitContent();
        RefreshContent();
    }

    private void OnCalendarMonthChange(DateTime date) => _trophyInfoItem.Refresh(date);

    private void OnSelectDayChange(DateTime date)
    {
        EnterStageBar(date);
        RefreshStageButton();
    }

    private void OnCrossDay(int days)
    {
        _arg = _arg with { CurrentDate = DcDataManager.CurrentDay };
        RebuildCalendar();
    }

    private void OnClickStage()
    {
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        if ((DcDataManager.Inst?.Power ?? 0) <= 0)
            AskForChances?.Invoke();
        else
        {
            DcHandler.StartBuffDcGame();
            HomeTabActions.CloseAll(ParentPage, this);
        }
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameDcGameBtn, BtnClick.SourceEnum.SourceDcScr);
    }

    private void OnClickTrophy()
    {
        if (OpenTrophyRoom is { } open)
            open();
        else
            CalendarChallenge.TrophyRoomNode.Open(ParentPage, ScrShow.SourceEnum.SourceDcScr.Value ?? "");
    }

    private void OnClickInfo()
    {
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameHelpBtn, BtnClick.SourceEnum.SourceDcScr,
            new ButtonClickInfoExtra(new BtnClick.InfoEnum("dc"), null));
        FunctionInfoUILogic.Run(FunctionInfoType.BuffDc);
    }

    private static void ShowHelpOnce()
    {
        if (DcDataManager.Inst is not { HasShowBuffDcCompensateGuide: false } dc)
            return;
        dc.SetHasShowBuffDcCompensateGuide(true);
        FunctionInfoUILogic.Run(FunctionInfoType.BuffDc);
    }

    // ---- The coin's flight: results screen → calendar cell → trophy -----------------------------------

    private void StartCoinFly()
    {
        if (_arg.CoinFlyOriginPos == Vector3.Zero || DcDataManager.Inst is not { } dc)
            return;
        _isShowAnim = true;
        _coinFlyDate = dc.SelectDate;
        _coinFlyTargetPos = _simpleCalendarView.PreCoinFlyAnim(_coinFlyDate);
        _trophyProgressCoinPos = _trophyInfoItem.PreCoinFlyAnim();
        if (_coinFlyTargetPos == Vector3.Zero || _trophyProgressCoinPos == Vector3.Zero)
        {
            // Nothing to fly to: put back what was held for the flight.
            _simpleCalendarView.AfterCoinFlyAnim(_coinFlyDate);
            _trophyInfoItem.AfterCoinFlyAnim(animate: false);
            ClearFly();
            return;
        }
        var direction = _coinFlyTargetPos.Y > _arg.CoinFlyOriginPos.Y ? -1 : 1;
        FlyCoin(_arg.CoinFlyOriginPos, _coinFlyTargetPos, direction, OnCoinArrived);
    }

    private void OnCoinArrived()
    {
        _simpleCalendarView.AfterCoinFlyAnim(_coinFlyDate);
        FlyToTrophy(_coinFlyTargetPos, _trophyProgressCoinPos, OnTrophyArrived);
    }

    private void OnTrophyArrived()
    {
        _trophyInfoItem.AfterCoinFlyAnim();
        ClearFly();
    }

    // Closing or turning during the flight finishes it at once, without the effects, and only once.
    private void InterruptCoinFly()
    {
        if (!_isShowAnim)
            return;
        var toCalendar = CoinOnItsWay && _coinFlyTargetPos != Vector3.Zero && !_simpleCalendarView.CoinDays.Contains(DcDataManager.DayOf(_coinFlyDate));
        if (toCalendar)
            _simpleCalendarView.AfterCoinFlyAnim(_coinFlyDate);
        _trophyInfoItem.AfterCoinFlyAnim(animate: false);
        ClearFly();
    }

    private void ClearFly()
    {
        _isShowAnim = false;
        _coinFlyTargetPos = _trophyProgressCoinPos = Vector3.Zero;
        _coinFlyDate = default;
        StopCoinFlight();
    }
}
