using System.Numerics;
using Raylib_cs;
using Skimmer.Desktop.Ui;
using Skimmer.Engine.UI;

namespace Skimmer.Desktop.Tests;

public class CanvasLayoutTests
{
    [Theory]
    [InlineData(1280, 720, 1.0f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(1280, 1024, 1.0f, 0f, 152f)]   // taller window: bars above and below
    [InlineData(2560, 720, 1.0f, 640f, 0f)]    // wider window: bars left and right
    [InlineData(640, 720, 0.5f, 0f, 180f)]
    public void The_canvas_fits_the_window_with_its_aspect_kept(int w, int h, float scale, float x, float y)
    {
        var layout = CanvasLayout.Fit(w, h);

        Assert.Equal(scale, layout.Scale, 4);
        Assert.Equal(new Vector2(x, y), layout.Offset);
        // The canvas's bottom-left corner is the screen's lower-left corner of the canvas area.
        Assert.Equal(new Vector2(x, h - y), layout.ToScreen(Vector2.Zero));
    }

    [Fact]
    public void Drawing_lands_where_the_engine_hit_tests()
    {
        var layout = CanvasLayout.Fit(1280, 1024);
        var button = new UiRect(new Vector2(100, 50), new Vector2(200, 80));

        var drawn = layout.ToScreen(button);

        Assert.Equal(new Rectangle(100, 1024 - 152 - 130, 200, 80), drawn);
        // A click at the drawn centre (screen y down) reaches the button in canvas units (y up).
        var click = new Vector2(drawn.X + drawn.Width / 2, 1024 - (drawn.Y + drawn.Height / 2));
        Assert.True(button.Contains(UiSystem.ScreenToCanvas(click, new Vector2(1280, 1024))));
    }
}
