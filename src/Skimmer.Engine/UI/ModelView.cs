using System.Numerics;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.UI;

/// <summary>
/// A picture of a model inside the element's rectangle: the renderer builds <see cref="Model"/>
/// apart from the scene, turns it by <see cref="Angles"/> and frames it to fit. Nothing of the
/// model joins the world, so it neither runs nor shows in the 3D pass.
/// </summary>
public sealed class ModelView : Graphic
{
    public ModelView() => RaycastTarget = false;

    public Template? Model { get; set; }

    /// <summary>
    /// How the model is turned before it is framed, in degrees: the roll (z) first, then the turn
    /// about the vertical (y), then the tilt of its top towards the viewer (x).
    /// </summary>
    public Vector3 Angles { get; set; } = new(28f, 35f, 0f);
}
