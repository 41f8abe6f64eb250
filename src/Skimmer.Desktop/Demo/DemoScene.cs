using System.Numerics;
using Skimmer.Content;
using Skimmer.Engine;
using Skimmer.Engine.Audio;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Engine.UI;

namespace Skimmer.Desktop.Demo;

/// <summary>
/// What the window shows to prove its passes, in the engine's own terms: a fogged course of
/// primitives under a plane, a burst, and a canvas with texts, a button, gauges, an input field,
/// a banner, a native advert panel and, a moment after start, an interstitial advert.
/// </summary>
public static class DemoScene
{
    private const float PlaneHeight = 3f;
    private static readonly Color Sky = Color.FromRgb(0x9CCBEA);

    /// <summary>A build index of its own, far from the game's, so loading it replaces the game's scene.</summary>
    public const int BuildIndex = 900;

    /// <summary>Replaces whatever scene the world has with the demonstration.</summary>
    public static void Load(World world, ServiceHub services, bool withAdvert = true)
    {
        world.Scenes.Register(BuildIndex, w => Build(w, services, withAdvert));
        world.LoadScene(BuildIndex);
    }

    private static void Build(World world, ServiceHub services, bool withAdvert)
    {
        world.RenderSettings.Fog = true;
        world.RenderSettings.FogColor = Sky;
        world.RenderSettings.FogStartDistance = 90f;
        world.RenderSettings.FogEndDistance = 330f;

        var camera = world.CreateObject("Main Camera");
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(CameraTarget);
        camera.AddComponent<Camera>().BackgroundColor = Sky;

        // The course's flight height is the plane's.
        var course = world.CreateObject("Course");
        course.Transform.Position = new Vector3(0, PlaneHeight, 0);
        course.AddComponent<Scroll>();
        DemoCourse.Build(world, course.Transform, rows: 8, columns: 5);
        Plane(world);

        var burst = world.CreateObject("Burst");
        burst.Transform.Position = new Vector3(-14, 4, 40);
        var effect = burst.AddComponent<ParticleEffect>();
        effect.Loop = true;
        effect.Count = 30;

        var music = world.CreateObject("Music").AddComponent<AudioSource>();
        music.Clip = DemoSounds.Music();
        music.Loop = true;
        music.Volume = 0.5f;
        music.Play();

        DemoCanvas.Build(world, services, withAdvert);
    }

    /// <summary>Where the demonstration's camera stands, for anyone drawing the same course.</summary>
    public static readonly Vector3 CameraPosition = new(0, 9, -20);

    public static readonly Vector3 CameraTarget = new(0, 3, 40);

    private static void Plane(World world)
    {
        var plane = PlaneModels.All[0].Build(world, null, "Plane");
        plane.Transform.Position = new Vector3(0, PlaneHeight, 0);
        plane.AddComponent<Sway>();
    }
}
