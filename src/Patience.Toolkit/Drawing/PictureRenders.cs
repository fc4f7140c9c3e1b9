using SkiaSharp;

namespace Patience.Toolkit.Drawing;

/// <summary>
/// Brackets the renders of kept pictures (vector art, shadows). Skia keeps the intermediate results of image
/// filters (blurs, noise, merges) in a process-wide cache of up to 128 MB, in case the same filter is drawn again
/// at the same place; a kept picture is rendered once, so they are never used again, and at the table they held
/// about 32 MB that grew with every new picture. They are let go when the last render in flight ends.
/// </summary>
internal static class PictureRenders
{
    private static int s_inFlight;

    /// <summary>Notes that a render starts.</summary>
    public static void Begin() => Interlocked.Increment(ref s_inFlight);

    /// <summary>Notes that a render has ended; the last one out lets go of Skia's cached filter results.</summary>
    public static void End()
    {
        if (Interlocked.Decrement(ref s_inFlight) == 0)
        {
            SKGraphics.PurgeResourceCache();
        }
    }
}
