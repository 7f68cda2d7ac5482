using System.Runtime.InteropServices;
using Vector2 = System.Numerics.Vector2;

namespace Tolvar.Engine.MonoGame;

/// <summary>
/// Watches SDL's event queue (the library MonoGame's desktop window runs on) for the mouse's presses, moves, releases
/// and wheel, and records each into <see cref="MonoGameInput"/> the moment SDL takes it from the window system.
/// </summary>
/// <remarks>
/// MonoGame only offers the mouse as a state read once a frame. SDL calls an event watch from its event pump on the
/// game's own thread, for every event, before anyone polls the queue; the watch only copies and never filters.
/// </remarks>
public sealed class SdlInputEvents : IDisposable
{
    private const uint MouseMotion = 0x400, MouseButtonDown = 0x401, MouseButtonUp = 0x402, MouseWheel = 0x403;
    private const byte LeftButton = 1;
    private const uint WheelFlipped = 1;

    private static readonly string[] LibraryNames = ["SDL2", "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll"];

    private readonly MonoGameInput input;
    private readonly EventFilter? watch;
    private readonly WatchCall? removeWatch;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(EventFilter filter, IntPtr userData);

    /// <summary>Installs the watch; where SDL cannot be reached the input keeps sampling the mouse instead.</summary>
    public SdlInputEvents(MonoGameInput input)
    {
        this.input = input;
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var handle))
                continue;
            if (!NativeLibrary.TryGetExport(handle, "SDL_AddEventWatch", out var add)
                || !NativeLibrary.TryGetExport(handle, "SDL_DelEventWatch", out var remove))
                return;
            // The delegate lives in a field: SDL holds only its native pointer.
            watch = OnEvent;
            removeWatch = Marshal.GetDelegateForFunctionPointer<WatchCall>(remove);
            Marshal.GetDelegateForFunctionPointer<WatchCall>(add)(watch, IntPtr.Zero);
            input.IsRecording = true;
            return;
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (watch is null || removeWatch is null || !input.IsRecording)
            return;
        removeWatch(watch, IntPtr.Zero);
        input.IsRecording = false;
    }

    // SDL_Event layouts (SDL 2): every event starts with its type; the mouse events then carry timestamp, window
    // and device ids as four 32-bit fields before their own.
    private int OnEvent(IntPtr userData, IntPtr e)
    {
        try
        {
            var type = (uint)Marshal.ReadInt32(e);
            switch (type)
            {
                case MouseMotion:
                    input.Record(new RecordedInput(RecordedInputKind.PointerMove, At(e, 20)));
                    break;
                case MouseButtonDown:
                case MouseButtonUp:
                    if (Marshal.ReadByte(e, 16) == LeftButton)
                        input.Record(new RecordedInput(type == MouseButtonDown ? RecordedInputKind.PointerDown : RecordedInputKind.PointerUp, At(e, 20)));
                    break;
                case MouseWheel:
                    var notches = (float)Marshal.ReadInt32(e, 20);
                    if ((uint)Marshal.ReadInt32(e, 24) == WheelFlipped)
                        notches = -notches;
                    if (notches != 0f)
                        input.Record(new RecordedInput(RecordedInputKind.Wheel, Wheel: notches));
                    break;
            }
        }
        catch
        {
            // Nothing may unwind into SDL's C code; a lost event is the lesser harm.
        }

        return 1;
    }

    private static Vector2 At(IntPtr e, int offset) => new(Marshal.ReadInt32(e, offset), Marshal.ReadInt32(e, offset + 4));
}
