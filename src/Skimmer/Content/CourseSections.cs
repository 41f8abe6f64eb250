using Skimmer.Engine.Scene;
using Skimmer.Flight;

namespace Skimmer.Content;

/// <summary>
/// The endless course: section 0 is the still backdrop of the menus; the run starts at section 1
/// and the sections rise in difficulty (the later ones also raise the speed), then the course returns to section 1. Sections 2 and 3 are
/// the level mode's two environments: a level start composes them into its course and its finish
/// gate; leaving level mode puts the open meadows of "Levels/LevelDefault" back into both.
/// </summary>
public static class CourseSections
{
    public const string LevelSectionName = "LevelSection";
    public const string FinishSectionName = "FinishSection";

    /// <summary>Rows of the level section when no level has set its length.</summary>
    public const int DefaultLevelLength = 4;

    public static LevelManager Build(World world)
    {
        var course = world.CreateObject("LevelManager");
        var manager = course.AddComponent(new LevelManager { startSectionIndex = 1 });
        var t = course.Transform;
        Section(world, t, "Backdrop", new ConstantSection { block = Load(world, Blocks.Lake), isInfinite = true });
        // A clear runway, so nothing stands in the plane's way while it waits for the speed choice.
        Section(world, t, "Warmup", new ConstantSection { block = Load(world, Blocks.MeadowCoins), length = 4 });
        Section(world, t, LevelSectionName, new RandomSection { blocks = [Load(world, Blocks.LevelDefault)], length = DefaultLevelLength });
        Section(world, t, FinishSectionName, new RandomSection { blocks = [Load(world, Blocks.LevelDefault)], length = 1 });
        // Open ground past a finish gate, where a completed level's plane glides to a stop.
        Section(world, t, "Runout", new ConstantSection { block = Load(world, Blocks.Meadow), length = 3 })
            .AddComponent(PhaseBreak());
        // Balloons hop among the foothills' rocks, so the first open stretch of the run has something that moves.
        Section(world, t, "Foothills", new RandomSection { blocks = Load(world, Blocks.Meadow, Blocks.MeadowCoins, Blocks.Rocks, Blocks.Balloons), length = 8 });
        Section(world, t, "Forest", new RandomSection { blocks = Load(world, Blocks.Pines, Blocks.MeadowCoins, Blocks.Windmills, Blocks.Pines, Blocks.Lake, Blocks.Windmills), length = 10 })
            .AddComponent(new SectionMessage1 { message = "Into the Emerald Valley!" });
        Section(world, t, "PowerLines", new SectionSequence { blockSequence = Load(world, Blocks.Pylons, Blocks.Pistons, Blocks.Pylons, Blocks.MeadowCoins), rowsPerBlock = 2, repeats = 2 });
        // One row of gates across the course: the plane flies through one and the sky turns rose.
        Section(world, t, "SunsetGate", new ConstantSection { block = Load(world, Blocks.SunsetGate), length = 1 });
        Section(world, t, "Castles", new RandomSection { blocks = Load(world, Blocks.Towers, Blocks.Turrets, Blocks.Boulders, Blocks.Crystals, Blocks.MeadowCoins, Blocks.FighterMeadow, Blocks.Turrets), length = 12 })
            .AddComponent(new SpeedBoster_level { message = "Speed Up!" });
        Section(world, t, "Canyon", new SectionSequence { blockSequence = Load(world, Blocks.Meadow, Blocks.GapWall, Blocks.Pendulums, Blocks.MeadowCoins, Blocks.ArchWall, Blocks.Turnstiles), rowsPerBlock = 2, repeats = 2 })
            .AddComponent(new SectionMessage3 { message = "Canyon ahead: mind the walls!" });
        Section(world, t, "Gauntlet", new RandomSection
        {
            blocks = Load(
                world, Blocks.Rocks, Blocks.Pines, Blocks.Pylons, Blocks.Towers, Blocks.Boulders, Blocks.GapWall, Blocks.ArchWall,
                Blocks.Windmills, Blocks.Pendulums, Blocks.Pistons, Blocks.Turrets, Blocks.Turnstiles, Blocks.Crystals),
            length = 16,
        }).AddComponent(new SpeedIncreaser { increaseFactor = 1.05f, message = "Top Speed!" });
        return manager;
    }

    // Every visit to the runout past the finish shows its message; every second one, 11 s in, halts
    // the course on the calm foothills for a phase break.
    private static SectionMessage PhaseBreak() => new()
    {
        message = "Checkpoint reached!",
        canShowAd = true,
        ShowIAD_Time = 10f,
        UpgradePanelTimeDelay = 11f,
        PauseGameDelay = 11f,
    };

    // Every section of the run carries pickups; the menus' backdrop stays bare.
    private static GameObject Section(World world, Transform course, string name, LevelSection section)
    {
        var obj = world.CreateObject(name, course);
        obj.AddComponent(section);
        if (course.ChildCount > 1)
        {
            Pickups.AddSpawners(world, obj);
        }

        return obj;
    }

    /// <summary>
    /// Fails here, with the path in the message, so that a section does not receive a null
    /// template.
    /// </summary>
    private static Template Load(World world, string path) =>
        world.Resources.Load(path) ?? throw new InvalidOperationException($"No block template at '{path}'.");

    /// <summary>
    /// A call with a single path binds to the overload above and yields one template; two or more
    /// paths come here and yield an array in the order given.
    /// </summary>
    private static Template[] Load(World world, params string[] paths)
    {
        var templates = new Template[paths.Length];
        for (var i = 0; i < paths.Length; i++)
        {
            templates[i] = Load(world, paths[i]);
        }

        return templates;
    }
}
