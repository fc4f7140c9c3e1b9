using System.Collections;
using Patience.Game.TableView.Effects.Framework;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;

namespace Patience.Game.TableView.Effects;

/// <summary>Fires a timed burst of effects from one point to another (diamonds flying to a balance, say).</summary>
public sealed class PfxEmitter : Component
{
    Routine? _burst;
    bool _isShowing;

    /// <summary>The burst's lines (set in the template).</summary>
    public PfxItem[] Items { get; set; } = [];

    /// <summary>Whether a burst runs now.</summary>
    public bool IsShowing => _isShowing;

    /// <summary>Starts a burst; ignored while one runs.</summary>
    public void Enter(EmitterInfo info)
    {
        if (_isShowing)
            return;
        _burst = StartTask(Burst(info));
    }

    /// <summary>Stops the burst at once: effects already shown play on, callbacks not yet called are never called.</summary>
    public void Exit()
    {
        StopTask(_burst);
        _burst = null;
        _isShowing = false;
    }

    IEnumerator Burst(EmitterInfo info)
    {
        _isShowing = true;
        var last = 0f;
        var first = 0f;
        foreach (var item in Items)
        {
            for (var k = 0; k < item.Number; k++)
                PfxMgr.Inst?.Show(Request(item, k, info));
            last = MathF.Max(last, item.DelayTime + item.Duration + (item.Interval * MathF.Max(item.Number - 1f, 0f)));
            var landing = item.DelayTime + item.Duration;
            first = first == 0f ? landing : MathF.Min(first, landing);
        }
        yield return Wait.Seconds(first);
        info.FirstCallback?.Invoke(last - first);
        yield return Wait.Seconds(last - first);
        info.LastCallback?.Invoke();
        _isShowing = false;
    }

    static PfxInfo Request(PfxItem item, int k, EmitterInfo info) => new(PfxDefine.ToInt(item.PfxType))
    {
        InfoAssetType = PfxDefine.ToInt(item.PfxInfoType),
        Parent = info.Parent,
        DelayTime = item.DelayTime + (k * item.Interval),
        Duration = item.Duration,
        OriginPos = info.OriginPos,
        TargetPos = info.TargetPos,
        OnFinish = info.ItemCallback,
    };
}
