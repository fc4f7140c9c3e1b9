namespace Patience.Toolkit.Scene;

/// <summary>
/// Copies of a list to walk while the walk may change it (a hook adds or removes children), taken from a
/// pool so the per-frame passes allocate nothing once warm. Main thread only.
/// </summary>
internal static class Snapshot<T>
{
    private static readonly Stack<List<T>> Free = new();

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
