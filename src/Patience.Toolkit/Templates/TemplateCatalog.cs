using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Templates;

/// <summary>
/// Templates by logical path (e.g. "Prefab/UI/Node/Settings/SimpleSettingsNode"): code that builds a fresh
/// object tree. Loading builds one at once, or on a later frame.
/// </summary>
public sealed class TemplateCatalog
{
    private readonly Dictionary<string, Func<World, SceneObject>> _builders = new(StringComparer.Ordinal);
    private readonly World _world;

    internal TemplateCatalog(World world) => _world = world;

    /// <summary>The registered paths.</summary>
    public IEnumerable<string> Paths => _builders.Keys;

    /// <summary>Registers (or replaces) the builder of a path.</summary>
    public void Register(string path, Func<World, SceneObject> build) => _builders[path] = build;

    /// <summary>Whether a template is registered under the path.</summary>
    public bool Contains(string path) => _builders.ContainsKey(path);

    /// <summary>
    /// Builds the template and places it under <paramref name="parent"/> (keeping its local placement), or as a
    /// world root when there is none. Null, with an error line, for an unknown path or a failing builder.
    /// </summary>
    public SceneObject? Instantiate(string path, SceneObject? parent = null)
    {
        if (!_builders.TryGetValue(path, out var build))
        {
            _world.LogError($"[Templates] No template at {path}");
            return null;
        }

        if (parent is { IsDestroyed: true })
        {
            _world.LogError($"[Templates] Parent of {path} was destroyed");
            return null;
        }

        SceneObject built;
        try
        {
            built = build(_world);
        }
        catch (Exception ex)
        {
            _world.LogError($"[Templates] Build of {path} failed: {ex}");
            return null;
        }

        if (parent is not null)
        {
            built.SetParent(parent, keepWorld: false);
        }
        else
        {
            _world.Add(built);
        }

        return built;
    }

    /// <summary>Builds the template on the next frame's callback step; the request can be waited for by a task.</summary>
    public TemplateRequest InstantiateAsync(string path, SceneObject? parent = null)
    {
        var request = new TemplateRequest(path);
        _world.Post(() => request.Complete(Instantiate(path, parent)));
        return request;
    }
}
