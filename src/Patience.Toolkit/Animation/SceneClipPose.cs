/*
 * Applies animated values to live scene objects. Each call names an object by path; the path is
 * resolved through a cache, and the value goes to a small setter chosen by property. A setter
 * returns false when the component it needs is absent, and Set turns that into a log entry instead
 * of an exception. Sprite names take their own route, through SpriteResolver or the world's
 * atlases, to the object's image. The cache and the set of reported problems last as long as the
 * instance and have no lock, so calls must not overlap across threads.
 */
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Animation;

/// <summary>
/// Poses the objects under an animated object: finds each track's object by its path (once, then cached) and
/// writes the property to its placement, rectangle, group, graphic or image. A missing object or component is
/// logged once per path and property and skipped.
/// </summary>
public sealed class SceneClipPose : IClipPose
{
    /// <summary>
    /// A curve only yields numbers, so on and off are split here: 0.5 and above activates the
    /// object, 0.49 deactivates it.
    /// </summary>
    const float ActiveThreshold = 0.5f;
    const char AtlasSeparator = '/';

    readonly SceneObject _root;
    readonly Dictionary<string, SceneObject?> _objects = new(StringComparer.Ordinal);
    /// <summary>
    /// The key leaves out the kind of problem, so once a pair is logged as missing, a later
    /// different problem with the same path and property stays silent.
    /// </summary>
    readonly HashSet<(string, ClipProperty)> _reported = [];

    /// <summary>Poses the objects found from <paramref name="root"/>.</summary>
    public SceneClipPose(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        _root = root;
    }

    /// <summary>Finds a sprite by the name a sprite track holds; by default "Atlas/Sprite" in the world's atlases.</summary>
    public Func<string, Sprite?>? SpriteResolver { get; set; }

    /// <inheritdoc/>
    public void Set(string path, ClipProperty property, float value)
    {
        if (Resolve(path, property) is not { } target)
            return;
        // Components are looked up on every call, so one added or removed during play takes effect
        // at the next value. A number sent for the Sprite property matches no arm, falls to the
        // default and is reported.
        var done = property switch
        {
            ClipProperty.PositionX or ClipProperty.PositionY or ClipProperty.PositionZ => SetPosition(target.Transform, property, value),
            ClipProperty.AnchoredX or ClipProperty.AnchoredY => SetAnchored(target.Rect, property, value),
            ClipProperty.ScaleX or ClipProperty.ScaleY or ClipProperty.ScaleZ => SetScale(target.Transform, property, value),
            ClipProperty.RotationX or ClipProperty.RotationY or ClipProperty.RotationZ => SetRotation(target.Transform, property, value),
            ClipProperty.Alpha => SetAlpha(target, value),
            ClipProperty.ColorR or ClipProperty.ColorG or ClipProperty.ColorB or ClipProperty.ColorA => SetChannel(target.GetComponent<Graphic>(), property, value),
            ClipProperty.Active => SetActive(target, value),
            ClipProperty.FillAmount => SetFill(target.GetComponent<Image>(), value),
            _ => false,
        };
        if (!done)
            Report(path, property, "has nothing to animate");
    }

    /// <inheritdoc/>
    public void SetSprite(string path, string sprite)
    {
        if (Resolve(path, ClipProperty.Sprite) is not { } target)
            return;
        if (target.GetComponent<Image>() is not { } image)
        {
            Report(path, ClipProperty.Sprite, "has no image");
            return;
        }
        // A resolver replaces the atlas lookup completely: when it returns null, the atlases are
        // not tried. If nothing is found, the image keeps the sprite it already shows.
        var found = SpriteResolver is { } resolve ? resolve(sprite) : FindInAtlases(sprite);
        if (found is null)
            Report(path, ClipProperty.Sprite, $"cannot find sprite {sprite}");
        else
            image.Sprite = found;
    }

