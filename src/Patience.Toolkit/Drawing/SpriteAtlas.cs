namespace Patience.Toolkit.Drawing;

/// <summary>A named set of sprites, looked up by sprite name.</summary>
public sealed class SpriteAtlas(string name)
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    /// <summary>The atlas's name.</summary>
    public string Name { get; } = name;

    /// <summary>The names of the sprites held.</summary>
    public IEnumerable<string> SpriteNames => _sprites.Keys;

    /// <summary>Adds or replaces a sprite under its own name.</summary>
    public void Add(Sprite sprite) => _sprites[sprite.Name] = sprite;

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? Get(string spriteName) => _sprites.GetValueOrDefault(spriteName);
}
