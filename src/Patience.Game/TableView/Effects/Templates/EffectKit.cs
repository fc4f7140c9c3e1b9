using System.Numerics;
using Patience.Game.Theme;
using Patience.Toolkit.Animation;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Drawing.Effects;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Particles;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Text;
using SkiaSharp;

namespace Patience.Game.TableView.Effects.Templates;

/// <summary>The pieces effect templates are built from: pictures, glows, counters, sparkle systems and little clips.</summary>
internal static class EffectKit
{
    /// <summary>Warm white, the bright heart of every glow.</summary>
    public static readonly SKColor WarmWhite = SKColor.Parse("#FFF6D8");

    /// <summary>A pale gold for sparkles.</summary>
    public static readonly SKColor PaleGold = SKColor.Parse("#FFE29A");

    /// <summary>The dark brown edge of gold counters.</summary>
    public static readonly SKColor GoldEdge = SKColor.Parse("#5A3C08");

    /// <summary>An effect's root: a rectangle with a group alpha and the effect component, switched off until it plays.</summary>
    public static (SceneObject Root, T Effect) Root<T>(string name, float width, float height) where T : Framework.PfxBehaviour, new()
    {
        var root = SceneObject.CreateRect(name);
        root.Rect!.SizeDelta = new Vector2(width, height);
        var group = root.AddComponent<FadeGroup>();
        group.BlocksHits = false;
        var effect = root.AddComponent<T>();
        effect.Group = group;
        effect.HasCanvasGroup = true;
        root.SetActive(false);
        return (root, effect);
    }

    /// <summary>A centred child rectangle.</summary>
    public static SceneObject Child(SceneObject parent, string name, float width, float height, float x = 0f, float y = 0f)
    {
        var child = SceneObject.CreateRect(name);
        child.SetParent(parent, keepWorld: false);
        var rect = child.Rect!;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return child;
    }

    /// <summary>A picture in a centred child, tinted.</summary>
    public static Image Picture(SceneObject parent, string name, Sprite? sprite, float width, float height, SKColor tint, float x = 0f, float y = 0f)
    {
        var image = Child(parent, name, width, height, x, y).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = tint;
        image.HitTarget = false;
        return image;
    }

    /// <summary>A square picture from the effect art, tinted.</summary>
    public static Image Art(SceneObject parent, string art, float size, SKColor tint, float x = 0f, float y = 0f) =>
        Picture(parent, art, EffectArt.Get(art), size, size, tint, x, y);

    /// <summary>A bold counter in gold with a dark edge and a soft shadow.</summary>
    public static Text Counter(SceneObject parent, float fontSize, float width = 260f, float x = 0f, float y = 0f)
    {
        var owner = Child(parent, "Count", width, fontSize * 1.5f, x, y);
        var text = owner.AddComponent<Text>();
        text.Style = FontStyle.Bold;
        text.FontSize = fontSize;
        text.Color = Palette.Gold;
        text.Horizontal = HorizontalAlignment.Center;
        text.Vertical = VerticalAlignment.Middle;
        text.HitTarget = false;
        var outline = owner.AddComponent<Outline>();
        outline.Color = GoldEdge;
        outline.Width = 4f;
        var shadow = owner.AddComponent<Shadow>();
        shadow.Color = new SKColor(0, 0, 0, 120);
        shadow.Offset = new Vector2(0f, -4f);
        shadow.Blur = 4f;
        var gradient = owner.AddComponent<Gradient>();
        gradient.Start = SKColors.White;
        gradient.End = PaleGold;
        gradient.Enabled = false;
        return text;
    }

