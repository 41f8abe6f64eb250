using Raylib_cs;

namespace Skimmer.Desktop.Screenshots;

/// <summary>
/// The smoke test's judgement of a screenshot: it must be a readable PNG showing more than one
/// flat colour, which a window that drew nothing (or failed to draw) cannot produce.
/// </summary>
public static class ScreenshotCheck
{
    public sealed record Verdict(bool Ok, string Message);

    public static unsafe Verdict Check(string path)
    {
        if (!File.Exists(path))
        {
            return new Verdict(false, $"no screenshot at {path}");
        }
        var image = Raylib.LoadImage(path);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            return new Verdict(false, $"{path} is not a readable PNG");
        }
        try
        {
            var colors = Raylib.LoadImageColors(image);
            var count = image.Width * image.Height;
            var first = colors[0];
            var differing = 0;
            for (var i = 1; i < count; i++)
            {
                var c = colors[i];
                if (c.R != first.R || c.G != first.G || c.B != first.B)
                {
                    differing++;
                }
            }
            Raylib.UnloadImageColors(colors);
            return differing == 0
                ? new Verdict(false, $"{path} is one flat colour ({first.R},{first.G},{first.B})")
                : new Verdict(true, $"{path}: {image.Width}x{image.Height}, {differing} of {count} pixels differ from the first");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
