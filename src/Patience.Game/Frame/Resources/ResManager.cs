using System.Numerics;
using Patience.Game.Frame.Launch;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Screens.Game.TreasureBox;
using Patience.Toolkit.Audio;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Resources;

/// <summary>
/// Built-in resources by logical path (templates, sprite atlases, data files), the content bundles' assets,
/// the per-atlas sprite caches, and the card-view and treasure-box pools.
/// </summary>
/// <remarks>
/// Names arrive from tables that a downloaded bundle can replace, so every name is checked before it is used:
/// it resolves only inside the content, never as a rooted path or through "..".
/// </remarks>
public static class ResManager
{
    /// <summary>The template of one card view.</summary>
    public const string CardViewPath = "Prefab/Chess/CardView";

    /// <summary>How many card views are made ahead, so that dealing and hints create none during play.</summary>
    public const int PreloadCardCount = 64;

    // Sound clips are named "Sound/<name>" and packaged as "sounds/<name>.wav".
    private const string ClipPrefix = "Sound/";
    private const string PackagedClipFolder = "sounds/";
    private const string ClipExtension = ".wav";

    private const string CardContainerName = "CardContainer";
    private const string TreasureContainerName = "ResTC";

    private static readonly Dictionary<(string Path, Type Type), List<Delegate>> _asyncRequest = [];
    private static readonly Dictionary<string, AtlasPool> _atlasPools = new(StringComparer.Ordinal);
    private static readonly Stack<SceneObject> _cardsPool = new(PreloadCardCount);
    private static readonly Dictionary<string, List<TreasureBox>> _treasureBoxCache = new(StringComparer.Ordinal);
    private static SceneObject? _cardContainer;
    private static SceneObject? _treasureContainer;

    /// <summary>The world whose templates and atlases are the built-in resources.</summary>
    public static World? World { get; private set; }

    /// <summary>The packaged files that hold the built-in data resources, under their resource paths.</summary>
    public static IPackagedFiles? Packaged { get; private set; }

    /// <summary>The content-bundle service; until it is wired, no bundle asset exists.</summary>
    public static IBundleAssets? Bundles { get; set; }

    /// <summary>Binds the resource layer to the world and the packaged files.</summary>
    public static void Init(World world, IPackagedFiles packaged)
    {
        World = world ?? throw new ArgumentNullException(nameof(world));
        Packaged = packaged ?? throw new ArgumentNullException(nameof(packaged));
    }

    /// <summary>
    /// Checks a resource or atlas name: true with its normalised form when it stays inside the content;
    /// false, logged, for a rooted name, one with "..", or an empty one.
    /// </summary>
    public static bool TryResolve(string? path, out string name)
    {
        if (ContentPath.TryNormalize(path, out name))
            return true;
        D.Error("[ResManager] Refused resource name {0}", path ?? "(none)");
        return false;
    }

    /// <summary>
    /// A built-in resource, or null when it is missing or its name is refused. A template gives a new
    /// instance under <paramref name="parent"/> (keeping the template's local placement); any other asset is
    /// shared by all callers.
    /// </summary>
    public static T? Load<T>(string path, SceneObject? parent = null) where T : class =>
        TryResolve(path, out var name) ? LoadBuiltIn(name, typeof(T), parent) as T : null;

    /// <summary>
    /// Starts loading a built-in resource on a later frame. Requests for one path before the first completion
    /// all receive what that completion makes; later completions find nobody waiting and discard their instance.
    /// A refused name calls back with null.
    /// </summary>
    public static void LoadAsync<T>(string path, Action<T?> callback, SceneObject? parent = null) where T : class
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (World is not { } world)
            return;
        if (!TryResolve(path, out var name))
        {
            world.Post(() => callback(null));
            return;
        }
        var key = (name, typeof(T));
        if (!_asyncRequest.TryGetValue(key, out var waiting))
            _asyncRequest[key] = waiting = [];
        waiting.Add(callback);

