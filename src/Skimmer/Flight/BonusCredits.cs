using Skimmer.GameFlow;

namespace Skimmer.Flight;

/// <summary>A lump of credits, told at once and done at once.</summary>
public sealed class BonusCredits : Powerup
{
    public int bonusAmount { get; set; } = 500;

    protected override int MessageAmount => bonusAmount;

    public override void ApplyPowerup()
    {
        GameManager.AwardCredits(bonusAmount);
        GameManager.ShowInfo(Message(MessageAmount));
        PowerupManager.OnPowerupCompleted(this);
    }
}
