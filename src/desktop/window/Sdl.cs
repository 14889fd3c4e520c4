/*
 * Calls SDL directly for hints, event watches, the preferred language, the window icon and a check
 * for a display. The imports name the library "SDL2", and Resolve maps that name to the platform's
 * file. The public methods around the private imports turn native pointers into strings and
 * release what SDL or the runtime holds for them.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Ostrel.Desktop;

/// <summary>The few calls to the windowing library that MonoGame does not pass on.</summary>
internal static class Sdl
{
    private const string Library = "SDL2";
    private const uint VideoSubsystem = 0x20;

    /// <summary>
    /// An explicit static constructor runs before the first use of a static member, so the resolver
    /// is in place before any import here is bound. An assembly accepts only one resolver; setting
    /// a second throws.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint userData, ref SdlEvent sdlEvent);

    /// <summary>Without a display the library falls back to drivers that show nothing, instead of failing.</summary>
    public static bool HasDisplay() =>
        (!OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY"))
        && InitSubSystem(VideoSubsystem) == 0
        && Marshal.PtrToStringUTF8(GetCurrentVideoDriver()) is not ("offscreen" or "dummy");

    /// <summary>
    /// Has to be called before the video subsystem starts, since SDL chooses its driver then.
    /// </summary>
    public static void DrawOffscreen() => SetHintWithPriority("SDL_VIDEODRIVER", "offscreen", priority: 2);

    /// <summary>The user's first language as a tag such as "de-AT"; empty when the system names none.</summary>
    public static string PreferredLocale()
    {
        var locales = GetPreferredLocales();
        if (locales == 0)
        {
            return "";
        }

        // SDL returns an array of pairs of string pointers, language then country, in order of
        // preference. Only the first pair is read.
        var language = Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(locales));
        var country = Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(locales, nint.Size));
        // One call releases the array along with its strings, so both must have been copied into
        // managed strings by now.
        Free(locales);
        // The country may be null, which leaves "de-"; the trim makes that "de".
        return $"{language}-{country}".TrimEnd('-');
    }

    [DllImport(Library, EntryPoint = "SDL_SetHint")]
    public static extern int SetHint(string name, string value);

    /// <summary>
    /// SDL keeps only a native pointer, so the caller must hold a reference to the delegate while
    /// it is registered, or it may be collected. The watch can be called on other threads.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static extern void AddEventWatch(EventWatch watch, nint userData);

    /// <summary>
    /// Removes a watch only if both the delegate and userData match those it was added with.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static extern void DeleteEventWatch(EventWatch watch, nint userData);

    public static void SetWindowIcon(nint window, byte[] rgba, int side)
    {
        // The surface uses these bytes in place, so the array must not move until the surface is
        // freed. SDL keeps its own copy of the icon, so both can go right after it is set.
        var pixels = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        // Four bytes a pixel, with red in the lowest: a side of 64 needs rows of 256 bytes and
        // 16384 bytes in all.
        var surface = CreateSurface(pixels.AddrOfPinnedObject(), side, side, 32, side * 4, 0xFF, 0xFF00, 0xFF0000, 0xFF000000);
        SetWindowIcon(window, surface);
        FreeSurface(surface);
        pixels.Free();
    }

    [DllImport(Library, EntryPoint = "SDL_SetHintWithPriority")]
    private static extern int SetHintWithPriority(string name, string value, int priority);

    [DllImport(Library, EntryPoint = "SDL_GetPreferredLocales")]
    private static extern nint GetPreferredLocales();

    [DllImport(Library, EntryPoint = "SDL_free")]
    private static extern void Free(nint memory);

    [DllImport(Library, EntryPoint = "SDL_InitSubSystem")]
    private static extern int InitSubSystem(uint flags);

    [DllImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static extern nint GetCurrentVideoDriver();

    [DllImport(Library, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    private static extern nint CreateSurface(
        nint pixels, int width, int height, int depth, int pitch, uint r, uint g, uint b, uint a);

    [DllImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static extern void SetWindowIcon(nint window, nint surface);

    [DllImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static extern void FreeSurface(nint surface);

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    // It has to be the very copy that MonoGame ships and loads, not one installed on the system.
    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        var file = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        // Returning 0 leaves any other library name to the runtime's usual search.
        return name == Library ? NativeLibrary.Load(file, assembly, searchPath) : 0;
    }
}
