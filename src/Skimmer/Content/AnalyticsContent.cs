using Skimmer.Analytics;
using Skimmer.Engine.Scene;

namespace Skimmer.Content;

/// <summary>The game scene's analytics object: the flag holder, the flag filler, the service starter and the buttons' design events.</summary>
public static class AnalyticsContent
{
    public const string ObjectName = "Analytics";

    /// <summary>Builds the object; the previous scene's PluginManager no longer counts as the instance.</summary>
    public static GameObject Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        PluginManager.instance = null;
        var obj = world.CreateObject(ObjectName);
        obj.AddComponent(new UserPrefs());
        obj.AddComponent(new PluginManager());
        obj.AddComponent(new GA_Setting());
        obj.AddComponent(new GA_PlanesData());
        return obj;
    }
}
