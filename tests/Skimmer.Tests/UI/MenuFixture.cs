/*
 * Builds a small world with a stretched canvas and either the game's own screens or plain ones
 * that record their calls. The private constructor sets up settings, services and canvas, then
 * hands itself to a build callback that adds the screens and sets Menus. Tests then step time with
 * Frames or Seconds, reach objects by path with Find and Press, and read Journal for the order of
 * shows and hides. The fixture owns a temporary profile folder, so it has to be disposed.
 */
using Skimmer.Content.Screens;
using Skimmer.Engine.Logging;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Storage;
using Skimmer.Engine.UI;
using Skimmer.Hosting;
using Skimmer.UI;

namespace Skimmer.Tests.UI;

/// <summary>A bare world with a canvas and menus, stepped in frames of 1/60 s.</summary>
internal sealed class MenuFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly TempFolder _profile = new();

    /// <summary>
    /// Seeding comes before the world is made, so screens built by the callback already see the
    /// seeded settings. The canvas also exists before the callback, which parents its screens to
    /// it, and the whole build runs between BeginConstruction and EndConstruction.
    /// </summary>
    private MenuFixture(Action<MenuFixture> build, Action<SettingsStore>? seed)
    {
        Log = new Log();
        var settings = SettingsStore.InMemory();
        seed?.Invoke(settings);
        World = new World(new WorldOptions { Log = Log, Services = ServiceFactory.Create(new GameOptions(), new GameConfig(), _profile.Path, Log), Settings = settings });
        World.BeginConstruction();
        Canvas = World.CreateObject("Canvas");
        Canvas.AddComponent(new Canvas());
        Canvas.AddComponent(new RectTransform()).Stretch();
        build(this);
        World.EndConstruction();
    }

    public World World { get; }

    public Log Log { get; }

    public GameObject Canvas { get; }

    /// <summary>
    /// Null until the build callback assigns it, so a new factory method must set it before Screen
    /// can be used.
    /// </summary>
    public MenuSystem Menus { get; private set; } = null!;

    /// <summary>
    /// Filled by RecordingScreens; with GameScreens it stays empty.
    /// </summary>
    public List<string> Journal { get; } = [];

    /// <summary>The game's own screens, as the game scene builds them.</summary>
    public static MenuFixture GameScreens(string? showScreen = null, Action<SettingsStore>? seed = null) =>
        new(f =>
        {
            f.Menus = MenuScreens.Build(f.World, f.Canvas.Transform, showScreen);
            PausePanelBuilder.Build(f.World, f.Canvas.Transform);
            CreditsPanelBuilder.Build(f.World, f.Canvas.Transform);
        }, seed);

    /// <summary>Plain screens that journal their shows and hides.</summary>
    public static MenuFixture RecordingScreens(params string[] names) =>
        new(f =>
        {
            foreach (var name in names)
            {
                var obj = f.World.CreateObject(name, f.Canvas.Transform);
                obj.AddComponent(new RectTransform()).Stretch();
                obj.AddComponent(new CanvasGroup());
                obj.AddComponent(new RecordingScreen(f.Journal));
            }

            f.Menus = f.World.CreateObject("MenuSystem").AddComponent(new MenuSystem());
        }, null);

    public MenuScreen Screen(string name) => Menus.GetScreen(name);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            World.Step(Frame);
        }
    }

    /// <summary>
    /// Rounds up to whole frames: 0.02 s is about 1.2 frames and so runs 2. Taking off 1e-6 keeps a
    /// quotient that rounding pushed a hair above a whole number from costing an extra frame.
    /// </summary>
    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / Frame - 1e-6));

    /// <summary>An object by a path whose first name may sit anywhere in the scene; an active match comes first, as in the game's driver.</summary>
    public GameObject Find(string path) => FindAnywhere(path) ?? throw new InvalidOperationException($"Nothing at '{path}'.");

    /// <summary>Presses a button by path; fails if it could not be pressed now.</summary>
    public void Press(string path)
    {
        var button = Find(path).GetComponent<Button>() ?? throw new InvalidOperationException($"'{path}' is not a button.");
        Assert.True(World.Ui.Click(button), $"'{path}' could not be pressed.");
    }

    public void Dispose() => _profile.Dispose();

    /// <summary>
    /// Splits at the first slash: for "StoreMenu/Back" it looks for objects named StoreMenu and
    /// asks each for "Back" below it. An active result returns at once.
    /// </summary>
    private GameObject? FindAnywhere(string path)
    {
        var slash = path.IndexOf('/');
        GameObject? inactiveMatch = null;
        foreach (var obj in World.Objects)
        {
            if (obj.Name == (slash < 0 ? path : path[..slash]))
            {
                var found = slash < 0 ? obj : obj.Find(path[(slash + 1)..]);
                if (found is { ActiveInHierarchy: true })
                {
                    return found;
                }

                // Keeps the first inactive result and goes on searching, since a later object of
                // the same name may hold an active one. A failed lookup leaves it null.
                inactiveMatch ??= found;
            }
        }

        return inactiveMatch;
    }

    /// <summary>
    /// Writes its entry before calling the base method, so the journal follows the order in which
    /// calls arrive, not the order in which fades end. The fade time is not recorded.
    /// </summary>
    private sealed class RecordingScreen(List<string> journal) : MenuScreen
    {
        public override void Show(float fade, TransitionDirection direction, Action? callback = null)
        {
            journal.Add($"show {Name} {direction}");
            base.Show(fade, direction, callback);
        }

        public override void Hide(float fade, TransitionDirection direction, Action? callback = null)
        {
            journal.Add($"hide {Name} {direction}");
            base.Hide(fade, direction, callback);
        }
    }
}
