using System.Runtime.InteropServices;

namespace Skimmer.Desktop.Input;

/// <summary>
/// Left-button presses read from the X server on a connection of our own. Raylib keeps only the
/// buttons' state, polled once a frame, so a click pressed and let go between two polls never
/// shows there; the X input extension's raw events keep every press. Nothing here is needed to
/// play: without X, its input extension or its libraries, <see cref="Open"/> gives null.
/// </summary>
internal sealed unsafe partial class X11Clicks : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int AllDevices = 0;
    private const int LeftButton = 1;
    // XEvent is a union of 24 longs.
    private const int EventSize = 24 * 8;

    private nint _display;
    private readonly int _opcode;

    private X11Clicks(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>The X connection and its raw button events, or null where there are none.</summary>
    public static X11Clicks? Open()
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8 || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }
        try
        {
            return Connect();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static X11Clicks? Connect()
    {
        var display = XOpenDisplay(null);
        if (display == 0)
        {
            return null;
        }
        // 2.1 and later hear raw events even while another client holds the pointer.
        var major = 2;
        var minor = 2;
        var name = "XInputExtension\0"u8;
        int opcode;
        bool ready;
        fixed (byte* n = name)
        {
            ready = XQueryExtension(display, n, out opcode, out _, out _) != 0 && XIQueryVersion(display, ref major, ref minor) == 0 && major >= 2;
        }
        if (ready)
        {
            var bits = stackalloc byte[4];
            bits[RawButtonPress >> 3] = 1 << (RawButtonPress & 7);
            var mask = new EventMask { DeviceId = AllDevices, Length = 4, Bits = bits };
            ready = XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) == 0;
            XFlush(display);
        }
        if (!ready)
        {
            XCloseDisplay(display);
            return null;
        }
        return new X11Clicks(display, opcode);
    }

    /// <summary>Left-button presses since the last call, anywhere on the screen; never waits.</summary>
    public int TakePresses()
    {
        if (_display == 0)
        {
            return 0;
        }
        var presses = 0;
        var ev = stackalloc byte[EventSize];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + 32) != _opcode || XGetEventData(_display, ev) == 0)
            {
                continue;
            }
            var raw = *(byte**)(ev + 48);
            // Every press comes once from its own device and again from the pointer it moves:
            // count the device's own.
            if (*(int*)(ev + 36) == RawButtonPress && *(int*)(raw + 48) == *(int*)(raw + 52) && *(int*)(raw + 56) == LeftButton)
            {
                presses++;
            }
            XFreeEventData(_display, ev);
        }
        return presses;
    }

    public void Dispose()
    {
        if (_display != 0)
        {
            XCloseDisplay(_display);
            _display = 0;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XQueryExtension(nint display, byte* name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, byte* ev);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, byte* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
