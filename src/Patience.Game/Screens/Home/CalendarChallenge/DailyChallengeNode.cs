using System.Globalization;
using System.Numerics;
using Patience.Game.Engine.Control;
using Patience.Game.Features.Dc;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Game.Theme;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using SkiaSharp;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.CalendarChallenge;

/// <summary>
/// The calendar daily-challenge tab: a month calendar from January 2019 to a week ahead, the chosen day's play
/// button, the shown month's cup and bar, and the trophy room's button. A day just won sends its coin onto the
/// calendar and on to the cup, and a cup reached on the way is celebrated.
/// </summary>
public sealed partial class DailyChallengeNode : StageChallenge.CalendarTabNode, ICalendarDesc
{
    /// <summary>The title's key.</summary>
    public const string TitleKey = "2";

    /// <summary>The play button's text.</summary>
    public const string PlayKey = "30";

    /// <summary>The play button's text while the chosen day's game is being played.</summary>
    public const string ContinueKey = "38";

    /// <summary>The play button's text on a won day.</summary>
    public const string ReplayKey = "39";

    /// <summary>Key of Sunday's short name; the other days follow.</summary>
    public const int WeekKeyBase = 40;

    /// <summary>Days ahead of today that can be chosen.</summary>
    public const int FutureDays = 7;

    /// <summary>Seconds the coin takes to its day.</summary>
    public const float CoinFlySeconds = 0.8f;

    /// <summary>Seconds the bar takes to rise.</summary>
    public const float ProgressSeconds = 0.5f;

    /// <summary>Longest time input stays off for the coin.</summary>
    public const int InputFreezeSeconds = 10;

    /// <summary>The trophy room's source from this tab.</summary>
    public const string TrophySource = "dc_scr";

    private const float CeremonyScale = 1.35f;
    private const float CeremonyHalfSeconds = 0.35f;

    private readonly BusListeners _lifetimeListeners = new();
    private TextGraphic _dcTitle = null!;
    private SceneObject _goldTrans = null!;
    private Patience.Toolkit.Drawing.Image _cupImage = null!;
    private SceneObject _cup = null!;
    private SceneObject _cupGlow = null!;
    private Button _trophyBtn = null!;
    private TextGraphic _trophyText = null!;
    private SceneObject _trophyRedDot = null!;
    private StageChallenge.TrophyProgressItem _progress = null!;
    private CalendarView _calendarView = null!;
    private Button _playBtn = null!;
    private TextGraphic _playText = null!;
    private UiArg? _arg;
    private DateTime _currentDateTime;
    private bool _isCollectAnim;
    private bool _collectStarted;
    private bool _coinArrived;
    private int _collectWait = -1;
    private bool _isShowDcCupAnim;
    private int _showDcCubIndex;
    private Sequence? _ceremony;
    private Sequence? _pendingResult;

    /// <inheritdoc />
    public DateTime StartTime => DcDataManager.StartTime;

    /// <summary>Today, as of the last opening or midnight; the calendar runs to a week past it.</summary>
    public DateTime EndTime { get; private set; }

    /// <inheritdoc />
    public int FutureDay { get; private set; }

    /// <summary>The calendar.</summary>
    public CalendarView Calendar => _calendarView;

    /// <summary>The play button.</summary>
    public Button PlayButton => _playBtn;

    /// <summary>Its text.</summary>
    public TextGraphic PlayText => _playText;

    /// <summary>The trophy-room button.</summary>
    public Button TrophyButton => _trophyBtn;

    /// <summary>"won/all" trophies.</summary>
    public TextGraphic TrophyText => _trophyText;

    /// <summary>The new-trophy badge.</summary>
    public SceneObject TrophyRedDot => _trophyRedDot;

    /// <summary>The month's bar.</summary>
    public StageChallenge.TrophyProgressItem Progress => _progress;

    /// <summary>The month whose cup shows.</summary>
    public DateTime CurrentDateTime => _currentDateTime;

    /// <summary>Whether a coin is pending or flying.</summary>
    public bool IsCollectAnim => _isCollectAnim;

