using System.Globalization;
using Skimmer.Economy;
using Skimmer.Engine.Scene;

namespace Skimmer.Content;

/// <summary>
/// What the shop sells, in the order it lists them: the planes (each its own model, "RedSkarrow"
/// owned from the start) and two credit multipliers, one for good and one used up by a run.
/// Each item is a template under "Shop/" + its id, which the shop's buttons copy.
/// </summary>
public static class ShopCatalogue
{
    public readonly record struct Plane(string Id, string Title, int Cost);

    public const string CreditRush = "CreditRush";
    public const string CreditDoubler = "CreditDoubler";
    private const int RushFactor = 3;
    private const int DoublerFactor = 2;

    public static readonly IReadOnlyList<Plane> Planes =
    [
        new("RedSkarrow", "Red Skarrow", 0),
        new("YellowSkarrow", "Yellow Skarrow", 1_000),
        new("GreenSkarrow", "Green Skarrow", 2_500),
        new("PurpleSkarrow", "Purple Skarrow", 5_000),
        new("YellowProp", "Yellow Prop", 7_500),
        new("MistSkarrow", "Mist Skarrow", 10_000),
        new("DuneSkarrow", "Dune Skarrow", 15_000),
        new("RidgeSkarrow", "Ridge Skarrow", 20_000),
        new("NovaSkarrow", "Nova Skarrow", 30_000),
        new("FightingSkarrow", "Fighting Skarrow", 40_000),
        new("GrobG", "Grob G", 50_000),
        new("TaiHurkus", "Tai Hurkus", 65_000),
        new("KawasakiK4", "Kawasaki K4", 80_000),
        new("BeeDrone", "Bee Drone", 100_000),
        new("PoliceDrone", "Police Drone", 125_000),
        new("Mig21", "MiG-21", 150_000),
        new("F16", "F-16", 200_000),
        new("Jf17Thunder", "JF-17 Thunder", 250_000),
        new("Raffale", "Raffale", 300_000),
    ];

    /// <summary>Every item id in shop order, planes first.</summary>
    public static IEnumerable<string> Ids
    {
        get
        {
            foreach (var plane in Planes)
            {
                yield return plane.Id;
            }

            // The one-run multiplier comes last, so at a run start it has the last word over the lasting one.
            yield return CreditDoubler;
            yield return CreditRush;
        }
    }

    public static string PathOf(string id) => "Shop/" + id;

    /// <summary>Registers the items, and the plane models they need if the scene has not yet.</summary>
    public static void Register(World world)
    {
        if (!world.Resources.Contains(PlaneModels.RedSkarrow))
        {
            PlaneModels.Register(world);
        }

        foreach (var plane in Planes)
        {
            var model = world.Resources.Load(PlaneModels.PathOf(plane.Id))
                ?? throw new InvalidOperationException($"No model registered for the plane {plane.Id}.");
            var entry = plane;
            Item(world, plane.Id, () => new ShipSkin
            {
                itemID = entry.Id,
                displayName = entry.Title,
                cost = entry.Cost,
                modelPrefab = model,
                ownByDefault = entry.Id == StoredKeys.RedSkarrow,
            });
        }

        Item(world, CreditRush, static () => new CreditMultiplier
        {
            itemID = CreditRush,
            displayName = "3x Credits, 1 run",
            cost = 1_500,
            creditMultiplier = RushFactor,
            isConsumable = true,
            maxInventoryCount = 2,
        });
        Item(world, CreditDoubler, static () => new CreditMultiplier
        {
            itemID = CreditDoubler,
            displayName = "2x Credits forever",
            cost = 75_000,
            creditMultiplier = DoublerFactor,
        });
    }

    private static void Item(World world, string id, Func<ShopItem> make) =>
        world.Resources.Register(PathOf(id), new Template(id, (w, parent) =>
        {
            var obj = w.CreateObject("ShopItem " + id, parent);
            obj.AddComponent(make());
            return obj;
        }));

    /// <summary>The factor a multiplier's card shows beside its coin, or none.</summary>
    public static string? BadgeOf(string id) => id switch
    {
        CreditRush => "x" + RushFactor.ToString(CultureInfo.InvariantCulture),
        CreditDoubler => "x" + DoublerFactor.ToString(CultureInfo.InvariantCulture),
        _ => null,
    };

    /// <summary>The model a shop card pictures, or none for an item that is not a plane.</summary>
    public static Template? ModelOf(World world, string id) => world.Resources.Load(PlaneModels.PathOf(id));
}