    /// <summary>A one-off burst of soft sparkles flying out from the centre and settling.</summary>
    public static ParticleSystem Burst(SceneObject parent, int count, float speed, SKColor from, SKColor to, float size = 34f, float life = 0.7f)
    {
        var settings = new ParticleSettings
        {
            Duration = 0.2f,
            Looping = false,
            RateOverTime = 0f,
            StartLifetime = new FloatRange(life * 0.6f, life),
            StartSpeed = new FloatRange(speed * 0.45f, speed),
            StartSize = new FloatRange(size * 0.5f, size),
            StartRotation = new FloatRange(0f, 360f),
            RotationSpeed = new FloatRange(-120f, 120f),
            StartColorMin = from,
            StartColorMax = to,
            Gravity = new Vector2(0f, -speed * 0.6f),
            Shape = ParticleShape.Circle,
            Radius = 12f,
            MaxParticles = count,
            SizeOverLifetime = new Curve(new Keyframe(0f, 0.6f, 0f, 4f), new Keyframe(0.25f, 1f), new Keyframe(1f, 0.1f)),
            AlphaOverLifetime = new Curve(new Keyframe(0f, 1f), new Keyframe(0.6f, 0.9f), new Keyframe(1f, 0f)),
            SpeedOverLifetime = new Curve(new Keyframe(0f, 1f, 0f, -2.5f), new Keyframe(1f, 0.1f)),
        };
        settings.Bursts.Add(new ParticleBurst(0f, count));
        return Particles(parent, "Burst", settings);
    }

    /// <summary>A stream of sparkles left behind where the effect has been (on the moving object itself).</summary>
    public static ParticleSystem Trail(SceneObject moving, SKColor from, SKColor to, float rate = 80f, float size = 30f) =>
        Particles(moving, null, new ParticleSettings
        {
            Duration = 1f,
            Looping = true,
            RateOverTime = rate,
            StartLifetime = new FloatRange(0.35f, 0.7f),
            StartSpeed = new FloatRange(10f, 60f),
            StartSize = new FloatRange(size * 0.5f, size * 1.2f),
            StartRotation = new FloatRange(0f, 360f),
            RotationSpeed = new FloatRange(-90f, 90f),
            StartColorMin = from,
            StartColorMax = to,
            Shape = ParticleShape.Circle,
            Radius = 18f,
            Space = ParticleSpace.World,
            MaxParticles = 96,
            SizeOverLifetime = new Curve(new Keyframe(0f, 1f), new Keyframe(1f, 0.15f)),
            AlphaOverLifetime = new Curve(new Keyframe(0f, 0.9f), new Keyframe(1f, 0f)),
        });

    /// <summary>Sparkles that twinkle now and then inside a box around the effect, from <paramref name="color"/> to <paramref name="light"/> (warm white by default).</summary>
    public static ParticleSystem Twinkle(SceneObject parent, float width, float height, SKColor color, float rate = 8f, SKColor? light = null) =>
        Ambient(parent, "Twinkle", new ParticleSettings
        {
            Duration = 1f,
            Looping = true,
            RateOverTime = rate,
            StartLifetime = new FloatRange(0.5f, 0.9f),
            StartSpeed = new FloatRange(0f, 12f),
            StartSize = new FloatRange(14f, 30f),
            StartRotation = new FloatRange(0f, 90f),
            StartColorMin = color,
            StartColorMax = light ?? WarmWhite,
            Shape = ParticleShape.Box,
            BoxSize = new Vector2(width, height),
            MaxParticles = 32,
            SizeOverLifetime = new Curve(new Keyframe(0f, 0f, 0f, 5f), new Keyframe(0.35f, 1f), new Keyframe(1f, 0f)),
        });

    /// <summary>Sparkles that drift slowly up out of a band along the foot of a box and fade as they rise.</summary>
    public static ParticleSystem Rise(SceneObject parent, float width, float height, SKColor color, float rate = 18f, SKColor? light = null) =>
        Ambient(parent, "Rise", new ParticleSettings
        {
            Duration = 1f,
            Looping = true,
            RateOverTime = rate,
            StartLifetime = new FloatRange(1.4f, 2.4f),
            StartSpeed = new FloatRange(height * 0.25f, height * 0.5f),
            StartSize = new FloatRange(12f, 26f),
            StartRotation = new FloatRange(0f, 90f),
            RotationSpeed = new FloatRange(-40f, 40f),
            StartColorMin = color,
            StartColorMax = light ?? WarmWhite,
            Shape = ParticleShape.Cone,
            Radius = width / 2f,
            ConeAngle = 12f,
            MaxParticles = 64,
            SizeOverLifetime = new Curve(new Keyframe(0f, 0.3f, 0f, 4f), new Keyframe(0.3f, 1f), new Keyframe(1f, 0.2f)),
            AlphaOverLifetime = new Curve(new Keyframe(0f, 0f), new Keyframe(0.2f, 1f), new Keyframe(0.7f, 0.8f), new Keyframe(1f, 0f)),
        });

