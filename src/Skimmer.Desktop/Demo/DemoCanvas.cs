/*
 * Builds the demonstration's overlay in one pass: a title, a side panel of sample controls, a
 * native advert panel and a reward button, then starts the advert requests. Build creates the root
 * canvas and passes it down; the section methods make their objects through the Rect and Text
 * helpers, which hold the shared layout rules. After Build returns, the rest happens in callbacks:
 * button clicks, advert events and the Gauge components that move the fills. Advert handlers are
 * attached before the first Load, so an outcome raised during that call is not missed.
 */
using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Audio;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Engine.UI;

namespace Skimmer.Desktop.Demo;

/// <summary>The demonstration's canvas and adverts.</summary>
internal static class DemoCanvas
{
    /// <summary>
    /// The alpha of 0.72 lets the scene show through the side panel.
    /// </summary>
    private static readonly Color Panel = new(0.08f, 0.1f, 0.16f, 0.72f);

    /// <summary>
    /// withAdvert decides only about the interstitial, which would cover the scene; the banner, the
    /// native advert and the rewarded advert are requested either way.
    /// </summary>
    public static void Build(World world, ServiceHub services, bool withAdvert)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();

        // Anchor and pivot are both the top left corner and y grows upwards, so (40, -30) puts the
        // title's corner 40 in from the left edge and 30 below the top.
        var title = Rect(world, canvas, "Title", new Vector2(0, 1), new Vector2(40, -30), new Vector2(560, 90), pivot: new Vector2(0, 1));
        Text(title, "Skimmer", 64, Color.White, TextAlignment.MiddleLeft, bold: true);
        var subtitle = Rect(world, canvas, "Subtitle", new Vector2(0, 1), new Vector2(44, -112), new Vector2(560, 40), pivot: new Vector2(0, 1));
        Text(subtitle, "Renderer demonstration: lit, fogged primitives, UI, adverts", 20, new Color(0.95f, 0.97f, 1f), TextAlignment.MiddleLeft);

        // Children of this 330 by 400 panel are placed from its centre, so their y must stay
        // within -200 to 200. Play at 140 with height 64 spans 108 to 172, and Locked at 64 spans
        // 32 to 96, which leaves a gap of 12.
        var side = Rect(world, canvas, "Side", new Vector2(0, 0), new Vector2(40, 40), new Vector2(330, 400), pivot: Vector2.Zero);
        side.AddComponent<Image>().Color = Panel;
        side.GetComponent<Image>()!.Shape = ImageShape.Rounded;
        Button(world, side, "Play", new Vector2(0, 140), services);
        Disabled(world, side);
        Gauges(world, side);
        Field(world, side);
        NativePanel(world, canvas, services);
        RewardButton(world, canvas, services);

