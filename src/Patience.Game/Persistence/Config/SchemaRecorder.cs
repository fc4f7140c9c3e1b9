namespace Patience.Game.Persistence.Config;

/// <summary>One column of a table as its row class reads it.</summary>
public sealed record ColumnSpec(string Name, ColumnKind Kind, Type? EnumType = null);

/// <summary>
/// Learns a table's columns by letting its factory read one made-up row: the row class is the only
/// place where the column order is written down.
/// </summary>
public sealed class SchemaRecorder : IConfigLoader
{
    readonly List<ColumnSpec> _columns = [];
    bool _rowGiven;

    /// <summary>The columns of the table registered under the name, in stored order.</summary>
    public static IReadOnlyList<ColumnSpec> ColumnsOf(ConfigLoader.ConfigCreateFunc factory)
    {
        var recorder = new SchemaRecorder();
        factory(new ConfigLoader(recorder, 1));
        return recorder._columns;
    }

    /// <summary>One row, then none.</summary>
    public bool Next()
    {
        if (_rowGiven)
            return false;
        _rowGiven = true;
        return true;
    }

    /// <summary>Records a text column.</summary>
    public string GetString(string name) => Record(name, ColumnKind.String, "");

    /// <summary>Records a yes/no column.</summary>
    public bool GetBool(string name) => Record(name, ColumnKind.Bool, false);

    /// <summary>Records a whole-number column.</summary>
    public int GetInt(string name) => Record(name, ColumnKind.Int, 0);

    /// <summary>Records a single-precision column.</summary>
    public float GetFloat(string name) => Record(name, ColumnKind.Float, 0f);

    /// <summary>Records a double-precision column.</summary>
    public double GetDouble(string name) => Record(name, ColumnKind.Double, 0d);

    /// <summary>Records a list of whole numbers.</summary>
    public int[] GetIntArray(string name) => Record(name, ColumnKind.IntList, Array.Empty<int>());

    /// <summary>Records a list of numbers.</summary>
    public float[] GetFloatArray(string name) => Record(name, ColumnKind.FloatList, Array.Empty<float>());

    /// <summary>Records a list of texts.</summary>
    public string[] GetStringArray(string name) => Record(name, ColumnKind.StringList, Array.Empty<string>());

    /// <summary>Records an id-count column.</summary>
    public ConfigIdCount? GetIdCount(string name) => Record<ConfigIdCount?>(name, ColumnKind.IdCount, null);

    /// <summary>Records an enumeration column.</summary>
    public T GetEnum<T>(string name) where T : struct, Enum
    {
        _columns.Add(new ColumnSpec(name, ColumnKind.Enum, typeof(T)));
        return default;
    }

    TValue Record<TValue>(string name, ColumnKind kind, TValue value)
    {
        _columns.Add(new ColumnSpec(name, kind));
        return value;
    }
}
