namespace Patience.Toolkit.Scene;

/// <summary>
/// Copies of a list to walk while the walk may change it (a hook adds or removes children), taken from a
/// pool so the per-frame passes allocate nothing once warm. One pool per thread: each world runs on one
/// thread, but tests run worlds side by side.
/// </summary>
internal static class Snapshot<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? t_free;

    private static Stack<List<T>> Free => t_free ??= new Stack<List<T>>();

    /// <summary>A copy of <paramref name="items"/>; give it back with <see cref="Return"/>.</summary>
    public static List<T> Take(IReadOnlyList<T> items)
    {
        var copy = Free.Count > 0 ? Free.Pop() : [];
        for (var i = 0; i < items.Count; i++)
        {
            copy.Add(items[i]);
        }

        return copy;
    }

    /// <summary>Empties a copy and keeps it for the next <see cref="Take"/>.</summary>
    public static void Return(List<T> copy)
    {
        copy.Clear();
        Free.Push(copy);
    }
}
