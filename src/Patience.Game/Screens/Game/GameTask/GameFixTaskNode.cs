using System.Collections;
using System.Globalization;
using System.Numerics;
using Patience.Game.Features.Props;
using Patience.Game.Features.Tasks;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Screens.Game.Tip;
using Patience.Game.Screens.Game.TreasureBox;
using Patience.Game.Services.Ads;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.GameTask;

/// <summary>
/// The daily and weekly tasks: the task rows, the daily bar with its boxes and the weekly points with theirs.
/// Tasks finished since it was last shown are celebrated when it opens: their experience flies into the bar,
/// the bar fills, crossed boxes glow and then shake, ready to open. An opened box pays at once and shows its reward in the box reveal.
/// </summary>
public sealed partial class GameFixTaskNode : TwoWayDialogNode
{
    /// <summary>The title's translation key.</summary>
    public const string TitleKey = "400";

    /// <summary>The weekly title's translation key.</summary>
    public const string WeeklyTitleKey = "783";

    /// <summary>The name of the task-row template.</summary>
    public const string TaskItemName = "FixTaskItem";

    /// <summary>Added to every daily box's place along the bar, so a box stands just past its threshold.</summary>
    public const float DailyBoxOffset = 0.05f;

    /// <summary>The pauses of the celebration, in seconds.</summary>
    public const float Beat = 0.5f;

    /// <summary>How long the numbers and the bar take to climb.</summary>
    public const float FillSeconds = 0.5f;

    /// <summary>The step of the climbing numbers.</summary>
    public const float NumberInterval = 0.05f;

    /// <summary>The rewarded video's placement asked about before a box is opened.</summary>
    public const string AdPlacement = "magic_reward";

    /// <summary>The rewarded video's position asked about before a box is opened.</summary>
    public const string AdPosition = "journey_reward";

    /// <summary>The box reveal's video position and prop source.</summary>
    public const string RevealSource = "task_reward";

    // The reveal's box starts at the size of a box on the bar.
    static readonly Vector3 RevealScale = new(0.41f, 0.41f, 0.41f);

    bool _hasAd;

    TextGraphic _title = null!;
    CustomTimer _timer = null!;
    TextGraphic _timerLabel = null!;
    Button _close = null!;
    Slider _dailyProgress = null!;
    Transform _dailyExpPfxParent = null!;
    TextGraphic _dailyExp = null!;
    TextGraphic _dailyCaption = null!;
    IncreaseNumberEffect _dailyExpIncrease = null!;
    SceneObject _dailyBoxGroup = null!;
    TextGraphic _weeklyTitle = null!;
    TextGraphic _weeklyExp = null!;
    IncreaseNumberEffect _weeklyExpIncrease = null!;
    SceneObject _weeklyBoxGroup = null!;
    SceneObject _taskList = null!;

    readonly List<FixTaskItem> _rows = [];
    readonly List<int> _taskIdList = [];
    readonly Dictionary<int, TaskBoxItem> _showingBoxItems = [];
    GameFixTaskNodeArg? _arg;
    GameFixTaskResult _result = new(0, 0, 0, 0, []);
    bool _showExpAnim;
    int _dailyExpUpperLimit;
    Sequence? _progressSeq;
    Routine? _celebration;

    /// <summary>The task rows shown, in order.</summary>
    public IReadOnlyList<FixTaskItem> Rows => _rows;

    /// <summary>The box items by reward id.</summary>
    public IReadOnlyDictionary<int, TaskBoxItem> Boxes => _showingBoxItems;

    /// <summary>The daily bar.</summary>
    public Slider DailyProgress => _dailyProgress;

    /// <summary>The close button.</summary>
    public Button CloseButton => _close;

    /// <summary>The countdown to the next daily refresh, as shown.</summary>
    public string Countdown => _timer.TimerText!.Value;

    /// <summary>Whether the opening celebration still runs.</summary>
    public bool IsCelebrating => _celebration is { IsDone: false };

