using System.Runtime.InteropServices;

namespace Quillora.Desktop;

/// <summary>The C library's heap, from which bitmaps, sounds and a software driver's textures come.</summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    /// <summary>
    /// Has large blocks go back to the system when they are freed. Left alone, Linux's C library soon takes them from
    /// its common heap, where the holes that they leave add up to hundreds of megabytes in a sitting.
    /// </summary>
    public static unsafe void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
        {
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(MapThreshold, 256 * 1024);
            setOption(TrimThreshold, 4 * 1024 * 1024);
        }
    }
}
