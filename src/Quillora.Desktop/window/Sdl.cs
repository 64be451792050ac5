using System.Globalization;
using System.Runtime.InteropServices;

namespace Quillora.Desktop;

/// <summary>The few calls that the window makes straight to the SDL library that MonoGame ships.</summary>
internal static partial class Sdl
{
    private const string Library = "SDL2";

    // The resolver is the whole assembly's: other libraries are left to the usual search.
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, _, _) =>
        name == Library ? NativeLibrary.Load(FileName, typeof(Xna.Game).Assembly, searchPath: null) : 0);

    private static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    /// <summary>Starts the video system. Without a display it fails, or falls back on a driver that shows nothing.</summary>
    public static bool HasDisplay()
    {
        const uint Video = 0x20;

        // Asked first, because the drivers complain on the terminal when they find nothing.
        var isNamed = !OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY");
        return isNamed && Init(Video) == 0 && Marshal.PtrToStringUTF8(GetCurrentVideoDriver()) is not ("offscreen" or "dummy" or "evdev");

        static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
    }

    public static unsafe void SetIcon(nint window, Pixels icon)
    {
        fixed (byte* rgba = icon.Rgba)
        {
            var surface = CreateSurface(rgba, icon.Width, icon.Height, 32, icon.Width * 4, 0xff, 0xff00, 0xff0000, 0xff000000);
            SetWindowIcon(window, surface);
            FreeSurface(surface);
        }
    }

    /// <summary>
    /// Shows a message in a box of the system's and waits until it is closed. It needs neither a window nor a started SDL.
    /// On Linux the box is drawn by a process that the library starts, which a signal that ends the game would leave on
    /// the screen: while the box shows, such a signal ends that process first, and then the game as it would have.
    /// </summary>
    public static void ShowMessage(string title, string message, bool isError)
    {
        const uint Error = 0x10, Information = 0x40;
        PosixSignal[] ending = OperatingSystem.IsLinux() ? [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP] : [];

        // What the game started before the box, as the opener of a browser, is left as it is.
        var others = ending.Length > 0 ? Children() : [];
        var registrations = ending.Select(signal => PosixSignalRegistration.Create(signal, _ => End(Children().Except(others)))).ToList();
        try
        {
            _ = ShowSimpleMessageBox(isError ? Error : Information, title, message, window: 0);
        }
        finally
        {
            registrations.ForEach(registration => registration.Dispose());
        }
    }

    /// <summary>
    /// The processes that the threads listed in <paramref name="tasks"/> started. What cannot be read, as where a
    /// confinement denies it, counts as no children: the box still shows, though a signal would then leave it.
    /// </summary>
    internal static List<int> Children(string tasks = "/proc/self/task")
    {
        List<int> children = [];
        try
        {
            foreach (var thread in Directory.EnumerateDirectories(tasks))
            {
                try
                {
                    var listed = File.ReadAllText(Path.Combine(thread, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    children.AddRange(listed.Select(child => int.Parse(child, CultureInfo.InvariantCulture)));
                }
                catch (Exception unread) when (unread is IOException or UnauthorizedAccessException)
                {
                    // The thread ended meanwhile, or its children cannot be read.
                }
            }
        }
        catch (Exception unread) when (unread is IOException or UnauthorizedAccessException)
        {
            // The threads cannot be listed.
        }

        return children;
    }

    private static void End(IEnumerable<int> processes)
    {
        foreach (var id in processes)
        {
            try
            {
                using var process = System.Diagnostics.Process.GetProcessById(id);
                process.Kill();
            }
            catch (ArgumentException)
            {
                // It ended meanwhile.
            }
        }
    }

    /// <summary>The size of the main screen less the task bars, or zero when it cannot be told.</summary>
    public static (int Width, int Height) UsableScreenSize()
    {
        Span<int> rect = stackalloc int[4];
        return GetDisplayUsableBounds(0, ref rect[0]) == 0 ? (rect[2], rect[3]) : (0, 0);
    }

    /// <summary>
    /// How much larger than at 96 dots an inch the main screen shows things, as the player has set it on Windows. It is
    /// 1 elsewhere: there a window is already measured in the desktop's own units, or the desktop scales nothing, and
    /// the dots an inch that the library tells are the glass's own, which nobody chose.
    /// </summary>
    public static float DisplayScale()
    {
        const float Unscaled = 96;
        return OperatingSystem.IsWindows() && GetDisplayDpi(0, out _, out var across, out _) == 0 && across > 0 ? across / Unscaled : 1;
    }

    [LibraryImport(Library, EntryPoint = "SDL_PollEvent")]
    public static partial int PollEvent(out SdlEvent next);

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    [LibraryImport(Library, EntryPoint = "SDL_ShowWindow")]
    public static partial void ShowWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSize")]
    public static partial void GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowSize")]
    public static partial void SetWindowSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    public static partial uint GetWindowFlags(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_MaximizeWindow")]
    public static partial void MaximizeWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_EnableScreenSaver")]
    public static partial void EnableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    public static partial void DisableScreenSaver();

    /// <summary>A function of the current OpenGL context's library, or zero.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint GetGlFunction(string name);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    private static partial int GetDisplayUsableBounds(int display, ref int rect);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayDPI")]
    private static partial int GetDisplayDpi(int display, out float diagonal, out float across, out float down);

    [LibraryImport(Library, EntryPoint = "SDL_Init")]
    private static partial int Init(uint systems);

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    private static unsafe partial nint CreateSurface(
        byte* pixels, int width, int height, int depth, int pitch, uint redMask, uint greenMask, uint blueMask, uint alphaMask);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static partial void FreeSurface(nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int ShowSimpleMessageBox(uint flags, string title, string message, nint window);
}
