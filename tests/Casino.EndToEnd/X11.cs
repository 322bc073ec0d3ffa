/*
 * Builds a WM_PROTOCOLS client message by hand and sends it through Xlib to one window, which
 * leaves the program to close itself instead of being killed. Each call opens its own display
 * connection and closes it again, so nothing is kept between calls.
 */
using System.Runtime.InteropServices;

namespace Vornak.Casino.EndToEnd;

/// <summary>Asks a window to close the way a window manager does (a WM_DELETE_WINDOW message), which the command-line tools cannot.</summary>
internal static partial class X11
{
    /// <summary>
    /// The event type number that the X protocol gives ClientMessage.
    /// </summary>
    private const int ClientMessage = 33;

    /// <summary>
    /// Offsets follow Xlib's XClientMessageEvent with 8-byte longs and pointers, so this fits
    /// 64-bit processes only. Size 192 is the full XEvent union (24 longs), which XSendEvent
    /// expects to be able to read.
    /// </summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(8)] public nuint Serial;
        [FieldOffset(16)] public int SendEvent;
        [FieldOffset(24)] public nint Display;
        [FieldOffset(32)] public nuint Window;
        [FieldOffset(40)] public nuint MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public nint Data0;
        [FieldOffset(64)] public nint Data1;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint mask, ref ClientMessageEvent e);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    public static void RequestClose(string displayName, ulong window)
    {
        nint d = XOpenDisplay(displayName);
        if (d == 0) throw new InvalidOperationException("cannot open display " + displayName);
        try
        {
            var e = new ClientMessageEvent
            {
                Type = ClientMessage,
                Display = d,
                Window = (nuint)window,
                MessageType = XInternAtom(d, "WM_PROTOCOLS", 0),
                Format = 32,
                Data0 = (nint)XInternAtom(d, "WM_DELETE_WINDOW", 0),
                Data1 = 0,   // CurrentTime
            };
            // With no propagation and an empty mask, the event goes to the client that created the
            // window.
            XSendEvent(d, (nuint)window, 0, 0, ref e);
            // XSendEvent only queues the request; flushing pushes it out.
            _ = XFlush(d);
        }
        finally
        {
            _ = XCloseDisplay(d);
        }
    }
}
