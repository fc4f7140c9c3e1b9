using System.Collections;
using System.Globalization;
using Patience.Game.Frame.Resources;
using Patience.Game.Persistence.Records;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Framework;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;
using SkiaSharp;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Events;

/// <summary>One rung of the gem ladder: its level badge, the connector to the rung below, and its reward.</summary>
public sealed class GemRewardUiItem : Component
{
    /// <summary>How long the connector takes to fill.</summary>
    public const float FillSeconds = 0.5f;

    /// <summary>The burst's delay and length on an unlocked reward.</summary>
    public const float BurstSeconds = 0.3f;

    /// <summary>A rung's state.</summary>
    public enum State
    {
        /// <summary>Not reached.</summary>
        Locked = 0,
        /// <summary>Reached, its reward not yet handed out.</summary>
        UnLocked = 1,
        /// <summary>Its reward was handed out.</summary>
        Distributed = 2,
    }

    /// <summary>What a rung shows.</summary>
    /// <param name="State">Its state.</param>
    /// <param name="Index">The level.</param>
    /// <param name="Type">The reward's prop.</param>
    /// <param name="RewardCount">The reward's amount.</param>
    /// <param name="ShowProgress">Whether the connector to the rung below shows.</param>
    /// <param name="IsCurrent">Never set.</param>
    public readonly record struct Param(State State, int Index, PropType Type, int RewardCount, bool ShowProgress, bool IsCurrent);

    internal SceneObject _lockContent = null!;
    internal SceneObject _checkContent = null!;
    internal SceneObject[] _progressContent = [];
    internal Image _rewardIcon = null!;
    internal TextGraphic _rewardCount = null!;
    internal Surface _rewardBg = null!;
    internal Surface _labelContent = null!;
    internal SceneObject _highLight = null!;
    internal Image _progress = null!;
    internal TextGraphic _rewardIndex = null!;
    internal SceneObject _repeatLabel = null!;
    Tween? _unlockAnim;
    Param _param;

    /// <summary>The rung's list position.</summary>
    public int ListIndex { get; internal set; } = -1;

    /// <summary>What the rung shows now.</summary>
    public Param Shown => _param;

    /// <summary>Whether the highlight shows.</summary>
    public bool IsHighlighted => _highLight.ActiveSelf;

    /// <summary>Shows a rung.</summary>
    public void Show(Param param)
    {
        _param = param;
        _unlockAnim?.Kill();
        SetUiState(param.State);
        _rewardCount.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", param.RewardCount);
        _rewardIndex.Value = param.Index.ToString(CultureInfo.InvariantCulture);
        _rewardIcon.Sprite = ResManager.GetPropSprite(param.Type, false);
        foreach (var part in _progressContent)
            part.SetActive(param.ShowProgress);
    }

    /// <summary>Draws a state: badge, background, lock or tick, connector fill, count and icon tint.</summary>
    public void SetUiState(State state)
    {
        _param = _param with { State = state };
        SetLabel(state);
        SetRewardBg(state);
        _lockContent.SetActive(state == State.Locked);
        _checkContent.SetActive(state == State.Distributed);
        _progress.FillAmount = state == State.Locked ? 0 : 1;
        _rewardCount.Owner.SetActive(state == State.UnLocked && _param.Type != PropType.CardBack);
        _rewardIcon.Color = state == State.UnLocked ? SKColors.White : LockedColor;
    }

    /// <summary>Shows the highlight or not.</summary>
    public void SetHighlight(bool on) => _highLight.SetActive(on);

    /// <summary>The repeat rung shows its badge in place of a number.</summary>
    public void SetRepeatAble(bool isRepeat)
    {
        _repeatLabel.SetActive(isRepeat);
        _rewardIndex.Owner.SetActive(!isRepeat);
    }

    /// <summary>Fills the connector, lights the badge, bursts on the reward, then draws the rung unlocked.</summary>
    public IEnumerator PlayUnlockAnim()
    {
        _unlockAnim?.Kill();
        if (_progress.Owner.ActiveInHierarchy)
        {
            _progress.FillAmount = 0;
            _unlockAnim = _progress.FillTo(1, FillSeconds);
            yield return _unlockAnim;
        }
        SetLabel(State.UnLocked);
        Burst(BurstSeconds);
        yield return Wait.Seconds(2 * BurstSeconds);
        SetUiState(State.UnLocked);
    }

    /// <summary>A burst on the reward, then the rung drawn handed out.</summary>
    public IEnumerator PlayDistributedAnim()
    {
        Burst(0);
        yield return Wait.Seconds(BurstSeconds);
        SetUiState(State.Distributed);
    }

    static readonly SKColor LockedColor = new(150, 150, 150, 255);

    void SetLabel(State state)
    {
        var unlocked = state != State.Locked;
        _labelContent.Style = unlocked ? Styles.Fill with { Radius = 100 } : Styles.Track;
        _rewardIndex.Color = unlocked ? Palette.OnGold : Palette.InkSoft;
        foreach (var icon in _repeatLabel.GetComponentsBelow<Icon>())
            icon.Color = unlocked ? Palette.OnGold : Palette.InkSoft;
    }

    void SetRewardBg(State state) => _rewardBg.Style = state == State.UnLocked ? Styles.Gold : Styles.Row;

    void Burst(float delay) => PfxMgr.Inst?.Show(new PfxInfo(PfxDefine.ToInt(PfxType.GemCollect))
    {
        DelayTime = delay,
        Duration = BurstSeconds,
        OriginPos = _rewardIcon.Owner.Transform.Position,
        TargetPos = _rewardIcon.Owner.Transform.Position,
    });
}
