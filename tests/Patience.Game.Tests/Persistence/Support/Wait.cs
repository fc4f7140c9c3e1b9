namespace Patience.Game.Tests.Persistence.Support;

/// <summary>Steps frames until a condition holds; the bound only keeps a broken test from hanging.</summary>
public static class Wait
{
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    public static void Until(Func<bool> done, Action frame)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > Bound)
                throw new TimeoutException("The condition did not hold.");
            frame();
            Thread.Sleep(2);
        }
    }
}
