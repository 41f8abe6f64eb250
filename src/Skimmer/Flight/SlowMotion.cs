using Skimmer.GameFlow;

namespace Skimmer.Flight;

/// <summary>The course slows to 40 % for a few seconds, with credits; the rest of the game runs on at normal speed.</summary>
public sealed class SlowMotion : SpeedMultiplierPowerup
{
    public float speedFactor { get; set; } = 0.4f;

    public float duration { get; set; } = 2f;

    public float fadeTime { get; set; } = 0.4f;

    public int creditBonus { get; set; } = 200;

    protected override int MessageAmount => creditBonus;

    public override void ApplyPowerup()
    {
        GameManager.ShowCountdown(Message(MessageAmount), duration, fadeTime);
        GameManager.AwardCredits(creditBonus);
        Animate(speedFactor, fadeTime, duration, fadeTime);
    }
}
