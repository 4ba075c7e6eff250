using System.Runtime.InteropServices;

namespace Apsis.Desktop;

/// <summary>The C library's allocator, from which graphics drivers take their working memory.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1, MapThreshold = -3, Megabyte = 1 << 20;

    /// <summary>
    /// A software rasteriser frees its triangles' memory after every pass. If that goes back to the system each time, faulting
    /// it in again can double the cost of a busy frame.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint found))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)found;
        setOption(TrimThreshold, 128 * Megabyte);
        setOption(MapThreshold, 32 * Megabyte);
    }
}
