/*
 * Pays out credits and fuel at once when applied, then leaves the timed speed change to the
 * inherited Animate.
 */
using Skimmer.GameFlow;

namespace Skimmer.Flight;

/// <summary>A burst of speed with credits and a top-up of fuel: 30 % faster for a few seconds.</summary>
public sealed class SpeedBoost : SpeedMultiplierPowerup
{
    public float boostAmount { get; set; } = 1.3f;

    public float boostTime { get; set; } = 2f;

    public float fadeInTime { get; set; } = 0.5f;

    public float fadeOutTime { get; set; } = 1f;

    public int creditBonus { get; set; } = 500;

    protected override int MessageAmount => creditBonus;

    public override void ApplyPowerup()
    {
        GameManager.ShowCountdown(Message(MessageAmount), boostTime, fadeInTime);
        GameManager.AwardCredits(creditBonus);
        // A tank at or above FullTank gets nothing, and without a fuel controller the boost still
        // runs.
        if (Fuel_Controller.instance is { TotalFuel: < Fuel_Controller.FullTank } fuel)
        {
            fuel.TotalFuel += 0.5f;
        }

        // The defaults pass 1.3 with times of 0.5, 2 and 1 s.
        Animate(boostAmount, fadeInTime, boostTime, fadeOutTime);
    }
}
