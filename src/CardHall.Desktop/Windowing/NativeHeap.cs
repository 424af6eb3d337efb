using System.Runtime.InteropServices;

namespace CardHall.Desktop.Windowing;

/// <summary>The C library's heap, in which a software renderer keeps its textures.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    /// <summary>
    /// Has large blocks go back to the system when they are freed. Left alone, the usual C library on Linux soon stops doing
    /// so, and every scene's pictures stay resident as holes in its heap.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var export))
            return;

        var set = (delegate* unmanaged<int, int, int>)export;
        set(MapThreshold, 128 << 10);
        // What one frame borrows is kept for the next.
        set(TrimThreshold, 8 << 20);
    }
}
