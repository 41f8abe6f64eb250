using Skimmer.Engine.Scene;

namespace Skimmer.Economy;

/// <summary>The fixed credit grants other parts of the game hand out (coupons, offers).</summary>
public sealed class PurchaseNewSkarrows : Component
{
    public int TotalCredits { get; private set; }

    public void Credit50k() => Grant(50_000);

    // Named for 150 000 but has always paid 100 000.
    public void Credit150k() => Grant(100_000);

    public void Credit350k() => Grant(350_000);

    public void Credit400k() => Grant(400_000);

    public void Credit700k() => Grant(700_000);

    public void Credit1500k() => Grant(1_500_000);

    public void Credit2500k() => Grant(2_500_000);

    // A balance near the top of an int would wrap to a negative one; it stops at the top instead.
    private void Grant(int amount)
    {
        var sum = Math.Min((long)ShopItem.CreditBalance(World) + amount, int.MaxValue);
        TotalCredits = (int)sum;
        World.Settings.SetInt(StoredKeys.TotalCredits, TotalCredits);
    }
}
