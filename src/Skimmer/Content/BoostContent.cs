using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using Skimmer.Flight;
using static Skimmer.Content.SceneKit;

namespace Skimmer.Content;

/// <summary>The shield around the plane, the boost and shield effects, the swipe watcher on the camera and the swap receiver on the plane.</summary>
internal static class BoostContent
{
    public static void Build(World world, GameObject plane, GameObject camera)
    {
        ShieldActivator.Instance = null;
        SwipBost.instance = null;
        Plane_Change_Receiver.instance = null;

        var models = new Template[PlaneModels.All.Count];
        for (var i = 0; i < models.Length; i++)
        {
            models[i] = world.Resources.Load(PlaneModels.PathOf(PlaneModels.All[i].Id))!;
        }

        plane.AddComponent(new Plane_Change_Receiver { shipskinmenuitem = models });

        // The plane's own shield look, the one the level revive shows too.
        var shield = plane.Find("Shadow/" + GameScene.ShieldName);
        world.CreateObject("ShieldActivator").AddComponent(new ShieldActivator { Shield = shield });

        var position = camera.Transform.LocalPosition;
        camera.AddComponent(new SwipBost { Cam = camera, CamHeight = position.Y, CamRestPos = position.Z });
    }
}
