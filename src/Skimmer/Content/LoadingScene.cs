/*
 * Creates the start-up object with its service components and a canvas with the loading screen,
 * then attaches a ScreenLoader that is given the bar, the percentage text and the index of the
 * game scene. Look draws the screen and returns the parts that change, so that a caller can drive
 * them or, by passing another fill and percentage, show a still picture of the same screen. Cloud
 * draws the background puffs for Look. The bar's width and height constants place the track, the
 * rider and the percentage together.
 */
using Skimmer.Content.Screens;
using Skimmer.Content.Ui;
using Skimmer.Engine;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.Hosting;
using Skimmer.UI;

namespace Skimmer.Content;

/// <summary>
/// The first scene: the start-up object with the launch's services, and the loading screen whose
/// bar counts up to the game scene. The game scene's loading cover wears the same look, full.
/// </summary>
public static class LoadingScene
{
    public const string StartupName = "MainScene";
    public const string ScreenName = "Loading";

    // The percentages the bar shows at its seven steps.
    private static readonly int[] Percentages = [10, 20, 30, 40, 50, 60, 100];

    /// <summary>
    /// The bar is centred on x = 0, so it runs from -320 to 320. The rider's start and its left
    /// limit both derive from this width.
    /// </summary>
    private const float BarWidth = 640;
    /// <summary>
    /// The rider sits 34 above this, at -86, and the percentage 50 below, at -170, so all three
    /// move together when it changes.
    /// </summary>
    private const float BarY = -120;
    private static readonly Color Backdrop = Color.FromRgb(0x0F1B33);
    private static readonly Color CloudColor = Color.FromRgb(0x172B50);
    private static readonly Color BarTrack = Color.FromRgb(0x050A18, 0.8f);

    public static void Build(World world, GameConfig config)
    {
        // Checked before any object is made, so a null config leaves the world untouched.
        ArgumentNullException.ThrowIfNull(config);
        var startup = world.CreateObject(StartupName);
        startup.AddComponent(new MainScene { AppOpenUnit = config.AdUnit("AppOpen") });
        startup.AddComponent(new Notification_Manager { Title = config.Title });
        startup.AddComponent(new SocialAnalytics { AppId = config.Title });
        startup.AddComponent(new FireBaseInIt());
        startup.AddComponent(new Performance_Controller());

        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        canvas.AddComponent(new RectTransform()).Stretch();
        // Fill and percentage are left at their defaults, so the screen starts with an empty bar
        // and "0%".
        var (screen, bar, percent) = Look(world, canvas.Transform, ScreenName);
        screen.With(new ScreenLoader
        {
            slider = bar,
            Text = percent,
            Number = Percentages[0],
            Number1 = Percentages[1],
            Number2 = Percentages[2],
            Number3 = Percentages[3],
            Number4 = Percentages[4],
            Number5 = Percentages[5],
            Number6 = Percentages[6],
            GameScene = GameScenes.GameSceneIndex,
        });
    }

    // A soft cloud of three puffs, as the game's sky has.
    private static void Cloud(UiNode root, string name, float x, float y, float scale)
    {
        // Sizes and the puffs' offsets are multiplied by the scale, but x and y are not, so a
        // cloud keeps its place when its scale changes. At 0.8 the box is 208 by 72.
        var cloud = root.Add(name).At(x, y).Size(260 * scale, 90 * scale);
        cloud.Add("Base").At(0, -12 * scale).Size(260 * scale, 56 * scale).Image(CloudColor, ImageShape.Rounded);
        cloud.Add("Left").At(-55 * scale, 10 * scale).Size(110 * scale, 80 * scale).Image(CloudColor, ImageShape.Circle);
        cloud.Add("Right").At(45 * scale, 18 * scale).Size(130 * scale, 96 * scale).Image(CloudColor, ImageShape.Circle);
    }

    /// <summary>The loading look on <paramref name="canvas"/>: the title, the bar with its rider and the percentage.</summary>
    public static (UiNode Root, Image Bar, Text Percent) Look(World world, Transform canvas, string name, float fill = 0f, string percent = "0%")
    {
        // Later children are drawn over earlier ones, so the backdrop has to come first and the
        // clouds before the text and bar.
        var root = UiNode.Create(world, name, canvas).Fill().Group();
        root.Add("Backdrop").Bleed().Image(Backdrop);
        Cloud(root, "Cloud1", -420, 250, 1f);
        Cloud(root, "Cloud2", 450, 190, 0.8f);
        Cloud(root, "Cloud3", -520, -170, 0.6f);
        Cloud(root, "Cloud4", 500, -200, 0.7f);
        root.Label("Title", "SKIMMER", UiStyle.GameTitle, 0, 120, 1000, 140);
        root.Label("Tagline", "FLY LOW. DODGE EVERYTHING. BEAT YOUR RECORD.", UiStyle.Tagline with { Color = UiStyle.MutedInk }, 0, 30, 1000, 40);

        var track = root.Add("Bar").At(0, BarY).Size(BarWidth, 26).Image(BarTrack, ImageShape.Rounded, UiStyle.PillEdge);
        // The fill node covers the whole track, and the share shown is set through the image's
        // FillAmount, not through the node's size.
        var fillNode = track.Add("Fill").Fill().Image(UiStyle.Gold, ImageShape.Rounded);
        var bar = fillNode.Object.GetComponent<Image>()!;
        bar.FillAmount = fill;
        // Placed at the end of the filled part: fill 0 gives x = -320, 0.5 gives 0 and 1 gives
        // 320. The rider component gets the same left edge, width and height, so the first
        // placement agrees with the values it works from.
        root.Add("Rider").At(-BarWidth / 2 + fill * BarWidth, BarY + 34).Size(44, 44).Image(Color.Clear, icon: "plane")
            .With(new LoadingBarRider { Bar = bar, BarWidth = BarWidth, BarLeft = -BarWidth / 2, Height = BarY + 34 });
        var text = root.Label("Percent", percent, UiStyle.Counter, 0, BarY - 50, 200, 40).Object.GetComponent<Text>()!;
        root.Note("Hint", "Steer with A / D or the arrows. Space or Escape pauses.", -270, 900, 40);
        return (root, bar, text);
    }
}
