using System.Runtime.InteropServices;

namespace CardHall.Desktop.Windowing;

/// <summary>Keeps the process small. A software renderer has its textures and triangles in the C library's heap.</summary>
internal static unsafe class ProcessMemory
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    private static readonly delegate* unmanaged<int, int, int> SetOption = (delegate* unmanaged<int, int, int>)Find("mallopt");
    private static readonly delegate* unmanaged<nuint, int> Trim = (delegate* unmanaged<nuint, int>)Find("malloc_trim");

    /// <summary>
    /// Has large blocks go back to the system when they are freed. Left alone, the usual C library on Linux soon stops doing
    /// so, and every scene's pictures stay resident as holes in its heap.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (SetOption is null)
            return;
        SetOption(MapThreshold, 72 << 10);
        // What one frame borrows comes in blocks of 64 KB, and is kept for the next.
        SetOption(TrimThreshold, 8 << 20);
    }

    /// <summary>Gives back all that both heaps can spare. It takes a frame's time, which goes unseen between scenes.</summary>
    public static void ReturnUnused()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (Trim is not null)
            Trim(0);
    }

    private static nint Find(string function) =>
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), function, out var address) ? address : 0;
}
