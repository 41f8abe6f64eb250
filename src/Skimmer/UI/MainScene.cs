using Skimmer.Engine.Scene;

namespace Skimmer.UI;

/// <summary>
/// The start-up object: it outlives the loading scene, starts the advert and analytics services,
/// and offers the app-open advert each time the app comes back to the foreground.
/// </summary>
public sealed class MainScene : Component
{
    private Action<bool> _onPaused = null!;

    public static MainScene? instance { get; private set; }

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
        _onPaused = paused =>
        {
            if (!paused)
            {
                StartupAdverts.ShowAppOpenIfLoaded(World);
            }
        };
        World.Services.Ads.Initialize(() =>
        {
            StartupAdverts.LoadAppOpen(World);
            World.Services.Device.ApplicationPaused += _onPaused;
        });
        World.Services.Analytics.Initialize();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            World.Services.Device.ApplicationPaused -= _onPaused;
            instance = null;
        }
    }
}
