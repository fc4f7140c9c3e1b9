namespace Patience.Game.Persistence.Config;

/// <summary>The static map of one table: absent until a bundle supplies it, then replaced whole by a later one.</summary>
public abstract class ConfTable<T> where T : class, IConfRow<T>
{
    /// <summary>The rows by id, in table order; null while no bundle supplied the table.</summary>
    public static IReadOnlyDictionary<int, T>? Data { get; private set; }

    /// <summary>The row with that id, or null (also while the table is absent).</summary>
    public static T? Get(int id) => Data is not null && Data.TryGetValue(id, out var row) ? row : null;

    /// <summary>Installs a new map and reads rows into it; a duplicate id ends the table there.</summary>
    public static void Create(ConfigLoader loader)
    {
        var map = new Dictionary<int, T>(loader.Count);
        Data = map;
        while (loader.Next())
        {
            var row = T.Read(loader);
            if (!map.TryAdd(row.ID, row))
                throw new TableFormatException($"Duplicate ID {row.ID}.");
        }
    }

    /// <summary>Drops the map.</summary>
    public static void Clear() => Data = null;
}
