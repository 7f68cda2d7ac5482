using System.Reflection;
using System.Runtime.InteropServices;

namespace Tolvar.Engine.MonoGame;

/// <summary>
/// The two display facts MonoGame does not expose, read from the SDL library it ships: the display's dots per inch
/// and whether the screen saver may run. Where SDL cannot be reached or does not know, the callers' defaults stand.
/// </summary>
public sealed class SdlDisplay
{
    private static readonly string[] LibraryNames = ["SDL2", "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll"];

    private readonly GetDisplayDpi? getDisplayDpi;
    private readonly Action? enableScreenSaver;
    private readonly Action? disableScreenSaver;
    private bool? screenSaverAllowed;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetDisplayDpi(int displayIndex, out float diagonal, out float horizontal, out float vertical);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void VoidCall();

    /// <summary>Finds SDL beside the game (MonoGame has already loaded it by the time the window exists).</summary>
    public SdlDisplay()
    {
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var handle))
                continue;
            getDisplayDpi = Export<GetDisplayDpi>(handle, "SDL_GetDisplayDPI");
            enableScreenSaver = Export<VoidCall>(handle, "SDL_EnableScreenSaver") is { } enable ? () => enable() : null;
            disableScreenSaver = Export<VoidCall>(handle, "SDL_DisableScreenSaver") is { } disable ? () => disable() : null;
            return;
        }
    }

    /// <summary>The main display's horizontal dots per inch, or null when SDL does not know it.</summary>
    public float? Dpi()
    {
        if (getDisplayDpi is null)
            return null;
        // SDL reports 0 or fails on virtual displays; those fall back to the default.
        return getDisplayDpi(0, out _, out var horizontal, out _) == 0 && horizontal is > 20f and < 2000f ? horizontal : null;
    }

    /// <summary>Lets the screen saver run or keeps it away; repeated calls with the same wish do nothing.</summary>
    public void AllowScreenSaver(bool allowed)
    {
        if (screenSaverAllowed == allowed)
            return;
        screenSaverAllowed = allowed;
        (allowed ? enableScreenSaver : disableScreenSaver)?.Invoke();
    }

    private static T? Export<T>(IntPtr library, string name) where T : Delegate =>
        NativeLibrary.TryGetExport(library, name, out var address) ? Marshal.GetDelegateForFunctionPointer<T>(address) : null;
}
