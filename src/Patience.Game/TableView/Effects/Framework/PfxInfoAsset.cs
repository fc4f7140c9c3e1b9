using Patience.Toolkit.Motion;

namespace Patience.Game.TableView.Effects.Framework;

/// <summary>
/// A timing preset: values that replace a request's own wherever the preset sets them (a timing above 0, a
/// motion reading other than none, a motion block that is enabled, a loop that is on).
/// </summary>
public sealed record PfxInfoAsset
{
    /// <summary>When above 0, the sorting order of the effect's renderers.</summary>
    public int SoringOrder { get; init; } = -1;

    /// <summary>Hidden wait before the effect plays, when above 0.</summary>
    public float DelayTime { get; init; } = -1f;

    /// <summary>Wait after play before the motions, when above 0.</summary>
    public float StayTime { get; init; } = -1f;

    /// <summary>How the duration is read, unless none.</summary>
    public PfxMotion Motion { get; init; }

    /// <summary>Length of the motions, when above 0.</summary>
    public float Duration { get; init; } = -1f;

    /// <summary>Wait after the finish before recycling, when above 0.</summary>
    public float DelayDestroy { get; init; } = -1f;

    /// <summary>The position motion, used whole when enabled.</summary>
    public MoveDesc Move { get; init; }

    /// <summary>The scale motion, used whole when enabled.</summary>
    public ScaleDesc Scale { get; init; }

    /// <summary>The turn, used whole when enabled.</summary>
    public RotateDesc Rotate { get; init; }

    /// <summary>The fade, used whole when enabled.</summary>
    public FadeDesc Fade { get; init; }

    /// <summary>The motions repeat forever; used with <see cref="LoopType"/> when on.</summary>
    public bool IsLoop { get; init; }

    /// <summary>How looped motions repeat.</summary>
    public LoopKind LoopType { get; init; }

    /// <summary>The request with this preset's set values in place of its own.</summary>
    public PfxInfo ApplyTo(PfxInfo info)
    {
        if (SoringOrder > 0)
            info.SoringOrder = SoringOrder;
        if (DelayTime > 0f)
            info.DelayTime = DelayTime;
        if (StayTime > 0f)
            info.StayTime = StayTime;
        if (Duration > 0f)
            info.Duration = Duration;
        if (DelayDestroy > 0f)
            info.DelayDestroy = DelayDestroy;
        if (Motion != PfxMotion.None)
            info.Motion = Motion;
        if (Move.IsEnable)
            info.Move = Move;
        if (Scale.IsEnable)
            info.Scale = Scale;
        if (Rotate.IsEnable)
            info.Rotate = Rotate;
        if (Fade.IsEnable)
            info.Fade = Fade;
        if (IsLoop)
        {
            info.IsLoop = true;
            info.LoopType = LoopType;
        }
        return info;
    }
}
