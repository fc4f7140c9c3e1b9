using System.Numerics;
using Patience.Game.Features.Dc;
using Patience.Game.Features.Props;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Screens.Game.Tip;
using Patience.Game.Services.Ads;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Widgets;
using Box = Patience.Game.Screens.Game.TreasureBox.TreasureBox;

namespace Patience.Game.Screens.Home.StageChallenge;

/// <summary>What the stage bar shows: the stages won, the range, the rewards, and (after a win) the box already paid.</summary>
public sealed record BuffDcProgressItemArg
{
    /// <summary>Draw the state before the last win and rise to it.</summary>
    public bool IsPreAnim { get; init; }

    /// <summary>The last stage won.</summary>
    public int LastFinishedStage { get; init; }

    /// <summary>The stage to play.</summary>
    public int CurrentStage { get; init; }

    /// <summary>The first stage.</summary>
    public int MinStage { get; init; } = DcDataManager.FirstStage;

    /// <summary>The last stage.</summary>
    public int MaxStage { get; init; } = DcDataManager.LastStage;

    /// <summary>The stage rewards.</summary>
    public IReadOnlyList<BuffDcStageRewardInfo> BuffDcRewardInfos { get; init; } = DcDataManager.RewardInfo;

    /// <summary>The box the last win paid.</summary>
    public TreasureBoxResult BoxArg { get; init; }

    /// <summary>Where a locked box's tip sits above or below it; unset, above.</summary>
    public Func<BalloonTipVerticalAlign>? GetCustomTipVCallback { get; init; }
}

/// <summary>
/// The stage bar of a day: stages 1 to 10 filled up to the last one won, with the boxes of stages 1, 5 and
/// 10 (the last with the day's coin) standing on it, open once won. On the results of a won stage it rises
/// to the stage just won, and when that stage pays a box, the box glows and its reveal opens.
/// </summary>
public sealed class BuffDcProgressItem : ExtraGroupItem
{
    /// <summary>The rewarded-video placement the reveal's offer asks about.</summary>
    public const string AdPlacement = "magic_reward";

    /// <summary>The rewarded-video position the availability is asked for.</summary>
    public const string AdCheckPosition = "journey_reward";

    private const float RiseDelay = 0.2f;
    private const float ProgressUpDuration = 0.4f;

    private readonly Dictionary<int, BuffDcBoxItem> _rewardItemList = [];
    private Slider _progress = null!;
    private SceneObject _rewardsGroup = null!;
    private BuffDcProgressItemArg _arg = new();
    private bool _hasAd;
    private bool _onPanel;

    /// <summary>The bar.</summary>
    public Slider Progress => _progress;

    /// <summary>The reward widgets by stage.</summary>
    public IReadOnlyDictionary<int, BuffDcBoxItem> Rewards => _rewardItemList;

    /// <summary>Builds the bar at the given width; the stage numbers take the colour that reads on what lies behind.</summary>
    public static BuffDcProgressItem Create(float width, bool onPanel = false)
    {
        var root = SceneObject.CreateRect("StageBar").Sized(width, 17 * Space.Unit);
        root.AddComponent<Patience.Toolkit.Layout.LayoutElement>().PreferredHeight = 17 * Space.Unit;
        var item = root.AddComponent<BuffDcProgressItem>();
        item._onPanel = onPanel;
        item._progress = Bars.Progress(0, null, width - (12 * Space.Unit));
        item._progress.Owner.SetParent(root, keepWorld: false);
        foreach (var graphic in item._progress.Owner.GetComponentsBelow<Graphic>())
            graphic.HitTarget = false;
        item._rewardsGroup = SceneObject.CreateRect("Rewards").Sized(width - (12 * Space.Unit), 12 * Space.Unit);
        item._rewardsGroup.SetParent(root, keepWorld: false);
        item._rewardsGroup.Rect!.AnchoredPosition = new Vector2(0, 2 * Space.Unit);
        return item;
    }

    /// <inheritdoc />
    public override void Enter(object? arg) => Enter(arg as BuffDcProgressItemArg ?? new BuffDcProgressItemArg());

    /// <summary>Shows a day; a bar that was entered must be left before it is entered again.</summary>
    public void Enter(BuffDcProgressItemArg arg)
    {
        _arg = arg;
        _hasAd = false;
        AdMgr.Inst?.IsCustomValid(AdPlacement, AdCheckPosition, valid => _hasAd = valid);
        _progress.MinValue = arg.MinStage;
        _progress.MaxValue = arg.MaxStage;
        _progress.Value = arg.IsPreAnim ? Math.Max(arg.MinStage, arg.LastFinishedStage - 1) : arg.LastFinishedStage;
        foreach (var info in arg.BuffDcRewardInfos)
        {
            if (info.Get(BuffDcStageReward.Treasure) is not null)
                EnterReward(info, arg);
        }
    }

