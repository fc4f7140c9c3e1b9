/*
 * Runs the gem event's reward ladder from opening to closing. OnOpen copies the event's levels
 * into _stateData, fills the header and list from it, and starts the unlock routine if reached
 * levels have not been shown yet. The unlock and collect routines raise the counters in _stateData
 * one level at a time and write them back through SyncCallback before they animate the row. Rows
 * are drawn from the same counters in OnUpdateRewardItem. Input is locked while levels unlock, and
 * OnClose refuses to close during that time; collecting can be cut short by closing. Levels count
 * from 1 and list places from 0, so level n is looked up at place n - 1.
 */
using System.Collections;
using Patience.Game.Features.Gem;
using Patience.Game.Features.Props;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Logic;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Screens.Game.FunctionInfo;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Events;

/// <summary>
/// The gem event's reward ladder. Levels reached since the last look unlock one by one while the list follows;
/// with manual collection, collect-all hands the unlocked rewards out one by one. Each level is marked handed out
/// and paid in the same step, so closing midway loses nothing and pays nothing twice.
/// </summary>
public sealed partial class GemRewardNode : TwoWayDialogNode
{
    /// <summary>The collect-all button's translation key.</summary>
    public const string CollectAllKey = "650";

    /// <summary>The line on how the week is played, with the suit's glyph for {0}.</summary>
    public const string HowToKey = "gem_event_how";

    /// <summary>The row template's name.</summary>
    public const string RowTemplate = "GemRewardUiItem";

    /// <summary>The pause before the first unlock.</summary>
    public const float UnlockDelay = 1f;

    /// <summary>How long the list takes to follow an unlock.</summary>
    public const float MoveSeconds = 0.5f;

    /// <summary>The ladder as shown while the dialog is open.</summary>
    public sealed class RewardsState
    {
        /// <summary>The rungs in list order.</summary>
        public List<GemRewardInfo> Rewards { get; } = [];

        /// <summary>The rungs by level.</summary>
        public Dictionary<int, GemRewardInfo> MapRewards { get; } = [];

        /// <summary>Levels the gem count reached.</summary>
        public int ToIndex { get; set; }

        /// <summary>Levels whose unlock was shown.</summary>
        public int UnLockIndex { get; set; }

        /// <summary>Levels whose rewards were handed out.</summary>
        public int DistributeIndex { get; set; }

        /// <summary>Writes the progress back to the event.</summary>
        public Action? SyncCallback { get; set; }

        /// <summary>The handed-out levels, at least 0.</summary>
        public int FromIndex => Math.Max(DistributeIndex, 0);

        /// <summary>The shown unlocks, at most the reached levels.</summary>
        public int UnlockIndex => Math.Min(UnLockIndex, ToIndex);

        /// <summary>The handed-out levels, at most the reached levels.</summary>
        public int ShownDistributeIndex => Math.Min(DistributeIndex, ToIndex);

        /// <summary>Forgets everything.</summary>
        public void Clear()
        {
            // The callback is dropped too, so nothing is written back until SetStateData has
            // loaded fresh counters.
            Rewards.Clear();
            MapRewards.Clear();
            ToIndex = UnLockIndex = DistributeIndex = 0;
            SyncCallback = null;
        }
    }

    Button _fetchButton = null!;
    TextGraphic _fetchButtonDsc = null!;
    Button _closeButton = null!;
    Button _infoButton = null!;
    RecyclingList _rewardListView = null!;
    CustomTimer _customTimer = null!;
    TextGraphic _title = null!;
    Game.Hud.Gem.PermanentRewardWidget _rewardWidget = null!;
    /// <summary>
    /// False while levels unlock; closing, collecting and help check it.
    /// </summary>
    bool _canInteractable = true;
    /// <summary>
    /// Guards against a second collect routine raising the same counter beside the first.
    /// </summary>
    bool _collecting;
    /// <summary>
    /// One object serves all openings of the dialog, so OnOpen has to clear it before loading.
    /// </summary>
    readonly RewardsState _stateData = new();
    Routine? _unlock;

