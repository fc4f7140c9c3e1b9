namespace Patience.Game.Persistence.Config;

/// <summary>Reads one table's rows out of its binary data; column names are ignored, only the order counts.</summary>
public sealed class ConfigBinLoader(string name, byte[] data) : IConfigLoader, IDisposable
{
    readonly ByteArray _cursor = new(data);

    /// <summary>The table's name.</summary>
    public string Name { get; } = name;

    /// <summary>True while bytes remain.</summary>
    public bool Next() => _cursor.ReadAvailable;

    /// <summary>The next text.</summary>
    public string GetString(string name) => _cursor.ReadUTF();

    /// <summary>The next byte; 0 is false.</summary>
    public bool GetBool(string name) => _cursor.ReadByte() != 0;

    /// <summary>The next int32.</summary>
    public int GetInt(string name) => _cursor.ReadInt();

    /// <summary>The next binary32.</summary>
    public float GetFloat(string name) => _cursor.ReadFloat();

    /// <summary>The next binary64.</summary>
    public double GetDouble(string name) => _cursor.ReadDouble();

    /// <summary>A count, then that many int32s.</summary>
    public int[] GetIntArray(string name)
    {
        var values = new int[_cursor.ReadCount(4)];
        for (var i = 0; i < values.Length; i++)
            values[i] = _cursor.ReadInt();
        return values;
    }

    /// <summary>A count, then that many binary32s.</summary>
    public float[] GetFloatArray(string name)
    {
        var values = new float[_cursor.ReadCount(4)];
        for (var i = 0; i < values.Length; i++)
            values[i] = _cursor.ReadFloat();
        return values;
    }

    /// <summary>A count, then that many texts.</summary>
    public string[] GetStringArray(string name)
    {
        var values = new string[_cursor.ReadCount(4)];
        for (var i = 0; i < values.Length; i++)
            values[i] = _cursor.ReadUTF();
        return values;
    }

    /// <summary>A presence byte, then the id and the count.</summary>
    public ConfigIdCount? GetIdCount(string name)
    {
        if (_cursor.ReadByte() == 0)
            return null;
        var id = _cursor.ReadInt();
        return new ConfigIdCount(id, _cursor.ReadInt());
    }

    /// <summary>A text read as a member name.</summary>
    public T GetEnum<T>(string name) where T : struct, Enum => EnumUtils.GetEnumValue<T>(_cursor.ReadUTF());

    /// <summary>Drops the cursor's copy.</summary>
    public void Dispose() => _cursor.Dispose();
}
