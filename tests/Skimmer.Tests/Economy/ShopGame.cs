using Skimmer.Economy;
using Skimmer.Engine.UI;
using Skimmer.Tests.GameFlow;

namespace Skimmer.Tests.Economy;

/// <summary>A game with the shop at hand: its cards by item id, the shop opened from the main menu, the balance set.</summary>
internal sealed class ShopGame : IDisposable
{
    public ShopGame() => Spine = new SpineGame();

    public SpineGame Spine { get; }

    public int Credits
    {
        get => Spine.World.Settings.GetInt(StoredKeys.TotalCredits);
        set => Spine.World.Settings.SetInt(StoredKeys.TotalCredits, value);
    }

    public void OpenShop()
    {
        Spine.Game.Advance(1.2);
        Spine.Game.Press("MainMenu/Shop");
        Spine.Game.Advance(1.2);
    }

    public ShopMenuItem Card(string id) =>
        Spine.World.FindObjectsOfType<ShopMenuItem>(includeInactive: true).Single(c => c.item?.itemID == id && c is not ShipSkinMenuItem_My);

    public string Status(string id) => Card(id).statusText!.Content;

    /// <summary>Presses a card's button, turning the shop's pages to it first.</summary>
    public void Press(string id)
    {
        var card = Card(id);
        while (!card.GameObject.ActiveInHierarchy)
        {
            Spine.Game.Press("StoreMenu/NextPage");
        }

        Assert.True(Spine.World.Ui.Click(card.GetComponent<Button>()!), $"The card of {id} could not be pressed.");
    }

    public int Count(string id) => Spine.World.Settings.GetInt(id);

    public void Dispose() => Spine.Dispose();
}
