/*
 * Draws toasts from the last in the list to the first, moving y up after each, with sizes in
 * canvas units multiplied by the layout's scale. The text layouts are kept between frames and hold
 * native memory until Dispose.
 */
using Raylib_cs;
using Skimmer.Engine.Services;
using Skimmer.Engine.UI;

namespace Skimmer.Desktop.Ui;

/// <summary>Toasts as dark pills above the bottom of the window, newest lowest, fading as they expire.</summary>
internal sealed class ToastPainter(FontSet fonts) : IDisposable
{
    private const float FadeSeconds = 0.35f;
    private readonly List<OverlayText> _lines = [];

    public void Draw(IReadOnlyList<Toast> toasts, CanvasLayout layout)
    {
        var s = layout.Scale;
        var y = (layout.Size.Y - 130) * s;
        for (var i = toasts.Count - 1; i >= 0; i--)
        {
            if (_lines.Count <= i)
            {
                _lines.Add(new OverlayText(fonts));
            }
            var toast = toasts[i];
            // Full strength until 0.35 seconds remain, then a straight fade: 0.175 seconds left
            // gives 0.5.
            var alpha = Math.Clamp(toast.RemainingSeconds / FadeSeconds, 0f, 1f);
            // Measure and Draw pass the same text and size, so the second call reuses the first
            // one's layout.
            var width = (MathF.Min(1100, _lines[i].Measure(toast.Text, 24, s)) + 56) * s;
            var box = new Rectangle(layout.Size.X * 0.5f * s - width / 2, y, width, 56 * s);
            Raylib.DrawRectangleRounded(box, 0.5f, 10, new Color(24, 26, 34, (int)(225 * alpha)));
            _lines[i].Draw(toast.Text, 24, box, s, TextAlignment.MiddleCenter, new Color(255, 255, 255, (int)(255 * alpha)));
            y -= 66 * s;
        }
    }

    public void Dispose()
    {
        foreach (var line in _lines)
        {
            line.Dispose();
        }
    }
}
