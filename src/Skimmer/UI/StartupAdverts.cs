using Skimmer.Engine.Scene;

namespace Skimmer.UI;

/// <summary>
/// Where start-up asks for its adverts: the app-open advert (loading screen, return to the
/// foreground) and the banners the loading canvas switches. The banner and app-open units answer
/// these calls; until they exist there is nothing loaded to show.
/// </summary>
public static class StartupAdverts
{
    /// <summary>Whether an app-open advert has been shown since launch.</summary>
    public static bool AppOpenShown { get; private set; }

    public static void LoadAppOpen(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
    }

    /// <summary>Shows the app-open advert if one is loaded; true when it showed.</summary>
    public static bool ShowAppOpenIfLoaded(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return false;
    }

    public static void HideMediumBanner(World world) => ArgumentNullException.ThrowIfNull(world);

    public static void ShowDefaultBanner(World world) => ArgumentNullException.ThrowIfNull(world);

    public static void RequestSplashBanner(World world) => ArgumentNullException.ThrowIfNull(world);
}
