using Skimmer.Engine.Logging;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Engine.Storage;
using Skimmer.Flight;
using Skimmer.GameFlow;

namespace Skimmer.Tests.Flight;

/// <summary>A bare world with only a course streamer and marker blocks named after their template.</summary>
internal sealed class CourseFixture
{
    public CourseFixture(Func<Template, Template, Template, LevelSection[]> sections, int memoryMb = 8192, int startSection = 1)
    {
        GameManager.instance = null;
        var log = new Log();
        World = new World(new WorldOptions
        {
            Log = log,
            Services = new ServiceHub(new ServiceOptions { Seed = 3, SystemMemoryMB = memoryMb }, log),
            Settings = SettingsStore.InMemory(),
            Seed = 3,
        });
        World.BeginConstruction();
        var course = World.CreateObject("Course");
        Course = course.AddComponent(new LevelManager { startSectionIndex = startSection });
        var made = sections(Marker("A"), Marker("B"), Marker("C"));
        for (var i = 0; i < made.Length; i++)
        {
            var section = World.CreateObject("Section" + i, course.Transform);
            section.AddComponent(made[i]);
            section.AddComponent(new Announcements { Journal = Started, Index = i });
        }

        World.EndConstruction();
    }

    public World World { get; }

    public LevelManager Course { get; }

    /// <summary>Indices of the sections whose start was announced, in order.</summary>
    public List<int> Started { get; } = [];

    public void Step() => World.Step(1f / 60f);

    /// <summary>Moves the course one block toward the plane, so the next frame adds one row.</summary>
    public void NextRow()
    {
        Course.currentScrollPos -= LevelManager.kBlockSize;
        Step();
    }

    /// <summary>The template of the newest row, by its blocks' name.</summary>
    public string NewestRow => Course.blocks[^1].Name;

    public static Template Marker(string name) => new(name, (w, parent) => w.CreateObject(name, parent));

    private sealed class Announcements : Component, ISectionStartedHandler
    {
        public List<int> Journal { get; init; } = [];

        public int Index { get; init; }

        public void OnSectionStarted() => Journal.Add(Index);
    }
}
