namespace Patience.Game.Persistence.Config;

/// <summary>A row reader: moves through rows and reads the current row's columns by name.</summary>
public interface IConfigLoader
{
    /// <summary>Moves to the next row; false when there is none.</summary>
    bool Next();

    /// <summary>A text column.</summary>
    string GetString(string name);

    /// <summary>A yes/no column.</summary>
    bool GetBool(string name);

    /// <summary>A whole-number column.</summary>
    int GetInt(string name);

    /// <summary>A single-precision column.</summary>
    float GetFloat(string name);

    /// <summary>A double-precision column.</summary>
    double GetDouble(string name);

    /// <summary>A list of whole numbers.</summary>
    int[] GetIntArray(string name);

    /// <summary>A list of numbers.</summary>
    float[] GetFloatArray(string name);

    /// <summary>A list of texts.</summary>
    string[] GetStringArray(string name);

    /// <summary>An optional id and count pair.</summary>
    ConfigIdCount? GetIdCount(string name);

    /// <summary>An enumeration member stored by its exact name; any other text gives 0.</summary>
    T GetEnum<T>(string name) where T : struct, Enum;
}
