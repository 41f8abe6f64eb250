using Skimmer.Engine.Scene;

namespace Skimmer.Analytics;

/// <summary>Starts the analytics service and fills the remote flags once, if its configuration is ready by then.</summary>
public sealed class GA_Setting : Component
{
    public const float FetchDelaySeconds = 3f;

    /// <summary>One check, no retry: when the configuration is not ready, PluginManager's own pass still fills the flags.</summary>
    public void FetchRemoteValues()
    {
        if (!World.Services.Analytics.IsRemoteConfigReady)
        {
            return;
        }

        if (PluginManager.instance is not { } plugins)
        {
            World.Log.Error("GA_Setting found no PluginManager in the scene, so it could not fill the remote flags.");
            return;
        }

        plugins.GetRemoteValues();
    }

    protected override void Awake()
    {
        World.Services.Analytics.Initialize();
        Invoke(FetchRemoteValues, FetchDelaySeconds);
    }
}
