using Skimmer.Engine.Scene;

namespace Skimmer.UI;

/// <summary>
/// The scene's menu screens by name and the history of the screens shown through it; its top is the
/// current screen. A new screen shows only after the previous one has faded out.
/// </summary>
public sealed class MenuSystem : Component
{
    private readonly Dictionary<string, MenuScreen> screens = new(StringComparer.Ordinal);
    private readonly Stack<MenuScreen> screenHistory = new();
    private HUD? hud;

    public MenuScreen? CurrentScreen => screenHistory.Count > 0 ? screenHistory.Peek() : null;

    public HUD? HUD => hud;

    /// <summary>Number of screens in the history.</summary>
    public int HistoryCount => screenHistory.Count;

    // Screens must be active as loaded to be registered; the ones not shown are switched off when the scene starts.
    protected override void Awake()
    {
        foreach (var screen in World.FindObjectsOfType<MenuScreen>())
        {
            screens[screen.Name] = screen;
        }

        hud = World.FindObjectOfType<HUD>(includeInactive: true);
    }

    protected override void Start()
    {
        foreach (var screen in World.FindObjectsOfType<MenuScreen>())
        {
            if (screen != CurrentScreen)
            {
                screen.GameObject.SetActive(false);
            }
        }
    }

    public bool HasScreen(string name) => screens.ContainsKey(name);

    public MenuScreen GetScreen(string name) =>
        screens.TryGetValue(name, out var screen)
            ? screen
            : throw new InvalidOperationException(
                $"The scene has no menu screen named \"{name}\". Every menu screen must be active in the scene as loaded so that the menu system can register it.");

    public void ShowScreen(MenuScreen? screen, float fade, Action? callback = null)
    {
        if (screen is null)
        {
            World.Log.Warning("Attempting to show null Menu Screen");
            return;
        }

        var previous = CurrentScreen;
        screenHistory.Push(screen);
        if (previous is not null)
        {
            previous.Hide(fade, TransitionDirection.Forward, () => screen.Show(fade, TransitionDirection.Forward, callback));
        }
        else
        {
            screen.Show(fade, TransitionDirection.Forward, callback);
        }
    }

    public void GoBack(float fade, Action? callback = null)
    {
        if (screenHistory.Count == 0)
        {
            return;
        }

        var popped = screenHistory.Pop();
        var previous = CurrentScreen;
        if (previous is not null)
        {
            popped.Hide(fade, TransitionDirection.Back, () => previous.Show(fade, TransitionDirection.Back, callback));
        }
        else
        {
            popped.Hide(fade, TransitionDirection.Back, callback);
        }
    }

    // Screens lower in the history were hidden when the ones above them were shown; only the top one leaves.
    public void ExitAll(float fade, Action? callback = null)
    {
        if (screenHistory.Count == 0)
        {
            return;
        }

        var top = screenHistory.Pop();
        top.Hide(fade, TransitionDirection.Back, callback);
        screenHistory.Clear();
    }
}
