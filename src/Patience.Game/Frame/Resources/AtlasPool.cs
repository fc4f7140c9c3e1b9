using Patience.Toolkit.Drawing;

namespace Patience.Game.Frame.Resources;

/// <summary>The sprite cache of one atlas. A missing atlas is looked for again at the next request.</summary>
public sealed class AtlasPool
{
    private const int InitialSprites = 32;

    private readonly string _atlasName;
    private readonly bool _isBundle;
    private readonly Dictionary<string, Sprite> _sprites = new(InitialSprites, StringComparer.Ordinal);
    private SpriteAtlas? _atlas;

    /// <summary>A cache for the atlas of that (already checked) name, from the bundles or built in.</summary>
    internal AtlasPool(string atlasName, bool isBundle)
    {
        _atlasName = atlasName;
        _isBundle = isBundle;
    }

    /// <summary>Whether the atlas comes from the content bundles rather than the built-in resources.</summary>
    public bool IsBundle => _isBundle;

    /// <summary>The sprite of that name, or null when the atlas or the sprite is missing.</summary>
    public Sprite? LoadSprite(string spriteName)
    {
        _atlas ??= _isBundle ? ResManager.LoadAsset<SpriteAtlas>(_atlasName) : ResManager.Load<SpriteAtlas>(_atlasName);
        if (_atlas is null || string.IsNullOrEmpty(spriteName))
            return null;
        if (_sprites.TryGetValue(spriteName, out var cached))
            return cached;
        var sprite = _atlas.Get(spriteName);
        if (sprite is not null)
            _sprites[spriteName] = sprite;
        return sprite;
    }

    /// <summary>Starts reading the named sprites on other threads, so that their first request finds them made.</summary>
    public void ReadAhead(IEnumerable<string> spriteNames)
    {
        _atlas ??= _isBundle ? ResManager.LoadAsset<SpriteAtlas>(_atlasName) : ResManager.Load<SpriteAtlas>(_atlasName);
        _atlas?.ReadAhead(spriteNames);
    }

    /// <summary>Whether the named sprite is made, or is being read on another thread since <see cref="ReadAhead"/> asked for it.</summary>
    public bool IsReadAhead(string spriteName)
    {
        _atlas ??= _isBundle ? ResManager.LoadAsset<SpriteAtlas>(_atlasName) : ResManager.Load<SpriteAtlas>(_atlasName);
        return _sprites.ContainsKey(spriteName) || _atlas?.IsReadAhead(spriteName) == true;
    }

    /// <summary>The same as <see cref="LoadSprite"/>.</summary>
    public Sprite? GetSprite(string spriteName) => LoadSprite(spriteName);
}