    /// <summary>
    /// Returns null only after reporting, so callers can simply leave. A cached object that has
    /// been destroyed is looked up afresh, which lets a replacement under the same path take over.
    /// </summary>
    SceneObject? Resolve(string path, ClipProperty property)
    {
        // A missing object is looked for again each time, so that one made later is found.
        if (!_objects.TryGetValue(path, out var target) || target is null or { IsDestroyed: true })
            _objects[path] = target = path.Length == 0 ? _root : _root.Find(path);
        if (target is null)
            Report(path, property, "is missing");
        return target;
    }

    Sprite? FindInAtlases(string name)
    {
        // Splits at the first separator, so "Cards/Faces/Ace" means sprite "Faces/Ace" in atlas
        // "Cards". The test below rejects both a name without a separator (-1) and one with an
        // empty atlas name (0).
        var split = name.IndexOf(AtlasSeparator, StringComparison.Ordinal);
        if (split <= 0 || _root.World is not { } world)
            return null;
        return world.Atlases.GetSprite(name[..split], name[(split + 1)..]);
    }

    void Report(string path, ClipProperty property, string problem)
    {
        // Add returns false for a pair already present, which keeps a clip that poses every frame
        // from flooding the log.
        if (_reported.Add((path, property)))
            _root.World?.LogError($"[ClipPlayer] Object \"{path}\" under {_root.Name} {problem} for {property}");
    }

    static bool SetPosition(Transform t, ClipProperty property, float value)
    {
        // Replaces one axis and writes the whole vector back, so separate X, Y and Z tracks
        // combine. PositionY minus PositionX is 1, which selects Y.
        t.LocalPosition = WithAxis(t.LocalPosition, property - ClipProperty.PositionX, value);
        return true;
    }

    static bool SetAnchored(Rect? rect, ClipProperty property, float value)
    {
        if (rect is null)
            return false;
        var p = rect.AnchoredPosition;
        rect.AnchoredPosition = property == ClipProperty.AnchoredX ? p with { X = value } : p with { Y = value };
        return true;
    }

    static bool SetScale(Transform t, ClipProperty property, float value)
    {
        t.LocalScale = WithAxis(t.LocalScale, property - ClipProperty.ScaleX, value);
        return true;
    }

    static bool SetRotation(Transform t, ClipProperty property, float value)
    {
        // The other two angles are written back as LocalEulerAngles reports them at this moment.
        t.LocalEulerAngles = WithAxis(t.LocalEulerAngles, property - ClipProperty.RotationX, value);
        return true;
    }

    // The three properties of a vector are declared X, Y, Z in a row, so the distance from X names the axis.
    static System.Numerics.Vector3 WithAxis(System.Numerics.Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };

    /// <summary>
    /// A fade group takes precedence: when the object has both, the graphic's own alpha is left
    /// untouched. Only the group's value is clamped here.
    /// </summary>
    static bool SetAlpha(SceneObject target, float value)
    {
        if (target.GetComponent<FadeGroup>() is { } group)
            group.Alpha = Math.Clamp(value, 0f, 1f);
        else if (target.GetComponent<Graphic>() is { } graphic)
            graphic.Alpha = value;
        else
            return false;
        return true;
    }

    static bool SetChannel(Graphic? graphic, ClipProperty property, float value)
    {
        if (graphic is null)
            return false;
        var c = graphic.Color;
        // Clamping comes before the cast because a byte cannot hold an overshooting curve: 1.2
        // scales to 306 and becomes 255, while 0.5 gives 127.5 and rounds to 128.
        var channel = (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
        graphic.Color = property switch
        {
            ClipProperty.ColorR => c.WithRed(channel),
            ClipProperty.ColorG => c.WithGreen(channel),
            ClipProperty.ColorB => c.WithBlue(channel),
            _ => c.WithAlpha(channel),
        };
        return true;
    }

    static bool SetActive(SceneObject target, float value)
    {
        target.SetActive(value >= ActiveThreshold);
        return true;
    }

    static bool SetFill(Image? image, float value)
    {
        if (image is null)
            return false;
        image.FillAmount = value;
        return true;
    }
}
