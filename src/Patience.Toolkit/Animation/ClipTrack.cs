using Patience.Toolkit.Motion;

namespace Patience.Toolkit.Animation;

/// <summary>
/// One animated property of one object of a clip. <see cref="Path"/> names the object by the names of the
/// children to walk from the animated object ("" is the object itself, "Face/Glow" a grandchild). A track holds
/// either a curve of numbers or, for <see cref="ClipProperty.Sprite"/>, sprite names that switch at their times.
/// </summary>
public sealed class ClipTrack
{
    /// <summary>Makes a track of numbers.</summary>
    public ClipTrack(string path, ClipProperty property, Curve curve)
    {
        Path = path ?? "";
        Property = property;
        Curve = curve;
    }

    /// <summary>Makes a track of sprite names.</summary>
    public ClipTrack(string path, IReadOnlyList<SpriteKey> sprites)
    {
        Path = path ?? "";
        Property = ClipProperty.Sprite;
        Sprites = [.. sprites.OrderBy(k => k.Time)];
    }

    /// <summary>The object's path from the animated object, child names joined by '/'.</summary>
    public string Path { get; }

    /// <summary>The animated property.</summary>
    public ClipProperty Property { get; }

    /// <summary>The values of a numeric track.</summary>
    public Curve? Curve { get; }

    /// <summary>The keys of a sprite track, in time order.</summary>
    public IReadOnlyList<SpriteKey> Sprites { get; } = [];

    /// <summary>The time of the last key.</summary>
    public float EndTime => Curve?.EndTime ?? (Sprites.Count == 0 ? 0f : Sprites[^1].Time);

    /// <summary>The sprite name shown at <paramref name="time"/>: the last key at or before it, else the first.</summary>
    public string? SpriteAt(float time)
    {
        if (Sprites.Count == 0)
            return null;
        var name = Sprites[0].Sprite;
        foreach (var key in Sprites)
        {
            if (key.Time > time)
                break;
            name = key.Sprite;
        }
        return name;
    }

    /// <summary>A sprite switch at a time.</summary>
    /// <param name="Time">Seconds into the clip.</param>
    /// <param name="Sprite">The name of the sprite shown from then on.</param>
    public readonly record struct SpriteKey(float Time, string Sprite);
}
