/*
 * Builds two kinds of settings row as trees of UiNode children under a given parent. Each method
 * lays out the row's visuals first, then attaches a behaviour component, SettingSwitch or
 * VolumeSlider, holding references to the parts just made. That order matters, because the
 * references come from GetComponent on finished nodes. The returned node is the row itself, so a
 * caller can go on chaining.
 */
using Skimmer.Engine;
using Skimmer.Engine.UI;
using Skimmer.UI;

namespace Skimmer.Content.Ui;

/// <summary>The settings' rows in the house style: an on/off switch and a volume slider, each a label on the left.</summary>
public static class SettingWidgets
{
    public const float RowHeight = 50;
    private static readonly TextStyle RowLabel = new(26, UiStyle.Ink, Bold: true);
    private static readonly TextStyle StateLabel = new(20, UiStyle.MutedInk, Bold: true);
    private static readonly ButtonStyle Stepper = UiStyle.Small with { Width = 44, Height = 44, Label = new TextStyle(30, UiStyle.Ink, Bold: true) };
    private static readonly Color BarTrack = Color.FromRgb(0x050A18, 0.7f);

    /// <summary>A whole-row button: the label on the left, "ON"/"OFF" and the switch on the right.</summary>
    public static UiNode Switch(this UiNode parent, string name, string label, float x, float y, float width, Func<bool> read, Action toggle)
    {
        var row = parent.Add(name).At(x, y).Size(width, RowHeight).Image(UiStyle.RowDark, ImageShape.Rounded).With(new Button());
        row.Add("Label").Anchor(UiAnchor.Left).At(18, 0).Size(width - 170, RowHeight).Text(label, RowLabel, TextAlignment.MiddleLeft);
        // Anchor also moves the pivot to the right edge, so offsets count inward from there: this
        // text spans 104 to 164 units from the edge and the track 14 to 90, leaving 14 between
        // them.
        var state = row.Add("State").Anchor(UiAnchor.Right).At(-104, 0).Size(60, RowHeight).Text("OFF", StateLabel, TextAlignment.MiddleRight);
        var track = row.Add("Track").Anchor(UiAnchor.Right).At(-14, 0).Size(76, 36).Image(SettingSwitch.OffColor, ImageShape.Rounded, UiStyle.PillEdge);
        var knob = track.Add("Knob").Size(28, 28).Image(UiStyle.Ink, ImageShape.Circle);
        NotTargets(track, knob);
        row.With(new SettingSwitch
        {
            Read = read,
            Toggle = toggle,
            Track = track.Object.GetComponent<Image>(),
            Knob = knob.Rect,
            State = state.Object.GetComponent<Text>(),
        });
        return row;
    }

    /// <summary>A volume row: the label, a step down, the bar, a step up and the percentage.</summary>
    public static UiNode Slider(this UiNode parent, string name, string label, VolumeSetting setting, float x, float y, float width)
    {
        var row = parent.Add(name).At(x, y).Size(width, RowHeight);
        row.Add("Label").Anchor(UiAnchor.Left).At(18, 0).Size(150, RowHeight).Text(label, RowLabel, TextAlignment.MiddleLeft);
        var value = row.Add("Value").Anchor(UiAnchor.Right).At(-4, 0).Size(70, RowHeight).Text("100%", StateLabel, TextAlignment.MiddleRight);
        // Left to right: label, step down, bar, step up, percentage.
        var downX = -width / 2 + 190;
        // The 102 is the percentage's 74 units from the right edge, a gap of 6 and half a 44-wide
        // stepper. For width 600 the steppers sit at -110 and 198, so the bar runs from -80 to
        // 168: centre 44, width 248. The bar is always width - 352, so a row must be wider than
        // that.
        var upX = width / 2 - 102;
        var barLeft = downX + Stepper.Width / 2 + 8;
        var barRight = upX - Stepper.Width / 2 - 8;
        var down = row.Button("Down", "-", Stepper, downX, 0);
        var bar = row.Add("Bar").At((barLeft + barRight) / 2, 0).Size(barRight - barLeft, 18)
            .Image(BarTrack, ImageShape.Rounded, UiStyle.PillEdge).With(new Button());
        var fill = bar.Add("Fill").Fill().Image(UiStyle.Gold, ImageShape.Rounded);
        NotTargets(fill);
        var up = row.Button("Up", "+", Stepper, upX, 0);
        row.With(new VolumeSlider
        {
            Setting = setting,
            Fill = fill.Object.GetComponent<Image>(),
            Value = value.Object.GetComponent<Text>(),
            Down = down.Object.GetComponent<Button>(),
            Up = up.Object.GetComponent<Button>(),
            Bar = bar.Object.GetComponent<Button>(),
        });
        return row;
    }

    /// <summary>
    /// Stops decorative images from taking pointer hits, leaving them to the button beneath. Every
    /// node passed must already have an Image, or this throws.
    /// </summary>
    private static void NotTargets(params UiNode[] nodes)
    {
        foreach (var node in nodes)
        {
            node.Object.GetComponent<Image>()!.RaycastTarget = false;
        }
    }
}