        if (typeof(T) == typeof(SceneObject))
            world.Templates.InstantiateAsync(name, parent).Completed += made => CompleteAsync(key, made as T, made);
        else
            world.Post(() => CompleteAsync(key, LoadBuiltIn(name, typeof(T), parent) as T, null));
    }

    /// <summary>Withdraws a callback from the pending load of a path.</summary>
    public static void AbortAsyncLoad<T>(string path, Action<T?> callback) where T : class
    {
        if (ContentPath.TryNormalize(path, out var name) && _asyncRequest.TryGetValue((name, typeof(T)), out var waiting))
            waiting.Remove(callback);
    }

    /// <summary>Whether the content bundles know the address (and, with <paramref name="checkFile"/>, hold it on the device).</summary>
    public static bool ExistAsset(string path, bool checkFile) =>
        Bundles is { } bundles && TryResolve(path, out var name) && bundles.Exist(name, checkFile);

    /// <summary>An asset of the content bundles only, with no built-in fallback; null when missing.</summary>
    public static T? LoadAsset<T>(string path) where T : class =>
        Bundles is { } bundles && TryResolve(path, out var name) ? bundles.Load<T>(name) : null;

    /// <summary>The sprite cache of an atlas; the first request decides whether it comes from the bundles.</summary>
    public static AtlasPool? GetAtlasPool(string atlas, bool isBundle)
    {
        if (!TryResolve(atlas, out var name))
            return null;
        if (!_atlasPools.TryGetValue(name, out var pool))
            _atlasPools[name] = pool = new AtlasPool(name, isBundle);
        return pool;
    }

    /// <summary>A sprite of an atlas, through its cache; null when the atlas or sprite is missing.</summary>
    public static Sprite? GetSpriteFromPool(string atlas, string spriteName, bool isBundle) =>
        GetAtlasPool(atlas, isBundle)?.LoadSprite(spriteName);

    /// <summary>Starts reading sprites of an atlas on other threads, for a screen about to open; a missing atlas is passed over.</summary>
    public static void ReadAhead(string atlas, bool isBundle, IEnumerable<string> spriteNames) =>
        GetAtlasPool(atlas, isBundle)?.ReadAhead(spriteNames);

    /// <summary>The icon of a prop kind, from its prop-table row; null when the kind has no row.</summary>
    public static Sprite? GetPropSprite(Persistence.Records.PropType type, bool isBundle) => GetPropSprite((int)type, isBundle);

    /// <summary>The icon of a prop kind by its value, from its prop-table row; null when the kind has no row.</summary>
    public static Sprite? GetPropSprite(int type, bool isBundle) =>
        PropSpriteName(type) is var (atlas, name) ? GetSpriteFromPool(atlas, name, isBundle) : null;

    /// <summary>The atlas and sprite of a prop kind's icon, from its prop-table row; null when the kind has no row.</summary>
    public static (string Atlas, string Name)? PropSpriteName(int type) =>
        ConfProps.Get(type) is { PropIcon.Length: > 0 } row ? (row.Atlas, row.PropIcon) : null;

    /// <summary>Makes the card views ahead, under a hidden container; called once during set-up.</summary>
    public static void Preload()
    {
        if (World is not { } world)
            return;
        _cardContainer = world.Add(new SceneObject(CardContainerName));
        _cardContainer.SetActive(false);
        for (var i = 0; i < PreloadCardCount; i++)
        {
            if (Load<SceneObject>(CardViewPath, _cardContainer) is { } view)
                _cardsPool.Push(view);
        }
    }

    /// <summary>A card view under the parent: one made ahead when any is left (keeping its local placement), else a new one.</summary>
    public static SceneObject? GetCardPrefab(SceneObject parent)
    {
        if (!_cardsPool.TryPop(out var view))
            return Load<SceneObject>(CardViewPath, parent);
        view.SetParent(parent, keepWorld: false);
        return view;
    }

    /// <summary>
    /// A treasure box of the template path under the parent: the one parked last, reset to unit scale, zero
    /// local position and no rotation; else a new one that remembers its path. Null when the template is
    /// missing or has no box.
    /// </summary>
    public static TreasureBox? GetTreasureBox(string path, SceneObject parent)
    {
        if (!TryResolve(path, out var name))
            return null;
        if (_treasureBoxCache.TryGetValue(name, out var parked) && parked.Count > 0)
        {
            var box = parked[^1];
            parked.RemoveAt(parked.Count - 1);
            box.Owner.SetParent(parent, keepWorld: true);
            box.Transform.LocalScale = Vector3.One;
            box.Transform.LocalPosition = Vector3.Zero;
            box.Transform.LocalRotation = Quaternion.Identity;
            return box;
        }
        return MakeTreasureBox(name, parent);
    }

    /// <summary>Parks a box under the hidden container, in the pool of the path it was made from.</summary>
    public static void PutTreasureBox(TreasureBox box)
    {
        if (box is null || World is not { } world)
            return;
        if (_treasureContainer is null)
        {
            _treasureContainer = world.Add(new SceneObject(TreasureContainerName));
            _treasureContainer.SetActive(false);
        }
        if (!_treasureBoxCache.TryGetValue(box.Path, out var parked))
            _treasureBoxCache[box.Path] = parked = [];
        parked.Add(box);
        box.Owner.SetParent(_treasureContainer, keepWorld: true);
    }

    /// <summary>Forgets the world, the caches, the pools and every pending load.</summary>
    internal static void Reset()
    {
        World = null;
        Packaged = null;
        Bundles = null;
        _asyncRequest.Clear();
        _atlasPools.Clear();
        _cardsPool.Clear();
        _treasureBoxCache.Clear();
        _cardContainer = null;
        _treasureContainer = null;
    }

    private static object? LoadBuiltIn(string name, Type type, SceneObject? parent)
    {
        if (World is not { } world)
            return null;
        if (type == typeof(SceneObject))
            return world.Templates.Instantiate(name, parent);
        if (type == typeof(SpriteAtlas))
            return LoadAtlas(world, name);
        if (type == typeof(TextAsset))
            return Packaged?.TryRead(name) is { } bytes ? new TextAsset(name, bytes) : null;
        if (type == typeof(AudioClip))
            return LoadClip(name);
        return null;
    }

    // A packaged atlas is read the first time anyone asks for it, so no screen has to register its art up front.
    private static SpriteAtlas? LoadAtlas(World world, string name)
    {
        if (world.Atlases.Get(name) is { } known)
            return known;
        return Packaged is { } packaged && PackagedAtlas.Register(world, packaged, name) ? world.Atlases.Get(name) : null;
    }

    private static AudioClip? LoadClip(string name)
    {
        var file = name.StartsWith(ClipPrefix, StringComparison.Ordinal)
            ? PackagedClipFolder + name[ClipPrefix.Length..] + ClipExtension
            : name;
        return Packaged?.TryRead(file) is { } bytes ? WavFile.TryDecode(bytes, name) : null;
    }

    private static void CompleteAsync<T>((string, Type) key, T? result, SceneObject? instance) where T : class
    {
        if (_asyncRequest.Remove(key, out var waiting) && waiting.Count > 0)
        {
            foreach (var callback in waiting)
                ((Action<T?>)callback)(result);
            return;
        }
        instance?.Destroy();
    }

    private static TreasureBox? MakeTreasureBox(string name, SceneObject parent)
    {
        if (Load<SceneObject>(name, parent) is not { } made)
            return null;
        if (made.GetComponent<TreasureBox>() is not { } box)
        {
            D.Error("[ResManager] {0} has no treasure box", name);
            made.Destroy();
            return null;
        }
        return box.SetPath(name);
    }
}
