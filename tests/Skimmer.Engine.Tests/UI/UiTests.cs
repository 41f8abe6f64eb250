/*
 * Checks the UI layer through a headless world: where rectangles land on the canvas, which button
 * a touch presses, when the pointer counts as over the UI, and how input fields and number texts
 * change. Tests build on Setup and AddButton, then send touches through Click or call world.Ui
 * directly. Input only takes effect when the world runs a frame, so each step queues input, runs,
 * and then asserts. Canvas coordinates start at the bottom left, and (640, 360) is the centre of
 * the default canvas.
 */
using System.Numerics;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;

namespace Skimmer.Engine.Tests.UI;

public class UiTests
{
    /// <summary>
    /// The root rectangle is stretched, so children anchor against the whole canvas, which is 1280
    /// by 720 unless a test changes the screen size.
    /// </summary>
    private static (World World, GameObject Canvas) Setup()
    {
        var world = TestWorld.Create();
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        canvas.AddComponent(new RectTransform()).Stretch();
        return (world, canvas);
    }

    /// <summary>
    /// Buttons are 200 by 80 around their position, so one at zero covers x 540 to 740 and y 320 to
    /// 400. A button added later under the same parent lies above the earlier ones.
    /// </summary>
    private static Button AddButton(World world, GameObject parent, string name, Vector2 position, Action onClick)
    {
        var obj = world.CreateObject(name, parent.Transform);
        obj.AddComponent(new RectTransform { AnchoredPosition = position, SizeDelta = new Vector2(200, 80) });
        obj.AddComponent(new Image());
        var button = obj.AddComponent(new Button());
        button.OnClick.AddListener(onClick);
        return button;
    }

    [Fact]
    public void Rectangles_follow_anchors_pivot_and_scale()
    {
        var (world, canvas) = Setup();
        var panel = world.CreateObject("panel", canvas.Transform);
        // Anchors and pivot all sit at the top right, so the panel's corner is pinned to (1280,
        // 720) and its lower left is 1280 - 320 = 960 and 720 - 50 = 670.
        var rect = panel.AddComponent(new RectTransform { AnchorMin = new Vector2(1, 1), AnchorMax = new Vector2(1, 1), Pivot = new Vector2(1, 1), SizeDelta = new Vector2(320, 50) });
        Assert.Equal(new UiRect(new Vector2(960, 670), new Vector2(320, 50)), rect.CanvasRect);

        // Scaling works about the pivot: the size halves to 160 by 25 while the top right corner
        // stays put, which moves the lower left to (1120, 695).
        rect.Scale = new Vector2(0.5f, 0.5f);
        Assert.Equal(new UiRect(new Vector2(1120, 695), new Vector2(160, 25)), rect.CanvasRect);
    }

    [Fact]
    public void A_click_presses_the_topmost_interactable_button_under_the_pointer()
    {
        var (world, canvas) = Setup();
        var presses = new List<string>();
        AddButton(world, canvas, "under", Vector2.Zero, () => presses.Add("under"));
        var over = AddButton(world, canvas, "over", Vector2.Zero, () => presses.Add("over"));
        var centre = new Vector2(640, 360);

        Click(world, centre);
        over.Interactable = false;
        Click(world, centre);
        over.GameObject.SetActive(false);
        Click(world, centre);

        // Three clicks give two presses. The second lands on "over", which is not interactable but
        // still covers "under", so nothing is pressed; only deactivating "over" lets the third
        // through.
        Assert.Equal(["over", "under"], presses);
    }

    [Fact]
    public void A_click_on_a_picture_inside_a_button_presses_that_button_and_a_button_inside_it_presses_only_itself()
    {
        var (world, canvas) = Setup();
        var presses = new List<string>();
        var card = AddButton(world, canvas, "card", Vector2.Zero, () => presses.Add("card"));
        var picture = world.CreateObject("picture", card.GameObject.Transform);
        picture.AddComponent(new RectTransform { AnchoredPosition = new Vector2(-50, 0), SizeDelta = new Vector2(80, 60) });
        picture.AddComponent(new Image());
        AddButton(world, card.GameObject, "inner", new Vector2(60, 0), () => presses.Add("inner")).GameObject
            .GetComponent<RectTransform>()!.SizeDelta = new Vector2(60, 60);

        // The picture is centred at 640 - 50 = 590 and has no button of its own, so the click goes
        // to the card around it. The inner button is centred at 640 + 60 = 700 and keeps its click
        // from the card.
        Click(world, new Vector2(590, 360));
        Click(world, new Vector2(700, 360));
        card.Interactable = false;
        Click(world, new Vector2(590, 360));

        Assert.Equal(["card", "inner"], presses);
    }

