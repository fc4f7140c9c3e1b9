using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Patience.Toolkit.Hosting;

/// <summary>
/// Preferences kept in a small JSON file in the data folder, written whole on <see cref="Save"/>.
/// Integers, numbers and texts are kept apart, as a key holds one kind at a time.
/// A damaged file is set aside under a new name and logged; its sound values are kept and written back, and
/// only the damaged ones start from their defaults.
/// </summary>
public sealed class JsonPreferences : IPreferences
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "preferences.json";

    /// <summary>The suffix of a damaged file that was set aside.</summary>
    public const string DamagedSuffix = ".damaged";

    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string StringsSection = "strings";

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
            [IntsSection] = ToObject(_ints, v => JsonValue.Create(v)),
            [FloatsSection] = ToObject(_floats, v => JsonValue.Create(v)),
            [StringsSection] = ToObject(_strings, v => JsonValue.Create(v)),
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
        byte[] bytes;
        try
        {
            bytes = _folder.ReadAllBytes(FileName);
        }
        catch (IOException e)
        {
            SetAside(e.Message);
            return;
        }
        var problems = new List<string>();
        ReadValues(bytes, problems);
        if (problems.Count == 0)
            return;
        SetAside(string.Join("; ", problems));
        // The sound values are written back at once: with the damaged file set aside, a crash before the next
        // save would otherwise lose them too.
        if (_ints.Count + _floats.Count + _strings.Count > 0)
        {
            _dirty = true;
            Save();
        }
    }

    // Read value by value, so that a damaged value costs that value alone, and a file cut short keeps what
    // comes before the cut.
    private void ReadValues(byte[] bytes, List<string> problems)
    {
        var reader = new Utf8JsonReader(bytes);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                problems.Add("not a JSON object");
                return;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var section = reader.GetString()!;
                reader.Read();
                if (!IsSection(section))
                    reader.Skip();
                else if (reader.TokenType != JsonTokenType.StartObject)
                {
                    problems.Add($"'{section}' is not an object");
                    reader.Skip();
                }
                else
                {
                    ReadSection(ref reader, section, problems);
                }
            }
        }
        catch (JsonException e)
        {
            problems.Add(e.Message);
        }
    }

    private static bool IsSection(string name) => name is IntsSection or FloatsSection or StringsSection;

    private void ReadSection(ref Utf8JsonReader reader, string section, List<string> problems)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            if (!TryReadValue(ref reader, section, key))
            {
                problems.Add($"'{section}.{key}' is not a {section[..^1]} value");
                reader.Skip();
            }
        }
    }

    private bool TryReadValue(ref Utf8JsonReader reader, string section, string key)
    {
        switch (section)
        {
            case IntsSection when reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var i):
                _ints[key] = i;
                return true;
            case FloatsSection when reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var f) && float.IsFinite(f):
                _floats[key] = f;
                return true;
            case StringsSection when reader.TokenType == JsonTokenType.String:
                _strings[key] = reader.GetString()!;
                return true;
            default:
                return false;
        }
    }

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
        _log.Error("[Preferences] Damaged file set aside, its sound values kept: {0}", reason);
    }
}
