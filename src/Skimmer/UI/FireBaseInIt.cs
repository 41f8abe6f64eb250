using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;

namespace Skimmer.UI;

/// <summary>The app-services start-up: its dependencies are checked, then its default app is taken and held.</summary>
public sealed class FireBaseInIt : Component
{
    public AppInstance? App { get; private set; }

    protected override void Awake() =>
        World.Services.AppServices.CheckAndFixDependencies(status =>
        {
            if (status == DependencyStatus.Available)
            {
                App = World.Services.AppServices.DefaultApp;
            }
            else
            {
                World.Log.Error($"Could not resolve all app-services dependencies: {status}");
            }
        });
}
