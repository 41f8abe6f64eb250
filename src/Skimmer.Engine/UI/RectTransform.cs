using System.Numerics;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.UI;

/// <summary>A rectangle in canvas units (origin bottom-left, y up; see <see cref="UiSystem.CanvasSize"/>).</summary>
public readonly record struct UiRect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size * 0.5f;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X <= Max.X && point.Y <= Max.Y;
}

/// <summary>Layout of a UI element inside its parent's rectangle, as anchors, pivot, position and size.</summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the anchors' span; with equal anchors, the size itself.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public Vector2 Scale
    {
        get => new(Transform.LocalScale.X, Transform.LocalScale.Y);
        set => Transform.LocalScale = new Vector3(value, 1f);
    }

    /// <summary>Stretches to fill the parent's rectangle.</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Rectangle in canvas units with every ancestor's scale applied.</summary>
    public UiRect CanvasRect
    {
        get
        {
            Layout(out var origin, out var scale, out var size);
            return new UiRect(origin, size * scale);
        }
    }

    public Vector2 CanvasScale
    {
        get
        {
            Layout(out _, out var scale, out _);
            return scale;
        }
    }

    /// <summary>The nearest ancestor laid out as UI, or null at the canvas root.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var rect = t.GameObject.GetComponent<RectTransform>();
                if (rect is not null)
                {
                    return rect;
                }
            }

            return null;
        }
    }

    // origin: canvas position of this rectangle's min corner; scale: accumulated; size: unscaled.
    private void Layout(out Vector2 origin, out Vector2 scale, out Vector2 size)
    {
        var parentOrigin = Vector2.Zero;
        var parentScale = Vector2.One;
        var parentSize = World.Ui.CanvasSize;
        ParentRect?.Layout(out parentOrigin, out parentScale, out parentSize);
        var span = parentSize * (AnchorMax - AnchorMin);
        size = span + SizeDelta;
        var pivotPoint = parentSize * AnchorMin + span * Pivot + AnchoredPosition;
        var localMin = pivotPoint - size * Pivot * Scale;
        origin = parentOrigin + parentScale * localMin;
        scale = parentScale * Scale;
    }

    /// <summary>The canvas the screens are laid out for; a window of another shape has a canvas wider or taller than this.</summary>
    public static readonly Vector2 ReferenceSize = new(1280, 720);
}
