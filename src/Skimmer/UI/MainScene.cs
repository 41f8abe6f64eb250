using Skimmer.Ads;
using Skimmer.Engine.Scene;

namespace Skimmer.UI;

/// <summary>
/// The start-up object: it outlives the loading scene and starts the advert SDK (through the
/// app-open advert, which then loads and is offered each time the app comes back to the
/// foreground) and the analytics service.
/// </summary>
public sealed class MainScene : Component
{
    public static MainScene? instance { get; private set; }

    /// <summary>The app-open advert's unit id (a setting).</summary>
    public string AppOpenUnit { get; set; } = "";

    protected override void Awake()
    {
        // One per launch: a loading scene shown again finds the first one still in charge.
        if (instance is { IsDestroyed: false } first && first.World == World)
        {
            World.Destroy(GameObject);
            return;
        }

        instance = this;
        World.KeepAcrossLoads(GameObject);
        AppOpenAdManager.Start(World, AppOpenUnit);
        World.Services.Analytics.Initialize();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
