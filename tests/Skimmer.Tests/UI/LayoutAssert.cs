using System.Numerics;
using Skimmer.Engine.UI;

namespace Skimmer.Tests.UI;

/// <summary>Checks of where things sit on the canvas, shared by the screen and HUD layout tests.</summary>
internal static class LayoutAssert
{
    /// <summary>Window shapes a player may have: the reference, 4:3, 16:10, 21:9, a tall window and the smallest window.</summary>
    public static readonly Vector2[] Screens =
    [
        new(1280, 720), new(1024, 768), new(1680, 1050), new(2560, 1080), new(720, 1280), new(480, 270),
    ];

    public static void OnCanvas(Vector2 canvasSize, string path, UiRect rect)
    {
        var canvas = new UiRect(Vector2.Zero, canvasSize);
        Assert.True(canvas.Contains(rect.Min) && canvas.Contains(rect.Max), $"{path} at {rect} leaves the {canvasSize} canvas.");
    }

    /// <summary>Whether two rectangles share more than <paramref name="slack"/> along both axes.</summary>
    public static bool Overlap(UiRect a, UiRect b, float slack = 0f) =>
        a.Min.X < b.Max.X - slack && b.Min.X < a.Max.X - slack && a.Min.Y < b.Max.Y - slack && b.Min.Y < a.Max.Y - slack;

    public static void Apart(IReadOnlyList<(string Path, UiRect Rect)> items, float slack = 0f)
    {
        for (var i = 0; i < items.Count; i++)
        {
            for (var j = i + 1; j < items.Count; j++)
            {
                Assert.False(Overlap(items[i].Rect, items[j].Rect, slack), $"{items[i].Path} overlaps {items[j].Path}.");
            }
        }
    }
}
