using System.Numerics;
using Skimmer.Engine.Input;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.UI;

/// <summary>
/// Menus without the mouse: the arrow keys and Tab move the focus between the buttons that can be
/// pressed now (a gamepad's pad and stick arrive as arrow keys), Enter or Space presses the focused
/// one (a gamepad's A arrives as Enter), and Escape presses the topmost back button (B arrives as
/// Escape). Space presses only buttons the arrows reach, so over the flight's own buttons it stays
/// the game's pause key. A key the menus used is taken from the
/// game for as long as it is held. Left and Right only move a focus that is already there: in
/// flight they steer; and no arrow reaches the buttons shown in flight, where Up boosts.
/// </summary>
internal sealed class KeyboardNavigation
{
    private readonly List<Button> _candidates = [];
    private readonly List<Canvas> _canvases = [];

    public void Process(UiSystem ui, InputState input, bool typing)
    {
        var focused = FocusedButton(ui);
        if (!typing && focused is not null && PressKey(input, focused) is { } press)
        {
            input.Consume(press);
            ui.Click(focused);
            return;
        }

        if (input.GetKeyDown(Key.Escape) && TopmostCancel(ui) is { } back)
        {
            input.Consume(Key.Escape);
            ui.Click(back);
            return;
        }

        var tab = input.GetKeyDown(Key.Tab);
        var direction = tab ? Vector2.Zero : Direction(input, focused is not null && !typing);
        if (!tab && direction == Vector2.Zero)
        {
            return;
        }

        Collect(ui, arrows: !tab);
        if (_candidates.Count == 0)
        {
            return;
        }

        // Tab walks the buttons in reading order; the arrows go to the nearest one that way.
        var next = focused is null ? First() : tab ? Following(focused) : Nearest(focused, direction);
        if (next is not null)
        {
            ui.SetFocus(next.GameObject);
        }
    }

    private static Key? PressKey(InputState input, Button focused) =>
        input.GetKeyDown(Key.Enter) ? Key.Enter
        : focused.ReachedByArrows && input.GetKeyDown(Key.Space) ? Key.Space
        : null;

    private static Vector2 Direction(InputState input, bool hasFocus)
    {
        if (input.GetKeyDown(Key.Up))
        {
            return Vector2.UnitY;
        }

        if (input.GetKeyDown(Key.Down))
        {
            return -Vector2.UnitY;
        }

        if (hasFocus && input.GetKeyDown(Key.Left))
        {
            return -Vector2.UnitX;
        }

        return hasFocus && input.GetKeyDown(Key.Right) ? Vector2.UnitX : Vector2.Zero;
    }

    private static Button? FocusedButton(UiSystem ui) =>
        ui.Focused?.GetComponent<Button>() is { CanPress: true } button ? button : null;

    private Button? TopmostCancel(UiSystem ui)
    {
        Collect(ui, arrows: false);
        for (var i = _candidates.Count - 1; i >= 0; i--)
        {
            if (_candidates[i].IsCancel)
            {
                return _candidates[i];
            }
        }

        return null;
    }

    // The top-left button: where reading starts.
    private Button First()
    {
        var best = _candidates[0];
        foreach (var candidate in _candidates)
        {
            if (ReadingOrder(candidate, best) < 0)
            {
                best = candidate;
            }
        }

        return best;
    }

    // The next button in reading order after the focused one, round to the first.
    private Button Following(Button focused)
    {
        Button? next = null;
        foreach (var candidate in _candidates)
        {
            if (ReadingOrder(candidate, focused) > 0 && (next is null || ReadingOrder(candidate, next) < 0))
            {
                next = candidate;
            }
        }

        return next ?? First();
    }

    private static int ReadingOrder(Button a, Button b)
    {
        var pa = Centre(a);
        var pb = Centre(b);
        // Rows within a few units count as one row.
        if (MathF.Abs(pa.Y - pb.Y) > 8f)
        {
            return pa.Y > pb.Y ? -1 : 1;
        }

        return pa.X.CompareTo(pb.X);
    }

    // The closest button lying in the direction, sideways distance counting double.
    private Button? Nearest(Button from, Vector2 direction)
    {
        var origin = Centre(from);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in _candidates)
        {
            if (candidate == from)
            {
                continue;
            }

            var offset = Centre(candidate) - origin;
            var along = Vector2.Dot(offset, direction);
            if (along <= 1f)
            {
                continue;
            }

            var across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }

        return best;
    }

    private static Vector2 Centre(Button button) =>
        button.GameObject.GetComponent<RectTransform>() is { } rect ? rect.CanvasRect.Center : Vector2.Zero;

    // Every button that can be pressed now, in drawing order (the last is the topmost); for the
    // arrows, only those they reach.
    private void Collect(UiSystem ui, bool arrows)
    {
        _candidates.Clear();
        ui.CollectCanvases(_canvases);
        foreach (var canvas in _canvases)
        {
            Walk(canvas.GameObject, arrows);
        }
    }

    private void Walk(GameObject obj, bool arrows)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        if (obj.GetComponent<Button>() is { CanPress: true } button && (button.ReachedByArrows || !arrows) && obj.GetComponent<RectTransform>() is not null)
        {
            _candidates.Add(button);
        }

        for (var i = 0; i < obj.ChildCount; i++)
        {
            Walk(obj.Child(i), arrows);
        }
    }
}
