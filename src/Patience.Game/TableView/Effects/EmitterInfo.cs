using System.Numerics;
using Patience.Game.TableView.Effects.Framework;
using Patience.Toolkit.Scene;

namespace Patience.Game.TableView.Effects;

/// <summary>Where an emitter's burst flies and whom it tells.</summary>
public readonly record struct EmitterInfo
{
    /// <summary>Where the effects start, in world coordinates.</summary>
    public Vector3 OriginPos { get; init; }

    /// <summary>Where the effects land, in world coordinates.</summary>
    public Vector3 TargetPos { get; init; }

    /// <summary>Called when the earliest effect lands, with the seconds left until the last one does.</summary>
    public Action<float>? FirstCallback { get; init; }

    /// <summary>Called when the last effect has landed.</summary>
    public Action? LastCallback { get; init; }

    /// <summary>The parent of the effects; none for the effect root.</summary>
    public Transform? Parent { get; init; }

    /// <summary>Called as each effect lands.</summary>
    public Action<PfxBehaviour>? ItemCallback { get; init; }
}
