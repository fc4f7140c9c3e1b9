namespace Patience.Toolkit.Drawing;

/// <summary>A named set of sprites, looked up by sprite name.</summary>
public sealed class SpriteAtlas(string name)
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Lazy<Sprite?>> _later = new(StringComparer.Ordinal);
    private readonly HashSet<string> _askedAhead = new(StringComparer.Ordinal);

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
    /// is missing, as if never added. <paramref name="make"/> may run on another thread (see <see cref="ReadAhead()"/>).
    /// </summary>
    public void AddLater(string spriteName, Func<Sprite?> make)
    {
        _sprites.Remove(spriteName);
        _askedAhead.Remove(spriteName);
        _later[spriteName] = new Lazy<Sprite?>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>
    /// Starts making the sprites not yet made on the thread pool, so that a screen that asks for several of
    /// them finds most made. A sprite asked for while it is being made waits for it; one not yet started is
    /// made on the asking thread.
    /// </summary>
    public void ReadAhead()
    {
        foreach (var (name, later) in _later.ToArray())
            Queue(name, later);
    }

    /// <summary>
    /// Starts making the named sprites on the thread pool, as <see cref="ReadAhead()"/> does for all of them:
    /// for a screen that will open soon, while the player still looks at another. Names already made, or not
    /// held, are passed over.
    /// </summary>
    public void ReadAhead(IEnumerable<string> spriteNames)
    {
        foreach (var name in spriteNames)
        {
            if (_later.TryGetValue(name, out var later) && !later.IsValueCreated)
                Queue(name, later);
        }
    }

    /// <summary>Whether the sprite is made, or has been asked for ahead and is being made on another thread.</summary>
    public bool IsReadAhead(string spriteName) =>
        _sprites.ContainsKey(spriteName) || (_later.TryGetValue(spriteName, out var later) && (later.IsValueCreated || _askedAhead.Contains(spriteName)));

    private void Queue(string name, Lazy<Sprite?> later)
    {
        if (_askedAhead.Add(name))
            ThreadPool.UnsafeQueueUserWorkItem(static lazy => MakeQuietly(lazy), later, preferLocal: false);
    }

    // A failure is kept by the lazy value and thrown again to whoever asks for the sprite, as if it had been
    // made on the asking thread; here it must not end the process.
    private static void MakeQuietly(Lazy<Sprite?> lazy)
    {
        try
        {
            _ = lazy.Value;
        }
        catch (Exception)
        {
        }
    }

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? Get(string spriteName)
    {
        if (_sprites.TryGetValue(spriteName, out var sprite))
            return sprite;
        _askedAhead.Remove(spriteName);
        if (!_later.Remove(spriteName, out var later) || later.Value is not { } made)
            return null;
        _sprites[spriteName] = made;
        return made;
    }
}
