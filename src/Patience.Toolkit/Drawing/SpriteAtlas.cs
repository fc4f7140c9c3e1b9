namespace Patience.Toolkit.Drawing;

/// <summary>A named set of sprites, looked up by sprite name.</summary>
public sealed class SpriteAtlas(string name)
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<Sprite?>> _later = new(StringComparer.Ordinal);

    /// <summary>The atlas's name.</summary>
    public string Name { get; } = name;

    /// <summary>The names of the sprites held, made or not yet made.</summary>
    public IEnumerable<string> SpriteNames => _sprites.Keys.Concat(_later.Keys);

    /// <summary>Adds or replaces a sprite under its own name.</summary>
    public void Add(Sprite sprite)
    {
        _later.Remove(sprite.Name);
        _sprites[sprite.Name] = sprite;
    }

    /// <summary>
    /// Holds a sprite that is made the first time it is asked for (reading vector art costs far more than
    /// keeping its name, and a screen shows only a few of its atlas's sprites). A sprite that can't be made
    /// is missing, as if never added.
    /// </summary>
    public void AddLater(string spriteName, Func<Sprite?> make)
    {
        _sprites.Remove(spriteName);
        _later[spriteName] = make;
    }

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? Get(string spriteName)
    {
        if (_sprites.TryGetValue(spriteName, out var sprite))
            return sprite;
        if (!_later.Remove(spriteName, out var make) || make() is not { } made)
            return null;
        _sprites[spriteName] = made;
        return made;
    }
}
