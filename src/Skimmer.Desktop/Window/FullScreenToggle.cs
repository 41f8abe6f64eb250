using System.Numerics;
using Raylib_cs;

namespace Skimmer.Desktop.Window;

/// <summary>
/// Full screen: the window covers its monitor without a frame, and back. Done by hand (no frame, the
/// monitor's size, the top-left corner) rather than by asking a window manager, so it works
/// under a bare X server too.
/// </summary>
internal sealed class FullScreenToggle
{
    private bool _on;
    private Vector2 _position;
    private int _width;
    private int _height;

    public bool IsOn => _on;

    public void Toggle()
    {
        if (_on)
        {
            Raylib.ClearWindowState(ConfigFlags.UndecoratedWindow);
            Raylib.SetWindowSize(_width, _height);
            Raylib.SetWindowPosition((int)_position.X, (int)_position.Y);
        }
        else
        {
            _position = Raylib.GetWindowPosition();
            (_width, _height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowState(ConfigFlags.UndecoratedWindow);
            Raylib.SetWindowPosition(0, 0);
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
        _on = !_on;
    }
}