    private void EnterReward(BuffDcStageRewardInfo info, BuffDcProgressItemArg arg)
    {
        var boxId = info.Get(BuffDcStageReward.Treasure)!.Value;
        var s = info.Stage;
        var widget = WidgetFor(info);
        // In Arabic the bar fills from the right, and its rewards stand in the same order.
        var along = (s - arg.MinStage) / (float)Math.Max(1, arg.MaxStage - arg.MinStage);
        var at = _progress.Direction == SliderDirection.RightToLeft ? 1 - along : along;
        widget.Owner.Rect!.AnchorMin = widget.Owner.Rect.AnchorMax = new Vector2(at, 0.5f);
        var collected = s < arg.LastFinishedStage || (s == arg.LastFinishedStage && !arg.IsPreAnim);
        widget.Enter(new BuffDcBoxItemArg(boxId, s, () => _hasAd, collected ? Box.State.Open : Box.State.Lock,
            arg.BoxArg, BalloonTipArg.AlongBar, _ => arg.GetCustomTipVCallback?.Invoke() ?? BalloonTipVerticalAlign.Up));
    }

    /// <summary>
    /// Makes the next reward widget of a day ahead, with its treasure box: one a call, as three at once are a long
    /// frame. Entering the bar after takes the boxes back from their pool. True while some are still to make.
    /// </summary>
    public bool MakeRewardAhead(BuffDcProgressItemArg arg)
    {
        ArgumentNullException.ThrowIfNull(arg);
        var boxes = arg.BuffDcRewardInfos.Where(info => info.Get(BuffDcStageReward.Treasure) is not null).ToList();
        if (boxes.FirstOrDefault(info => !_rewardItemList.ContainsKey(info.Stage)) is { } next)
            EnterReward(next, arg);
        return boxes.Any(info => !_rewardItemList.ContainsKey(info.Stage));
    }

    private BuffDcBoxItem WidgetFor(BuffDcStageRewardInfo info)
    {
        if (_rewardItemList.TryGetValue(info.Stage, out var widget))
            return widget;
        widget = BuffDcBoxItem.Create(info.Get(BuffDcStageReward.Coin) is not null, _onPanel ? Palette.Ink : Palette.OnFelt);
        widget.Owner.SetParent(_rewardsGroup, keepWorld: false);
        _rewardItemList[info.Stage] = widget;
        return widget;
    }

    /// <inheritdoc />
    public override void Exit()
    {
        StopAnimation();
        _progress.KillTweens();
        foreach (var widget in _rewardItemList.Values)
            widget.Exit();
    }

    /// <inheritdoc />
    public override float ShowExtraAnim()
    {
        if (!_arg.IsPreAnim || Owner.World is null)
            return 0;
        PlayAnimation(Rise);
        return _rewardItemList.TryGetValue(_arg.LastFinishedStage, out var widget)
            ? ProgressUpDuration + widget.GetCollectionAnimDuration()
            : 0;
    }

    /// <summary>Where the coin of the day's last reward sits, or zero.</summary>
    public Vector3 GetCoinPos()
    {
        foreach (var info in _arg.BuffDcRewardInfos)
        {
            if (info.Get(BuffDcStageReward.Coin) is null || info.Get(BuffDcStageReward.Treasure) is null)
                continue;
            if (_rewardItemList.TryGetValue(info.Stage, out var widget) && widget.Coin is { } coin)
                return coin.Transform.Position;
        }
        return Vector3.Zero;
    }

    private IEnumerator<object?> Rise()
    {
        _progress.Owner.SetActive(true);
        yield return Wait.Seconds(RiseDelay);
        var tween = TweenManager.For(Owner.World!).To<float, FloatMath>(_progress, static o => ((Slider)o).Value,
            static (o, v) => ((Slider)o).Value = v, _arg.LastFinishedStage, ProgressUpDuration);
        tween.Target = _progress;
        yield return Wait.Seconds(ProgressUpDuration);
        if (_rewardItemList.TryGetValue(_arg.LastFinishedStage, out var widget) && widget.BeginCollection())
        {
            // The glow's wait is the bar's, so that a cut during it plays again; the reveal sets the panel aside
            // as it opens, so the animation is over by then.
            yield return Wait.Seconds(widget.GetCollectionAnimDuration());
            AnimationDone();
            widget.FinishCollection();
        }
        AnimationDone();
    }

    /// <inheritdoc />
    protected override void OnAnimationCut() => _progress.KillTweens();
}
