using Skimmer.Engine.Scene;

namespace Skimmer.UI;

/// <summary>
/// Social-network reporting: the SDK starts with its own app settings, then hears that the app was
/// activated once it is ready and each time the app comes back from the background.
/// </summary>
public sealed class SocialAnalytics : Component
{
    private Action<bool> _onPaused = null!;

    /// <summary>The social SDK's app id (its own configuration).</summary>
    public string AppId { get; set; } = "";

    protected override void Awake()
    {
        var social = World.Services.Social;
        social.Initialize(AppId, social.ActivateApp);
        _onPaused = paused =>
        {
            if (!paused && World.Services.Social.IsInitialized)
            {
                World.Services.Social.ActivateApp();
            }
        };
        World.Services.Device.ApplicationPaused += _onPaused;
    }

    protected override void OnDestroy() => World.Services.Device.ApplicationPaused -= _onPaused;
}
