using System.Numerics;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Particles;
using Patience.Toolkit.Scene;

namespace Patience.Game.TableView.Effects.Framework;

/// <summary>
/// The component at the root of every effect template. The player calls its steps in order: enter (place,
/// scale, turn and fade it to the start), play, the four motions, finish, and exit (kill what it started).
/// </summary>
public class PfxBehaviour : Component
{
    const int TweenCapacity = 10;
    const float OvershootSlope = 4f;

    readonly List<Tween> _tweeners = new(TweenCapacity);
    Curve? _distanceXCurve;
    Curve? _distanceYCurve;
    PfxInfo _info;

    /// <summary>The canvases whose sorting order a request may set (set in the template).</summary>
    public Canvas[] Renderers { get; set; } = [];

    /// <summary>The group alpha the fade drives (set in the template), or none.</summary>
    public FadeGroup? Group { get; set; }

    /// <summary>Whether the template has a group alpha (set in the template).</summary>
    public bool HasCanvasGroup { get; set; }

    /// <summary>Particle systems that start when the effect plays and are cleared when it exits (set in the template).</summary>
    public ParticleSystem[] Particles { get; set; } = [];

    /// <summary>The player returns the instance to its pool by itself at the end.</summary>
    public bool IsAutoControl { get; set; }

    /// <summary>The instance was handed out by the player.</summary>
    public bool IsFromPool { get; set; }

    /// <summary>The request being shown; all zeros between requests.</summary>
    public PfxInfo Info => _info;

    /// <summary>The tweens started for the current request.</summary>
    protected List<Tween> Tweeners => _tweeners;

    /// <summary>Places the instance at the request's start: origin, start scale, start turn, start alpha, sorting order.</summary>
    public virtual void OnEnter(PfxInfo info)
    {
        _info = info;
        _tweeners.Clear();
        Transform.Position = info.OriginPos;
        Transform.LocalPosition = Transform.LocalPosition with { Z = 0f };
        if (info.Scale.IsEnable)
        {
            var scale = info.Scale;
            scale.From = scale.From with { Z = 1f };
            _info.Scale = scale;
            Transform.LocalScale = new Vector3(scale.From.X, scale.From.Y, 1f);
        }
        else
        {
            Transform.LocalScale = Vector3.One;
        }
        Transform.Rotation = info.Rotate.IsEnable
            ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(info.Rotate.From))
            : Quaternion.Identity;
        if (HasCanvasGroup && Group is { } group)
            group.Alpha = info.Fade.IsEnable ? info.Fade.From : 1f;
        if (info.SoringOrder > 0)
        {
            foreach (var canvas in Renderers)
            {
                canvas.OverrideSorting = true;
                canvas.SortOrder = info.SoringOrder;
            }
        }
        foreach (var particles in Particles)
            particles.Clear(withChildren: false);
    }

    /// <summary>The effect becomes visible and plays: starts its particles.</summary>
    public virtual void OnPlay()
    {
        foreach (var particles in Particles)
            particles.Play(withChildren: false);
    }

    /// <summary>Starts one position tween per axis, swinging out on short paths.</summary>
    public virtual void OnMove()
    {
        if (!_info.Move.IsEnable)
            return;
        var move = _info.Move;
        var origin = _info.OriginPos;
        var target = _info.TargetPos;
        var x = AxisEnd(origin.X, target.X, move.Distance.X, move.Threshold.X, ref _distanceXCurve, move.CurveX, out var curveX);
        Track(Transform.MoveX(x, _info.Duration).SetEase(move.EaseX).SetEase(curveX));
        var y = AxisEnd(origin.Y, target.Y, move.Distance.Y, move.Threshold.Y, ref _distanceYCurve, move.CurveY, out var curveY);
        Track(Transform.MoveY(y, _info.Duration).SetEase(move.EaseY).SetEase(curveY));
    }

    /// <summary>Starts the x and y scale tweens.</summary>
    public virtual void OnScale()
    {
        if (!_info.Scale.IsEnable)
            return;
        var scale = _info.Scale;
        Track(Transform.ScaleX(scale.To.X, _info.Duration).SetEase(scale.EaseX).SetEase(Keyed(scale.CurveX)));
        Track(Transform.ScaleY(scale.To.Y, _info.Duration).SetEase(scale.EaseY).SetEase(Keyed(scale.CurveY)));
    }

    /// <summary>Starts the turn to the end angle.</summary>
    public virtual void OnRotate()
    {
        if (!_info.Rotate.IsEnable)
            return;
        var rotate = _info.Rotate;
        Track(Transform.RotateTo(new Vector3(0f, 0f, rotate.To), _info.Duration).SetEase(rotate.EaseZ).SetEase(Keyed(rotate.CurveZ)));
    }

    /// <summary>Starts the fade of the group alpha, when the template has one.</summary>
    public virtual void OnFade()
    {
        if (!_info.Fade.IsEnable || !HasCanvasGroup || Group is not { } group)
            return;
        var fade = _info.Fade;
        Track(group.FadeTo(fade.To, _info.Duration).SetEase(fade.Ease).SetEase(Keyed(fade.Curve)));
    }

    /// <summary>
    /// Puts every motion of the request at its end. Tweens start on the tick after they are made and tick after
    /// the tasks of a frame, so when the motion time has passed they may still be a frame or two short.
    /// </summary>
    public void SettleMotions()
    {
        foreach (var tween in _tweeners)
        {
            if (tween.IsActive && !tween.IsComplete)
                tween.Complete();
        }
    }

    /// <summary>The motion time has passed: calls the request's finish callback.</summary>
    public virtual void OnFinish() => _info.OnFinish?.Invoke(this);

    /// <summary>Kills every tween of the request where it stands, clears the particles and forgets the request.</summary>
    public virtual void OnExit()
    {
        foreach (var tween in _tweeners)
            tween.Kill();
        _tweeners.Clear();
        foreach (var particles in Particles)
            particles.Stop(withChildren: false, clear: true);
        _info = default;
    }

    /// <summary>Keeps a tween of this request, looping it forever when the request loops.</summary>
    protected T Track<T>(T tween) where T : Tween
    {
        if (_info.IsLoop)
            tween.SetLoops(-1, _info.LoopType);
        _tweeners.Add(tween);
        return tween;
    }

    static Curve? Keyed(Curve? curve) => curve is { Count: > 0 } ? curve : null;

    // A path shorter than the threshold goes |distance| towards the target and comes back to land on it: the
    // ease rises to 1 halfway and ends at |path| / |distance|. The curve is made once and only its end moves.
    static float AxisEnd(float origin, float target, float distance, float threshold, ref Curve? overshoot, Curve? ease, out Curve? used)
    {
        var path = target - origin;
        var reach = MathF.Abs(distance);
        if (reach > float.Epsilon && MathF.Abs(path) < threshold)
        {
            overshoot ??= new Curve(new Keyframe(0f, 0f, 0f, OvershootSlope), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f, -OvershootSlope, 0f));
            overshoot[2] = new Keyframe(1f, MathF.Abs(path) / reach, -OvershootSlope, 0f);
            used = overshoot;
            return path > 0f ? origin + reach : origin - reach;
        }
        used = Keyed(ease);
        return target;
    }
}
