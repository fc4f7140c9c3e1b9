namespace Patience.Game.Persistence.Config;

/// <summary>
/// What a table's factory receives: a row reader and the table's stated row count. Its static side is the
/// registry of table names and the reader of whole table bundles.
/// </summary>
public sealed class ConfigLoader(IConfigLoader reader, int count)
{
    const int RegistryCapacity = 200;
    static Dictionary<string, ConfigLoaderItem>? s_loadItems;

    /// <summary>The factory type: reads a table's rows and installs its map.</summary>
    public delegate void ConfigCreateFunc(ConfigLoader loader);

    /// <summary>One registration: the table's name, its factory and how to drop its map.</summary>
    public sealed record ConfigLoaderItem(string ItemFile, ConfigCreateFunc Callback, Action Clear);

    /// <summary>The stated row count, used only to size the map.</summary>
    public int Count { get; } = count;

    /// <summary>The reader the rows come from.</summary>
    public IConfigLoader Reader { get; } = reader;

    /// <summary>The registered tables by name.</summary>
    public static IReadOnlyDictionary<string, ConfigLoaderItem> LoadItems =>
        s_loadItems ?? (IReadOnlyDictionary<string, ConfigLoaderItem>)new Dictionary<string, ConfigLoaderItem>();

    /// <summary>Moves to the next row.</summary>
    public bool Next() => Reader.Next();

    /// <summary>A text column.</summary>
    public string GetString(string name) => Reader.GetString(name);

    /// <summary>A yes/no column.</summary>
    public bool GetBool(string name) => Reader.GetBool(name);

    /// <summary>A whole-number column.</summary>
    public int GetInt(string name) => Reader.GetInt(name);

    /// <summary>A single-precision column.</summary>
    public float GetFloat(string name) => Reader.GetFloat(name);

    /// <summary>A double-precision column.</summary>
    public double GetDouble(string name) => Reader.GetDouble(name);

    /// <summary>A list of whole numbers.</summary>
    public int[] GetIntArray(string name) => Reader.GetIntArray(name);

    /// <summary>A list of texts.</summary>
    public string[] GetStringArray(string name) => Reader.GetStringArray(name);

    /// <summary>An optional id and count.</summary>
    public ConfigIdCount? GetIdCount(string name) => Reader.GetIdCount(name);

    /// <summary>An enumeration member by exact name.</summary>
    public T GetEnum<T>(string name) where T : struct, Enum => Reader.GetEnum<T>(name);

    /// <summary>Registers a table name with its factory; a name is registered once.</summary>
    public static void Add(string file, ConfigCreateFunc callback, Action clear)
    {
        s_loadItems ??= new Dictionary<string, ConfigLoaderItem>(RegistryCapacity, StringComparer.Ordinal);
        s_loadItems.TryAdd(file, new ConfigLoaderItem(file, callback, clear));
    }

    /// <summary>The registration of a name, or null.</summary>
    public static ConfigLoaderItem? GetLoaderItem(string file) =>
        s_loadItems is not null && s_loadItems.TryGetValue(file, out var item) ? item : null;

    /// <summary>
    /// Reads a whole table bundle and builds every registered table found in it. A header that runs past
    /// the end (a name, a count, a size, or data cut short) stops the bundle with a
    /// <see cref="TableFormatException"/>; the tables read before it stay.
    /// </summary>
    public static void LoadConfig(byte[]? byteArray)
    {
        if (byteArray is null)
        {
            PersistenceLog.Error("[ConfigLoader] Byte is null");
            return;
        }
        using var cursor = new ByteArray(byteArray);
        while (cursor.ReadAvailable)
        {
            var (name, rowCount, data) = ReadTableRecord(cursor);
            if (data.Length >= 1 && GetLoaderItem(name) is { } item)
                CreateConfig(data, item.ItemFile, rowCount, item.Callback);
        }
    }

    /// <summary>Builds one table from its data; an error inside the rows keeps the rows read before it.</summary>
    public static void CreateConfig(byte[]? bytes, string file, int dataCount, ConfigCreateFunc callback)
    {
        if (bytes is null || bytes.Length == 0)
            return;
        using var reader = new ConfigBinLoader(file, bytes);
        // Each row holds at least its four-byte id, which bounds the map's first size.
        var loader = new ConfigLoader(reader, Math.Clamp(dataCount, 0, bytes.Length / 4));
        try
        {
            callback(loader);
        }
        catch (Exception e)
        {
            PersistenceLog.Error("[ConfigLoader] Read buff of [{0}] error. \n Exception: {1}", file, e.ToString());
        }
    }

    /// <summary>Forgets every registration and every table built from them.</summary>
    public static void Reset()
    {
        if (s_loadItems is not null)
        {
            foreach (var item in s_loadItems.Values)
                item.Clear();
        }
        s_loadItems = null;
    }

    static (string Name, int RowCount, byte[] Data) ReadTableRecord(ByteArray cursor)
    {
        try
        {
            var name = cursor.ReadUTF();
            var rowCount = cursor.ReadInt();
            var dataSize = cursor.ReadInt();
            if (dataSize < 0 || dataSize > cursor.Remaining)
                throw new TableFormatException($"Table {name} claims {dataSize} bytes with {cursor.Remaining} left.");
            return (name, rowCount, cursor.ReadBytes(dataSize));
        }
        catch (EndOfStreamException e)
        {
            throw new TableFormatException("A table header runs past the end: " + e.Message);
        }
    }
}
