/*
 * Keeps int, float and string values together in one case-sensitive dictionary that lasts as long
 * as the object, and each setter replaces what the key held, even a value of another type.
 */
using Patience.Toolkit.Hosting;

namespace Patience.Game.Services;

/// <summary>Preferences kept in memory, used until the host hands over its stored ones.</summary>
internal sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>
    /// A value stored as another type reads as absent: after SetFloat("a", 2f), GetInt("a", 5)
    /// returns 5 although HasKey("a") is true.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    public void SetInt(string key, int value) => _values[key] = value;

    public float GetFloat(string key, float fallback = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : fallback;

    public void SetFloat(string key, float value) => _values[key] = value;

    public string GetString(string key, string fallback = "") => _values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public void SetString(string key, string value) => _values[key] = value;

    public void DeleteKey(string key) => _values.Remove(key);

    public void Save()
    {
    }
}
