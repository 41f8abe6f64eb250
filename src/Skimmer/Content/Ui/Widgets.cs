using Skimmer.Engine;
using Skimmer.Engine.UI;

namespace Skimmer.Content.Ui;

/// <summary>The menus' building blocks in the house style: buttons, labels, panels, counters.</summary>
public static class Widgets
{
    /// <summary>A rounded button with a centred label and an optional icon before it.</summary>
    public static UiNode Button(this UiNode parent, string name, string label, ButtonStyle style, float x, float y, string icon = "")
    {
        var button = parent.Add(name).At(x, y).Size(style.Width, style.Height)
            .Image(style.Fill, ImageShape.Rounded, style.Outline).With(new Button());
        var text = button.Add("Label").Fill().Text(label, style.Label);
        if (icon.Length > 0)
        {
            var side = style.Height * 0.62f;
            var inset = side + style.Height * 0.25f;
            button.Add("Icon").Anchor(UiAnchor.Left).At(style.Height * 0.22f, 0).Size(side, side).Image(Color.Clear, icon: icon);
            text.Rect.AnchoredPosition = new System.Numerics.Vector2(inset / 2, 0);
            text.Rect.SizeDelta = new System.Numerics.Vector2(-inset - style.Height * 0.15f, 0);
        }

        return button;
    }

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
    public static UiNode Counter(this UiNode parent, string name, string textName, string icon, float x, float y, float width)
    {
        const float height = 56;
        const float iconSide = 44;
        parent.Add(name).At(x, y).Size(width, height).Image(UiStyle.Pill, ImageShape.Rounded, UiStyle.PillEdge)
            .Add("Icon").Anchor(UiAnchor.Left).At(8, 0).Size(iconSide, iconSide).Image(Color.Clear, icon: icon);
        var textWidth = width - iconSide - 40;
        return parent.Label(textName, "0", UiStyle.Counter, x + (width - textWidth) / 2 - 16, y, textWidth, height, TextAlignment.MiddleRight);
    }

    /// <summary>Horizontal centre of item <paramref name="index"/> of <paramref name="count"/> laid side by side.</summary>
    public static float RowX(int index, int count, float width, float gap) => (index - (count - 1) / 2f) * (width + gap);
}
