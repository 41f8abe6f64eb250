using System.Numerics;
using Skimmer.Engine.Input;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.UI;

/// <summary>
/// Hit testing, presses and focus for every canvas. The canvas covers the whole screen: the 1280 × 720
/// reference scaled to fit inside it, then grown along the screen's longer side, so the reference
/// always fits, centred panels stay centred and anything anchored to an edge or corner sits on the
/// screen's own edge at any aspect.
/// </summary>
public sealed class UiSystem(World world)
{
    private readonly List<Canvas> _canvases = [];
    private readonly KeyboardNavigation _keys = new();
    private Button? _hovered;
    private Button? _pressed;
    private bool _overUi;

    /// <summary>The focused control (an input field, or a screen's default item).</summary>
    public GameObject? Focused { get; private set; }

    /// <summary>Whether the pointer is over any UI element this frame.</summary>
    public bool IsPointerOverUI => _overUi;

    public void SetFocus(GameObject? obj) => Focused = obj;

    /// <summary>The canvas of the screen the host reports, in canvas units.</summary>
    public Vector2 CanvasSize => CanvasSizeFor(world.InputSource.ScreenSize);

    /// <summary>The canvas of a screen of this size: never smaller than the reference along either side.</summary>
    public static Vector2 CanvasSizeFor(Vector2 screenSize) =>
        Vector2.Max(RectTransform.ReferenceSize, screenSize / CanvasScale(screenSize));

    /// <summary>Screen pixels (y up) to canvas units.</summary>
    public static Vector2 ScreenToCanvas(Vector2 screen, Vector2 screenSize) => screen / CanvasScale(screenSize);

    /// <summary>Canvas units to screen pixels (y up).</summary>
    public static Vector2 CanvasToScreen(Vector2 canvas, Vector2 screenSize) => canvas * CanvasScale(screenSize);

    /// <summary>Screen pixels per canvas unit.</summary>
    public static float CanvasScale(Vector2 screenSize) =>
        MathF.Max(1e-3f, MathF.Min(screenSize.X / RectTransform.ReferenceSize.X, screenSize.Y / RectTransform.ReferenceSize.Y));

    /// <summary>Presses a button as a click on it would; false when it cannot be pressed now.</summary>
    public bool Click(Button button)
    {
        if (!button.CanPress)
        {
            return false;
        }

        button.Click();
        return true;
    }

    internal void ProcessInput(InputState input)
    {
        if (_hovered is not null)
        {
            _hovered.IsHovered = false;
        }

        _hovered = null;
        _overUi = false;
        if (!input.TryGetPointer(out var touch))
        {
            ReleasePressed();
            HandleTyping(input);
            HandleKeys(input);
            return;
        }

        var point = ScreenToCanvas(touch.Position, input.ScreenSize);
        GameObject? topTarget = null;
        CollectCanvases(_canvases);
        foreach (var canvas in _canvases)
        {
            HitTest(canvas.GameObject, point, ref topTarget);
        }

        if (_hovered is not null)
        {
            _hovered.IsHovered = true;
        }

        if (touch.Phase == TouchPhase.Began)
        {
            _pressed = _hovered;
            if (_pressed is not null)
            {
                _pressed.IsPressed = true;
            }

            var field = topTarget?.GetComponent<InputField>();
            Focused = field is not null && field.Interactable ? field.GameObject : _hovered?.GameObject;
        }
        else if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            if (touch.Phase == TouchPhase.Ended && _pressed is not null && _pressed == _hovered)
            {
                Click(_pressed);
            }

            ReleasePressed();
        }

        HandleTyping(input);
        HandleKeys(input);
    }

    // Typing owns Enter, Space and the arrows along the line while an input field has the focus.
    private void HandleKeys(InputState input) =>
        _keys.Process(this, input, typing: Focused?.GetComponent<InputField>() is { IsRunning: true });

    private void ReleasePressed()
    {
        if (_pressed is not null)
        {
            _pressed.IsPressed = false;
        }

        _pressed = null;
    }

    private void HandleTyping(InputState input)
    {
        var field = Focused?.GetComponent<InputField>();
        if (field is null || !field.IsRunning)
        {
            return;
        }

        if (input.TypedText.Length > 0)
        {
            field.Append(input.TypedText);
        }

        if (input.GetKeyDown(Key.Backspace))
        {
            field.Append("\b");
        }

        if (input.GetKeyDown(Key.Enter))
        {
            field.EndEdit();
        }
    }

    /// <summary>The active canvases in drawing order (lowest sort order first), into a list the caller keeps.</summary>
    public void CollectCanvases(List<Canvas> into)
    {
        into.Clear();
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.Transform.Parent is null && obj.ActiveInHierarchy && obj.GetComponent<Canvas>() is { Enabled: true } canvas)
            {
                into.Add(canvas);
            }
        }

        into.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
    }

    // Depth first in draw order, so the last match is the topmost. A picture or panel inside a button
    // is part of that button: a click on it presses the button, as a player expects.
    private void HitTest(GameObject obj, Vector2 point, ref GameObject? topTarget, Button? enclosing = null)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        var group = obj.GetComponent<CanvasGroup>();
        if (group is not null && group.Enabled && (!group.BlocksRaycasts || group.Alpha <= 0f))
        {
            return;
        }

        var button = obj.GetComponent<Button>();
        var rect = obj.GetComponent<RectTransform>();
        if (rect is not null && rect.CanvasRect.Contains(point))
        {
            var graphic = obj.GetComponent<Graphic>();
            if (button is not null || obj.GetComponent<InputField>() is not null || graphic is { RaycastTarget: true, Enabled: true })
            {
                _overUi = true;
                topTarget = obj;
                var target = button ?? enclosing;
                _hovered = target is not null && target.CanPress ? target : null;
            }
        }

        for (var i = 0; i < obj.ChildCount; i++)
        {
            HitTest(obj.Child(i), point, ref topTarget, button ?? enclosing);
        }
    }
}
