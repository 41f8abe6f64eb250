using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;

namespace Skimmer.UI;

/// <summary>
/// One volume of the player's mix: a bar filled to the volume, a percentage, a step down and a step
/// up, and a press on the bar that sets the volume where it landed.
/// </summary>
public sealed class VolumeSlider : Component
{
    public VolumeSetting Setting { get; set; }

    public Image? Fill { get; set; }

    public Text? Value { get; set; }

    public Button? Down { get; set; }

    public Button? Up { get; set; }

    /// <summary>The bar itself, a button that takes the press where it lands.</summary>
    public Button? Bar { get; set; }

    protected override void Awake()
    {
        Down?.OnClick.AddListener(() => Step(-1));
        Up?.OnClick.AddListener(() => Step(1));
        Bar?.OnClick.AddListener(SetFromPointer);
    }

    protected override void OnEnable() => Refresh();

    public void Step(int steps)
    {
        PlayerPreferences.instance?.StepVolume(Setting, steps);
        Changed();
    }

    private void SetFromPointer()
    {
        if (Bar is null || PlayerPreferences.instance is not { } preferences || !World.Input.TryGetPointer(out var touch))
        {
            return;
        }

        if (Bar.GameObject.GetComponent<RectTransform>() is not { CanvasRect: { Size.X: > 0f } rect })
        {
            return;
        }

        var point = UiSystem.ScreenToCanvas(touch.Position, World.Input.ScreenSize);
        preferences.SetVolume(Setting, MathF.Round((point.X - rect.Min.X) / rect.Size.X * 20f) / 20f);
        Changed();
    }

    // The effects' volume is heard at once in the click; the others show on the bar.
    private void Changed()
    {
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        Refresh();
    }

    public void Refresh()
    {
        var volume = PlayerPreferences.instance?.Volume(Setting) ?? 1f;
        if (Fill is not null)
        {
            Fill.FillAmount = volume;
        }

        Value?.SetNumber((int)MathF.Round(volume * 100f), "%");
    }
}
