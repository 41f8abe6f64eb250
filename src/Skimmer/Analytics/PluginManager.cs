using System.Globalization;
using Skimmer.Engine.Scene;

namespace Skimmer.Analytics;

/// <summary>Fills the remote feature flags from the analytics service's remote configuration.</summary>
public sealed class PluginManager : Component
{
    /// <summary>Every remote key defaults to this, so a key the configuration lacks turns its flag on.</summary>
    public const string DefaultValue = "1";

    public const float FillDelaySeconds = 3f;

    /// <summary>The first PluginManager created in the scene; a later one leaves it alone.</summary>
    public static PluginManager? instance;

    /// <summary>
    /// Sets each flag, in table order, to whether its remote value is the integer 1. A value that is
    /// not a whole number that fits an int ends the pass there with one error: earlier flags keep their
    /// new values, that flag and the later ones keep their previous ones. Nothing is thrown, so the
    /// game, and a headless run, go on.
    /// </summary>
    public void GetRemoteValues()
    {
        var analytics = World.Services.Analytics;
        World.Log.Info("Fetching Remote Values");
        foreach (var flag in UserPrefs.Flags)
        {
            var text = analytics.GetRemoteValue(flag.Key, DefaultValue);
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            {
                World.Log.Error($"The remote value of \"{flag.Key}\" is \"{text}\", not a whole number, so the remote flags from {flag.Name} on keep their previous values.");
                return;
            }

            var value = number == 1;
            flag.Set(value);
            World.Log.Info("Tovrik >> RemoteConfigsValue: " + flag.Name + ": " + (value ? "True" : "False"));
        }
    }

    protected override void Awake()
    {
        instance ??= this;
        Invoke(GetRemoteValues, FillDelaySeconds);
    }
}
