namespace Patience.Toolkit.Drawing;

/// <summary>The sprite atlases a world knows, by atlas name.</summary>
public sealed class SpriteAtlasCatalog
{
    private readonly Dictionary<string, SpriteAtlas> _atlases = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces an atlas under its name.</summary>
    public void Register(SpriteAtlas atlas) => _atlases[atlas.Name] = atlas;

    /// <summary>Forgets an atlas.</summary>
    public bool Remove(string atlasName) => _atlases.Remove(atlasName);

    /// <summary>The atlas of that name, or null.</summary>
    public SpriteAtlas? Get(string atlasName) => _atlases.GetValueOrDefault(atlasName);

    /// <summary>The sprite <paramref name="spriteName"/> of atlas <paramref name="atlasName"/>, or null.</summary>
    public Sprite? GetSprite(string atlasName, string spriteName) => Get(atlasName)?.Get(spriteName);
}
