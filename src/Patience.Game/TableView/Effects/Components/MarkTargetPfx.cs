using System.Numerics;
using Patience.Game.TableView.Effects.Framework;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Game.TableView.Effects.Components;

/// <summary>
/// The mark on the current journey level: halos pulse outwards one after another and a sign bobs above it.
/// A hard level (<see cref="PfxInfo.arg0"/> 1) glows in its own colour.
/// </summary>
public sealed class MarkTargetPfx : PfxBehaviour
{
    readonly List<Tween?> _haloTweeners = [];
    readonly List<List<Tween>> _haloPulses = [];
    Tween? _signTween;

    /// <summary>The halos (set in the template).</summary>
    public Image[] Halos { get; set; } = [];

    /// <summary>The scale a halo grows to in one pulse (set in the template).</summary>
    public Vector3 TargetScale { get; set; } = new(1.8f, 1.8f, 1f);

    /// <summary>Seconds of rest in each halo's cycle (set in the template).</summary>
    public float PulseDelay { get; set; } = 0.4f;

    /// <summary>Seconds of one pulse and of one bob of the sign (set in the template).</summary>
    public float PulseDuration { get; set; } = 1.2f;

    /// <summary>The ease of a halo's growth (set in the template).</summary>
    public Curve? ScaleCurve { get; set; }

    /// <summary>The sign (set in the template).</summary>
    public Transform? Sign { get; set; }

    /// <summary>Where the sign bobs to (set in the template).</summary>
    public Transform? SignTargetPos { get; set; }

    /// <summary>The ease of the sign's bob (set in the template).</summary>
    public Curve? SignCurve { get; set; }

    /// <summary>The ease of a halo's fade (set in the template).</summary>
    public Curve? AlphaCurve { get; set; }

    /// <summary>The halo colour of a normal level (set in the template).</summary>
    public SKColor NormalColor { get; set; } = SKColors.White;

    /// <summary>The halo colour of a hard level (set in the template).</summary>
    public SKColor HardColor { get; set; } = SKColors.White;

    /// <inheritdoc />
    public override void OnEnter(PfxInfo info)
    {
        base.OnEnter(info);
        _haloTweeners.Clear();
        while (_haloPulses.Count < Halos.Length)
            _haloPulses.Add([]);
        foreach (var halo in Halos)
        {
            _haloTweeners.Add(null);
            halo.Color = info.arg0 == 1 ? HardColor : NormalColor;
        }
    }

    /// <inheritdoc />
    public override void OnPlay()
    {
        base.OnPlay();
        if (Sign is { } sign && SignTargetPos is { } target)
        {
            sign.LocalPosition = Vector3.Zero;
            _signTween = sign.MoveLocal(target.LocalPosition, PulseDuration).SetEase(Ease.Linear).SetEase(SignCurve).SetLoops(-1);
        }
        if (World is not { } world)
            return;
        var tweens = TweenManager.For(world);
        var count = Halos.Length;
        for (var i = 0; i < count; i++)
        {
            var index = i;
            _haloTweeners[i] = tweens.Interval(PulseDelay + PulseDuration)
                .SetDelay(PulseDuration * i / count)
                .SetLoops(-1)
                .OnStart(() => Pulse(index))
                .OnStepComplete(() => Pulse(index));
        }
    }

    /// <inheritdoc />
    public override void OnExit()
    {
        base.OnExit();
        _signTween?.Kill();
        _signTween = null;
        for (var i = 0; i < _haloTweeners.Count; i++)
        {
            _haloTweeners[i]?.Kill();
            _haloTweeners[i] = null;
        }
        for (var i = 0; i < Halos.Length; i++)
            ResetHalo(i);
    }

    void Pulse(int index)
    {
        ResetHalo(index);
        var halo = Halos[index];
        var pulses = _haloPulses[index];
        // Each pulse is one beat of the endless loop above: ambient motion, stepped with it.
        pulses.Add(halo.Transform.ScaleTo(TargetScale, PulseDuration).SetEase(Ease.Linear).SetEase(ScaleCurve).SetFrameRate(Tween.AmbientFrameRate));
        pulses.Add(halo.FadeTo(0f, PulseDuration).SetEase(Ease.Linear).SetEase(AlphaCurve).SetFrameRate(Tween.AmbientFrameRate));
    }

    void ResetHalo(int index)
    {
        var halo = Halos[index];
        halo.Transform.LocalScale = Vector3.One;
        foreach (var tween in _haloPulses[index])
            tween.Kill();
        _haloPulses[index].Clear();
        halo.Alpha = 1f;
    }
}
