using System.Collections.Frozen;
using System.Numerics;
using Patience.Game.TableView.Effects.Framework;
using Patience.Toolkit.Motion;

namespace Patience.Game.TableView.Effects.Presets;

/// <summary>
/// The game's timing presets by their paths. Every flight moves; no preset loops, because the end of each one
/// drives what its caller does next (a counter ticks, a dialog's buttons appear, the wand swings).
/// </summary>
public static class PfxPresets
{
    // Flights lean into an arc: one axis eases out while the other eases in.
    static readonly MoveDesc ArcUp = new() { IsEnable = true, EaseX = Ease.OutSine, EaseY = Ease.InQuad };
    static readonly MoveDesc ArcLeft = new() { IsEnable = true, EaseX = Ease.OutCubic, EaseY = Ease.InSine };
    static readonly MoveDesc ArcRight = new() { IsEnable = true, EaseX = Ease.InSine, EaseY = Ease.OutCubic };
    static readonly MoveDesc Straight = new() { IsEnable = true, EaseX = Ease.InOutSine, EaseY = Ease.InOutSine };

    // The wand gets to its card in the first 40 % of the flight (its lead time) and hovers there while it swings.
    static readonly Curve WandX = new(new Keyframe(0f, 0f, 0f, 3.5f), new Keyframe(0.4f, 1f), new Keyframe(1f, 1f));
    static readonly Curve WandY = new(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(0.3f, 1.06f), new Keyframe(0.42f, 1f), new Keyframe(1f, 1f));

    static ScaleDesc Shrink(float from, float to, Ease ease = Ease.InQuad) =>
        new() { IsEnable = true, From = new Vector3(from, from, 1f), To = new Vector3(to, to, 1f), EaseX = ease, EaseY = ease };

    /// <summary>The presets by path.</summary>
    public static FrozenDictionary<string, PfxInfoAsset> ByPath { get; } = new Dictionary<string, PfxInfoAsset>(StringComparer.Ordinal)
    {
        ["Pfx/InfoAsset/GemCollectFlyInfoAsset"] = new() { Duration = 0.65f, DelayDestroy = 0.05f, Move = ArcUp, Scale = Shrink(1.25f, 0.7f) },
        ["Pfx/InfoAsset/MagicRewardInfoAsset"] = new() { Duration = 0.8f, Move = ArcUp, Scale = Shrink(0.6f, 1f, Ease.OutBack) },
        ["Pfx/InfoAsset/MagicUseInfoAsset"] = new() { Move = new() { IsEnable = true, CurveX = WandX, CurveY = WandY } },
        // A prop arriving at its counter: its icon flies there (the reveal starts it on the counter) swelling
        // over the counter's own and sinks into it.
        ["Pfx/InfoAsset/PropCollectionInfoAsset"] = new()
        {
            Duration = 0.45f,
            Move = ArcUp,
            Scale = Shrink(1.7f, 0.8f, Ease.OutQuad),
            Fade = new() { IsEnable = true, From = 1f, To = 0f, Ease = Ease.InQuad },
        },
        // The pack stays where it landed until the ten cards of a big draw fly out of it (1.9 s after take-off).
        ["Pfx/InfoAsset/DeckFlyInfoAsset"] = new()
        {
            Duration = 0.55f,
            DelayDestroy = 1.35f,
            Move = new() { IsEnable = true, EaseX = Ease.OutCubic, EaseY = Ease.OutCubic },
            Scale = Shrink(0.3f, 1f, Ease.OutBack),
            Rotate = new() { IsEnable = true, From = -28f, To = 0f, EaseZ = Ease.OutCubic },
        },
        ["Pfx/InfoAsset/DiamondFlyLeftInfoAsset"] = new() { Duration = 0.8f, Move = ArcLeft, Scale = Shrink(1f, 0.6f) },
        ["Pfx/InfoAsset/DiamondFlyMidInfoAsset"] = new() { Duration = 0.75f, Move = Straight, Scale = Shrink(1f, 0.6f) },
        ["Pfx/InfoAsset/DiamondFlyRightInfoAsset"] = new() { Duration = 0.8f, Move = ArcRight, Scale = Shrink(1f, 0.6f) },
        ["Pfx/InfoAsset/TBShowRewardInfoAsset"] = new()
        {
            Duration = 0.5f,
            Move = new() { IsEnable = true, EaseX = Ease.OutBack, EaseY = Ease.OutBack },
            Scale = Shrink(0.2f, 1f, Ease.OutBack),
        },
        ["Pfx/InfoAsset/TBShowMultiInfoAsset"] = new() { StayTime = 0.1f, Duration = 0.4f, Scale = Shrink(1.6f, 1f, Ease.OutBack) },
        ["Pfx/InfoAsset/TaskExpCollectionInfoAsset"] = new()
        {
            Duration = 0.45f,
            Scale = Shrink(0.6f, 1.4f, Ease.OutQuad),
            Fade = new() { IsEnable = true, From = 1f, To = 0f, Ease = Ease.InQuad },
        },
        ["Pfx/InfoAsset/TaskExpFlyInfoAsset"] = new() { Move = ArcRight, Scale = Shrink(1f, 0.7f) },
        // A won day's coin shows a moment where it was won before it sets off.
        ["Pfx/InfoAsset/CoinFlyInfoAsset"] = new() { StayTime = 0.1f, Duration = 0.75f, DelayDestroy = 0.05f, Move = ArcUp, Scale = Shrink(1.15f, 0.65f) },
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The preset at a path, or none.</summary>
    public static PfxInfoAsset? Get(string path) => ByPath.GetValueOrDefault(path);
}
