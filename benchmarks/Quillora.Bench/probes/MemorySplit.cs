namespace Quillora.Bench;

/// <summary>
/// Where the resident memory lies: the managed heap, the C library's heap and, within that, what the renderer and the
/// speaker keep there; the server's share is measured apart.
/// </summary>
internal static class MemorySplit
{
    public static readonly string[] Parts = ["managed heap", "native heap", "texture pages", "decoded pictures", "sound clips", "server"];

    private const double Megabyte = 1024 * 1024;

    public static void Add(Figures figures, BenchViewer viewer)
    {
        figures["managed heap"] = GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte;
        figures["native heap"] = (NativeHeap.BytesInUse() ?? double.NaN) / Megabyte;
        figures["texture pages"] = viewer.Window.TextureBytes / Megabyte;
        figures["decoded pictures"] = Bitmap.LiveBytes / Megabyte;
        figures["sound clips"] = viewer.ClipBytes / Megabyte;
    }
}
