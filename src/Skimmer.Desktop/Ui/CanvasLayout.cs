using System.Numerics;
using Raylib_cs;
using Skimmer.Engine.UI;

namespace Skimmer.Desktop.Ui;

/// <summary>
/// Where the canvas sits in the window, with the engine's own scale so drawing and hit testing
/// agree: canvas units have y up from the bottom, the screen has y down from the top.
/// </summary>
public readonly record struct CanvasLayout(float Scale, Vector2 Offset)
{
    public static CanvasLayout Fit(int windowWidth, int windowHeight)
    {
        var screen = new Vector2(windowWidth, windowHeight);
        var scale = UiSystem.CanvasScale(screen);
        return new CanvasLayout(scale, (screen - RectTransform.CanvasSize * scale) * 0.5f);
    }

    public Vector2 ToScreen(Vector2 canvas) =>
        new(Offset.X + canvas.X * Scale, Offset.Y + (RectTransform.CanvasSize.Y - canvas.Y) * Scale);

    public Rectangle ToScreen(UiRect rect)
    {
        var topLeft = ToScreen(new Vector2(rect.Min.X, rect.Max.Y));
        return new Rectangle(topLeft.X, topLeft.Y, rect.Size.X * Scale, rect.Size.Y * Scale);
    }
}
