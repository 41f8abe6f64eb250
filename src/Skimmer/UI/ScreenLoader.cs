using Skimmer.Ads;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;
using Skimmer.Engine.UI;

namespace Skimmer.UI;

/// <summary>
/// The loading screen: the bar fills in seven steps showing the scene's percentages, the app-open
/// advert gets two chances on the way, and the game scene is loaded 6.5 s after the start.
/// </summary>
public sealed class ScreenLoader : Component
{
    public const float HandOverSeconds = 6.5f;

    private Coroutine? _loading;

    /// <summary>The progress bar, 0 to 1.</summary>
    public Image? slider { get; set; }

    public Text? Text { get; set; }

    public int Number { get; set; }

    public int Number1 { get; set; }

    public int Number2 { get; set; }

    public int Number3 { get; set; }

    public int Number4 { get; set; }

    public int Number5 { get; set; }

    public int Number6 { get; set; }

    /// <summary>The build index of the game scene.</summary>
    public int GameScene { get; set; } = 1;

    protected override void Awake() => LoadLevle();

    /// <summary>Starts the loading sequence from its beginning.</summary>
    public void LoadLevle()
    {
        StopCoroutine(_loading);
        if (slider is not null)
        {
            slider.FillAmount = 0f;
        }

        _loading = StartCoroutine(Loading());
    }

    private IEnumerator<Wait> Loading()
    {
        yield return Wait.Seconds(1f);
        Step(0.1f, Number);
        yield return Wait.Seconds(1f);
        Step(0.1f, Number1);
        yield return Wait.Seconds(1f);
        Step(0.1f, Number2);
        yield return Wait.Seconds(0.5f);
        Step(0.1f, Number3);
        yield return Wait.Seconds(1f);
        Step(0.1f, Number4);
        AppOpenAdManager.Instance?.ShowAdIfAvailable();
        yield return Wait.Seconds(1f);
        Step(0.1f, Number5);
        if (AppOpenAdManager.Instance is { AlreadyAdsShowed: false } appOpen)
        {
            appOpen.ShowAdIfAvailable();
        }

        yield return Wait.Seconds(1f);
        Step(0.4f, Number6);
        World.LoadScene(GameScene);
    }

    private void Step(float bar, int percent)
    {
        if (slider is not null)
        {
            slider.FillAmount = Math.Clamp(slider.FillAmount + bar, 0f, 1f);
        }

        Text?.SetNumber(percent, "%");
    }
}
