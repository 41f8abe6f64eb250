using Skimmer.Content.Ui;
using Skimmer.Economy;
using Skimmer.Engine;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// One shop button: a light card with the item's picture (a plane's own model, or an icon), its name,
/// its price and a status strip. The children the button looks up are StatusText, CostText,
/// CostNumber and DisabledOverlay; the button writes the item's name into Name.
/// </summary>
internal static class ShopCard
{
    public const float Width = 250;
    public const float Height = 226;

    // The hangar's plane cards share the shop card's look.
    public static readonly Color Face = Color.FromRgb(0xEEF2F8);
    public static readonly Color Edge = Color.FromRgb(0x9CC4FF);
    public static readonly Color Sky = Color.FromRgb(0xBFE3F7);
    public static readonly TextStyle Name = new(22, UiStyle.DarkInk, Bold: true);
    public static readonly TextStyle CostLabel = new(18, ShopMenuItem.greyText, Bold: true);
    private static readonly TextStyle CostNumber = new(22, ShopMenuItem.greyText, Bold: true);
    private static readonly TextStyle Status = new(20, Color.White, Bold: true);
    private static readonly TextStyle BadgeStyle = new(44, Color.FromRgb(0xB8860B), Bold: true);

    public static UiNode Build(UiNode parent, string id, float x, float y)
    {
        var world = parent.World;
        var card = parent.Add(id).At(x, y).Size(Width, Height).Image(Face, ImageShape.Rounded, Edge).With(new Button());
        var picture = card.Add("Picture").At(0, 48).Size(Width - 20, 112).Image(Sky, ImageShape.Rounded);
        if (ShopCatalogue.ModelOf(world, id) is { } model)
        {
            picture.Add("Model").Fill().With(new ModelView { Model = model });
        }
        else
        {
            // The multipliers share the coin; the factor beside it tells them apart.
            var badge = ShopCatalogue.BadgeOf(id);
            picture.Add("Icon").At(badge is null ? 0 : -36, 0).Size(76, 76).Image(Color.Clear, icon: "coin");
            if (badge is not null)
            {
                picture.Label("Badge", badge, BadgeStyle, 44, 0, 90, 60);
            }
        }

        card.Label("Name", "", Name, 0, -28, Width - 20, 30);
        card.Label("CostText", "COST", CostLabel, -62, -60, 90, 26, TextAlignment.MiddleLeft);
        card.Label("CostNumber", "0", CostNumber, 40, -60, 140, 26, TextAlignment.MiddleRight);
        card.Add("DisabledOverlay").Fill().Image(Color.FromRgb(0x0B1020, 0.35f), ImageShape.Rounded).Active(false);
        card.Add("StatusStrip").At(0, -92).Size(Width - 16, 34).Image(ShopMenuItem.PurchaseStrip, ImageShape.Rounded);
        card.Label("StatusText", "", Status, 0, -92, Width - 20, 34);
        return card;
    }
}
