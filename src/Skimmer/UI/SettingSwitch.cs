using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;

namespace Skimmer.UI;

/// <summary>
/// An on/off switch of the settings: its knob slides to the side of the state the setting is in,
/// and its track lights up when on. Pressing it flips the setting through <see cref="Toggle"/>.
/// </summary>
public sealed class SettingSwitch : Component
{
    public static readonly Color OnColor = Color.FromRgb(0x2DB562);
    public static readonly Color OffColor = Color.FromRgb(0x3B4A6B);

    /// <summary>Reads the setting's state.</summary>
    public Func<bool> Read { get; set; } = static () => false;

    /// <summary>Flips the setting.</summary>
    public Action Toggle { get; set; } = static () => { };

    public Image? Track { get; set; }

    public RectTransform? Knob { get; set; }

    public Text? State { get; set; }

    /// <summary>How far either side of the track's middle the knob rests.</summary>
    public float KnobTravel { get; set; } = 20f;

    public bool IsOn { get; private set; }

    protected override void Awake() =>
        GameObject.GetComponent<Button>()?.OnClick.AddListener(() =>
        {
            SoundManager.PlaySfx(SoundNames.ButtonPress);
            Toggle();
            Refresh();
        });

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        IsOn = Read();
        if (Track is not null)
        {
            Track.Color = IsOn ? OnColor : OffColor;
        }

        if (Knob is not null)
        {
            Knob.AnchoredPosition = new Vector2(IsOn ? KnobTravel : -KnobTravel, 0f);
        }

        if (State is not null)
        {
            State.Content = IsOn ? "ON" : "OFF";
        }
    }
}
