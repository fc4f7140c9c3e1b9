namespace Patience.Game.Frame.Resources;

/// <summary>
/// The base of a pooled plain type: <see cref="Create"/> hands out the object recycled last, or a new one.
/// Nothing tracks the objects: a recycled object must not be used by its former holder.
/// </summary>
/// <remarks>
/// Each thread has its own stack. The game runs on its main thread, but the content builder solves and grades
/// deals with the same rules on many threads at once, and one shared stack would hand an object to two of them.
/// </remarks>
public abstract class StackFactory<T> where T : StackFactory<T>, IStackObject, new()
{
    private const int InitialCapacity = 10;

    [ThreadStatic]
    private static Stack<T>? _stackObjects;

    /// <summary>The parked objects of this type on this thread.</summary>
    internal static Stack<T> StackObjects => _stackObjects ??= new Stack<T>(InitialCapacity);

    /// <summary>An object from the pool, or a new one when the pool is empty.</summary>
    public static T Create() => StackObjects.TryPop(out var item) ? item : new T();

    /// <summary>Resets the object and parks it for the next <see cref="Create"/>.</summary>
    public static void Recycle(T obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Reset();
        StackObjects.Push(obj);
    }
}
