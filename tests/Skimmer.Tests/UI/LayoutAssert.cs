using System.Numerics;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Engine.UI;
using Skimmer.UI;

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

    /// <summary>
    /// What a player needs to see on a screen: each button whole, and the words of each text outside
    /// buttons (as wide as the font's generous estimate, placed by the text's alignment in its box).
    /// </summary>
    public static List<(string Path, UiRect Rect)> Needed(GameObject root, string path)
    {
        var into = new List<(string, UiRect)>();
        CollectNeeded(root, path, into);
        return into;
    }

    public static void ClearOfBanners(IReadOnlyList<(string Path, UiRect Rect)> needed, IEnumerable<BannerAd> banners, Vector2 screen, bool hudShown)
    {
        foreach (var banner in banners)
        {
            var box = BannerLayout.Place(banner, screen, hudShown);
            foreach (var (path, rect) in needed)
            {
                Assert.False(Overlap(rect, box), $"{path} at {rect} lies under the {banner.Size} banner at {box} on a {screen} window.");
            }
        }
    }

    private static void CollectNeeded(GameObject obj, string path, List<(string, UiRect)> into)
    {
        if (!obj.ActiveInHierarchy || CanvasGroup.EffectiveAlpha(obj) <= 0f)
        {
            return;
        }

        var rect = obj.GetComponent<RectTransform>()!.CanvasRect;
        if (obj.GetComponent<Button>() is not null)
        {
            into.Add((path, rect));
            return;
        }

        if (obj.GetComponent<Text>() is { Content.Length: > 0 } text)
        {
            into.Add((path, Inked(text, rect)));
        }

        for (var i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.Child(i);
            CollectNeeded(child, path + "/" + child.Name, into);
        }
    }

    // Bold glyphs average under 0.62 of the size, regular ones under 0.56, a space 0.3.
    private static UiRect Inked(Text text, UiRect box)
    {
        var glyph = text.FontSize * (text.Bold ? 0.62f : 0.56f);
        var width = MathF.Min(box.Size.X, text.Content.Length * glyph);
        var x = text.Alignment switch
        {
            TextAlignment.UpperLeft or TextAlignment.MiddleLeft or TextAlignment.LowerLeft => box.Min.X,
            TextAlignment.UpperRight or TextAlignment.MiddleRight or TextAlignment.LowerRight => box.Max.X - width,
            _ => box.Center.X - width / 2f,
        };
        return new UiRect(new Vector2(x, box.Min.Y), new Vector2(width, box.Size.Y));
    }
}