    /// <summary>Whether a cup ceremony is playing.</summary>
    public bool IsCeremonyPlaying => _ceremony is { IsDone: false };

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Panel;
        AnimType = AnimationType.Down;
        OutAnimationCallback = AfterHide;
        _trophyRedDot.SetActive(false);
        if (!DcHandler.IsDcGame())
            DcHandler.SetCurrentDcDateDay(Now);
        EndTime = Now;
        _trophyBtn.Clicked += OnClickTrophy;
        _playBtn.Clicked += OnClickPlay;
        // A closed calendar stays in the pool, and is turned with the screen as well.
        _lifetimeListeners.Add<bool>(MessageCmd.AfterOrientChanged, OnAfterOrientChanged);
        FutureDay = FutureDays;
        _calendarView.Init(this);
    }

    private static DateTime Now => Persistence.Store.StoreEnvironment.Now;

    private static DcData Record => DcData.Data;

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _dcTitle.Value = LocaleManager.Translate(TitleKey);
        _playText.Value = LocaleManager.Translate(PlayKey);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        var dc = DcDataManager.Inst;
        _isCollectAnim = dc?.NeedCollectCoinAnimation ?? false;
        _collectStarted = _coinArrived = false;
        UpdateCupImage(Record.CurrentDcDateDay, _isCollectAnim);
        InAnimationCallback = () => _collectWait = _isCollectAnim ? 1 : -1;
        base.OnOpen(args);
        _arg = args is [UiArg arg, ..] ? arg : null;
        if (_arg is not null)
            AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameDcScr, new ScrShow.SourceEnum(_arg.source));
        _trophyRedDot.SetActive(Record.IsShowTrophyReddot);
        DcHandler.SetHasOpenDcNode(true);
        dc?.RegisterTrophyChangeListener(OnTrophyChange);
        RefreshProgress(Record.CurrentDcDateDay, _isCollectAnim, false);
        _isShowDcCupAnim = false;
        ReachToday();
        _calendarView.SetSelectDay(Record.CurrentDcDateDay, true);
        if (_isCollectAnim)
            _calendarView.SetSelectedDayState(false);
        UpdatePlayText();
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        FinishCollect();
        _collectWait = -1;
        base.OnClose(callback);
    }

    /// <inheritdoc />
    protected override void AddEvent() => ListenWhileOpen<int>(MessageCmd.OnCrossDay, OnCrossDay);

    // At midnight today and the coming days move on: the pages are drawn again around the chosen day.
    private void OnCrossDay(int days)
    {
        if (_isCollectAnim)
            return;
        ReachToday();
        _calendarView.Refresh(false);
        UpdatePlayText();
    }

    // The calendar runs to a week past today, not past the day the screen was made: it is kept and reused.
    private void ReachToday()
    {
        EndTime = Now;
        _calendarView.ExtendToEnd();
    }

    /// <inheritdoc />
    protected override void SetVisible(bool isVisible)
    {
        base.SetVisible(isVisible);
        _cup?.SetActive(isVisible);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        base.OnDestroy();
        _lifetimeListeners.RemoveAll();
    }

    /// <inheritdoc />
    protected override void OnUpdate(Patience.Toolkit.Timing.FrameTime time)
    {
        // The coin waits a frame after the opening, so that the calendar's cells have their places.
        if (_collectWait < 0 || !IsOpen)
            return;
        if (_collectWait-- == 0)
            StartCollect();
    }

    // ---- The calendar's questions ---------------------------------------------------------------------

    /// <inheritdoc />
    public SceneObject CreateMonthPrefab(SceneObject parent)
    {
        var page = CalendarMonth.Create();
        page.SetParent(parent, keepWorld: false);
        return page;
    }

    /// <inheritdoc />
    public SceneObject CreateFuturePrefab(SceneObject parent)
    {
        var marker = FutureMarker();
        marker.SetParent(parent, keepWorld: false);
        return marker;
    }

    /// <inheritdoc />
    public string GetMonthYearLang(DateTime date) => DcDataManager.MonthName(date.Month) + " " + date.Year.ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc />
    public string GetWeekLang(int dayOfWeek) => LocaleManager.Translate((dayOfWeek + WeekKeyBase).ToString(CultureInfo.InvariantCulture));

    /// <inheritdoc />
    public DateTime GetSelectDateTimeForMonth(DateTime date) => GetNotCompleteDcDate(date);

    /// <inheritdoc />
    public bool QueryDateTimeComplete(DateTime date) => DcDataManager.Inst?.CheckCompletedDc(date) ?? false;

    /// <inheritdoc />
    public void OnSelectDateTimeChange(DateTime date) => UpdatePlayText();

    /// <inheritdoc />
    public void OnSelectMonthChange(DateTime date)
    {
        RepickDay(date);
        UpdateCupImage(date, false);
        RefreshProgress(date, false, false);
    }

    /// <summary>
    /// The day a month opens on: the latest day not won, walking back from today in the current month and from
    /// the last day in a past month; a later month opens on its 1st; a month won throughout keeps the given day.
    /// </summary>
    public static DateTime GetNotCompleteDcDate(DateTime date)
    {
        var today = DcDataManager.CurrentDay;
        var first = new DateTime(date.Year, date.Month, 1);
        int from;
        if (first.Year == today.Year && first.Month == today.Month)
            from = today.Day;
        else if (first > today && first.Year == today.Year)
            return first;
        else
            from = DateTime.DaysInMonth(date.Year, date.Month);
        for (var d = from; d >= 1; d--)
        {
            var day = first.AddDays(d - 1);
            if (DcDataManager.Inst?.CheckCompletedDc(day) != true)
                return day;
        }
        return date;
    }

    // ---- Texts, cup and bar -----------------------------------------------------------------------------

    private void UpdatePlayText()
    {
        var selected = _calendarView.SelectedDateTime;
        string key;
        if (selected.Date == Record.CurrentDcDateDay.Date && DcHandler.IsDcGame() && ChessManager.Instance?.Chess.IsPlaying() == true)
            key = ContinueKey;
        else
            key = QueryDateTimeComplete(selected) ? ReplayKey : PlayKey;
        _playText.Value = LocaleManager.Translate(key);
    }

    private void OnTrophyChange(int current, int total) =>
        _trophyText.Value = current.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);

    private void UpdateCupImage(DateTime date, bool preAnim)
    {
        _currentDateTime = date;
        var c = DcDataManager.Inst?.GetMonthCoinNumber(date) ?? 0;
        var days = DateTime.DaysInMonth(date.Year, date.Month);
        if (preAnim && (c == DcDataManager.CoinsForCup || c == DcDataManager.CoinsForSilver || c == days))
            c--;
        var index = DcDataManager.GetMaxTrophyImageIndex(date, c, false);
        _cupImage.Sprite = DcDataManager.GetTrophySprite(date, index);
        _cupImage.Color = c < DcDataManager.CoinsForCup ? Palette.Unearned : SKColors.White;
        _cupGlow.SetActive(c >= DcDataManager.CoinsForCup);
    }

    // The bar of a month, and whether its count sits on a cup; only an animated bar raises the cup counters
    // and celebrates.
    private void RefreshProgress(DateTime date, bool preAnim, bool showAnim)
    {
        var count = (DcDataManager.Inst?.GetMonthCoinNumber(date) ?? 0) - (preAnim ? 1 : 0);
        var total = DateTime.DaysInMonth(date.Year, date.Month);
        _progress.Enter(date);
        if (preAnim)
            _progress.PreCoinFlyAnim();
        _progress.CoinCountText.Owner.SetActive(count < total);
        ArmCeremony(count, total, showAnim);
        if (!showAnim)
            return;
        _progress.AfterCoinFlyAnim(animate: true);
        _pendingResult = new Sequence().AppendInterval(ProgressSeconds).AppendCallback(TryShowResult);
        RunTween(_pendingResult);
    }

    private void ArmCeremony(int count, int total, bool raiseCounters)
    {
        _isShowDcCupAnim = false;
        _showDcCubIndex = count == DcDataManager.CoinsForSilver ? 2 : count == DcDataManager.CoinsForCup ? 1 : count == total ? 3 : 0;
        if (_showDcCubIndex == 0)
            return;
        _isShowDcCupAnim = true;
        if (raiseCounters)
            RaiseCupCounter();
    }

    private void RepickDay(DateTime selected)
    {
        var d = GetNotCompleteDcDate(selected);
        if (d.Date != selected.Date)
            _calendarView.SetSelectDay(d, false);
        else if (d > Now.AddDays(FutureDay))
            _calendarView.SetSelectDay(new DateTime(d.Year, d.Month, 1), false);
    }

    // ---- Buttons ----------------------------------------------------------------------------------------

    private void OnClickPlay()
    {
        DcHandler.SetCurrentDcDateDay(_calendarView.SelectedDateTime);
        ChessManager.Instance?.DcNewGame();
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        Journey.HomeTabActions.CloseAll(ParentPage, this);
        DcHandler.SetHasShowDcWelcome(true);
    }

    private void OnClickTrophy()
    {
        _trophyRedDot.SetActive(false);
        DcHandler.SetIsShowTrophyReddot(false);
        TrophyRoomNode.Open(ParentPage, TrophySource);
    }

    // ---- The coin: results → day → cup → bar → ceremony ------------------------------------------------

    private void StartCollect()
    {
        if (!_isCollectAnim)
            return;
        _collectStarted = true;
        var ui = UIManager.Instance;
        ui?.SetInputActive(false);
        ui?.SetInputActiveFrozen(InputFreezeSeconds);
        HomeNodeManager.ResponseEsc = false;
        DcDataManager.Inst?.SetNeedCollectCoinAnimation(false);
        FlyCoin(CoinOrigin(), _calendarView.SelectedPos, 0, OnCoinArrived);
    }

    private Vector3 CoinOrigin() => _playBtn.Owner.Transform.Position;

    private void OnCoinArrived()
    {
        LandCoin();
        FlyToTrophy(_calendarView.SelectedPos, _goldTrans.Transform.Position, OnCupReached);
    }

    private void LandCoin()
    {
        _coinArrived = true;
        _calendarView.SetSelectedDayState(true);
        RepickDay(_calendarView.SelectedDateTime);
    }

    private void OnCupReached()
    {
        RefreshProgress(Record.CurrentDcDateDay, false, true);
        if (!_isShowDcCupAnim)
            ReleaseInput();
        _isCollectAnim = false;
    }

    private void TryShowResult()
    {
        if (!_isShowDcCupAnim)
            return;
        ReleaseInput();
        ShowBadge();
        _isShowDcCupAnim = false;
        _cup.Transform.LocalScale = Vector3.One;
        _ceremony = new Sequence()
            .Append(_cup.Transform.ScaleTo(CeremonyScale, CeremonyHalfSeconds))
            .AppendCallback(() => UpdateCupImage(_currentDateTime, false))
            .Append(_cup.Transform.ScaleTo(1, CeremonyHalfSeconds))
            .AppendCallback(ReleaseInput);
        SoundMgr.Inst?.PlaySound(SoundIndex.Popup);
        RunTween(_ceremony);
    }

    private static void ReleaseInput()
    {
        UIManager.Instance?.SetInputActiveFrozen(false, true);
        HomeNodeManager.ResponseEsc = true;
    }

    private void RunTween(Tween tween)
    {
        if (Owner.World is { } world)
            TweenManager.For(world).Add(tween);
    }

    // A turn or a close during the coin runs what is left of it once, at once and without effects, and gives
    // input back: the day is won on the calendar, the bar and cup show the new count, and a cup reached on the
    // way is counted and flagged for the trophy room.
    private void FinishCollect()
    {
        if (_ceremony is { IsDone: false } ceremony)
        {
            _ceremony = null;
            ceremony.Kill(complete: true);
            return;
        }
        if (_pendingResult is { IsDone: false } pending)
        {
            _pendingResult = null;
            pending.Kill();
            if (_isShowDcCupAnim)
                ShowBadge();
            _isShowDcCupAnim = false;
            _progress.AfterCoinFlyAnim(animate: false);
            UpdateCupImage(_currentDateTime, false);
            ReleaseInput();
            return;
        }
        if (!_isCollectAnim || !_collectStarted)
        {
            _isCollectAnim = false;
            return;
        }
        StopCoinFlight();
        _cup.KillTweens();
        _cup.Transform.LocalScale = Vector3.One;
        if (!_coinArrived)
            LandCoin();
        var date = Record.CurrentDcDateDay;
        RefreshProgress(date, false, false);
        if (_isShowDcCupAnim)
            RaiseReachedCup();
        UpdateCupImage(date, false);
        _isCollectAnim = _collectStarted = false;
        _isShowDcCupAnim = false;
        ReleaseInput();
    }

    private void RaiseReachedCup()
    {
        RaiseCupCounter();
        ShowBadge();
    }

    private void RaiseCupCounter()
    {
        switch (_showDcCubIndex)
        {
            case 1:
                DcHandler.SetOwnedCups(Record.OwnedCups + 1);
                break;
            case 2:
                DcHandler.SetSilverCups(Record.SilverCups + 1);
                break;
            case 3:
                DcHandler.SetGoldCups(Record.GoldCups + 1);
                break;
        }
    }

    private void ShowBadge()
    {
        _trophyRedDot.SetActive(true);
        DcHandler.SetIsShowTrophyReddot(true);
    }

    private void OnAfterOrientChanged(bool isLandscape)
    {
        FinishCollect();
        var selected = _calendarView.SelectedDateTime;
        var month = selected == DateTime.MinValue ? Record.CurrentDcDateDay : selected;
        RefreshProgress(month, false, false);
        _isShowDcCupAnim = false;
        _calendarView.Refresh(true);
    }

    private void AfterHide()
    {
        DcDataManager.Inst?.UnRegisterTrophyChangeListener();
        _cupImage.Sprite = null;
    }
}
