using Skimmer.Engine.Input;
using Skimmer.Engine.Scene;
using Skimmer.GameFlow;

namespace Skimmer.UI;

/// <summary>
/// The back key quits, but only from the main menu with nothing over it: everywhere else Escape
/// closes the top screen or pauses the run. On a desktop one stray press must not end the game, so
/// the first press asks and a second within <see cref="ConfirmSeconds"/> quits.
/// </summary>
public sealed class Quit : Component
{
    public const float ConfirmSeconds = 2f;
    public const string Prompt = "Press Escape again to quit";

    private float _askedAt = float.NegativeInfinity;
    private float _realTime;

    protected override void Update()
    {
        _realTime += World.Clock.UnscaledDeltaTime;
        if (!World.Input.GetKeyDown(Key.Escape) || !OnMainMenu())
        {
            return;
        }

        if (_realTime - _askedAt <= ConfirmSeconds)
        {
            World.Services.Device.Quit();
            return;
        }

        _askedAt = _realTime;
        World.Services.Toasts.Show(Prompt, ConfirmSeconds);
    }

    private static bool OnMainMenu() =>
        GameManager.instance is { state: GameState.InMenus } game
        && game.menuSystem.CurrentScreen == game.mainMenu
        && game.menuSystem.HistoryCount == 1
        && game.mainMenu.CanvasGroup.Interactable
        && game.SceneSelection is not { ActiveSelf: true };
}
