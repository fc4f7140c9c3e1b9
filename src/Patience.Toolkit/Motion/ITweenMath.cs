namespace Patience.Toolkit.Motion;

/// <summary>The arithmetic a value tween needs of its value type.</summary>
/// <typeparam name="T">The tweened value.</typeparam>
public interface ITweenMath<T>
{
    /// <summary>The value a fraction <paramref name="t"/> of the way from <paramref name="from"/> to <paramref name="to"/>; t may leave 0..1.</summary>
    static abstract T Lerp(T from, T to, float t);

    /// <summary>The sum of two values (relative ends, incremental loops).</summary>
    static abstract T Add(T a, T b);

    /// <summary>The change from <paramref name="from"/> to <paramref name="to"/>.</summary>
    static abstract T Subtract(T to, T from);

    /// <summary>The change <paramref name="change"/> taken <paramref name="times"/> times.</summary>
    static abstract T Scale(T change, float times);

    /// <summary>The end as a tween from <paramref name="from"/> aims at it: for angles, the turn of <paramref name="to"/> nearest to the start.</summary>
    static abstract T Nearest(T from, T to);
}
