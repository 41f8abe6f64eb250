using System.Numerics;
using Skimmer.Ads;
using Skimmer.Content.Screens;
using Skimmer.Content.Sound;
using Skimmer.Economy;
using Skimmer.Engine;
using Skimmer.Engine.Audio;
using Skimmer.Engine.Physics;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Hosting;
using Skimmer.Modes;
using Skimmer.UI;
using Skimmer.Visuals;

namespace Skimmer.Content;

/// <summary>Builds the game scene: sky and fog, the course, the plane, the camera, the menus and the game's centre.</summary>
public static class GameScene
{
    /// <summary>The sky at the horizon, where the fog meets it.</summary>
    public static readonly Color Sky = Color.FromRgb(0xC9E3F2);

    /// <summary>The sky overhead.</summary>
    public static readonly Color SkyTop = Color.FromRgb(0x4B93DB);

    /// <summary>Name of the shield look round the plane (the second child of its fourth), hidden until a rule shows it.</summary>
    public const string ShieldName = "Shield";

    public static void Build(World world, GameOptions options, GameConfig config)
    {
        SingleInstances.Clear();
        PlayerControl.PowerEffect = false;
        PlayerControl.PowerCollect = false;
        PlayerControl.CurrentSpeed = 0f;
        SoundManager.ResetForScene(world);

        world.RenderSettings.Fog = true;
        world.RenderSettings.FogColor = Sky;
        world.RenderSettings.SkyTopColor = SkyTop;
        world.RenderSettings.AmbientLight = new Color(0.55f, 0.55f, 0.6f);
        Blocks.Register(world);
        PlaneModels.Register(world);
        AnalyticsContent.Build(world);
        world.CreateObject("SoundManager").AddComponent(new SoundManager { sounds = [.. SoundBank.Effects], music = [.. SoundBank.Music] });

        if (options.Autopilot)
        {
            world.CreateObject("Autopilot").AddComponent(new Autopilot());
        }

        world.CreateObject("Missions_Manager").AddComponent(new Missions_Manager());
        world.CreateObject("PowerupManager").AddComponent(new PowerupManager());
        CourseSections.Build(world);
        BuildFarFields(world);
        var plane = BuildPlane(world);
        BoostContent.Build(world, plane, BuildCamera(world));
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        canvas.AddComponent(new RectTransform()).Stretch();
        var menus = MenuScreens.Build(world, canvas.Transform, options.ShowScreen);
        var levelMode = LevelModeContent.Build(world, canvas.Transform, menus, options);
        MissionsContent.Build(world, canvas.Transform, menus);
        PhaseBreakScreen.Build(world, canvas.Transform);
        MissionsContent.BuildWelcomeBack(world, canvas.Transform, menus);
        var fade = world.CreateObject("ScreenFade", canvas.Transform);
        fade.AddComponent(new RectTransform().Stretch());
        fade.AddComponent(new Image { Color = Color.Black, RaycastTarget = false });
        fade.AddComponent(new CanvasGroup { BlocksRaycasts = false });

        // The wallet before the key grant, both before the game, which loads the keys when it wakes.
        world.CreateObject("Ads_Manager").AddComponent(new Ads_Manager
        {
            KeysQuantity = Under(world, MenuScreens.PurchaseKeysShop, "KeysQuantity")?.GetComponent<Text>(),
            KeysAtRestart = Under(world, MenuScreens.RestartMenu, "Keys")?.GetComponent<Text>(),
            KeysOnMain = Under(world, MenuScreens.MainMenu, "Keys")?.GetComponent<Text>(),
        });
        if (world.FindObjectOfType<Missions_Manager>(includeInactive: true) is { } missions)
        {
            missions.NewRecord_ScreenForEndless = Under(world, MenuScreens.RestartMenu, "EndlessRecordBanner");
        }

        world.CreateObject("Keys_Manager").AddComponent(new Keys_Manager());
        var game = world.CreateObject("GameManager").AddComponent(new GameManager
        {
            YouTubeVideoAddress = config.Url("PromoVideo"),
            TimerRevive = Under(world, MenuScreens.ReviveOptions, "Timer")?.GetComponent<Text>(),
            CoinsCounterText = Under(world, HudBuilder.Name, HudBuilder.CoinsText)?.GetComponent<Text>(),
            ReviveKeyPrice = Under(world, MenuScreens.ReviveOptions, "UseKeys/Label")?.GetComponent<Text>(),
            FreeLivesMessage = Under(world, "Canvas", DeathPanels.FreeLives)?.GetComponent<FreeLivesPanel>(),
            LoveTheGame = Under(world, MenuScreens.RestartMenu, "LoveTheGame"),
            Stars = Under(world, MenuScreens.RestartMenu, "Stars"),
        });
        levelMode.Wire(game);
        AdsContent.Build(world, canvas.Transform, config);
        BannerAdsContent.Build(world, config);
        CouponContent.Build(world, config);
        SettingsContent.Build(world, canvas.Transform, options, config);
        ButtonBindings.Bind(world);
        AnalyticsBindings.Bind(world);
    }

