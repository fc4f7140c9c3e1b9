using System.Globalization;
using System.Numerics;
using Patience.Game.Features.Gem;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Home.Events;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Framework;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Hud.Gem;

/// <summary>
/// The gem event's progress toward its next reward: the event's gem, a bar with "have/need", the next reward and
/// the time left. Applied on the table it follows every collected gem; the reward ladder shows it as a still sample.
/// </summary>
public sealed class PermanentRewardWidget : Component
{
    private readonly BusListeners _listeners = new();
    /// <summary>The text shown once every reward is won.</summary>
    public const string FullKey = "651";

    /// <summary>How long the bar takes to follow a gem.</summary>
    public const float BarSeconds = 0.1f;

    /// <summary>How long a collected gem's burst lasts.</summary>
    public const float BoomSeconds = 0.3f;

    /// <summary>How long the bubble of an automatic reward shows.</summary>
    public const float BubbleSeconds = 1.5f;

    internal Image _icon = null!;
    internal Slider _bar = null!;
    internal TextGraphic _barTip = null!;
    internal SceneObject _rewardContent = null!;
    internal Image _rewardIcon = null!;
    internal TextGraphic _rewardCount = null!;
    internal TextGraphic _fullText = null!;
    internal SceneObject _timerContent = null!;
    internal CustomTimer _timer = null!;
    internal Transform _fallSlot = null!;
    internal Transform _endSlot = null!;
    internal Button _button = null!;
    float _barProgress;
    Tween? _progressTween;

    /// <summary>The bar's value: a value above 1 shows its fraction, the bar having passed a reward.</summary>
    public float Progress
    {
        get => _barProgress;
        set
        {
            _barProgress = value;
            _bar.SetWithoutNotify(value > 1 ? value - MathF.Floor(value) : value);
        }
    }

    /// <summary>Runs when the widget is tapped while applied.</summary>
    public Action? Clicked { get; set; }

    /// <summary>Fills the widget and follows collected gems and taps.</summary>
    public void Apply()
    {
        DisApply();
        _fullText.Value = LocaleManager.Translate(FullKey);
        SetTimeActive(true);
        SetIcon();
        SetReward();
        SetProgress();
        SetTimer();
        _button.Clicked += OnWidgetClick;
        _listeners.Add<int, Vector3>(MessageCmd.AddRewardGem, OnCollected);
    }

    /// <summary>Stops the countdown and the listeners.</summary>
    public void DisApply()
    {
        SetTimeActive(false);
        _progressTween?.Kill();
        _button.Clicked -= OnWidgetClick;
        _listeners.RemoveAll();
    }

    /// <summary>Turns an applied widget into a still picture.</summary>
    public void SetThisAsSample() => DisApply();

    /// <summary>Shows and runs the countdown, or hides and stops it.</summary>
    public void SetTimeActive(bool active)
    {
        _timerContent.SetActive(active);
        if (active)
            _timer.Resume();
        else
            _timer.Pause();
    }

    /// <summary>Counts down to the event's end.</summary>
    public void SetTimer()
    {
        _timer.SetFormatter(new CustomTimer.HourMaxFormat());
        if (GemDataManager.Instance is { } gems)
            _timer.CountTo(gems.GemExpiredTime);
    }

    /// <summary>The event's gem.</summary>
    public void SetIcon()
    {
        if (GemDataManager.Instance?.EventRow is { } row)
            EventArt.SetSprite(_icon, row.Atlas, row.IconName);
    }

    /// <summary>The next reward, or the full text when none is left.</summary>
    public void SetReward()
    {
        var next = GemDataManager.Instance?.GetNextProp() ?? default;
        var none = next.Type == PropType.None;
        _rewardContent.SetActive(!none);
        _fullText.Owner.SetActive(none);
        if (none)
            return;
        _rewardIcon.Sprite = ResManager.GetPropSprite(next.Type, false);
        _rewardCount.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", next.Desc);
    }

    /// <summary>The bar and its "have/need" tip; a full bar once no reward is left.</summary>
    public void SetProgress()
    {
        var (have, need) = GemDataManager.Instance?.GetRewardProgress() ?? (-1, -1);
        var full = (have, need) == (-1, -1);
        Progress = full ? 1 : need > 0 ? (float)have / need : 0;
        _barTip.Owner.SetActive(!full);
        _rewardContent.SetActive(!full && _rewardContent.ActiveSelf);
        _fullText.Owner.SetActive(full);
        if (!full)
            _barTip.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", have, need);
    }

    void OnWidgetClick() => Clicked?.Invoke();

    void OnCollected(int count, Vector3 position)
    {
        _ = count;
        Boom(position);
        if (PfxMgr.Inst is { } pfx)
        {
            pfx.Show(new PfxInfo(PfxDefine.ToInt(PfxType.GemCollectFly))
            {
                InfoAssetType = PfxDefine.ToInt(PfxInfoAssetType.GemCollectFly),
                OriginPos = position,
                TargetPos = _fallSlot.Position,
                arg1 = _icon.Sprite,
                OnFinish = _ => OnCollectArrived(),
            });
        }
        else
        {
            OnCollectArrived();
        }
    }

    void OnCollectArrived()
    {
        SoundMgr.Inst?.PlaySound(SoundIndex.PropGet);
        Boom(_fallSlot.Position);
        StartBarProgressAnim();
    }

    void StartBarProgressAnim()
    {
        _progressTween?.Kill(complete: true);
        // A gem can land after the table was left; the closed widget has nothing left to fill.
        if (Owner.World is not { } world)
            return;
        var (have, need) = GemDataManager.Instance?.GetRewardProgress() ?? (-1, -1);
        var target = (have, need) == (-1, -1) ? 1 : need > 0 ? (float)have / need : 0;
        if (target < _bar.Value)
            target += 1;
        _barProgress = _bar.Value;
        var tween = TweenManager.For(world).To(() => _barProgress, UpdateProgress, target, BarSeconds);
        tween.CompleteAction = OnFinishedBarAnim;
        _progressTween = tween;
    }

    void UpdateProgress(float value)
    {
        var previous = _barProgress;
        Progress = value;
        if (value < 1 || previous >= 1)
            return;
        if (GemDataManager.Instance?.IsAutoCollectReward() ?? false)
            StartPropAddedAnim();
        Boom(_endSlot.Position);
    }

    void OnFinishedBarAnim()
    {
        SetProgress();
        SetReward();
    }

    void StartPropAddedAnim()
    {
        var current = GemDataManager.Instance?.GetCurrentProp() ?? default;
        if (current.Type is PropType.None or PropType.CardBack || PfxMgr.Inst is not { } pfx)
            return;
        pfx.Show(new PfxInfo(PfxDefine.ToInt(PfxType.PropBubbleAdd))
        {
            Duration = BubbleSeconds,
            OriginPos = _endSlot.Position + new Vector3(0, 1.4f, 0),
            TargetPos = _endSlot.Position + new Vector3(0, 1.4f, 0),
            arg0 = current.Desc,
            arg1 = _rewardIcon.Sprite,
        });
    }

    static void Boom(Vector3 at)
    {
        PfxMgr.Inst?.Show(new PfxInfo(PfxDefine.ToInt(PfxType.GemCollect)) { Duration = BoomSeconds, OriginPos = at, TargetPos = at });
    }
}
