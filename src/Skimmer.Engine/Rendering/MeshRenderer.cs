using System.Numerics;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Rendering;

public enum Primitive
{
    Cube,
    Sphere,
    Cylinder,
    Cone,
    Plane,
}

/// <summary>How a surface is shaded beyond its flat colour.</summary>
public enum Surface
{
    /// <summary>Its colour, lit by the sun.</summary>
    Plain,

    /// <summary>Soft patches of lighter and darker tone that repeat every 64 units, so tiles meet without a seam.</summary>
    Terrain,

    /// <summary>Moving ripples and a brighter sheen towards the horizon.</summary>
    Water,
}

/// <summary>
/// A primitive drawn at the object's world transform: <see cref="Size"/> is its extent in local units
/// (a cube's edges, a sphere's or cylinder's diameter and height), centred on <see cref="Offset"/>.
/// A model is a tree of objects each with one of these.
/// </summary>
public sealed class MeshRenderer : Component
{
    public Primitive Shape { get; set; } = Primitive.Cube;

    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 Offset { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Glows regardless of light (coins, lamps, flames).</summary>
    public bool Emissive { get; set; }

    /// <summary>A soft pulsing glow round the edges on top of the light (0 none, 1 strong), for pickups.</summary>
    public float Glow { get; set; }

    public Surface Surface { get; set; }

    /// <summary>Turns about the parent's vertical axis, in degrees per second of game time; a look only, the transform stays as set.</summary>
    public float Spin { get; set; }

    /// <summary>Cone and cylinder top radius as a share of the base (0 makes a point).</summary>
    public float TopRatio { get; set; } = 1f;

    /// <summary>World transform of the primitive itself: offset and size applied, in row-vector order.</summary>
    public Matrix4x4 PrimitiveMatrix => Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Offset) * Transform.WorldMatrix;
}
