namespace Patience.Toolkit.Hosting;

/// <summary>Small stored settings by key, kept across launches.</summary>
public interface IPreferences
{
    /// <summary>Whether a value is stored under the key.</summary>
    bool HasKey(string key);

    /// <summary>The stored integer, or the fallback.</summary>
    int GetInt(string key, int fallback = 0);

    /// <summary>Stores an integer.</summary>
    void SetInt(string key, int value);

    /// <summary>The stored number, or the fallback.</summary>
    float GetFloat(string key, float fallback = 0f);

    /// <summary>Stores a number.</summary>
    void SetFloat(string key, float value);

    /// <summary>The stored text, or the fallback.</summary>
    string GetString(string key, string fallback = "");

    /// <summary>Stores a text.</summary>
    void SetString(string key, string value);

    /// <summary>Removes a key.</summary>
    void DeleteKey(string key);

    /// <summary>Writes pending changes to disk.</summary>
    void Save();
}
