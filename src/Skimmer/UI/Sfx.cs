using Skimmer.Engine.Scene;

namespace Skimmer.UI;

/// <summary>
/// The one place the shop, the wallet and the flight effects ask for a named sound effect
/// ("ButtonPress", "ButtonInvalid", "EnergyBoost" …). The sound manager plays them once the scene has one.
/// </summary>
internal static class Sfx
{
    public static void Play(World world, string name) => world.Log.Info("Sound effect: " + name);
}
