using System.Reflection;

namespace Patience.Game.Frame.Resources;

/// <summary>Cached scans of the game's own types, in a fixed order (by full name) that does not vary between builds.</summary>
public static class MiscUtils
{
    private static readonly Dictionary<Type, IReadOnlyList<Type>> _typesDict = [];
    private static readonly Assembly _program = typeof(MiscUtils).Assembly;

    /// <summary>The concrete classes of the game that derive from T.</summary>
    /// <remarks>One cache serves both scans: the first scan asked for a T decides its answer.</remarks>
    public static IReadOnlyList<Type> GetClassTypes<T>() =>
        Cached(typeof(T), () => ScanClasses(typeof(T), _program.GetTypes()));

    /// <summary>The concrete classes of the game that implement the interface T.</summary>
    /// <remarks>One cache serves both scans: the first scan asked for a T decides its answer.</remarks>
    public static IReadOnlyList<Type> GetInterfaceTypes<T>() =>
        Cached(typeof(T), () => ScanImplementations(typeof(T), _program.GetTypes()));

    /// <summary>The concrete classes among the types that derive from the base, ordered by full name.</summary>
    internal static IReadOnlyList<Type> ScanClasses(Type baseType, IEnumerable<Type> types) =>
        Ordered(types.Where(t => IsConcrete(t) && t.IsSubclassOf(baseType)));

    /// <summary>The concrete classes among the types that implement the interface, ordered by full name.</summary>
    internal static IReadOnlyList<Type> ScanImplementations(Type contract, IEnumerable<Type> types) =>
        Ordered(types.Where(t => IsConcrete(t) && contract.IsAssignableFrom(t)));

    /// <summary>Forgets the cached answers.</summary>
    internal static void Reset() => _typesDict.Clear();

    private static IReadOnlyList<Type> Cached(Type asked, Func<IReadOnlyList<Type>> scan)
    {
        if (!_typesDict.TryGetValue(asked, out var types))
            _typesDict[asked] = types = scan();
        return types;
    }

    // Open generic definitions cannot be made, so they are no answer either.
    private static bool IsConcrete(Type type) =>
        type.IsClass && !type.IsAbstract && !type.IsInterface && !type.ContainsGenericParameters;

    private static Type[] Ordered(IEnumerable<Type> types) =>
        [.. types.OrderBy(t => t.FullName, StringComparer.Ordinal)];
}
