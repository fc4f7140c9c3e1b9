using System.Runtime.InteropServices;

namespace Patience.Desktop.Window;

/// <summary>
/// The C heap that Skia, Mesa and SDL allocate from. On Linux (glibc) the pages it has freed stay with the process
/// until it is asked to give them back: the pictures and textures of each game, freed as the next is dealt, left
/// gaps that kept 24 MB resident after 30 games.
/// </summary>
internal static partial class NativeHeap
{
    private static volatile bool s_unavailable = !OperatingSystem.IsLinux();

    /// <summary>Gives the heap's free pages back to the system, where the C library can (a no-op elsewhere).</summary>
    public static void GiveBackFreePages()
    {
        if (s_unavailable)
            return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) has no such call; its heap is left as it is.
            s_unavailable = true;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
