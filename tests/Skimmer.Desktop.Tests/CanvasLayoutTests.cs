using System.Numerics;
using Raylib_cs;
using Skimmer.Desktop.Ui;
using Skimmer.Engine.UI;

namespace Skimmer.Desktop.Tests;

public class CanvasLayoutTests
{
    [Theory]
    [InlineData(1280, 720, 1.0f, 1280f, 720f)]
    [InlineData(1920, 1080, 1.5f, 1280f, 720f)]
    [InlineData(1280, 1024, 1.0f, 1280f, 1024f)]   // taller window: the canvas grows upwards
    [InlineData(2560, 720, 1.0f, 2560f, 720f)]     // wider window: the canvas grows sideways
    [InlineData(1024, 768, 0.8f, 1280f, 960f)]
    public void The_canvas_covers_the_window_and_holds_the_reference_at_its_scale(int w, int h, float scale, float cw, float ch)
    {
        var layout = CanvasLayout.Fit(w, h);

        Assert.Equal(scale, layout.Scale, 4);
        Assert.Equal(new Vector2(cw, ch), layout.Size);
        // The canvas's corners are the window's: bottom-left at the bottom-left, top-right at the top-right.
        Assert.Equal(new Vector2(0, h), layout.ToScreen(Vector2.Zero));
        var topRight = layout.ToScreen(layout.Size);
        Assert.Equal(w, topRight.X, 2);
        Assert.Equal(0, topRight.Y, 2);
    }

    [Fact]
    public void Drawing_lands_where_the_engine_hit_tests()
    {
        var layout = CanvasLayout.Fit(1280, 1024);
        var button = new UiRect(new Vector2(100, 50), new Vector2(200, 80));

        var drawn = layout.ToScreen(button);

        Assert.Equal(new Rectangle(100, 1024 - 130, 200, 80), drawn);
        // A click at the drawn centre (screen y down) reaches the button in canvas units (y up).
        var click = new Vector2(drawn.X + drawn.Width / 2, 1024 - (drawn.Y + drawn.Height / 2));
        Assert.True(button.Contains(UiSystem.ScreenToCanvas(click, new Vector2(1280, 1024))));
    }
}
