using System.Globalization;
using System.Numerics;
using Patience.Game.Features.Journey;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Screens.Game.TreasureBox;
using Patience.Game.Services.Ads;
using Patience.Game.Services.Analytics.Events;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Widgets;
using Box = Patience.Game.Screens.Game.TreasureBox.TreasureBox;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Result;

/// <summary>
/// The journey's item on the results: the bar towards the next treasure box fills with this win, and when it
/// reaches the box, the box glows and its reveal opens over the results.
/// </summary>
public sealed class ExtraBoxProgressItem : ExtraGroupItem
{
    /// <summary>The rewarded-video position of the box's extra reward.</summary>
    public const string AdPosition = "journey_reward";

    private const string ConnectString = "{0} / {1}";
    private const float StartWait = 0.2f;
    private const float GlowScale = 1.25f;
    private static readonly Vector3 RevealScale = new(0.41f, 0.41f, 0.41f);

    private JourneyBoxProgress? _progress;
    private bool _hasAd;
    private Box? _treasureBox;

    /// <summary>Overrides the box progress of the last win; unset, the journey's own result.</summary>
    public static Func<JourneyBoxProgress?>? Progress { get; set; }

    /// <summary>The bar.</summary>
    public Slider Slider { get; set; } = null!;

    /// <summary>The "current / total" text.</summary>
    public TextGraphic Number { get; set; } = null!;

    /// <summary>Where the small box stands.</summary>
    public SceneObject BoxParent { get; set; } = null!;

    /// <summary>Seconds the bar fills.</summary>
    public float ProgressUpDuration { get; set; } = 0.4f;

    /// <summary>Seconds the box glows before its reveal.</summary>
    public float BoxGlowDuration { get; set; } = 0.3f;

    /// <summary>The small box on show, or null.</summary>
    public Box? TreasureBox => _treasureBox;

    /// <inheritdoc />
    public override void Enter(object? arg)
    {
        _progress = Progress?.Invoke() ?? FromJourney();
        if (_progress.HasReward)
        {
            _hasAd = false;
            AdMgr.Inst?.IsCustomValid("magic_reward", AdPosition, valid => _hasAd = valid);
        }
        Slider.MinValue = 0;
        Slider.MaxValue = Math.Max(_progress.TotalProgress, 1);
        Slider.Value = _progress.CurrentProgress;
        ShowNumber(_progress.CurrentProgress);
        Slider.Owner.SetActive(false);
        if (_treasureBox is null && ConfTreasureBox.Get(_progress.TreasureBoxId)?.LowPrefabPath is { } path)
        {
            _treasureBox = ResManager.GetTreasureBox(path, BoxParent);
            _treasureBox?.Apply().SetId(_progress.TreasureBoxId);
        }
        _treasureBox?.SetSate(Box.State.Lock);
    }

    /// <inheritdoc />
    public override float ShowExtraAnim()
    {
        if (_progress is null)
            return 0;
        var progress = _progress;
        PlayAnimation(() => Fill(progress));
        return ProgressUpDuration + (_progress.HasReward ? BoxGlowDuration : 0);
    }

    /// <inheritdoc />
    public override void Exit()
    {
        StopAnimation();
        Slider.KillTweens();
        if (_treasureBox is { } box)
        {
            box.Transform.KillTweens();
            ResManager.PutTreasureBox(box);
        }
        // Parked once: a later exit must not park it again.
        _treasureBox = null;
    }

    /// <inheritdoc />
    protected override void OnAnimationCut() => Slider.KillTweens();

    private IEnumerator<object?> Fill(JourneyBoxProgress progress)
    {
        Slider.Owner.SetActive(true);
        yield return Wait.Seconds(StartWait);
        var value = Slider.Value;
        var tween = TweenManager.For(World!).To(() => value, v => Slider.Value = value = v, progress.ArriveProgress, ProgressUpDuration);
        tween.Target = Slider;
        yield return Wait.Seconds(ProgressUpDuration);
        ShowNumber(progress.ArriveProgress);
        if (progress.HasReward && _treasureBox is { } box)
        {
            box.Transform.KillTweens();
            var glow = box.Transform.ScaleTo(GlowScale, BoxGlowDuration / 2);
            glow.Loops = 2;
            glow.LoopKind = LoopKind.Yoyo;
            yield return Wait.Seconds(BoxGlowDuration);
            // The reveal sets the panel aside as it opens: the fill is over by then.
            AnimationDone();
            OpenReveal(progress);
            box.SetSate(Box.State.Open);
        }
        AnimationDone();
    }

    private void OpenReveal(JourneyBoxProgress progress) =>
        MainPage.Instance?.OpenNode<TreasureBoxNode>(OpenPolicy.Default, new TreasureBoxNodeArg(
            new TreasureBoxArg(progress.TreasureBoxId, progress.Count, progress.Multi, progress.ExtraCount, progress.RewardType),
            AdPosition, AdPosition, new ScrShow.InfoEnum("journey"), new BtnClick.InfoEnum("journey"), ScrShow.SourceEnum.SourceResultScr,
            BoxParent.Transform.Position, RevealScale, _hasAd, null));

    private static JourneyBoxProgress FromJourney()
    {
        if (JourneyDataManager.Instance?.GetResult() is not { } r)
            return new JourneyBoxProgress(1, 0, 0, 0, false, 0, 0, 0, default);
        return new JourneyBoxProgress(r.TotalProgress, r.CurrentProgress, r.ArriveProgress, r.TreasureBoxId, r.HasReward,
            r.Count, r.Multi, r.ExtraCount, r.RewardType);
    }

    private void ShowNumber(int current) =>
        Number.Value = string.Format(CultureInfo.InvariantCulture, ConnectString, current, _progress?.TotalProgress ?? 0);
}
