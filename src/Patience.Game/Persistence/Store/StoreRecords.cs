using System.Reflection;

namespace Patience.Game.Persistence.Store;

/// <summary>Finds the record classes: every concrete class of the game that implements the record contract.</summary>
public static class StoreRecords
{
    static IReadOnlyList<Type>? s_types;

    /// <summary>The record classes in a fixed order (by name).</summary>
    public static IReadOnlyList<Type> Types => s_types ??= Scan();

    static Type[] Scan() =>
        typeof(StoreRecords).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false }
                        && typeof(IStoreData).IsAssignableFrom(t))
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .ToArray();

    /// <summary>Creates a record with its constructor's values.</summary>
    public static IStoreData Create(Type type) =>
        (IStoreData)Activator.CreateInstance(type, BindingFlags.Public | BindingFlags.Instance, null, null, null)!;

    /// <summary>Clears the live instance of every record class, so that nothing of one run reaches the next.</summary>
    public static void ClearLive()
    {
        foreach (var type in Types)
            Create(type).Token(null);
    }
}
