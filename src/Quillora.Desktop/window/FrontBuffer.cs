using System.Runtime.InteropServices;

namespace Quillora.Desktop;

/// <summary>
/// Shows parts of the back buffer in the window by copying them, which leaves the back buffer as it is, so that the
/// next frame need only draw what changed. Offered where OpenGL draws in software through GLX, as on X11 without a
/// graphics card: there every pixel drawn costs processor time, and a frame is shown by copying it anyway.
/// </summary>
internal sealed unsafe class FrontBuffer
{
    private const int Screen = 0x800C;
    private const int Accelerated = 0x8186;

    private readonly delegate* unmanaged<nint> currentDisplay;
    private readonly delegate* unmanaged<nint> currentDrawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copySubBuffer;

    private FrontBuffer(nint gl, nint copy)
    {
        currentDisplay = (delegate* unmanaged<nint>)NativeLibrary.GetExport(gl, "glXGetCurrentDisplay");
        currentDrawable = (delegate* unmanaged<nint>)NativeLibrary.GetExport(gl, "glXGetCurrentDrawable");
        copySubBuffer = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy;
    }

    /// <summary>The front buffer of the current OpenGL context, or null when it is not drawn in software through GLX.</summary>
    public static FrontBuffer? OfCurrentContext()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || !NativeLibrary.TryLoad("libGL.so.1", out var gl))
        {
            return null;
        }

        // None when the window's context came from another library, as on Wayland.
        var context = NativeLibrary.TryGetExport(gl, "glXGetCurrentContext", out var getContext) ? ((delegate* unmanaged<nint>)getContext)() : 0;
        if (context == 0 || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var getAddress))
        {
            return null;
        }

        var display = ((delegate* unmanaged<nint>)NativeLibrary.GetExport(gl, "glXGetCurrentDisplay"))();
        var queryContext = (delegate* unmanaged<nint, nint, int, int*, int>)NativeLibrary.GetExport(gl, "glXQueryContext");
        var queryExtensions = (delegate* unmanaged<nint, int, nint>)NativeLibrary.GetExport(gl, "glXQueryExtensionsString");
        int screen;
        if (queryContext(display, context, Screen, &screen) != 0
            || Marshal.PtrToStringUTF8(queryExtensions(display, screen))?.Split(' ') is not { } extensions
            || !extensions.Contains("GLX_MESA_copy_sub_buffer") || !extensions.Contains("GLX_MESA_query_renderer"))
        {
            return null;
        }

        var lookUp = (delegate* unmanaged<byte*, nint>)getAddress;
        var copy = LookUp(lookUp, "glXCopySubBufferMESA"u8);
        var queryRenderer = (delegate* unmanaged<int, uint*, int>)LookUp(lookUp, "glXQueryCurrentRendererIntegerMESA"u8);
        uint isAccelerated;
        return copy != 0 && queryRenderer != null && queryRenderer(Accelerated, &isAccelerated) != 0 && isAccelerated == 0
            ? new FrontBuffer(gl, copy)
            : null;
    }

    /// <summary>Copies an area of the back buffer, in window pixels from the top left, to the window.</summary>
    public void Show(Rect area, int windowHeight)
    {
        var (x, y, width, height) = ((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        copySubBuffer(currentDisplay(), currentDrawable(), x, windowHeight - y - height, width, height);
    }

    private static nint LookUp(delegate* unmanaged<byte*, nint> lookUp, ReadOnlySpan<byte> name)
    {
        fixed (byte* terminated = name)
        {
            return lookUp(terminated);
        }
    }
}
