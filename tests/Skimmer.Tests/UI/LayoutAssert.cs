using System.Numerics;
using Skimmer.Engine.UI;

namespace Skimmer.Tests.UI;

/// <summary>Checks of where things sit on the 1280 × 720 canvas, shared by the screen and HUD layout tests.</summary>
internal static class LayoutAssert
{
    private static readonly UiRect Canvas = new(Vector2.Zero, RectTransform.CanvasSize);

    public static void OnCanvas(string path, UiRect rect) =>
        Assert.True(Canvas.Contains(rect.Min) && Canvas.Contains(rect.Max), $"{path} at {rect} leaves the canvas.");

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
