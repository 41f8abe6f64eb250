/*
 * Generates small PNG files in a temporary folder and checks the verdict that ScreenshotCheck
 * gives on each. xUnit creates a new instance of the class per test, so each test has its own
 * folder, removed by Dispose.
 */
using Raylib_cs;
using Skimmer.Desktop.Screenshots;

namespace Skimmer.Desktop.Tests;

public sealed class ScreenshotCheckTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    private string Write(string name, bool withShape)
    {
        var path = _dir.File(name);
        var image = Raylib.GenImageColor(64, 36, new Color(40, 90, 160, 255));
        if (withShape)
        {
            // The 5 by 5 square gives the 25 differing pixels that the passing test expects out of
            // 64 × 36 = 2304.
            Raylib.ImageDrawRectangle(ref image, 10, 10, 5, 5, new Color(250, 250, 250, 255));
        }
        Raylib.ExportImage(image, path);
        // The image's pixels live in native memory, which the garbage collector does not free.
        Raylib.UnloadImage(image);
        return path;
    }

    [Fact]
    public void A_picture_with_something_drawn_passes()
    {
        var verdict = ScreenshotCheck.Check(Write("drawn.png", withShape: true));

        Assert.True(verdict.Ok, verdict.Message);
        Assert.Contains("64x36, 25 of 2304 pixels differ", verdict.Message);
    }

    [Fact]
    public void A_flat_picture_a_missing_file_and_a_non_png_fail()
    {
        var flat = ScreenshotCheck.Check(Write("flat.png", withShape: false));
        var missing = ScreenshotCheck.Check(_dir.File("none.png"));
        var garbage = _dir.File("garbage.png");
        // Five bytes that lack the PNG signature, so the file exists but cannot be decoded; the
        // check must return a verdict here, not throw.
        File.WriteAllBytes(garbage, [1, 2, 3, 4, 5]);
        var unreadable = ScreenshotCheck.Check(garbage);

        Assert.False(flat.Ok);
        Assert.Contains("one flat colour (40,90,160)", flat.Message);
        Assert.False(missing.Ok);
        Assert.Contains("no screenshot", missing.Message);
        Assert.False(unreadable.Ok);
        Assert.Contains("not a readable PNG", unreadable.Message);
    }
}
