using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace SnackRush.Desktop.Hosting;

/// <summary>
/// The few SDL calls MonoGame does not expose, made on the very SDL library MonoGame loaded (same file, so the same
/// loaded instance and the same window objects). Every call is a no-op when the library cannot be found.
/// </summary>
internal static unsafe class NativeSdl
{
    /// <summary>SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A in memory on a little-endian machine.</summary>
    private const uint PixelFormatRgbaBytes = 0x16762004;

    private const int SubsystemX11 = 2;

    private static readonly Lazy<IntPtr> Library = new(Load);

    // Already loaded by SDL's X11 driver when that is the one in use.
    private static readonly Lazy<IntPtr> X11 = new(() => NativeLibrary.TryLoad("libX11.so.6", out var handle) ? handle : IntPtr.Zero);

    /// <summary>The video driver SDL runs on ("x11", "wayland", "offscreen"…), or null when unknown.</summary>
    public static string? CurrentVideoDriver()
    {
        if (!TryExport("SDL_GetCurrentVideoDriver", out var export))
        {
            return null;
        }
        var name = ((delegate* unmanaged<IntPtr>)export)();
        return Marshal.PtrToStringUTF8(name);
    }

    /// <summary>Whether the pointer is over <paramref name="window"/> (SDL's mouse focus); null when unknown.</summary>
    public static bool? PointerIn(IntPtr window)
    {
        if (window == IntPtr.Zero || !TryExport("SDL_GetMouseFocus", out var export))
        {
            return null;
        }
        return ((delegate* unmanaged<IntPtr>)export)() == window;
    }

    /// <summary>Sets the window's icon from straight (not premultiplied) RGBA bytes; false when SDL could not take it.</summary>
    public static bool SetWindowIcon(IntPtr window, byte[] rgba, int width, int height)
    {
        if (window == IntPtr.Zero || rgba.Length < width * height * 4
            || !TryExport("SDL_CreateRGBSurfaceWithFormatFrom", out var create)
            || !TryExport("SDL_SetWindowIcon", out var setIcon)
            || !TryExport("SDL_FreeSurface", out var free))
        {
            return false;
        }
        fixed (byte* pixels = rgba)
        {
            var surface = ((delegate* unmanaged<byte*, int, int, int, int, uint, IntPtr>)create)(pixels, width, height, 32, width * 4, PixelFormatRgbaBytes);
            if (surface == IntPtr.Zero)
            {
                return false;
            }
            // SDL copies the pixels into the window system's icon, so the surface goes at once.
            ((delegate* unmanaged<IntPtr, IntPtr, void>)setIcon)(window, surface);
            ((delegate* unmanaged<IntPtr, void>)free)(surface);
        }
        return true;
    }

    /// <summary>
    /// The size the X server gives the window, which is what it shows; null on other window systems or when unknown.
    /// SDL's own idea of the size can be wrong: asked for fullscreen on a desktop with no window manager, it takes the
    /// display's size while the window stays as it was.
    /// </summary>
    public static Point? X11WindowSize(IntPtr window)
    {
        if (window == IntPtr.Zero || X11.Value == IntPtr.Zero
            || !TryExport("SDL_GetVersion", out var getVersion)
            || !TryExport("SDL_GetWindowWMInfo", out var getInfo)
            || !NativeLibrary.TryGetExport(X11.Value, "XGetWindowAttributes", out var getAttributes))
        {
            return null;
        }
        // SDL_SysWMinfo: the version (3 bytes, padded), the subsystem (int), then for X11 the Display* and the Window.
        var info = stackalloc byte[256];
        ((delegate* unmanaged<byte*, void>)getVersion)(info);
        if (((delegate* unmanaged<IntPtr, byte*, int>)getInfo)(window, info) == 0 || *(int*)(info + 4) != SubsystemX11)
        {
            return null;
        }
        // XWindowAttributes begins int x, y, width, height.
        var attributes = stackalloc int[64];
        if (((delegate* unmanaged<IntPtr, nuint, int*, int>)getAttributes)(*(IntPtr*)(info + 8), *(nuint*)(info + 16), attributes) == 0)
        {
            return null;
        }
        return attributes[2] > 0 && attributes[3] > 0 ? new Point(attributes[2], attributes[3]) : null;
    }

    private static bool TryExport(string name, out IntPtr export)
    {
        export = IntPtr.Zero;
        return Library.Value != IntPtr.Zero && NativeLibrary.TryGetExport(Library.Value, name, out export);
    }

    /// <summary>MonoGame's own search order: beside its assembly, its runtimes folder, then the system's.</summary>
    private static IntPtr Load()
    {
        var name = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        var folder = Path.GetDirectoryName(typeof(Game).Assembly.Location) ?? AppContext.BaseDirectory;
        string[] candidates =
        [
            Path.Combine(folder, Environment.Is64BitProcess ? "x64" : "x86", name),
            Path.Combine(folder, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", name),
            Path.Combine(folder, "runtimes", PortableRid(), "native", name),
            name,
        ];
        foreach (var candidate in candidates)
        {
            if (NativeLibrary.TryLoad(candidate, out var handle))
            {
                return handle;
            }
        }
        return IntPtr.Zero;
    }

    private static string PortableRid()
    {
        var os = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        return $"{os}-{RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant()}";
    }
}
