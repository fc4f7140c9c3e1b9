using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Patience.Toolkit.Hosting;

/// <summary>
/// Preferences kept in a small JSON file in the data folder, written whole on <see cref="Save"/>.
/// Integers, numbers and texts are kept apart, as a key holds one kind at a time.
/// A damaged file is set aside under a new name, logged, and the preferences start from their defaults.
/// </summary>
public sealed class JsonPreferences : IPreferences
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "preferences.json";

    /// <summary>The suffix of a damaged file that was set aside.</summary>
    public const string DamagedSuffix = ".damaged";

    private readonly IDataFolder _folder;
    private readonly HostLog _log;
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private bool _dirty;

    private JsonPreferences(IDataFolder folder, HostLog log)
    {
        _folder = folder;
        _log = log;
    }

    /// <summary>Reads the preferences from the data folder.</summary>
    public static JsonPreferences Load(IDataFolder folder, HostLog log)
    {
        var preferences = new JsonPreferences(folder, log);
        preferences.ReadFile();
        return preferences;
    }

    /// <inheritdoc/>
    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    /// <inheritdoc/>
    public int GetInt(string key, int fallback = 0) => _ints.GetValueOrDefault(key, fallback);

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Set(_ints, key, value);

    /// <inheritdoc/>
    public float GetFloat(string key, float fallback = 0f) => _floats.GetValueOrDefault(key, fallback);

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => Set(_floats, key, value);

    /// <inheritdoc/>
    public string GetString(string key, string fallback = "") => _strings.GetValueOrDefault(key, fallback);

    /// <inheritdoc/>
    public void SetString(string key, string value) => Set(_strings, key, value ?? "");

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        _dirty |= _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);
    }

    /// <inheritdoc/>
    public void Save()
    {
        if (!_dirty)
            return;
        try
        {
            _folder.WriteAllBytes(FileName, Serialize());
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error("[Preferences] Save failed {0}", e.Message);
        }
    }

    private void Set<T>(Dictionary<string, T> kind, string key, T value)
    {
        // A key holds one kind at a time, as a later set of another kind replaces it.
        _ints.Remove(key);
        _floats.Remove(key);
        _strings.Remove(key);
        kind[key] = value;
        _dirty = true;
    }

    private byte[] Serialize()
    {
        var root = new JsonObject
        {
            ["ints"] = ToObject(_ints, v => JsonValue.Create(v)),
            ["floats"] = ToObject(_floats, v => JsonValue.Create(v)),
            ["strings"] = ToObject(_strings, v => JsonValue.Create(v)),
        };
        // Written by the node itself: the serializer's type resolver, and its set-up, is not needed for a tree.
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            root.WriteTo(writer);
        return buffer.WrittenSpan.ToArray();
    }

    private static JsonObject ToObject<T>(Dictionary<string, T> values, Func<T, JsonNode?> toNode)
    {
        var result = new JsonObject();
        foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            result[key] = toNode(value);
        return result;
    }

    private void ReadFile()
    {
        if (!_folder.FileExists(FileName))
            return;
        try
        {
            Parse(_folder.ReadAllBytes(FileName));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException)
        {
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
            SetAside(e.Message);
        }
    }

    private void Parse(byte[] bytes)
    {
        var root = JsonNode.Parse(bytes)?.AsObject() ?? throw new JsonException("Empty preferences");
        foreach (var (key, node) in Section(root, "ints"))
            _ints[key] = node!.GetValue<int>();
        foreach (var (key, node) in Section(root, "floats"))
            _floats[key] = node!.GetValue<float>();
        foreach (var (key, node) in Section(root, "strings"))
            _strings[key] = node!.GetValue<string>();
    }

    private static JsonObject Section(JsonObject root, string name) =>
        root[name] switch
        {
            null => [],
            JsonObject section => section,
            _ => throw new JsonException($"'{name}' is not an object"),
        };

    private void SetAside(string reason)
    {
        try
        {
            _folder.Move(FileName, FileName + DamagedSuffix);
        }
        catch (IOException e)
        {
            _log.Warning("[Preferences] Could not set the damaged file aside {0}", e.Message);
        }
        _log.Error("[Preferences] Damaged file set aside, using defaults {0}", reason);
    }
}
