using Skimmer.Engine;
using Skimmer.Engine.UI;

namespace Skimmer.Content.Ui;

/// <summary>The menus' building blocks in the house style: buttons, labels, panels, counters.</summary>
public static class Widgets
{
    /// <summary>A rounded button with a label and an optional icon before it, the two centred together.</summary>
    public static UiNode Button(this UiNode parent, string name, string label, ButtonStyle style, float x, float y, string icon = "")
    {
        var button = parent.Add(name).At(x, y).Size(style.Width, style.Height)
            .Image(style.Fill, ImageShape.Rounded, style.Outline).With(new Button());
        if (icon.Length == 0)
        {
            button.Add("Label").Fill().Text(label, style.Label);
            return button;
        }

        var side = style.Height * 0.55f;
        var gap = style.Height * 0.18f;
        var room = style.Width - side - gap - 24;
        var textWidth = MathF.Min(room, EstimatedWidth(label, style.Label));
        var left = -(side + gap + textWidth) / 2;
        button.Add("Icon").At(left + side / 2, 0).Size(side, side).Image(Color.Clear, icon: icon);
        button.Add("Label").At(left + side + gap + textWidth / 2, 0).Size(room, style.Height).Text(label, style.Label);
        return button;
    }

    /// <summary>About how wide a one-line text draws in the bundled font.</summary>
    public static float EstimatedWidth(string text, TextStyle style) => text.Length * style.Size * (style.Bold ? 0.6f : 0.52f);

    /// <summary>A square button that shows only an icon.</summary>
    public static UiNode IconButton(this UiNode parent, string name, string icon, ButtonStyle style, float x, float y) =>
        parent.Add(name).At(x, y).Size(style.Width, style.Height)
            .Image(style.Fill, ImageShape.Rounded, style.Outline, icon).With(new Button());

    public static UiNode Label(this UiNode parent, string name, string text, TextStyle style, float x, float y, float width, float height,
        TextAlignment alignment = TextAlignment.MiddleCenter) =>
        parent.Add(name).At(x, y).Size(width, height).Text(text, style, alignment);

    public static UiNode Card(this UiNode parent, string name, float width, float height, float x = 0, float y = 0) =>
        parent.Add(name).At(x, y).Size(width, height).Image(UiStyle.Card, ImageShape.Rounded, UiStyle.CardEdge);

    /// <summary>A darker inset area inside a card.</summary>
    public static UiNode Well(this UiNode parent, string name, float width, float height, float x = 0, float y = 0) =>
        parent.Add(name).At(x, y).Size(width, height).Image(UiStyle.Well, ImageShape.Rounded);

    /// <summary>
    /// A pill with an icon and a number. The number is a sibling text named <paramref name="textName"/>
    /// laid over the pill, so scene code finds it directly under <paramref name="parent"/>.
    /// </summary>
    public static UiNode Counter(this UiNode parent, string name, string textName, string icon, float x, float y, float width,
        string value = "0", TextStyle? style = null, UiAnchor pin = UiAnchor.Center)
    {
        const float height = 56;
        const float iconSide = 44;
        parent.Add(name).At(x, y).Pin(pin).Size(width, height).Image(UiStyle.Pill, ImageShape.Rounded, UiStyle.PillEdge)
            .Add("Icon").Anchor(UiAnchor.Left).At(8, 0).Size(iconSide, iconSide).Image(Color.Clear, icon: icon);
        var textWidth = width - iconSide - 40;
        return parent.Label(textName, value, style ?? UiStyle.Counter, x + (width - textWidth) / 2 - 16, y, textWidth, height, TextAlignment.MiddleRight)
            .Pin(pin);
    }

    /// <summary>Horizontal centre of item <paramref name="index"/> of <paramref name="count"/> laid side by side.</summary>
    public static float RowX(int index, int count, float width, float gap) => (index - (count - 1) / 2f) * (width + gap);
}
