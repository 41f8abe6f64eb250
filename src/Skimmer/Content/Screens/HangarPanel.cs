using Skimmer.Content.Ui;
using Skimmer.Economy;
using Skimmer.Engine;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// The hangar inside the main menu, closed as built: the start screen's plane buttons. Their
/// Upgrade_PlaneMy lives on an object of its own, so the advert sequences find it while the panel is put away.
/// Each card flies its plane when the player owns it and otherwise hands it out for a rewarded advert.
/// Buttons:
///   MainMenu/Planes                   opens it (bound here)
///   MainMenu/PlanesPanel/Cards/ID     the plane button of plane ID: StartPlaneCard.Press (bound here; its design
///                                     event by <see cref="AnalyticsBindings"/>)
///   MainMenu/PlanesPanel/Back         closes it (bound here)
/// Build it after the shop: its cards work on the shop's own items.
/// </summary>
internal static class HangarPanel
{
    public const string Name = "PlanesPanel";
    private const float Width = 1180;
    // As tall as the modes screen, so the main menu's balances stay in view above it.
    private const float Height = 560;
    private const float CardWidth = 204;
    private const float CardHeight = 270;
    private const float Gap = 16;

    private static readonly TextStyle Status = new(19, Color.White, Bold: true);
    private static readonly TextStyle NoteStyle = new(17, ShopMenuItem.greyText);

    /// <summary>The advert planes in button order: the fighters first, then the propeller planes.</summary>
    private static readonly string[] Planes = ["F16", "Mig21", "YellowProp", "TaiHurkus", "KawasakiK4"];

    public static void Build(ScreenContext ctx)
    {
        var mainMenu = ctx.Canvas.GameObject.Child(MenuScreens.MainMenu)
            ?? throw new InvalidOperationException("The hangar goes inside the main menu, which is not built yet.");
        var root = UiNode.Create(ctx.World, Name, mainMenu.Transform).Fill();
        root.Frame("HANGAR", Width, Height);
        root.Note("Hint", "Fly the ones you own, or watch an advert to make one yours for good.", ScreenKit.TitleY(Height) - 62, ScreenKit.InnerWidth(Width), 40);

        var planes = new Upgrade_PlaneMy();
        var cards = root.Add("Cards").At(0, -20).Size(ScreenKit.InnerWidth(Width), CardHeight);
        var buttons = new GameObject[Planes.Length];
        for (var i = 0; i < Planes.Length; i++)
        {
            buttons[i] = Card(ctx.World, cards, i).Object;
        }

        planes.PlaneButtons = buttons;
        ctx.World.CreateObject(nameof(Upgrade_PlaneMy)).AddComponent(planes);
        // The main menu's own buttons step aside while the hangar shows, as they do for the modes screen.
        root.With(new MenuButtonsAside());
        root.Button("Back", "BACK", UiStyle.Back, 0, ScreenKit.BottomRowY(Height), "back")
            .OnClick(() => Show(root.Object, false)).Object.GetComponent<Button>()!.IsCancel = true;
        root.Active(false);

        var open = mainMenu.Child("Planes")?.GetComponent<Button>()
            ?? throw new InvalidOperationException("The main menu has no Planes button to open the hangar.");
        open.OnClick.AddListener(() => Show(root.Object, true));
    }

    private static void Show(GameObject hangar, bool show)
    {
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        hangar.SetActive(show);
    }

    private static UiNode Card(World world, UiNode parent, int index)
    {
        var id = Planes[index];
        var plane = ShopCatalogue.Planes.First(p => p.Id == id);
        var x = Widgets.RowX(index, Planes.Length, CardWidth, Gap);
        var card = parent.Add(id).At(x, 0).Size(CardWidth, CardHeight).Image(ShopCard.Face, ImageShape.Rounded, ShopCard.Edge).With(new Button());
        var picture = card.Add("Picture").At(0, 58).Size(CardWidth - 18, 140).Image(ShopCard.Sky, ImageShape.Rounded);
        if (ShopCatalogue.ModelOf(world, id) is { } model)
        {
            picture.Add("Model").Fill().With(new ModelView { Model = model });
        }

        card.Label("Name", plane.Title, ShopCard.Name, 0, -30, CardWidth - 16, 30);
        var note = card.Label("Note", "", NoteStyle, 0, -62, CardWidth - 16, 26);
        var strip = card.Add("StatusStrip").At(0, -106).Size(CardWidth - 16, 44).Image(ShopMenuItem.RewardStrip, ImageShape.Rounded);
        var status = card.Label("StatusText", "", Status, 0, -106, CardWidth - 20, 44);

        var listener = new UpgradePlane_Listner { UpgradePlane_rAd = true, PlaneNotPurchased = true, F16 = true, Mig21 = true, PropPlane = true };
        var button = new ShipSkinMenuItem_My { itemPrefab = world.Resources.Load(ShopCatalogue.PathOf(id)) };
        listener.shipskinmenuitem = button;
        var view = new StartPlaneCard
        {
            PlaneCode = index,
            Plane = button,
            Listener = listener,
            Status = status.Object.GetComponent<Text>(),
            Strip = strip.Object.GetComponent<Image>(),
            Note = note.Object.GetComponent<Text>(),
        };
        card.With(button).With(view).With(listener);
        card.OnClick(view.Press);
        return card;
    }
}
