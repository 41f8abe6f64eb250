using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Physics;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;

namespace Skimmer.Content;

/// <summary>
/// Small helpers that keep the scene data short: a part is an object with one primitive. They find
/// the components they set instead of adding new ones when the object has them, and set every value
/// they own, so a course block's recipe can run again over a pooled block (see TemplatePools).
/// </summary>
internal static class SceneKit
{
    /// <summary>Left and right, for the mirrored parts of a model: no array made, as a pooled model's recipe runs again in flight.</summary>
    public static ReadOnlySpan<float> Sides => [-1f, 1f];

    /// <summary>An empty object at a local position, holding parts that stand together.</summary>
    public static GameObject Group(World world, Transform? parent, string name, Vector3 position)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    public static GameObject Part(World world, Transform? parent, string name, Primitive shape, Vector3 size, Vector3 position, Color color)
    {
        var obj = Group(world, parent, name, position);
        var renderer = obj.GetOrAddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Size = size;
        renderer.Color = color;
        renderer.Offset = Vector3.Zero;
        renderer.Emissive = false;
        renderer.TopRatio = 1f;
        renderer.Glow = 0f;
        renderer.Spin = 0f;
        renderer.Surface = Surface.Plain;
        return obj;
    }

    public static GameObject Rotated(this GameObject obj, Vector3 degrees)
    {
        obj.Transform.LocalEulerAngles = degrees;
        return obj;
    }

    public static GameObject Glowing(this GameObject obj)
    {
        obj.GetComponent<MeshRenderer>()!.Emissive = true;
        return obj;
    }

    /// <summary>Lit and shaded, with an optional glow round its edges and a spin about the vertical.</summary>
    public static GameObject Lit(this GameObject obj, float glow = 0f, float spin = 0f)
    {
        var renderer = obj.GetComponent<MeshRenderer>()!;
        renderer.Emissive = false;
        renderer.Glow = glow;
        renderer.Spin = spin;
        return obj;
    }

    public static GameObject Textured(this GameObject obj, Surface surface)
    {
        obj.GetComponent<MeshRenderer>()!.Surface = surface;
        return obj;
    }

    /// <summary>A solid ball the probe hits, on the given layer: for round shapes, where a box's corners would stick out.</summary>
    public static GameObject SolidBall(this GameObject obj, float radius, int layer, Vector3 center = default)
    {
        obj.Layer = layer;
        var sphere = obj.GetOrAddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.Center = center;
        sphere.IsTrigger = false;
        return obj;
    }

    public static GameObject Tapered(this GameObject obj, float topRatio)
    {
        obj.GetComponent<MeshRenderer>()!.TopRatio = topRatio;
        return obj;
    }

    /// <summary>A solid box the probe hits, on the given layer.</summary>
    public static GameObject Solid(this GameObject obj, Vector3 size, int layer, Vector3 center = default)
    {
        obj.Layer = layer;
        var box = obj.GetOrAddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        box.IsTrigger = false;
        return obj;
    }

    /// <summary>A sphere the probe touches, on the given layer (coins and pickups).</summary>
    public static GameObject Touchable(this GameObject obj, float radius, int layer)
    {
        obj.Layer = layer;
        var sphere = obj.GetOrAddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.Center = Vector3.Zero;
        sphere.IsTrigger = false;
        return obj;
    }

    public static Color Shade(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);
}