    /// <summary>Sparkles born on a ring round a centre that drift outwards: a crown of light round a reward.</summary>
    public static ParticleSystem Halo(SceneObject parent, float radius, SKColor color, float rate = 18f, SKColor? light = null) =>
        Ambient(parent, "Halo", new ParticleSettings
        {
            Duration = 1f,
            Looping = true,
            RateOverTime = rate,
            StartLifetime = new FloatRange(0.8f, 1.4f),
            StartSpeed = new FloatRange(radius * 0.15f, radius * 0.35f),
            StartSize = new FloatRange(14f, 30f),
            StartRotation = new FloatRange(0f, 90f),
            RotationSpeed = new FloatRange(-60f, 60f),
            StartColorMin = color,
            StartColorMax = light ?? WarmWhite,
            Shape = ParticleShape.Ring,
            Radius = radius,
            MaxParticles = 48,
            SizeOverLifetime = new Curve(new Keyframe(0f, 0f, 0f, 5f), new Keyframe(0.3f, 1f), new Keyframe(1f, 0f)),
        });

    /// <summary>A clip player on <paramref name="owner"/> that plays its clip each time the effect shows.</summary>
    public static ClipPlayer Clip(SceneObject owner, AnimationClip clip)
    {
        var player = owner.AddComponent<ClipPlayer>();
        player.Clip = clip;
        player.PlayOnEnable = true;
        return player;
    }

    /// <summary>A curve through (time, value) keys with smooth slopes.</summary>
    public static Curve Keys(params (float Time, float Value)[] keys)
    {
        var curve = new Curve();
        for (var i = 0; i < keys.Length; i++)
        {
            var before = keys[Math.Max(i - 1, 0)];
            var after = keys[Math.Min(i + 1, keys.Length - 1)];
            var span = after.Time - before.Time;
            var slope = span > 0f ? (after.Value - before.Value) / span : 0f;
            // Turning points stay flat, so values don't overshoot between keys.
            if (i > 0 && i < keys.Length - 1 && (keys[i].Value - before.Value) * (after.Value - keys[i].Value) <= 0f)
                slope = 0f;
            curve.Add(new Keyframe(keys[i].Time, keys[i].Value, slope, slope));
        }
        return curve;
    }

    /// <summary>A track of a child (or of the clip's owner with an empty path).</summary>
    public static ClipTrack Track(string path, ClipProperty property, params (float Time, float Value)[] keys) =>
        new(path, property, Keys(keys));

    /// <summary>Scale x and y tracks of one object.</summary>
    public static AnimationClip Scale(this AnimationClip clip, string path, params (float Time, float Value)[] keys) =>
        clip.Add(Track(path, ClipProperty.ScaleX, keys)).Add(Track(path, ClipProperty.ScaleY, keys));

    // Sparkles that twinkle, rise or drift for as long as their screen waits are slow enough that the eye needs no
    // more than the ambient rate: they step with the other ambient motion, and the frames between draw nothing.
    static ParticleSystem Ambient(SceneObject parent, string name, ParticleSettings settings)
    {
        var system = Particles(parent, name, settings);
        system.FrameRate = Tween.AmbientFrameRate;
        return system;
    }

    static ParticleSystem Particles(SceneObject parent, string? name, ParticleSettings settings)
    {
        var owner = name is null ? parent : Child(parent, name, 10f, 10f);
        var system = owner.AddComponent<ParticleSystem>();
        system.Settings = settings;
        system.Sprite = EffectArt.Sparkle;
        return system;
    }
}
