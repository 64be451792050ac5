using System.Runtime;
using System.Runtime.InteropServices;

namespace Quillora.Desktop;

/// <summary>The C library's heap, from which bitmaps, sounds and a software driver's textures come.</summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    /// <summary>
    /// Gives back to the system what a scene left behind once the next has taken what it keeps: the managed heap is
    /// collected and compacted and returns the room that it no longer needs, and the C library returns its free pages.
    /// </summary>
    public static unsafe void ReturnUnused()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var address))
        {
            ((delegate* unmanaged<nuint, int>)address)(0);
        }
    }

    /// <summary>The bytes that the C library's heap has handed out and not had back, or null where that cannot be told.</summary>
    public static unsafe long? BytesInUse()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallinfo2", out var address))
        {
            return null;
        }

        var info = ((delegate* unmanaged<Info>)address)();
        return (long)(info.InUse + info.Mapped);
    }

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

    // The C library's account of its heap, of which the blocks in use, small and mapped, are read.
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Info(
        nuint Arena, nuint Chunks, nuint FastChunks, nuint MappedChunks, nuint Mapped, nuint MaxTotal, nuint FastFree, nuint InUse, nuint Free, nuint Releasable);
}
