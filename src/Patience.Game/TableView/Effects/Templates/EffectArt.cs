using Patience.Toolkit.Drawing;

namespace Patience.Game.TableView.Effects.Templates;

/// <summary>The effects' own vector pictures (sparkles, glows, rays, rings, coins, gems, suits), loaded once.</summary>
public static class EffectArt
{
    const string ResourcePrefix = "EffectArt/";
    const string Extension = ".svg";

    static readonly Dictionary<string, Sprite?> s_sprites = new(StringComparer.Ordinal);

    /// <summary>A soft four-pointed white sparkle.</summary>
    public static Sprite? Sparkle => Get("sparkle");

    /// <summary>A soft white disc of light.</summary>
    public static Sprite? Glow => Get("glow");

    /// <summary>A soft white ring.</summary>
    public static Sprite? Ring => Get("ring");

    /// <summary>Twelve white rays fading outwards.</summary>
    public static Sprite? Rays => Get("rays");

    /// <summary>A picture by its file name (without extension), or none when there is no such picture.</summary>
    public static Sprite? Get(string name)
    {
        if (s_sprites.TryGetValue(name, out var known))
            return known;
        var sprite = Load(name);
        s_sprites[name] = sprite;
        return sprite;
    }

    /// <summary>Forgets the loaded pictures.</summary>
    internal static void Reset() => s_sprites.Clear();

    static Sprite? Load(string name)
    {
        using var stream = typeof(EffectArt).Assembly.GetManifestResourceStream(ResourcePrefix + name + Extension);
        if (stream is null)
            return null;
        using var reader = new StreamReader(stream);
        return VectorArt.FromSvg(reader.ReadToEnd()) is { } art ? Sprite.FromVector(name, art) : null;
    }
}
