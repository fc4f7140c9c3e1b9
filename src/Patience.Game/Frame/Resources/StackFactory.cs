namespace Patience.Game.Frame.Resources;

/// <summary>
/// The base of a pooled plain type: <see cref="Create"/> hands out the object recycled last, or a new one.
/// Nothing tracks the objects: a recycled object must not be used by its former holder.
/// </summary>
public abstract class StackFactory<T> where T : StackFactory<T>, IStackObject, new()
{
    private const int InitialCapacity = 10;

    /// <summary>The parked objects of this type.</summary>
    internal static readonly Stack<T> StackObjects = new(InitialCapacity);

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
