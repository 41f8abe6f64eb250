using System.Runtime.InteropServices;

namespace Skimmer.Desktop.Platform;

/// <summary>
/// The Linux sound library prints a screenful of its own errors on the console when no sound card
/// answers. The game says that once in its own words, so the library's chatter is turned off by
/// handing it an error handler that prints nothing.
/// </summary>
internal static unsafe class AudioQuiet
{
    private static bool _applied;

    public static void Apply()
    {
        if (_applied || !OperatingSystem.IsLinux())
        {
            return;
        }
        _applied = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa) || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }
        var set = (delegate* unmanaged<delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler;
        set(&Ignore);
    }

    // The library's handler takes a printf format and its values; every one of them is ignored.
    [UnmanagedCallersOnly]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}