    /// <summary>The object at <paramref name="path"/> under the first object named <paramref name="screen"/>, active or not.</summary>
    internal static GameObject? Under(World world, string screen, string path)
    {
        foreach (var obj in world.Objects)
        {
            // A matching name alone does not end the search: if the path is not found under that
            // object, later objects of the same name are tried.
            if (obj.Name == screen && obj.Find(path) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static GameObject BuildPlane(World world)
    {
        var plane = world.CreateObject("Player");
        plane.Tag = ColorChanger.PlayerTag;
        var t = plane.Transform;
        Effect(world, t, "PowerupEffect", Color.FromRgb(0x6AE0FF));
        Effect(world, t, "PlaneSwapEffect", Color.FromRgb(0xC08BFF));
        Effect(world, t, "CoinEffect", Color.FromRgb(0xFFF3B0)).Sparkle();
        BuildShadowAndShield(world, t);
        plane.AddComponent(new PlayerControl
        {
            speed = 80f,
            steerSpeed = 24f,
            tiltAngle = 30f,
            defaultPlane = world.Resources.Load(PlaneModels.RedSkarrow),
            collisionParticles = world.Resources.Load(PlaneModels.Explosion),
        });
        var engines = new AudioSource[SoundBank.Engines.Count];
        for (var i = 0; i < engines.Length; i++)
        {
            engines[i] = plane.AddComponent(new AudioSource { Clip = SoundBank.Engines[i], Loop = true, Volume = 0.3f });
        }

        plane.AddComponent(new SoundsController { AirPlaneSounds = engines, cruiseSpeed = 80f });
        plane.AddComponent(new InvincibleBlink());
        // What the course's trigger volumes feel: the body of the plane, on a layer of its own that the
        // probe and the autopilot look past. Solid, so contacts are looked for with trigger volumes only.
        plane.Layer = world.Layers.Get(PlayerControl.BodyLayer);
        plane.AddComponent(new BoxCollider { Size = new Vector3(5f, 1.6f, 5f) });
        plane.AddComponent(new Rigidbody { IsKinematic = true });
        return plane;
    }

    // Above the ground and any lake on it, so the shadow is never half buried.
    private const float ShadowHeight = Blocks.GroundTop + 0.3f;

    // Child 3 of the plane lies flat under it: the shadow's rim and disc first, then the shield look, hidden
    // until a rule shows it, lifted back up round the plane.
    private static void BuildShadowAndShield(World world, Transform plane)
    {
        var holder = SceneKit.Group(world, plane, "Shadow", new Vector3(0f, ShadowHeight, 0f));
        holder.AddComponent(new GroundShadow { Height = ShadowHeight });
        // A faint rim round the dark middle softens the shadow's edge.
        SceneKit.Part(world, holder.Transform, "Rim", Primitive.Cylinder, new Vector3(7.6f, 0.04f, 5.4f), new Vector3(0f, -0.02f, 0f), Color.FromRgb(0x10240A, 0.16f));
        SceneKit.Part(world, holder.Transform, "Disc", Primitive.Cylinder, new Vector3(6f, 0.05f, 4.2f), Vector3.Zero, Color.FromRgb(0x10240A, 0.3f));
        SceneKit.Part(world, holder.Transform, ShieldName, Primitive.Sphere, new Vector3(9f, 4.6f, 8.6f), new Vector3(0f, 0.1f - ShadowHeight, 0.4f), Color.FromRgb(0x7FE3FF, 0.3f))
            .Lit(glow: 0.9f)
            .SetActive(false);
    }

    // Fields past the edges of the course, under its tiles, so the land reaches the hazy horizon.
    // Wider than the course and patterned as its tiles are (GroundPattern), so the land runs on
    // unbroken behind the oldest row, which the camera still sees, and past the horizon.
    private static void BuildFarFields(World world) =>
        SceneKit.Part(world, null, "FarFields", Primitive.Cube, new Vector3(3000f, 1f, 3000f), new Vector3(0f, Blocks.GroundTop - 0.58f, 1000f), Blocks.Grass)
            .Textured(Surface.Terrain).AddComponent(new GroundPattern());

    private static ParticleEffect Effect(World world, Transform plane, string name, Color color) =>
        world.CreateObject(name, plane).AddComponent(new ParticleEffect
        {
            PlayOnAwake = false,
            Count = 14,
            Speed = 6f,
            Lifetime = 0.5f,
            ParticleSize = 0.5f,
            StartColor = color,
            EndColor = color.WithAlpha(0f),
        });

    // A quick spray of bright sparks that fall away, for a coin taken.
    private static void Sparkle(this ParticleEffect effect)
    {
        effect.Count = 20;
        effect.Speed = 9f;
        effect.Lifetime = 0.45f;
        effect.ParticleSize = 0.35f;
        effect.EndColor = Color.FromRgb(0xFFB020, 0f);
        effect.Gravity = new Vector3(0f, -6f, 0f);
    }

    // The plane never moves, so the chase camera stays put behind and above it.
    private static GameObject BuildCamera(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 9f, -19f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 45f));
        camera.AddComponent(new Camera { FieldOfView = 60f, BackgroundColor = Sky, FarClip = 400f });
        camera.AddComponent(new CameraShake());
        camera.AddComponent(new SkyBlender());
        return camera;
    }
}
