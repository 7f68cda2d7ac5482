using System.Runtime.InteropServices;

namespace Tolvar.Desktop.Tests.Window;

/// <summary>
/// The little of Xlib the real-window test needs beside xdotool: reading the screen's pixels, a second window to take
/// the focus, and the window manager's close request (xdotool only destroys windows, which no player does).
/// </summary>
internal sealed class X11 : IDisposable
{
    private const string Lib = "libX11.so.6";
    private const int ZPixmap = 2, ClientMessage = 33;

    private readonly IntPtr display;

    private X11(IntPtr display) => this.display = display;

    /// <summary>Connects to $DISPLAY, or null when there is no X server or no Xlib.</summary>
    public static X11? Open()
    {
        try
        {
            var d = XOpenDisplay(IntPtr.Zero);
            return d == IntPtr.Zero ? null : new X11(d);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The screen's pixels in a rectangle, as 0xRRGGBB.</summary>
    public Screenshot Capture(int x, int y, int width, int height)
    {
        var image = XGetImage(display, XDefaultRootWindow(display), x, y, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
        if (image == IntPtr.Zero)
            throw new InvalidOperationException($"could not read the screen at {x},{y} {width}x{height}");
        try
        {
            // XImage: char* data at 16, bytes_per_line at 44, bits_per_pixel at 48 (64-bit layout).
            var data = Marshal.ReadIntPtr(image, 16);
            var stride = Marshal.ReadInt32(image, 44);
            var bits = Marshal.ReadInt32(image, 48);
            if (bits != 32)
                throw new InvalidOperationException($"the screen has {bits} bits a pixel; the test reads 32");
            var bytes = new byte[stride * height];
            Marshal.Copy(data, bytes, 0, bytes.Length);
            var pixels = new int[width * height];
            for (var row = 0; row < height; row++)
                for (var col = 0; col < width; col++)
                    pixels[row * width + col] = BitConverter.ToInt32(bytes, row * stride + col * 4) & 0xFFFFFF;
            return new Screenshot(width, height, pixels);
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    /// <summary>Opens a plain window at the top-right of the screen for the focus to go to; returns its id.</summary>
    public ulong OpenOtherWindow()
    {
        var root = XDefaultRootWindow(display);
        var window = XCreateSimpleWindow(display, root, 1100, 0, 160, 120, 0, 0, 0x808080);
        XStoreName(display, window, "other");
        XMapWindow(display, window);
        XSync(display, false);
        return window;
    }

    /// <summary>Asks a window to close as a window manager's close button does (WM_DELETE_WINDOW).</summary>
    public void RequestClose(ulong window)
    {
        // XClientMessageEvent: type, serial, send_event, display, window, message_type, format, data.l[5].
        var e = new long[24];
        e[0] = ClientMessage;
        e[2] = 1;
        e[3] = (long)display;
        e[4] = (long)window;
        e[5] = (long)XInternAtom(display, "WM_PROTOCOLS", false);
        e[6] = 32;
        e[7] = (long)XInternAtom(display, "WM_DELETE_WINDOW", false);
        XSendEvent(display, window, false, 0, e);
        XSync(display, false);
    }

    public void Dispose() => XCloseDisplay(display);

    [DllImport(Lib)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(Lib)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(Lib)] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(Lib)] private static extern IntPtr XGetImage(IntPtr display, ulong drawable, int x, int y, uint width, uint height, ulong planes, int format);
    [DllImport(Lib)] private static extern int XDestroyImage(IntPtr image);
    [DllImport(Lib)] private static extern ulong XCreateSimpleWindow(IntPtr display, ulong parent, int x, int y, uint width, uint height, uint border, ulong borderColour, ulong background);
    [DllImport(Lib)] private static extern int XStoreName(IntPtr display, ulong window, string name);
    [DllImport(Lib)] private static extern int XMapWindow(IntPtr display, ulong window);
    [DllImport(Lib)] private static extern int XSync(IntPtr display, bool discard);
    [DllImport(Lib)] private static extern ulong XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport(Lib)] private static extern int XSendEvent(IntPtr display, ulong window, bool propagate, long mask, long[] e);
}

/// <summary>Pixels read off the screen, 0xRRGGBB.</summary>
internal sealed record Screenshot(int Width, int Height, int[] Pixels)
{
    public (int R, int G, int B) At(int x, int y)
    {
        var p = Pixels[y * Width + x];
        return ((p >> 16) & 0xFF, (p >> 8) & 0xFF, p & 0xFF);
    }
}
