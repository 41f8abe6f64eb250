using Skimmer.GameFlow;

namespace Skimmer.Economy;

/// <summary>Multiplies the credits a run earns, for runs started while the player owns it.</summary>
public sealed class CreditMultiplier : ShopItem
{
    public float creditMultiplier { get; set; } = 2f;

    // Applying it unowned would hand every player the multiplier for nothing.
    public override void Apply()
    {
        if (IsOwned)
        {
            GameManager.SetCreditMultiplier(creditMultiplier);
        }
    }
}