        var banner = services.Ads.CreateBanner("demo-banner", BannerSize.Standard, BannerPosition.TopRight);
        // Each failure sends a fresh request, so the banner keeps asking until one is filled.
        banner.FailedToLoad += _ => banner.Load(new AdRequest());
        banner.Load(new AdRequest());
        if (!withAdvert)
        {
            return;
        }
        var interstitial = services.Ads.CreateFullScreen(AdKind.Interstitial, "demo-interstitial");
        // Showing waits for Loaded and then a further 0.8 on the world's scheduler, so the scene
        // is seen before the advert covers it. No handler here loads it again after it closes.
        interstitial.Loaded += () => world.Scheduler.Invoke(null, interstitial.Show, 0.8f);
        // The simulated network does not fill every request; the demonstration simply asks again.
        interstitial.FailedToLoad += _ => interstitial.Load(new AdRequest());
        interstitial.Load(new AdRequest());
    }

    private static void Button(World world, GameObject parent, string label, Vector2 position, ServiceHub services)
    {
        var obj = Rect(world, parent, label, new Vector2(0.5f, 0.5f), position, new Vector2(270, 64));
        var image = obj.AddComponent<Image>();
        image.Color = Color.FromRgb(0x2EAA5A);
        image.Shape = ImageShape.Rounded;
        var button = obj.AddComponent<Button>();
        // The clip is synthesised once, when the button is built, and the click handler captures
        // it, so a press only has to play it.
        var blip = DemoSounds.Blip();
        var sound = obj.AddComponent<AudioSource>();
        // The press shows a toast, plays a blip and switches the screen blur, so all three can be seen.
        button.OnClick.AddListener(() =>
        {
            // The flag flips before the toast reads it, so the message names the new state: the
            // first press with blur off reports "screen blur on".
            world.CameraEffects.ScreenBlur = !world.CameraEffects.ScreenBlur;
            services.Toasts.Show(world.CameraEffects.ScreenBlur ? "Play pressed: screen blur on" : "Play pressed: screen blur off", 2f);
            sound.PlayOneShot(blip);
        });
        var text = Rect(world, obj, "Label", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Rect leaves the label with no size at the parent's corner; Stretch replaces that so the
        // label fills the button and follows its size.
        text.GetComponent<RectTransform>()!.Stretch();
        Text(text, label, 30, Color.White, TextAlignment.MiddleCenter, bold: true);
    }

    private static void Disabled(World world, GameObject parent)
    {
        var obj = Rect(world, parent, "Locked", new Vector2(0.5f, 0.5f), new Vector2(0, 64), new Vector2(270, 64));
        var image = obj.AddComponent<Image>();
        image.Color = Color.FromRgb(0x3A7BD5);
        image.Shape = ImageShape.Rounded;
        // No click listener is attached: this button is here to show the disabled look.
        obj.AddComponent<Button>().Interactable = false;
        var icon = Rect(world, obj, "Icon", new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(44, 44));
        icon.AddComponent<Image>().Icon = "lock";
        icon.GetComponent<Image>()!.Color = Color.Clear;
        var text = Rect(world, obj, "Label", new Vector2(0.5f, 0.5f), new Vector2(20, 0), new Vector2(200, 64));
        Text(text, "Locked", 28, Color.White, TextAlignment.MiddleCenter, bold: true);
    }

    private static void Gauges(World world, GameObject parent)
    {
        // The dark backing has the same centre and size as the bar, so it shows where the fill has
        // run down.
        var back = Rect(world, parent, "Fuel Back", new Vector2(0.5f, 0.5f), new Vector2(-35, -20), new Vector2(200, 26));
        back.AddComponent<Image>().Color = new Color(0, 0, 0, 0.45f);
        var bar = Rect(world, parent, "Fuel", new Vector2(0.5f, 0.5f), new Vector2(-35, -20), new Vector2(200, 26));
        var fill = bar.AddComponent<Image>();
        fill.Color = Color.FromRgb(0xFFB020);
        fill.Method = FillMethod.Horizontal;
        // Gauge keeps its default period of 6: the bar is full at time 0, half at 1.5, empty at 3
        // and full again at 6.
        bar.AddComponent<Gauge>().Target = fill;

        var dial = Rect(world, parent, "Dial", new Vector2(0.5f, 0.5f), new Vector2(105, -20), new Vector2(54, 54));
        var ring = dial.AddComponent<Image>();
        ring.Shape = ImageShape.Circle;
        ring.Color = Color.FromRgb(0x30A0E0);
        ring.Method = FillMethod.Radial360;
        ring.Outline = Color.White;
        var gauge = dial.AddComponent<Gauge>();
        gauge.Target = ring;
        // A shorter period than the bar's puts the two out of step: the dial is empty at 2 and
        // full at 4, and both are full together only every 12.
        gauge.Period = 4f;

        var coin = Rect(world, parent, "Coin", new Vector2(0.5f, 0.5f), new Vector2(-110, -80), new Vector2(44, 44));
        coin.AddComponent<Image>().Icon = "coin";
        coin.GetComponent<Image>()!.Color = Color.Clear;
        // This figure is fixed text; the reward button does not change it.
        var credits = Rect(world, parent, "Credits", new Vector2(0.5f, 0.5f), new Vector2(10, -80), new Vector2(200, 44));
        Text(credits, "1,250", 32, Color.FromRgb(0xFFD54A), TextAlignment.MiddleLeft, bold: true);
    }

    private static void Field(World world, GameObject parent)
    {
        var obj = Rect(world, parent, "Coupon", new Vector2(0.5f, 0.5f), new Vector2(0, -142), new Vector2(270, 50));
        var image = obj.AddComponent<Image>();
        image.Color = new Color(0.96f, 0.97f, 1f);
        image.Shape = ImageShape.Rounded;
        obj.AddComponent<InputField>().Placeholder = "Type a coupon code";
    }

    // A rewarded advert pays only when watched to its end: skipping it toasts that nothing was earned.
    private static void RewardButton(World world, GameObject canvas, ServiceHub services)
    {
        // The native panel below starts at 40 and is 110 high, so it ends at 150; starting at 170
        // leaves a gap of 20. Changing that panel's height means moving this button too.
        var obj = Rect(world, canvas, "Reward", new Vector2(1, 0), new Vector2(-40, 170), new Vector2(300, 60), pivot: new Vector2(1, 0));
        var image = obj.AddComponent<Image>();
        image.Color = Color.FromRgb(0x7846C8);
        image.Shape = ImageShape.Rounded;
        var icon = Rect(world, obj, "Icon", new Vector2(0, 0.5f), new Vector2(36, 0), new Vector2(40, 40));
        icon.AddComponent<Image>().Icon = "video";
        icon.GetComponent<Image>()!.Color = Color.Clear;
        var label = Rect(world, obj, "Label", new Vector2(0.5f, 0.5f), new Vector2(24, 0), new Vector2(240, 60));
        Text(label, "Watch for 100", 26, Color.White, TextAlignment.MiddleCenter, bold: true);

        // The handlers below share this captured local: EarnedReward sets it, and Closed reads it
        // to choose the toast. It therefore relies on the reward being reported before the close.
        var earned = false;
        var rewarded = services.Ads.CreateFullScreen(AdKind.Rewarded, "demo-rewarded");
        rewarded.FailedToLoad += _ => rewarded.Load(new AdRequest());
        rewarded.EarnedReward += _ => earned = true;
        rewarded.Closed += () =>
        {
            services.Toasts.Show(earned ? "Reward earned: 100 credits" : "Closed early: no reward", 2.5f);
            // Without this reset, one earned reward would make a later advert that was closed
            // early report a reward as well. The Load that follows prepares the advert for the
            // next press.
            earned = false;
            rewarded.Load(new AdRequest());
        };
        rewarded.Load(new AdRequest());
        obj.AddComponent<Button>().OnClick.AddListener(rewarded.Show);
    }

    private static void NativePanel(World world, GameObject canvas, ServiceHub services)
    {
        var panel = Rect(world, canvas, "Native Ad", new Vector2(1, 0), new Vector2(-40, 40), new Vector2(420, 110), pivot: new Vector2(1, 0));
        var background = panel.AddComponent<Image>();
        background.Color = new Color(1f, 1f, 1f, 0.92f);
        background.Shape = ImageShape.Rounded;
        var icon = Rect(world, panel, "Icon", new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(80, 80));
        var raw = icon.AddComponent<RawImage>();
        // Positions are centres measured from the panel's left edge: the icon covers 20 to 100 and
        // the texts 130 to 410, inside a width of 420.
        var headline = Rect(world, panel, "Headline", new Vector2(0, 0.5f), new Vector2(270, 14), new Vector2(280, 40));
        // The headline stays empty until an advert loads, so its Text component is kept for the
        // Loaded handler to fill.
        var text = Text(headline, "", 22, new Color(0.12f, 0.13f, 0.18f), TextAlignment.MiddleLeft, bold: true);
        var badge = Rect(world, panel, "Badge", new Vector2(0, 0.5f), new Vector2(270, -24), new Vector2(280, 30));
        Text(badge, "Ad · Simulated network", 16, new Color(0.4f, 0.42f, 0.5f), TextAlignment.MiddleLeft);

        var loader = services.Ads.CreateNativeLoader("demo-native");
        loader.Loaded += ad =>
        {
            text.Content = ad.Headline;
            raw.Texture = new Texture("native-icon", ad.Icon.Width, ad.Icon.Height, ad.Icon.Rgba);
            // Registering ties the advert's assets to the objects that display them, so it needs
            // the objects themselves and not their Text or RawImage components.
            ad.Register(NativeAdAsset.Headline, headline);
            ad.Register(NativeAdAsset.Icon, icon);
        };
        loader.FailedToLoad += _ => loader.Load(new AdRequest());
        loader.Load(new AdRequest());
    }

    /// <summary>
    /// Places a child at a single anchor point of its parent. Because both anchors are equal, size
    /// is the child's own size and does not grow with the parent. The pivot is nullable because C#
    /// does not allow a non-zero Vector2 as a default parameter value; null means the centre.
    /// </summary>
    private static GameObject Rect(World world, GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = world.CreateObject(name, parent.Transform);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }

    /// <summary>
    /// Shares its name with the component type: as a type argument Text means the type, while a
    /// call such as Text(title, ...) means this method. It returns the component for callers that
    /// change the text later.
    /// </summary>
    private static Text Text(GameObject obj, string content, float size, Color color, TextAlignment alignment, bool bold = false)
    {
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        return text;
    }
}
