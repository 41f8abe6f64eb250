/*
 * Checks how keys and touches reach buttons, and which of them the game still sees. Every test
 * adds buttons to a canvas, feeds the world's input source, runs frames, and compares the focus
 * and the names gathered in the press list. A key the menus used must be hidden from the world's
 * Input, and one they did not use must show there.
 */
using System.Numerics;
using Skimmer.Engine.Input;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;

namespace Skimmer.Engine.Tests.UI;

public class KeyboardNavigationTests
{
    private readonly World _world = TestWorld.Create();
    private readonly List<string> _presses = [];
    private readonly GameObject _canvas;

    /// <summary>
    /// xUnit makes a new instance for each test, so the world, canvas and press list start fresh
    /// every time.
    /// </summary>
    public KeyboardNavigationTests()
    {
        _canvas = _world.CreateObject("Canvas");
        _canvas.AddComponent(new Canvas());
        _canvas.AddComponent(new RectTransform()).Stretch();
    }

    private Button AddButton(string name, Vector2 position)
    {
        var obj = _world.CreateObject(name, _canvas.Transform);
        obj.AddComponent(new RectTransform { AnchoredPosition = position, SizeDelta = new Vector2(200, 80) });
        obj.AddComponent(new Image());
        var button = obj.AddComponent(new Button());
        // Each click adds the button's name, so the list shows both the order and the number of
        // presses.
        button.OnClick.AddListener(() => _presses.Add(name));
        return button;
    }

    /// <summary>
    /// One frame with the key down and one with it up, so the next tap of the same key counts as a
    /// new press.
    /// </summary>
    private void Tap(Key key)
    {
        _world.InputSource.Hold(key);
        _world.Run(1);
        _world.InputSource.Release(key);
        _world.Run(1);
    }

    [Fact]
    public void Arrows_and_tab_move_the_focus_and_enter_or_space_presses_it_but_space_leaves_flight_buttons_to_the_game()
    {
        // Play, Shop and Quit form a column from top to bottom, with Info to the right of Shop.
        var play = AddButton("Play", new Vector2(0, 100));
        var shop = AddButton("Shop", new Vector2(0, 0));
        var quit = AddButton("Quit", new Vector2(0, -100));
        var info = AddButton("Info", new Vector2(300, 0));

        // With nothing focused, Right picks no button, while Down starts at the top of the column.
        Tap(Key.Right);
        Assert.Null(_world.Ui.Focused);
        Tap(Key.Down);
        Assert.Same(play.GameObject, _world.Ui.Focused);
        Assert.True(play.IsFocused);
        Tap(Key.Down);
        Assert.Same(shop.GameObject, _world.Ui.Focused);
        Tap(Key.Right);
        Assert.Same(info.GameObject, _world.Ui.Focused);
        Tap(Key.Left);
        Tap(Key.Down);
        Assert.Same(quit.GameObject, _world.Ui.Focused);
        // From Quit, the lowest button, Tab goes round to Play, the highest, although Info was
        // created after Quit.
        Tap(Key.Tab);
        Assert.Same(play.GameObject, _world.Ui.Focused);
        Assert.Equal(play.HoverTint, play.CurrentTint);

        Tap(Key.Enter);
        Tap(Key.Down);
        Tap(Key.Space);
        Tap(Key.Enter);
        // Enter pressed Play; after the move down, Space and Enter each pressed Shop once.
        Assert.Equal(["Play", "Shop", "Shop"], _presses);

        // A button shown in flight, which the arrows leave alone: Space there is the game's pause key.
        shop.ReachedByArrows = false;
        Tap(Key.Space);
        Assert.Equal(["Play", "Shop", "Shop"], _presses);
        Tap(Key.Enter);
        Assert.Equal(["Play", "Shop", "Shop", "Shop"], _presses);
    }

    [Fact]
    public void A_key_the_menus_used_is_hidden_from_the_game_until_it_is_let_go()
    {
        AddButton("Resume", Vector2.Zero);
        _world.Ui.SetFocus(_world.Find("Resume"));
        var seen = new List<string>();
        _world.InputSource.Hold(Key.Enter);
        // Enter is down for frames 0 and 1 and up from frame 2. The game must see neither the
        // press, the hold nor the release, although the menu acted on the press alone.
        for (var i = 0; i < 4; i++)
        {
            if (i == 2)
            {
                _world.InputSource.Release(Key.Enter);
            }

            _world.Run(1);
            var input = _world.Input;
            if (input.GetKeyDown(Key.Enter) || input.GetKey(Key.Enter) || input.GetKeyUp(Key.Enter))
            {
                seen.Add($"frame {i}");
            }
        }

        Assert.Equal(["Resume"], _presses);
        Assert.Empty(seen);

        // With nothing focused the key is the game's again.
        _world.Ui.SetFocus(null);
        _world.InputSource.Hold(Key.Enter);
        _world.Run(1);
        Assert.True(_world.Input.GetKeyDown(Key.Enter));
    }

    [Fact]
    public void Escape_presses_the_topmost_back_button_and_is_left_to_the_game_without_one()
    {
        var back = AddButton("Back", new Vector2(0, -200));
        Tap(Key.Escape);
        Assert.Empty(_presses);

        // Escape acts only on buttons marked this way, which is why the tap above pressed nothing.
        back.IsCancel = true;
        var close = AddButton("Close", new Vector2(0, 200));
        close.IsCancel = true;
        _world.InputSource.Hold(Key.Escape);
        _world.Run(1);
        Assert.False(_world.Input.GetKeyDown(Key.Escape));
        Assert.Equal(["Close"], _presses);

        _world.InputSource.Release(Key.Escape);
        _world.Run(2);
        // A button that cannot be used gives up its claim to Escape, and the key falls to Back.
        close.Interactable = false;
        Tap(Key.Escape);
        Assert.Equal(["Close", "Back"], _presses);
    }

    [Fact]
    public void A_click_or_a_key_pressed_and_let_go_within_one_frame_still_counts()
    {
        AddButton("Play", Vector2.Zero);
        // Down and up both arrive before a frame runs. The press is taken in the first frame and
        // the release in the next, so the click lands in the second.
        _world.InputSource.TouchDown(0, new Vector2(640, 360));
        _world.InputSource.TouchUp(0);
        _world.Run(1);
        Assert.Empty(_presses);
        _world.Run(1);
        Assert.Equal(["Play"], _presses);

        // A key is spread out in the same way: down in the first frame, up in the second, and no
        // longer held in the third.
        _world.InputSource.Hold(Key.P);
        _world.InputSource.Release(Key.P);
        _world.Run(1);
        Assert.True(_world.Input.GetKeyDown(Key.P));
        _world.Run(1);
        Assert.True(_world.Input.GetKeyUp(Key.P));
        _world.Run(1);
        Assert.False(_world.Input.GetKey(Key.P));
    }
}
