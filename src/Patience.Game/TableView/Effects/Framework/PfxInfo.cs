using System.Numerics;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;

namespace Patience.Game.TableView.Effects.Framework;

/// <summary>
/// One effect request: what to show, with which timing, from where to where, with which motions, and what to
/// call at its end. It is a value: the player works on its own copy and the caller keeps one to recycle the
/// effect by <see cref="Id"/>.
/// </summary>
public record struct PfxInfo
{
    const uint FirstId = 1;

    // Id 0 belongs to requests that were never made (all fields zero), so a live effect never has it: recycling
    // an empty request must not end anything.
    static uint s_nextId = FirstId;

    /// <summary>A new request of an effect type with a fresh id, no timings set (-1) and every motion off.</summary>
    public PfxInfo(int pfxType)
    {
        Id = TakeId();
        PfxType = pfxType;
        SoringOrder = -1;
        DelayTime = -1f;
        StayTime = -1f;
        Motion = PfxMotion.Time;
        Duration = -1f;
        DelayDestroy = -1f;
    }

    /// <summary>Identifies this request in the player's registries; 0 only for a request never made.</summary>
    public uint Id { get; set; }

    /// <summary>The effect type: key of the template and of the pool.</summary>
    public int PfxType { get; set; }

    /// <summary>The timing preset to apply; 0 for none.</summary>
    public int InfoAssetType { get; set; }

    /// <summary>The parent of the instance; none means the player's UI or world parent.</summary>
    public Transform? Parent { get; set; }

    /// <summary>With no parent, take the world parent (the table's effects) rather than the UI parent.</summary>
    public bool IsWorld { get; set; }

    /// <summary>When above 0, the sorting order given to the instance's renderers.</summary>
    public int SoringOrder { get; set; }

    /// <summary>Seconds of hidden wait before the effect plays.</summary>
    public float DelayTime { get; set; }

    /// <summary>Seconds after playing before the motions start.</summary>
    public float StayTime { get; set; }

    /// <summary>How <see cref="Duration"/> is read.</summary>
    public PfxMotion Motion { get; set; }

    /// <summary>Seconds of the motions, or a speed with <see cref="PfxMotion.Speed"/>.</summary>
    public float Duration { get; set; }

    /// <summary>Where the effect starts, in world coordinates.</summary>
    public Vector3 OriginPos { get; set; }

    /// <summary>Where the effect ends, in world coordinates.</summary>
    public Vector3 TargetPos { get; set; }

    /// <summary>The position motion.</summary>
    public MoveDesc Move { get; set; }

    /// <summary>The scale motion.</summary>
    public ScaleDesc Scale { get; set; }

    /// <summary>The turn.</summary>
    public RotateDesc Rotate { get; set; }

    /// <summary>The fade.</summary>
    public FadeDesc Fade { get; set; }

    /// <summary>The motions repeat forever and the effect ends only when it is recycled.</summary>
    public bool IsLoop { get; set; }

    /// <summary>How the motions repeat.</summary>
    public LoopKind LoopType { get; set; }

    /// <summary>Called with the instance when the motion time has passed.</summary>
    public Action<PfxBehaviour>? OnFinish { get; set; }

    /// <summary>Seconds after the finish callback before the instance is recycled.</summary>
    public float DelayDestroy { get; set; }

    /// <summary>A free number some effects show or read.</summary>
    public int arg0 { get; set; }

    /// <summary>A free object (a text, a sprite, a boxed value) some effects show.</summary>
    public object? arg1 { get; set; }

    /// <summary>Starts the id counter again, as at process start.</summary>
    internal static void ResetIds() => s_nextId = FirstId;

    static uint TakeId()
    {
        var id = s_nextId;
        s_nextId = id == uint.MaxValue ? FirstId : id + 1;
        return id;
    }
}