    [Fact]
    public void Hidden_or_blocked_buttons_cannot_be_pressed()
    {
        var (world, canvas) = Setup();
        var presses = 0;
        var button = AddButton(world, canvas, "b", Vector2.Zero, () => presses++);
        var group = canvas.AddComponent(new CanvasGroup());

        // Each obstacle is lifted before the next is tried, so every refusal has one cause, and
        // the final successful click shows that none of them lingers.
        group.Alpha = 0f;
        Assert.False(world.Ui.Click(button));
        group.Alpha = 1f;
        group.Interactable = false;
        Assert.False(world.Ui.Click(button));
        group.Interactable = true;
        button.GameObject.SetActive(false);
        Assert.False(world.Ui.Click(button));
        button.GameObject.SetActive(true);
        Assert.True(world.Ui.Click(button));
        Assert.Equal(1, presses);
    }

    [Fact]
    public void The_canvas_grows_to_the_screens_shape_and_knows_when_the_pointer_is_over_it()
    {
        var (world, canvas) = Setup();
        AddButton(world, canvas, "b", new Vector2(0, 0), () => { });
        world.InputSource.ScreenSize = new Vector2(1024, 768);
        // 1024 wide gives a scale of 0.8: the reference width fills the screen and the canvas is 960 units tall.
        Assert.Equal(new Vector2(1280, 960), world.Ui.CanvasSize);
        Assert.Equal(new Vector2(640, 480), UiSystem.ScreenToCanvas(new Vector2(512, 384), world.InputSource.ScreenSize));

        world.InputSource.TouchDown(0, new Vector2(512, 384));
        world.Run(1);
        Assert.True(world.Ui.IsPointerOverUI);
        // This point maps to (12.5, 12.5) on the canvas, far from the button. The stretched canvas
        // alone does not count as UI under the pointer.
        world.InputSource.TouchDown(0, new Vector2(10, 10));
        world.Run(1);
        Assert.False(world.Ui.IsPointerOverUI);
    }

    [Fact]
    public void A_focused_input_field_takes_typed_text_within_its_limit()
    {
        var (world, canvas) = Setup();
        var obj = world.CreateObject("code", canvas.Transform);
        obj.AddComponent(new RectTransform { SizeDelta = new Vector2(300, 60) });
        var field = obj.AddComponent(new InputField { CharacterLimit = 4 });
        Click(world, new Vector2(640, 360));
        Assert.True(field.IsFocused);

        foreach (var c in "ABCDEF")
        {
            world.InputSource.Type(c);
        }

        world.Run(1);
        Assert.Equal("ABCD", field.Text);
    }

    [Fact]
    public void A_number_text_changes_without_allocating_and_reads_back_as_its_string()
    {
        var (world, canvas) = Setup();
        var text = world.CreateObject("distance", canvas.Transform).AddComponent(new Text());
        // The first number is set before measuring starts, so whatever the text sets up on first
        // use is not counted.
        text.SetNumber(12, "m");
        var version = text.Version;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var metres = 13; metres < 1013; metres++)
        {
            text.SetNumber(metres, "m");
        }

        // Repeating the shown number must not raise the version: the loop makes 1000 changes, 13
        // to 1012, and this call adds none.
        text.SetNumber(1012, "m");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(version + 1000, text.Version);
        // Content is read only after the allocation check, because building a string would
        // allocate.
        Assert.Equal("1012m", text.Content);
        text.Content = "1012m";
        Assert.Equal(version + 1000, text.Version);
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the UI sees both.
    /// </summary>
    private static void Click(World world, Vector2 at)
    {
        world.InputSource.TouchDown(0, at);
        world.Run(1);
        world.InputSource.TouchUp(0);
        world.Run(1);
    }
}
