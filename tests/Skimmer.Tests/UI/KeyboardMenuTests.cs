using Skimmer.Engine.Input;
using Skimmer.GameFlow;
using Skimmer.Tests.GameFlow;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.UI;

public sealed class KeyboardMenuTests
{
    [Fact]
    public void Enter_starts_from_the_focused_play_button_escape_pauses_the_flight_and_resumes_it()
    {
        using var spine = new SpineGame();
        spine.Game.Advance(1.2);
        Assert.True(spine.Game.FindPath("MainMenu/Play")!.GetComponent<Engine.UI.Button>()!.IsFocused);
        spine.Game.Tap(Key.Enter);
        spine.Game.AdvanceUntil(() => GameManager.CurrentState == GameState.Playing, 5, "the run to start");
        spine.Game.ChooseStartSpeed();

        spine.Game.Tap(Key.Escape);
        Assert.Equal(GameState.Paused, Manager.state);
        spine.Game.Advance(0.6);
        spine.Game.Tap(Key.Escape);
        Assert.Equal(GameState.Playing, Manager.state);
        spine.Game.Advance(0.6);
        Assert.False(Manager.pauseMenu.GameObject.ActiveSelf);
    }
}
