using System.Globalization;
using System.Numerics;
using Patience.Game.Features.Dc;
using Patience.Game.Features.Props;
using Patience.Game.Frame.Resources;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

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
}

/// <summary>A reward on the stage bar: a box, or a box with the day's coin.</summary>
public sealed class BuffDcBoxItem : Component
{
    private const float BoxWidth = 12 * Space.Unit;
    private const float BoxHeight = 11 * Space.Unit;

    /// <summary>The box picture.</summary>
    public Image Box { get; private set; } = null!;

    /// <summary>The coin, for the last stage, or null.</summary>
    public Image? Coin { get; private set; }

    /// <summary>The stage number under the box.</summary>
    public TextGraphic Num { get; private set; } = null!;

    /// <summary>Whether the reward is collected.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Builds a reward, with a coin when <paramref name="withCoin"/>.</summary>
    public static BuffDcBoxItem Create(bool withCoin)
    {
        var root = SceneObject.CreateRect(withCoin ? "CoinBox" : "Box").Sized(BoxWidth, BoxHeight);
        var item = root.AddComponent<BuffDcBoxItem>();
        item.Box = root.AddComponent<Image>();
        if (withCoin)
        {
            var coin = SceneObject.CreateRect("Coin").Sized(6 * Space.Unit, 6 * Space.Unit);
            coin.SetParent(root, keepWorld: false);
            coin.Rect!.AnchoredPosition = new Vector2(BoxWidth * 0.42f, BoxHeight * 0.36f);
            item.Coin = coin.AddComponent<Image>();
            item.Coin.Sprite = ResManager.GetSpriteFromPool(SimpleCalendarDay.Atlas, "calendar_coin", false);
        }
        item.Num = Label.Caption(color: Palette.OnFelt);
        item.Num.Owner.SetParent(root, keepWorld: false);
        item.Num.Rect.SizeDelta = new Vector2(BoxWidth, 6 * Space.Unit);
        item.Num.Rect.AnchoredPosition = new Vector2(0, -(BoxHeight / 2) - (3 * Space.Unit));
        return item;
    }

    /// <summary>Shows the stage's reward, open once won.</summary>
    public void Enter(int stage, bool isOpen)
    {
        Num.Value = stage.ToString(CultureInfo.InvariantCulture);
        UpdateItem(isOpen);
    }

    /// <summary>Opens or locks the box (and the coin).</summary>
    public void UpdateItem(bool isOpen)
    {
        IsOpen = isOpen;
        Box.Sprite = ResManager.GetSpriteFromPool("Atlas/Journey", isOpen ? "journey_box_open" : "journey_box_closed", false);
        Coin?.Owner.SetActive(!isOpen);
    }
}

/// <summary>
/// The stage bar of a day: stages 1 to 10 filled up to the last one won, with the boxes of stages 1, 5 and
/// 10 (the last with the day's coin) standing on it, open once won.
/// </summary>
public sealed class BuffDcProgressItem : Component
{
    private const float RiseDelay = 0.2f;
    private const float ProgressUpDuration = 0.4f;

    private readonly Dictionary<int, BuffDcBoxItem> _rewardItemList = [];
    private Slider _progress = null!;
    private SceneObject _rewardsGroup = null!;
    private BuffDcProgressItemArg _arg = new();

    /// <summary>The bar.</summary>
    public Slider Progress => _progress;

    /// <summary>The reward widgets by stage.</summary>
    public IReadOnlyDictionary<int, BuffDcBoxItem> Rewards => _rewardItemList;

    /// <summary>Builds the bar at the given width.</summary>
    public static BuffDcProgressItem Create(float width)
    {
        var root = SceneObject.CreateRect("StageBar").Sized(width, 17 * Space.Unit);
        root.AddComponent<Patience.Toolkit.Layout.LayoutElement>().PreferredHeight = 17 * Space.Unit;
        var item = root.AddComponent<BuffDcProgressItem>();
        item._progress = Bars.Progress(0, null, width - (12 * Space.Unit));
        item._progress.Owner.SetParent(root, keepWorld: false);
        item._rewardsGroup = SceneObject.CreateRect("Rewards").Sized(width - (12 * Space.Unit), 12 * Space.Unit);
        item._rewardsGroup.SetParent(root, keepWorld: false);
        item._rewardsGroup.Rect!.AnchoredPosition = new Vector2(0, 2 * Space.Unit);
        return item;
    }

    /// <summary>Shows a day.</summary>
    public void Enter(BuffDcProgressItemArg arg)
    {
        _arg = arg;
        _progress.MinValue = arg.MinStage;
        _progress.MaxValue = arg.MaxStage;
        _progress.Value = arg.IsPreAnim ? Math.Max(arg.MinStage, arg.LastFinishedStage - 1) : arg.LastFinishedStage;
        foreach (var info in arg.BuffDcRewardInfos)
        {
            if (info.Get(BuffDcStageReward.Treasure) is null)
                continue;
            var s = info.Stage;
            if (!_rewardItemList.TryGetValue(s, out var widget))
            {
                widget = BuffDcBoxItem.Create(info.Get(BuffDcStageReward.Coin) is not null);
                widget.Owner.SetParent(_rewardsGroup, keepWorld: false);
                _rewardItemList[s] = widget;
            }
            var collected = s < arg.LastFinishedStage || (s == arg.LastFinishedStage && !arg.IsPreAnim);
            widget.Enter(s, collected);
            var at = (s - arg.MinStage) / (float)(arg.MaxStage - arg.MinStage);
            widget.Owner.Rect!.AnchorMin = widget.Owner.Rect.AnchorMax = new Vector2(at, 0.5f);
        }
    }

    /// <summary>Leaves the day; the widgets stay for the next.</summary>
    public void Exit()
    {
    }

    /// <summary>After a win: the bar rises to the stage won and its box opens; the seconds it takes.</summary>
    public float ShowExtraAnim()
    {
        if (!_arg.IsPreAnim || Owner.World is null)
            return 0;
        var rise = TweenManager.For(Owner.World).To<float, FloatMath>(_progress, static o => ((Slider)o).Value,
            static (o, v) => ((Slider)o).Value = v, _arg.LastFinishedStage, ProgressUpDuration);
        rise.Delay = RiseDelay;
        if (!_rewardItemList.TryGetValue(_arg.LastFinishedStage, out var widget))
            return 0;
        rise.CompleteAction = () => widget.UpdateItem(true);
        return ProgressUpDuration + RiseDelay;
    }

    /// <summary>Where the coin of the day's last reward sits, or zero.</summary>
    public Vector3 GetCoinPos()
    {
        foreach (var info in _arg.BuffDcRewardInfos)
        {
            if (info.Get(BuffDcStageReward.Coin) is not null && _rewardItemList.TryGetValue(info.Stage, out var widget) && widget.Coin is { } coin)
                return coin.Transform.Position;
        }
        return Vector3.Zero;
    }
}