    /// <summary>The collect-all button.</summary>
    public Button FetchButton => _fetchButton;

    /// <summary>The close button.</summary>
    public Button CloseButton => _closeButton;

    /// <summary>The help button.</summary>
    public Button InfoButton => _infoButton;

    /// <summary>Whether the unlock sequence runs.</summary>
    public bool IsUnlocking => _unlock is { IsDone: false };

    /// <summary>Whether collect-all runs.</summary>
    public bool IsCollecting => _collecting;

    /// <summary>
    /// Can be null, so readers supply a fallback: an empty title, no rungs, a hidden collect-all
    /// button.
    /// </summary>
    static GemDataManager? Gems => GemDataManager.Instance;

    /// <inheritdoc />
    public override void Init()
    {
        // The list has to exist before it is initialised, hence the base call first. It starts
        // with zero rows; ShowRewards sets the real count.
        base.Init();
        Layer = UILayer.Dialog;
        _rewardListView.Initialize(0, OnUpdateRewardItem);
    }

    /// <inheritdoc />
    public override void RefreshLocale() => _fetchButtonDsc.Value = LocaleManager.Translate(CollectAllKey);

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        // Clearing comes before SetStateData, which appends to the list, and loading comes before
        // ShowTopInfo and ShowRewards, which read the result.
        _stateData.Clear();
        SetClickAble(true);
        _collecting = false;
        SetStateData();
        ShowTopInfo();
        ShowRewards();
        // The unlock routine raises the counter before it tests it, so it must start only when at
        // least one level is waiting. The rows are already in place for it to animate.
        if (_stateData.UnLockIndex < _stateData.ToIndex)
            _unlock = StartTask(InnerStartUnlockAnim());
        // Hidden when rewards are collected automatically, and also when there is no gem manager,
        // since the fallback is true.
        _fetchButton.Owner.SetActive(!(Gems?.IsAutoCollectReward() ?? true));
        _infoButton.Owner.SetActive(true);
        SoundMgr.Inst?.PlaySound(SoundIndex.Popup);
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameEventScr, ScrShow.SourceEnum.SourceGameScr);
        ListenWhileOpen<int>(MessageCmd.EndRewardGemActivity, OnActivityEnd);
        ListenWhileOpen<bool>(MessageCmd.AfterOrientChanged, OnAfterOrientChanged);
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        // While levels unlock the dialog stays: the player watches the ladder climb.
        if (!_canInteractable)
            return;
        _rewardWidget.DisApply();
        // Writes the progress a last time while the counters are still loaded. Does nothing once
        // collect-all has finished or the event has ended, as both clear the callback.
        _stateData.SyncCallback?.Invoke();
        base.OnClose(callback);
        _customTimer.Pause();
        StopAllTasks();
        // StopAllTasks can end the collect routine before its own last line, so the flag is reset
        // here.
        _collecting = false;
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        // Sent after the progress was written, so the reported state counts the levels handled in
        // this opening.
        Messager.Dispatch(MessageCmd.GemRewardStateChange, Gems?.HasReward() ?? false);
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks =>
        [(_closeButton, OnClickClose), (_fetchButton, OnCollectClicked), (_infoButton, OnClickInfo)];

    /// <inheritdoc />
    protected override void AddEvent()
    {
        base.AddEvent();
        // Scrolling brings other rows into view, and their draw order has to be set again.
        // RemoveEvent takes the handler off.
        _rewardListView.ScrollView.Moved += UpdateSiblingIndex;
    }

    /// <inheritdoc />
    protected override void RemoveEvent()
    {
        base.RemoveEvent();
        _rewardListView.ScrollView.Moved -= UpdateSiblingIndex;
    }

    /// <summary>
    /// Without a gem manager the state stays empty and SyncCallback stays null, so the ladder shows
    /// no rungs and writes nothing. If two rewards had the same Index, both would be listed but the
    /// map would keep the later one.
    /// </summary>
    void SetStateData()
    {
        if (Gems is not { } gems)
            return;
        foreach (var info in gems.GetRewardInfo())
        {
            _stateData.Rewards.Add(info);
            _stateData.MapRewards[info.Index] = info;
        }
        _stateData.ToIndex = gems.GetRewardCurLevel();
        _stateData.UnLockIndex = gems.RewardMethodULevel;
        _stateData.DistributeIndex = gems.RewardMethodRLevel;
        _stateData.SyncCallback = SyncProgress;
    }

    /// <summary>
    /// Writes the capped counters: with 5 levels reached and an unlock counter of 7, it stores 5.
    /// </summary>
    void SyncProgress() => GemHandler.SyncGemReward(_stateData.UnlockIndex, _stateData.ShownDistributeIndex);

    void ShowTopInfo()
    {
        _rewardWidget.Owner.SetActive(true);
        _title.Value = Gems?.PermanentName is { } name ? LocaleManager.Translate(name) : "";
        if (Gems?.EventRow is { } row)
            EventArt.SetSprite(_heroGem, row.Atlas, row.IconName);
        // The translated line receives the symbol of the suit to collect; CardStyle.None stands in
        // when there is no manager.
        _howTo.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, LocaleManager.Translate(HowToKey),
            Engine.Model.CardUtil.GetCardStyleRichStr(Gems?.CollectCardStyle ?? Engine.Model.CardStyle.None));
        _rewardWidget.Apply();
        _rewardWidget.SetThisAsSample();
        if (Gems is { } gems)
            _customTimer.CountTo(gems.GemExpiredTime);
    }

    /// <summary>
    /// The count is set before the move so that the target row exists, and the draw order is set
    /// last, when the rows in view are final.
    /// </summary>
    void ShowRewards()
    {
        _rewardListView.Reset(moveToStart: true);
        _rewardListView.SetItemCount(_stateData.Rewards.Count);
        _rewardListView.MoveTo(GetSnapIndex(), 0);
        _rewardListView.RefreshShown();
        UpdateSiblingIndex();
    }

    /// <summary>
    /// Locks or frees collect-all, scrolling and the shared flag together. The close and help
    /// buttons stay enabled; their paths test the flag instead.
    /// </summary>
    void SetClickAble(bool able)
    {
        _fetchButton.IsInteractable = able;
        _rewardListView.ScrollView.Vertical = able;
        _canInteractable = able;
    }

    /// <summary>
    /// Fills a recycled row, so everything that differs between rungs must be set again here. A
    /// place outside the list gives null.
    /// </summary>
    ListItem? OnUpdateRewardItem(RecyclingView view, int index)
    {
        if (index < 0 || index >= _stateData.Rewards.Count)
            return null;
        var item = view.TakeItem(RowTemplate);
        var row = item.Owner.GetComponentBelow<GemRewardUiItem>()!;
        row.ListIndex = index;
        item.Owner.SetActive(true);
        var r = _stateData.Rewards[index];
        var auto = Gems?.IsAutoCollectReward() ?? false;
        // With 2 levels handed out, 4 unlocked and 6 reached, levels 1 and 2 are Distributed, 3
        // and 4 UnLocked, and 5 onwards Locked until the unlock routine gets there. With automatic
        // collection, whatever is not handed out is UnLocked.
        var state = r.Index <= _stateData.FromIndex ? GemRewardUiItem.State.Distributed
            : r.Index <= _stateData.UnlockIndex || auto ? GemRewardUiItem.State.UnLocked
            : GemRewardUiItem.State.Locked;
        // An open repeat reward overrides the level comparison, so it shows as UnLocked whatever
        // the counters say.
        if (r.IsRepeat && (Gems?.IsUnlockedRepeatReward() ?? false))
            state = GemRewardUiItem.State.UnLocked;
        row.Show(new GemRewardUiItem.Param(state, r.Index, r.Type, r.Desc, index != 0, false));
        // With manual collection just the newest unlocked level and an open repeat rung glow: of
        // levels 3 and 4 unlocked, level 4. With automatic collection each UnLocked rung does.
        row.SetHighlight(state == GemRewardUiItem.State.UnLocked && (r.Index == _stateData.UnLockIndex || r.IsRepeat || auto));
        row.SetRepeatAble(r.IsRepeat);
        return item;
    }

    /// <summary>
    /// Counts a partly shown row as a row, while GetMinShowItemCount counts whole ones. If the
    /// viewport fills the wide list's 92 units, rows of 16 give 6 here and 5 there.
    /// </summary>
    int GetShowItemCount() => (int)MathF.Ceiling(Viewport / RowHeight);

    int GetMinShowItemCount() => (int)MathF.Floor(Viewport / RowHeight);

    float Viewport => _rewardListView.ScrollView.Viewport.Size.Y;

    /// <summary>The row that stands at the top: the last unlocked one's predecessor, kept within the list.</summary>
    public int GetSnapIndex()
    {
        // Place u - 1 holds level u. With 30 rungs and 6 in view, level 10 gives place 9, level 28
        // is held back to 30 - 6 = 24, and level 0 gives -1, raised to 0. At the highest level
        // whole rows are counted instead: 30 - 5 = 25, so the last five fit completely.
        var u = _stateData.UnlockIndex;
        var atTop = u == (Gems?.GetMaxRewardLevel() ?? 0);
        var candidate = atTop ? u : u - 1;
        var count = atTop ? GetMinShowItemCount() : GetShowItemCount();
        return Math.Max(0, Math.Min(candidate, _stateData.Rewards.Count - count));
    }

    // The row higher in the list draws on top of the one below, so each connector reaches under its upper rung.
    void UpdateSiblingIndex()
    {
        // For shown places 4, 5 and 6 the sibling indexes become 2, 1 and 0.
        var rows = _rewardListView.ShownItems.Where(i => i.Owner.ActiveSelf).OrderBy(i => i.Index).ToList();
        for (var k = 0; k < rows.Count; k++)
            rows[k].Owner.SiblingIndex = rows.Count - 1 - k;
    }

    /// <summary>
    /// Null when the list has no row in use for that place; callers then skip the animation.
    /// </summary>
    GemRewardUiItem? ShownRow(int listIndex) =>
        _rewardListView.GetShownItem(listIndex)?.Owner.GetComponentBelow<GemRewardUiItem>();

    IEnumerator InnerStartUnlockAnim()
    {
        // Input is locked before the delay, so the dialog cannot be closed or scrolled between
        // opening and the first unlock.
        SetClickAble(false);
        GemRewardUiItem? remembered = null;
        yield return Wait.Seconds(UnlockDelay);
        while (true)
        {
            // Counted and written before the animation, so a level already begun is not unlocked
            // again at the next opening.
            _stateData.UnLockIndex++;
            _stateData.SyncCallback?.Invoke();
            remembered?.SetHighlight(false);
            remembered = null;
            if (ShownRow(_stateData.UnlockIndex - 1) is { } row)
            {
                remembered = row;
                yield return row.PlayUnlockAnim();
                row.SetHighlight(true);
                yield return StartMoveListAnim();
            }
            else
            {
                // With no row to animate, one frame passes and the next level follows, without a
                // list move.
                yield return null;
            }
            if (_stateData.UnLockIndex >= _stateData.ToIndex)
                break;
        }
        SetClickAble(true);
    }

    /// <summary>
    /// Slides the list up one row after an unlock. After the last level there is nothing to follow,
    /// so it ends at once.
    /// </summary>
    IEnumerator StartMoveListAnim()
    {
        if (_stateData.UnLockIndex >= _stateData.ToIndex)
            yield break;
        var u = _stateData.UnlockIndex;
        var s = GetSnapIndex();
        var count = _stateData.Rewards.Count;
        // The step that reaches the end of the list. With 30 rungs, 6 in view and a viewport of 92
        // units, this is level 25: place 25 slides from 32 units below the top to 92 % 16 = 12,
        // and the five rows from there fill the remaining 80 units exactly. An ordinary step
        // slides place s from one row height down to 0.
        var atEnd = u - 1 == count - GetShowItemCount();
        var (target, from, to) = atEnd ? (u, 2 * RowHeight, Viewport % RowHeight) : (s, RowHeight, 0f);
        // Near the start the target is 0, and past the end step s stays below u - 1. In both cases
        // the list stands still, and the wait below keeps the pace between unlocks the same.
        if ((s >= u - 1 || atEnd) && target > 0)
        {
            var offset = from;
            var tween = TweenManager.For(Owner.World!).To(() => offset, v =>
            {
                offset = v;
                _rewardListView.MoveTo(target, offset);
            }, to, MoveSeconds);
            yield return tween;
            UpdateSiblingIndex();
        }
        else
        {
            yield return Wait.Seconds(MoveSeconds);
        }
    }

    void OnCollectClicked()
    {
        // Sent before the checks, so presses that start nothing are reported too.
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameCollectAllBtn, BtnClick.SourceEnum.SourceEventScr);
        if (_collecting || !_canInteractable || _stateData.DistributeIndex >= _stateData.ToIndex)
            return;
        StartTask(InnerStartCollectAnim());
    }

    IEnumerator InnerStartCollectAnim()
    {
        _collecting = true;
        while (_stateData.DistributeIndex < _stateData.ToIndex)
        {
            // Marked and paid together: whatever ends the dialog now, this level is paid exactly once.
            _stateData.DistributeIndex++;
            // A level with no entry or with PropType.None still counts as handed out, but pays
            // nothing.
            if (_stateData.MapRewards.TryGetValue(_stateData.ShownDistributeIndex, out var reward) && reward.Type != PropType.None)
                PropHandler.AddReward(reward.Type, reward.Desc, GemHandler.EventSource);
            _stateData.SyncCallback?.Invoke();
            var row = ShownRow(_stateData.ShownDistributeIndex - 1);
            // Rows from the snap place onwards, as many as fit the view, play the animation: 9 to
            // 14 for snap place 9 and 6 rows. Other rows take their final state at once, and the
            // loop goes on without waiting.
            var first = GetSnapIndex();
            if (row is null)
                yield return null;
            else if (row.ListIndex >= first && row.ListIndex <= first + GetShowItemCount() - 1)
                yield return row.PlayDistributedAnim();
            else
                row.SetUiState(GemRewardUiItem.State.Distributed);
        }
        // The loop has already written each level, so closing has nothing left to write.
        _stateData.SyncCallback = null;
        _collecting = false;
    }

    void OnActivityEnd(int id)
    {
        _ = id;
        // With the callback gone, later steps and OnClose no longer write progress to the ended
        // event. The id is not compared.
        _stateData.SyncCallback = null;
    }

    void OnAfterOrientChanged(bool isLandscape)
    {
        _ = isLandscape;
        // The list's height differs between orientations, so it is reset, without a return to the
        // start.
        _rewardListView.Reset(moveToStart: false);
    }

    /// <summary>
    /// Has no check of its own; OnClose is what refuses while levels unlock.
    /// </summary>
    void OnClickClose()
    {
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameCloseBtn, BtnClick.SourceEnum.SourceEventScr);
        ParentPage?.CloseNode<GemRewardNode>(false);
    }

    void OnClickInfo()
    {
        // Checked before anything else, because the ladder would refuse to close during an unlock
        // and help would open while it is still there.
        if (!_canInteractable)
            return;
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameHelpBtn, BtnClick.SourceEnum.SourceEventScr, new ButtonClickInfoExtra(new BtnClick.InfoEnum("event"), null));
        ParentPage?.CloseNode<GemRewardNode>(false);
        FunctionInfoUILogic.Run(FunctionInfoType.Gem);
    }
}
