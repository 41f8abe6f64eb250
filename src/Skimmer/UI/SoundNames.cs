namespace Skimmer.UI;

/// <summary>The names the game plays its sounds by; the sound bank makes a clip under each.</summary>
public static class SoundNames
{
    public const string ButtonPress = "ButtonPress";
    public const string ButtonInvalid = "ButtonInvalid";
    public const string Coin_PickUp = "Coin_PickUp";
    public const string EnergyBoost = "EnergyBoost";
    public const string Explosion = "Explosion";
    public const string LevelCompleted = "Game level completed";
    public const string Pause = "Pause";
    public const string Plane_Pickup = "Plane_Pickup";
    public const string Plane_Reverse = "Plane_Reverse";
    public const string SpeedIncreasing = "SpeedIncreasing";
    public const string CountdownTick = "CountdownTick";
    public const string BattleStart = "BattleStart";
    public const string MissionLost = "MissionLost";

    public const string IntroLoop = "IntroLoop";
    public const string GameLoop = "GameLoop";
    public const string FastMusic = "FastMusic";

    /// <summary>The engine hums, in the order of the engine sound index.</summary>
    public const string EnginePropeller = "Engine_Propeller";
    public const string EngineJet = "Engine_Jet";
}
