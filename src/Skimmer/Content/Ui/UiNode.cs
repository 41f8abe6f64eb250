using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;

namespace Skimmer.Content.Ui;

/// <summary>Where a node sits in its parent: anchors and pivot at the same point.</summary>
public enum UiAnchor
{
    Center,
    Top,
    Bottom,
    Left,
    Right,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}

/// <summary>
/// A UI element under construction. Each call dresses or places it and returns it, so a layout reads
/// as one line per element: <c>card.Add("Title").At(0, 240).Size(600, 70).Text("SHOP", UiStyle.Heading)</c>.
/// </summary>
public sealed class UiNode
{
    private UiNode(GameObject obj, RectTransform rect)
    {
        Object = obj;
        Rect = rect;
    }

    public GameObject Object { get; }

    public RectTransform Rect { get; }

    public World World => Object.World;

    public static UiNode Create(World world, string name, Transform? parent)
    {
        var obj = world.CreateObject(name, parent);
        return new UiNode(obj, obj.AddComponent(new RectTransform()));
    }

    public UiNode Add(string name) => Create(World, name, Object.Transform);

    /// <summary>The builder of an object already laid out, to add to it.</summary>
    public static UiNode Wrap(GameObject obj) =>
        new(obj, obj.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{obj.Name}' is not a UI object."));

    public UiNode At(float x, float y)
    {
        Rect.AnchoredPosition = new Vector2(x, y);
        return this;
    }

    public UiNode Size(float width, float height)
    {
        Rect.SizeDelta = new Vector2(width, height);
        return this;
    }

    public UiNode Anchor(UiAnchor anchor)
    {
        var point = AnchorPoint(anchor);
        Rect.AnchorMin = point;
        Rect.AnchorMax = point;
        Rect.Pivot = point;
        return this;
    }

    /// <summary>
    /// Ties a node placed from the centre of a parent that fills the canvas to one of the canvas's
    /// corners or edges, where it sits the same on the 1280 × 720 reference and follows that edge on
    /// a window of any other shape. Call it after <see cref="At"/>.
    /// </summary>
    public UiNode Pin(UiAnchor edge)
    {
        var point = AnchorPoint(edge);
        Rect.AnchoredPosition -= (point - Rect.AnchorMin) * RectTransform.ReferenceSize;
        Rect.AnchorMin = point;
        Rect.AnchorMax = point;
        return this;
    }

    private static Vector2 AnchorPoint(UiAnchor anchor) => anchor switch
    {
        UiAnchor.Top => new Vector2(0.5f, 1f),
        UiAnchor.Bottom => new Vector2(0.5f, 0f),
        UiAnchor.Left => new Vector2(0f, 0.5f),
        UiAnchor.Right => new Vector2(1f, 0.5f),
        UiAnchor.TopLeft => new Vector2(0f, 1f),
        UiAnchor.TopRight => new Vector2(1f, 1f),
        UiAnchor.BottomLeft => new Vector2(0f, 0f),
        UiAnchor.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };

    /// <summary>Fills the parent's rectangle.</summary>
    public UiNode Fill()
    {
        Rect.Stretch();
        return this;
    }

    /// <summary>
    /// Fills the parent and reaches well past it, so a backdrop still covers the window while its
    /// screen slides in or out.
    /// </summary>
    public UiNode Bleed()
    {
        Rect.Stretch();
        Rect.SizeDelta = RectTransform.ReferenceSize * new Vector2(2f, 4f);
        return this;
    }

    public UiNode Image(Color color, ImageShape shape = ImageShape.Rectangle, Color? outline = null, string icon = "")
    {
        Object.AddComponent(new Image { Color = color, Shape = shape, Outline = outline ?? Color.Clear, Icon = icon });
        return this;
    }

    public UiNode Text(string content, TextStyle style, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        Object.AddComponent(new Text { Content = content, FontSize = style.Size, Color = style.Color, Bold = style.Bold, Alignment = alignment });
        return this;
    }

    public UiNode Group(float alpha = 1f)
    {
        Object.AddComponent(new CanvasGroup { Alpha = alpha });
        return this;
    }

    public UiNode With(Component component)
    {
        Object.AddComponent(component);
        return this;
    }

    public UiNode OnClick(Action action)
    {
        var button = Object.GetComponent<Button>() ?? throw new InvalidOperationException($"'{Object.Name}' is not a button.");
        button.OnClick.AddListener(action);
        return this;
    }

    public UiNode Active(bool active)
    {
        Object.SetActive(active);
        return this;
    }
}
