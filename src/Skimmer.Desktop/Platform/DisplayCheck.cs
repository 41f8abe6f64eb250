using System.Runtime.InteropServices;

namespace Skimmer.Desktop.Platform;

/// <summary>
/// Raylib's window setup crashes the process when there is no X display or no OpenGL library,
/// so we look for both ourselves first and explain in plain words what is missing. The check's
/// own connection to the display stays open for the life of the process: closing the last client
/// of a virtual display that resets when its last client leaves (plain xvfb-run) would reset it
/// just as the window connects, and the window would then find no display.
/// </summary>
public static class DisplayCheck
{
    private static IntPtr _connection;

    public const string HeadlessHint =
        "To run without a window, use --headless; to use a virtual display, run under xvfb-run.";

    /// <summary>Null when a window can be opened, else the reason it cannot.</summary>
    public static string? Problem()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return "Skimmer needs a display to open its window, and DISPLAY is not set.";
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return "Skimmer needs the X11 client library (libX11.so.6) to open its window.";
        }
        // The libraries stay loaded: the window opens them again straight after.
        if (!CanOpen(x11, display))
        {
            return $"Skimmer needs a display to open its window, and display '{display}' cannot be opened.";
        }
        if (!NativeLibrary.TryLoad("libGL.so.1", out _))
        {
            return "Skimmer needs an OpenGL library (libGL.so.1, for example Mesa's) to draw its window.";
        }
        return null;
    }

    private static unsafe bool CanOpen(IntPtr x11, string display)
    {
        if (_connection != IntPtr.Zero)
        {
            return true;
        }
        var open = (delegate* unmanaged<byte*, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            _connection = open((byte*)name);
            return _connection != IntPtr.Zero;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }
}
