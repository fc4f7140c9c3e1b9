using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.TableView.Effects.Templates;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Particles;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Game.Theme;

/// <summary>The ways sparkles play over a piece of the interface.</summary>
public enum SparkleKind
{
    /// <summary>Points of light that wink now and then over the piece: something waits for the player.</summary>
    Twinkle,

    /// <summary>Sparkles drifting slowly up from the piece's foot: a celebration's backdrop.</summary>
    Rise,

    /// <summary>A crown of sparkles drifting out from round the piece's middle: a reward on show.</summary>
    Halo,
}

/// <summary>
/// Sparkles of the interface: a particle widget laid over (or behind) a piece, drawn and clipped with it, that
/// its screen plays and stops. Its sparkles are the effects' own art, so the whole game shines alike.
/// </summary>
public static class Sparkles
{
    private const string HolderName = "Sparkles";

    /// <summary>
    /// Lays sparkles of <paramref name="kind"/> over <paramref name="piece"/>, in a box of the given size round its
    /// centre. They are still until played, unless <paramref name="playOnEnable"/>. On an ivory panel
    /// (<paramref name="onPanel"/>) they burn deep gold, since white light would vanish there.
    /// </summary>
    public static ParticleSystemWidget Add(SceneObject piece, SparkleKind kind, float width, float height,
        bool onPanel = false, bool playOnEnable = false)
    {
        ArgumentNullException.ThrowIfNull(piece);
        var widget = Make(kind, width, height, onPanel, playOnEnable);
        widget.Owner.SetParent(piece, keepWorld: false);
        Centre(widget.Owner.Rect!);
        return widget;
    }

    /// <summary>
    /// Lays sparkles just beneath <paramref name="sibling"/>, centred on its parent: behind a dialog's panel, say,
    /// and over the shade round it.
    /// </summary>
    public static ParticleSystemWidget Behind(SceneObject sibling, SparkleKind kind, float width, float height,
        bool onPanel = false, bool playOnEnable = false)
    {
        ArgumentNullException.ThrowIfNull(sibling);
        var widget = Make(kind, width, height, onPanel, playOnEnable);
        widget.Owner.SetParent(sibling.Parent, keepWorld: false);
        Centre(widget.Owner.Rect!);
        widget.Owner.SiblingIndex = sibling.SiblingIndex;
        return widget;
    }

    private static ParticleSystemWidget Make(SparkleKind kind, float width, float height, bool onPanel, bool playOnEnable)
    {
        var holder = SceneObject.CreateRect(HolderName).Sized(width, height);
        holder.AddComponent<LayoutElement>().IgnoreLayout = true;
        var widget = holder.AddComponent<ParticleSystemWidget>();
        var (color, light) = onPanel ? (Palette.GoldDeep, Palette.Gold) : (Palette.Gold, (SKColor?)null);
        widget.ParticleSystems.Add(Emitter(holder, kind, width, height, color, light));
        widget.PlayOnEnable = playOnEnable;
        return widget;
    }

    private static void Centre(Patience.Toolkit.Scene.Rect rect)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
    }

    private static UIParticle Emitter(SceneObject holder, SparkleKind kind, float width, float height, SKColor color, SKColor? light)
    {
        var system = kind switch
        {
            SparkleKind.Rise => Placed(EffectKit.Rise(holder, width, height, color, light: light), new Vector2(0, -height / 2)),
            SparkleKind.Halo => EffectKit.Halo(holder, MathF.Min(width, height) * 0.35f, color, light: light),
            _ => EffectKit.Twinkle(holder, width, height, color, light: light),
        };
        var particle = system.Owner.AddComponent<UIParticle>();
        particle.System = system;
        return particle;
    }

    private static ParticleSystem Placed(ParticleSystem system, Vector2 at)
    {
        system.Owner.Rect!.AnchoredPosition = at;
        return system;
    }
}
