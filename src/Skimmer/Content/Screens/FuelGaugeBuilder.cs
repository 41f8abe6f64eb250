/*
 * Builds the fuel gauge under the HUD node it is given, then hands the fill image, the warning
 * object and a synthesised alarm to a Fuel_Controller on the gauge's root. Nothing here moves the
 * bar or shows the warning; that is left to the controller and the binding added after it. The
 * nodes must exist first, because the controller receives direct references to their components.
 */
using Skimmer.Content.Ui;
using Skimmer.Engine;
using Skimmer.Engine.Audio;
using Skimmer.Engine.UI;
using Skimmer.Flight;

namespace Skimmer.Content.Screens;

/// <summary>
/// The fuel gauge at the top centre of the HUD, with the low-fuel warning under it.
/// Objects: HUD/Fuel (Fuel_Controller and its binding), HUD/Fuel/Gauge/Level (the fill),
/// HUD/Fuel/LowFuel (the warning, hidden until the tank runs low).
/// </summary>
internal static class FuelGaugeBuilder
{
    private const float Width = 300;
    private const float BarWidth = 220;
    private static readonly Color Full = Color.FromRgb(0x4CD964);
    private static readonly Color Track = Color.FromRgb(0x050A18, 0.7f);
    private static readonly Color Warning = Color.FromRgb(0xE8453C);

    public static void Build(UiNode hud)
    {
        var fuel = hud.Add("Fuel").At(0, 305).Pin(UiAnchor.Top).Size(Width, 50);
        fuel.Add("Backing").Fill().Image(Color.FromRgb(0x0E1629, 0.72f), ImageShape.Rounded, UiStyle.PillEdge);
        fuel.Add("Icon").Anchor(UiAnchor.Left).At(10, 0).Size(36, 36).Image(Color.Clear, icon: "fuel");
        var gauge = fuel.Add("Gauge").At(22, 0).Size(BarWidth, 18).Image(Track, ImageShape.Rounded);
        var level = gauge.Add("Level").Fill().Image(Full, ImageShape.Rounded);
        var warning = fuel.Add("LowFuel").At(0, -48).Size(200, 36).Image(Warning, ImageShape.Rounded);
        warning.Label("Text", "LOW FUEL", new TextStyle(22, UiStyle.Ink, Bold: true), 0, 0, 190, 32);
        foreach (var graphic in new Graphic[]
        {
            fuel.Object.Child("Backing")!.GetComponent<Image>()!, fuel.Object.Child("Icon")!.GetComponent<Image>()!,
            gauge.Object.GetComponent<Image>()!, level.Object.GetComponent<Image>()!, warning.Object.GetComponent<Image>()!,
        })
        {
            // Decoration must not count as UI under a finger, or touch steering would stop there.
            graphic.RaycastTarget = false;
        }

        warning.Object.SetActive(false);
        // The source sits on the gauge's root, not on the warning, so hiding the warning does not
        // deactivate the object that holds the sound.
        var alarm = fuel.Object.AddComponent(new AudioSource { Clip = LowFuelClip() });
        fuel.With(new Fuel_Controller
        {
            slider = level.Object.GetComponent<Image>(),
            LowBatteryIcon = warning.Object,
            LowBattery = alarm,
        }).With(new FuelGaugeBinding());
    }

    // Two short falling beeps.
    private static AudioClip LowFuelClip()
    {
        const int rate = 22050;
        // Half a second of sound: 22050 / 2 = 11025 samples, which start at zero, so skipped ones
        // stay silent.
        var samples = new float[rate / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            // 0 is the first beep, 1 the second, and -1 the silence between them and after 0.43 s.
            var beep = t < 0.18f ? 0 : t is > 0.25f and < 0.43f ? 1 : -1;
            if (beep < 0)
            {
                continue;
            }

            var local = beep == 0 ? t : t - 0.25f;
            var pitch = beep == 0 ? 880f : 660f;
            // Rises over the first 1/60 s and falls in a line to zero at 0.18 s, so a beep does
            // not start or stop abruptly. At t = 0.30, local is 0.05 and the envelope is 1 × 0.72,
            // giving a sample of about ±0.25.
            var envelope = MathF.Min(1f, local * 60f) * MathF.Max(0f, 1f - local / 0.18f);
            // Sign turns the sine into a square wave. The phase runs on t, yet the second beep
            // still starts on a whole cycle, as 660 × 0.25 = 165.
            samples[i] = 0.35f * envelope * MathF.Sign(MathF.Sin(MathF.Tau * pitch * t));
        }

        return new AudioClip("LowBattery", samples, rate);
    }
}
