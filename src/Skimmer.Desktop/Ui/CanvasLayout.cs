using System.Numerics;
using Raylib_cs;
using Skimmer.Engine.UI;

namespace Skimmer.Desktop.Ui;

/// <summary>
/// The canvas on the window, with the engine's own scale so drawing and hit testing agree: canvas
/// units have y up from the bottom, the screen has y down from the top. The canvas covers the whole
/// window (<see cref="UiSystem.CanvasSize"/>); <see cref="Size"/> is its extent in canvas units.
/// </summary>
public readonly record struct CanvasLayout(float Scale, Vector2 Size)
{
    public static CanvasLayout Fit(int windowWidth, int windowHeight)
    {
        var screen = new Vector2(windowWidth, windowHeight);
        return new CanvasLayout(UiSystem.CanvasScale(screen), UiSystem.CanvasSizeFor(screen));
    }

    /// <summary>The screen position of the top-left corner of the centred 1280 × 720 reference area, for overlays laid out on it.</summary>
    public Vector2 Offset => (Size - RectTransform.ReferenceSize) * 0.5f * Scale;

    public Vector2 ToScreen(Vector2 canvas) => new(canvas.X * Scale, (Size.Y - canvas.Y) * Scale);

    public Rectangle ToScreen(UiRect rect)
    {
        var topLeft = ToScreen(new Vector2(rect.Min.X, rect.Max.Y));
        return new Rectangle(topLeft.X, topLeft.Y, rect.Size.X * Scale, rect.Size.Y * Scale);
    }
}
