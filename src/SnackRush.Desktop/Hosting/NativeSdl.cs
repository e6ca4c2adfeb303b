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

    private static readonly Lazy<IntPtr> Library = new(Load);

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
