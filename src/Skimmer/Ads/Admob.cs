using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Engine.UI;

namespace Skimmer.Ads;

/// <summary>
/// The native advert panel: once the advert SDK is ready it loads one native advert, lays its icon,
/// AdChoices mark, headline, call to action and advertiser into the panel's widgets, and on the next
/// frame registers them with the advert and shows the panel. It also owns a bottom banner that
/// nothing in the game asks for.
/// </summary>
public sealed class Admob : Component
{
    private bool _started;
    private NativeAdLoader? _loader;

    public string idNative { get; set; } = "";

    public string idBanner { get; set; } = "";

    public NativeAd? nativeAd { get; private set; }

    /// <summary>A native advert has arrived and waits for the next frame to be registered and shown.</summary>
    public bool nativeLoaded { get; private set; }

    public GameObject? adNativePanel { get; set; }

    public RawImage? adIcon { get; set; }

    public RawImage? adChoices { get; set; }

    public Text? adHeadline { get; set; }

    public Text? adCallToAction { get; set; }

    public Text? adAdvertiser { get; set; }

    public BannerAd? adBanner { get; private set; }

    protected override void OnEnable()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        World.Services.Ads.Initialize(RequestNativeAd);
    }

    protected override void Update()
    {
        if (!nativeLoaded || nativeAd is not { } native)
        {
            return;
        }

        nativeLoaded = false;
        native.Register(NativeAdAsset.Icon, adIcon?.GameObject);
        native.Register(NativeAdAsset.AdChoices, adChoices?.GameObject);
        native.Register(NativeAdAsset.Headline, adHeadline?.GameObject);
        native.Register(NativeAdAsset.CallToAction, adCallToAction?.GameObject);
        native.Register(NativeAdAsset.Advertiser, adAdvertiser?.GameObject);
        adNativePanel?.SetActive(true);
    }

    protected override void OnDestroy()
    {
        _loader?.Destroy();
        DestroyBannerAd();
    }

    public void RequestNativeAd()
    {
        if (IsDestroyed)
        {
            return;
        }

        _loader?.Destroy();
        _loader = World.Services.Ads.CreateNativeLoader(idNative);
        _loader.Loaded += HandleNativeAdLoaded;
        _loader.FailedToLoad += reason => World.Log.Info("Native ad failed to load: " + reason);
        _loader.Load(new AdRequest());
    }

    /// <summary>A standard banner at the bottom for <see cref="idBanner"/>.</summary>
    public void RequestBannerAd()
    {
        DestroyBannerAd();
        adBanner = World.Services.Ads.CreateBanner(idBanner, BannerSize.Standard, BannerPosition.Bottom);
        adBanner.Load(new AdRequest());
    }

    public void DestroyBannerAd()
    {
        adBanner?.Destroy();
        adBanner = null;
    }

    private void HandleNativeAdLoaded(NativeAd native)
    {
        World.Log.Info("Native ad loaded.");
        nativeLoaded = true;
        nativeAd = native;
        if (adIcon != null)
        {
            adIcon.Texture = Picture("native-icon", native.Icon);
        }

        if (adChoices != null)
        {
            adChoices.Texture = Picture("native-adchoices", native.AdChoicesIcon);
        }

        if (adHeadline != null)
        {
            adHeadline.Content = native.Headline;
        }

        if (adCallToAction != null)
        {
            adCallToAction.Content = native.CallToAction;
        }

        if (adAdvertiser != null)
        {
            adAdvertiser.Content = native.Advertiser;
        }
        if (!native.Register(NativeAdAsset.Icon, adIcon?.GameObject))
        {
            World.Log.Info("error registering icon");
        }

        if (!native.Register(NativeAdAsset.Headline, adHeadline?.GameObject))
        {
            World.Log.Info("error registering headline");
        }
    }

    private static Texture Picture(string name, AdImage image) => new(name, image.Width, image.Height, image.Rgba);
}
