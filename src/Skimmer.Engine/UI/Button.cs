using Skimmer.Engine.Scene;

namespace Skimmer.Engine.UI;

/// <summary>Listeners bound to a control by scene data.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    internal void Invoke(World world, object context)
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            world.Guard(static a => a(), _listeners[i], context);
        }
    }
}

/// <summary>A pressable control over its object's rectangle; its look tints the object's image.</summary>
public sealed class Button : Component
{
    public bool Interactable { get; set; } = true;

    public UiEvent OnClick { get; } = new();

    public Color NormalTint { get; set; } = Color.White;

    public Color HoverTint { get; set; } = new(1.08f, 1.08f, 1.08f);

    public Color PressedTint { get; set; } = new(0.8f, 0.8f, 0.8f);

    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.55f);

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>A back or close button: Escape (a gamepad's B) presses the topmost one that can be pressed.</summary>
    public bool IsCancel { get; set; }

    /// <summary>
    /// Whether the arrow keys (a gamepad's pad and stick) move the focus to it. Buttons shown in
    /// flight leave the arrows to steering and the boost, and Space to the pause; Tab still reaches
    /// them and Enter presses them.
    /// </summary>
    public bool ReachedByArrows { get; set; } = true;

    /// <summary>Holds the keyboard and gamepad focus: Enter, Space or A presses it.</summary>
    public bool IsFocused => World.Ui.Focused == GameObject;

    /// <summary>Can be pressed now: shown, interactable, and no opacity group above it blocks presses.</summary>
    public bool CanPress => IsRunning && Interactable && CanvasGroup.AllowsInteraction(GameObject) && CanvasGroup.EffectiveAlpha(GameObject) > 0f;

    public Color CurrentTint => !Interactable ? DisabledTint : IsPressed ? PressedTint : IsHovered || IsFocused ? HoverTint : NormalTint;

    internal void Click() => OnClick.Invoke(World, this);
}

/// <summary>A one-line text entry; typing goes to it while it has the focus.</summary>
public sealed class InputField : Component
{
    public string Text { get; set; } = "";

    public string Placeholder { get; set; } = "";

    public int CharacterLimit { get; set; } = 24;

    public bool Interactable { get; set; } = true;

    public bool IsFocused => World.Ui.Focused == GameObject;

    public UiEvent OnEndEdit { get; } = new();

    internal void Append(ReadOnlySpan<char> typed)
    {
        foreach (var c in typed)
        {
            if (c == '\b')
            {
                if (Text.Length > 0)
                {
                    Text = Text[..^1];
                }
            }
            else if (!char.IsControl(c) && Text.Length < CharacterLimit)
            {
                Text += c;
            }
        }
    }

    internal void EndEdit() => OnEndEdit.Invoke(World, this);
}

/// <summary>The root of a UI tree, drawn over the 3D pass in sort order.</summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }
}
