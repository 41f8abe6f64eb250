using Skimmer.Ads;
using Skimmer.Content.Screens;
using Skimmer.Content.Ui;
using Skimmer.Engine;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.Hosting;

namespace Skimmer.Content;

/// <summary>
/// The banners, the app-open advert, the native advert panel and the start-of-run plane showcase.
/// Objects:
///   Admob_Banner                      the three banners
///   RestartMenu/NativeAd              the native advert panel (Icon, AdChoices, Headline, Advertiser, CallToAction), shown once an advert arrives
///   TotCanvas/Hint/PlanesHolder       the showcase: Stage/F16, Stage/Mig21, Stage/Prop take turns
///   TotCanvas/Hint/PlanesHolder/Offer rAds_StartPlanesShow.OfferShownPlane: the plane on show, for a rewarded advert
/// </summary>
internal static class BannerAdsContent
{
    public const string NativePanel = "NativeAd";
    public const string Showcase = "PlanesHolder";
    private const float NativeWidth = 220;
    private const float NativeHeight = 330;
    private static readonly Color NativeFace = Color.FromRgb(0xF4F7FB);
    private static readonly Color NativeEdge = Color.FromRgb(0xC9D3E3);
    private static readonly Color AdBadge = Color.FromRgb(0xFFC83D);
    private static readonly TextStyle NativeHeadline = new(22, UiStyle.DarkInk, Bold: true);
    private static readonly TextStyle NativeSmall = new(16, Color.FromRgb(0x5A6378));
    private static readonly TextStyle BadgeText = new(15, UiStyle.DarkInk, Bold: true);
    private static readonly Color Sky = Color.FromRgb(0xBFE3F7);

    public static void Build(World world, GameConfig config)
    {
        Admob_Banner.instance = null;
        rAds_StartPlanesShow.instance = null;
        world.BeginConstruction();
        try
        {
            world.CreateObject("Admob_Banner").AddComponent(new Admob_Banner
            {
                bannerId = config.AdUnit("BannerSplash"),
                MediumbannerId = config.AdUnit("BannerMedium"),
                SmartbannerId = config.AdUnit("BannerAdaptive"),
            });
            BuildNative(world, config);
            BuildShowcase(world);
        }
        finally
        {
            world.EndConstruction();
        }

        AppOpenAdManager.Start(world, config.AdUnit("AppOpen"));
    }

    // Beside the results, left of the restart menu's panel: the advert's own parts on a light card.
    private static void BuildNative(World world, GameConfig config)
    {
        if (GameScene.Under(world, MenuScreens.RestartMenu, "Restart")?.Transform.Parent is not { } restartMenu)
        {
            return;
        }

        var card = UiNode.Create(world, NativePanel, restartMenu).At(-525, 0).Size(NativeWidth, NativeHeight)
            .Image(NativeFace, ImageShape.Rounded, NativeEdge);
        card.Add("Badge").Anchor(UiAnchor.TopLeft).At(10, -10).Size(34, 22).Image(AdBadge, ImageShape.Rounded)
            .Add("Label").Fill().Text("Ad", BadgeText);
        var choices = card.Add("AdChoices").Anchor(UiAnchor.TopRight).At(-10, -10).Size(18, 18).With(new RawImage());
        var icon = card.Add("Icon").At(0, 80).Size(96, 96).With(new RawImage());
        var headline = card.Label("Headline", "", NativeHeadline, 0, -10, NativeWidth - 24, 60);
        var advertiser = card.Label("Advertiser", "", NativeSmall, 0, -52, NativeWidth - 24, 24);
        var cta = card.Button("CallToAction", "", UiStyle.Reward with { Width = NativeWidth - 40, Height = 52 }, 0, -120);
        card.Active(false);
        world.CreateObject("Admob").AddComponent(new Admob
        {
            idNative = config.AdUnit("Native"),
            idBanner = config.AdUnit("BannerDefault"),
            adNativePanel = card.Object,
            adIcon = icon.Object.GetComponent<RawImage>(),
            adChoices = choices.Object.GetComponent<RawImage>(),
            adHeadline = headline.Object.GetComponent<Text>(),
            adAdvertiser = advertiser.Object.GetComponent<Text>(),
            adCallToAction = cta.Object.Child("Label")!.GetComponent<Text>(),
        });
    }

    // Above the first hint of a run: the three offered planes, the shop's own models, taking turns.
    private static void BuildShowcase(World world)
    {
        if (GameScene.Under(world, "TotCanvas", "Hint") is not { } hint)
        {
            return;
        }

        var holder = UiNode.Create(world, Showcase, hint.Transform).At(0, 282).Size(560, 140)
            .Image(UiStyle.Card, ImageShape.Rounded, UiStyle.Gold);
        var stage = holder.Add("Stage").At(-170, 0).Size(200, 116).Image(Sky, ImageShape.Rounded);
        // The F-16 is up first, so the stage is never empty when the hint appears between two steps.
        var f16 = Plane(stage, "F16", shown: true);
        var mig = Plane(stage, "Mig21");
        var prop = Plane(stage, "YellowProp", shown: false, "Prop");
        holder.Label("Title", "FLY THIS ONE", UiStyle.Counter with { Color = UiStyle.Gold }, 100, 34, 320, 40);
        var arrow = holder.Add("Arrow").At(-45, 0).Size(40, 40).Image(Color.Clear, icon: "arrow-left");
        var offer = holder.Button("Offer", "WATCH AD", UiStyle.Reward with { Width = 250, Height = 56 }, 100, -24, "video");
        // The showcase runs on an object of its own that stays active: the hint comes and goes.
        var showcase = world.CreateObject("rAds_StartPlanesShow").AddComponent(new rAds_StartPlanesShow
        {
            F16 = f16,
            mIG21 = mig,
            Prop = prop,
            PlanesHolder = holder.Object,
            Arrow = arrow.Object,
        });
        offer.OnClick(showcase.OfferShownPlane);
    }

    private static GameObject Plane(UiNode stage, string id, bool shown = false, string? name = null)
    {
        var model = stage.World.Resources.Load(PlaneModels.PathOf(id));
        return stage.Add(name ?? id).Fill().With(new ModelView { Model = model }).Active(shown).Object;
    }
}
