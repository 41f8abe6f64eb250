using System.Numerics;
using Skimmer.Engine.Input;

namespace Skimmer.Engine.Tests.Input;

public class CoverTests
{
    [Fact]
    public void What_closes_a_covering_card_never_reaches_the_game_and_the_next_press_does()
    {
        var world = TestWorld.Create();
        var source = world.InputSource;
        world.Run(1);

        // The card is up: Escape goes down and closes it, and a click lands on its button.
        source.Hold(Key.Escape);
        source.TouchDown(0, new Vector2(100, 100));
        source.Cover();

        // The card has gone; the key and the button are still held, then let go.
        source.Hold(Key.Escape);
        source.TouchDown(0, new Vector2(100, 100));
        world.Run(1);
        Assert.False(world.Input.GetKeyDown(Key.Escape));
        Assert.Equal(0, world.Input.TouchCount);
        source.Release(Key.Escape);
        source.TouchUp(0);
        world.Run(1);
        Assert.False(world.Input.GetKeyUp(Key.Escape));

        source.Hold(Key.Escape);
        world.Run(1);
        Assert.True(world.Input.GetKeyDown(Key.Escape));
    }
}