    static GameTaskDataManager? Tasks => GameTaskDataManager.Instance;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Dialog;
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _title.Value = LocaleManager.Translate(TitleKey);
        _weeklyTitle.Value = LocaleManager.Translate(WeeklyTitleKey);
        _timerLabel.Value = LocaleManager.Translate("task_reset_in");
        _dailyCaption.Value = LocaleManager.Translate("task_daily_points");
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        // A day that ended behind a reveal closed the dialog while it stood aside.
        Content?.Owner.SetActive(true);
        base.OnOpen(args);
        if (args is not [GameFixTaskNodeArg arg, ..])
        {
            D.Error("[GameFixTaskNode] Opened without its argument");
            ParentPage?.CloseNode<GameFixTaskNode>(false);
            return;
        }
        _arg = arg;
        _result = arg.Result;
        _taskIdList.Clear();
        _taskIdList.AddRange(arg.FixTasks.Keys);
        _dailyExpUpperLimit = ConfGameFixTaskReward.Data?.Values.Where(r => r.IsDaily).Select(r => r.UnlockExprience).DefaultIfEmpty(0).Max() ?? 0;
        UpdateTimer();
        CheckAdReady();
        Refresh();
        SoundMgr.Inst?.PlaySound(SoundIndex.Popup);
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameTaskScr, new ScrShow.SourceEnum(arg.Source));
        if (_result.Finished.Count > 0)
            _celebration = StartTask(Celebrate());
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        _arg?.Callback?.Invoke();
        _arg = null;
        _timer.Pause();
        base.OnClose(callback);
        if (_celebration is { } celebration)
            StopTask(celebration);
        _celebration = null;
        _progressSeq?.Kill();
        _progressSeq = null;
        foreach (var box in _showingBoxItems.Values)
            box.Exit();
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks => [(_close, OnClickClose)];

    /// <inheritdoc />
    protected override void AddEvent()
    {
        base.AddEvent();
        ListenWhileOpen(MessageCmd.CrossDayRefreshTask, OnCrossDay);
    }

    void UpdateTimer()
    {
        if (_arg is not null)
            _timer.CountTo(_arg.DailyTaskTime);
    }

    void Refresh()
    {
        _showExpAnim = _result.Finished.Count > 0;
        CreateBoxes();
        FillRows();
        _dailyExp.Value = Number(_result.ExperienceFrom);
        foreach (var (id, box) in DailyBoxes())
        {
            box.Enter(id);
            var threshold = ConfGameFixTaskReward.Get(id)!.UnlockExprience;
            var x = DailyBoxOffset + (_dailyExpUpperLimit > 0 ? (float)threshold / _dailyExpUpperLimit : 0);
            if (LocaleManager.IsRtl())
                x = 1 - x;
            box.Rect!.AnchorMin = box.Rect.AnchorMax = new Vector2(x, 0.5f);
            box.Rect.AnchoredPosition = new Vector2(0, Space8(2));
            UpdateBox(box, _result.ExperienceFrom);
        }
        _dailyProgress.SetWithoutNotify(Fraction(_result.ExperienceFrom));
        _weeklyExp.Value = Number(_result.WeekExperienceFrom);
        foreach (var (_, box) in WeeklyBoxes())
        {
            box.Enter(box.TaskBoxId);
            UpdateBox(box, _result.WeekExperienceFrom);
        }
    }

    static float Space8(float units) => units * Theme.Space.Unit;

    void CreateBoxes()
    {
        foreach (var row in ConfGameFixTaskReward.Data?.Values ?? [])
        {
            if (_showingBoxItems.ContainsKey(row.ID))
                continue;
            var box = MakeBox();
            box.Owner.SetParent(row.IsDaily ? _dailyBoxGroup : _weeklyBoxGroup, keepWorld: false);
            MirrorIfRtl(box.Owner);
            box.Enter(row.ID);
            box.Opened = OnOpenBox;
            box.TipAsked = OnShowTip;
            _showingBoxItems[row.ID] = box;
        }
    }

    void FillRows()
    {
        while (_rows.Count < _taskIdList.Count)
        {
            var row = MakeRow();
            row.Owner.SetParent(_taskList, keepWorld: false);
            MirrorIfRtl(row.Owner);
            _rows.Add(row);
        }
        for (var i = 0; i < _rows.Count; i++)
        {
            var shown = i < _taskIdList.Count && _arg is not null && _arg.FixTasks.TryGetValue(_taskIdList[i], out _);
            _rows[i].Owner.SetActive(shown);
            if (shown)
                _rows[i].Enter(_arg!.FixTasks[_taskIdList[i]], _showExpAnim && _result.Finished.Contains(_taskIdList[i]));
        }
    }

    IEnumerable<(int Id, TaskBoxItem Box)> DailyBoxes() => BoxesOf(daily: true);

    IEnumerable<(int Id, TaskBoxItem Box)> WeeklyBoxes() => BoxesOf(daily: false);

    IEnumerable<(int Id, TaskBoxItem Box)> BoxesOf(bool daily) =>
        _showingBoxItems.Where(p => ConfGameFixTaskReward.Get(p.Key)?.IsDaily == daily).Select(p => (p.Key, p.Value));

    static void UpdateBox(TaskBoxItem box, int experience)
    {
        var fetched = Tasks?.IsRewardFetched(box.TaskBoxId) ?? false;
        box.UpdateItem(fetched);
        if (!fetched && GameTaskDataManager.IsRewardUnlocked(box.TaskBoxId, experience))
            box.UnlockBox();
    }

    IEnumerator Celebrate()
    {
        yield return Wait.Seconds(Beat);
        var flight = float.MaxValue;
        foreach (var row in _rows.Where(r => r.Owner.ActiveSelf && r.Task is { } t && _result.Finished.Contains(t.Id)))
            flight = Math.Min(flight, row.ShowExpFly(_dailyExpPfxParent));
        _showExpAnim = false;
        yield return Wait.Seconds(flight == float.MaxValue ? 0 : flight);

        FillRows();
        FillDailyBar();
        yield return Wait.Seconds(Beat);

        foreach (var (_, box) in DailyBoxes())
            UpdateBox(box, _result.ExperienceTo);
        _dailyProgress.SetWithoutNotify(Fraction(_result.ExperienceTo));
        _weeklyExpIncrease.Show(_result.WeekExperienceFrom, _result.WeekExperienceTo, NumberInterval, FillSeconds, null);
        yield return Wait.Seconds(Beat);

        foreach (var (id, box) in WeeklyBoxes())
        {
            var t = ConfGameFixTaskReward.Get(id)!.UnlockExprience;
            if (t > _result.WeekExperienceFrom && t < _result.WeekExperienceTo)
                box.ShowHitAnim();
        }
        yield return Wait.Seconds(Beat);

        foreach (var (_, box) in WeeklyBoxes())
            UpdateBox(box, _result.WeekExperienceTo);
    }

    // The fill runs in one segment per crossed threshold, each its share of the half second, each ending in a glow.
    void FillDailyBar()
    {
        var (from, to) = (_result.ExperienceFrom, _result.ExperienceTo);
        _dailyExpIncrease.Show(from, to, NumberInterval, FillSeconds, null);
        if (to <= from)
            return;
        var manager = TweenManager.For(Owner.World!);
        _progressSeq = manager.Sequence();
        var prev = from;
        foreach (var (id, box) in DailyBoxes())
        {
            var t = ConfGameFixTaskReward.Get(id)!.UnlockExprience;
            if (t <= from || t > to)
                continue;
            var step = manager.To(() => _dailyProgress.Value, v => _dailyProgress.SetWithoutNotify(v), Fraction(t), (t - prev) / (float)(to - from) * FillSeconds);
            step.CompleteAction = box.ShowHitAnim;
            _progressSeq.Append(step);
            prev = t;
        }
        if (prev != to)
            _progressSeq.Append(manager.To(() => _dailyProgress.Value, v => _dailyProgress.SetWithoutNotify(v), Fraction(to), (to - prev) / (float)(to - from) * FillSeconds));
    }

    void OnOpenBox(TaskBoxItem box)
    {
        var threshold = ConfGameFixTaskReward.Get(box.TaskBoxId)?.UnlockExprience ?? 0;
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameTreasureBoxBtn, BtnClick.SourceEnum.SourceTaskScr,
            new ButtonClickInfoExtra(null, string.Format(CultureInfo.InvariantCulture, "reward_{0}", threshold)));
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        // The reward is granted before the reveal shows it, so closing the reveal early loses nothing.
        var result = GameTaskHandler.OpenTreasureFromTask(box.TaskBoxId);
        box.UpdateItem(open: true);
        if (!result.IsEmpty)
            OpenReveal(box, result);
    }

    // The reveal fills the screen: the dialog steps aside so its rows do not show through the reveal's glow, and
    // comes back when the reveal closes.
    void OpenReveal(TaskBoxItem box, TreasureBoxResult result)
    {
        var origin = box.Owner.Transform.Position;
        Content?.Owner.SetActive(false);
        MainPage.Instance?.OpenNode<TreasureBoxNode>(OpenPolicy.Default, new TreasureBoxNodeArg(
            TreasureBoxArg.Of(result),
            RevealSource, RevealSource, new ScrShow.InfoEnum("task"), new BtnClick.InfoEnum("task"), ScrShow.SourceEnum.SourceTaskScr,
            origin, RevealScale, _hasAd, OnRevealClosed));
    }

    void OnRevealClosed()
    {
        Content?.Owner.SetActive(true);
        CheckAdReady();
    }

    // Asked at every opening and again when a reveal closes, since a video may have been used up meanwhile.
    void CheckAdReady()
    {
        _hasAd = false;
        AdMgr.Inst?.IsCustomValid(AdPlacement, AdPosition, valid => _hasAd = valid);
    }

    // A locked box shows what it may hold in a balloon: under a daily box, reaching inwards near the bar's ends;
    // beside a weekly box across, on the side of the rest of the dialog (the right once mirrored), above it upright.
    static void OnShowTip(TaskBoxItem box)
    {
        if (box.TreasureBox is not { } chest || box.Rect is not { } rect || ConfGameFixTaskReward.Get(box.TaskBoxId) is not { } row)
            return;
        SoundMgr.Inst?.PlaySound(SoundIndex.Press);
        var (vertical, horizontal) = row.IsDaily
            ? (BalloonTipVerticalAlign.Down, BalloonTipArg.AlongBar(rect))
            : Patience.Game.TableView.OrientManager.CurrentIsLandscape
                ? (BalloonTipVerticalAlign.Center, LocaleManager.IsRtl() ? BalloonTipHorizontalAlign.Right : BalloonTipHorizontalAlign.Left)
                : (BalloonTipVerticalAlign.Up, BalloonTipHorizontalAlign.Center);
        MainPage.Instance?.OpenNode<BalloonTipNode>(OpenPolicy.Default, BalloonTipArg.ForTreasureBox(chest.Id, rect, vertical, horizontal));
    }

    void OnCrossDay()
    {
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        ParentPage?.CloseNode<GameFixTaskNode>(false);
    }

    void OnClickClose()
    {
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameCloseBtn, BtnClick.SourceEnum.SourceTaskScr);
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        ParentPage?.CloseNode<GameFixTaskNode>(false);
    }

    // Parts made after the dialog was laid out read right to left like the rest of it.
    static void MirrorIfRtl(SceneObject part)
    {
        if (LocaleManager.IsRtl())
            Theme.Mirror.ForRightToLeft(part);
    }

    float Fraction(int experience) => _dailyExpUpperLimit > 0 ? Math.Clamp((float)experience / _dailyExpUpperLimit, 0, 1) : 0;

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
